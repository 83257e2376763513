using NineMonths.App.Scripting;
using NineMonths.Backend.Window;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Rendering;

namespace NineMonths.App.Tests.Window;

/// <summary>Keys typed into the real window: a tap pressed and let go between two frames still presses what has the focus.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class KeyTapTests : IDisposable
{
    private const double Frame = 1.0 / 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-keys-data-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact(XServerKeys.Tool)]
    public void A_quick_tap_of_Enter_presses_the_focused_button()
    {
        var options = CommandLineOptions.Parse(["--quick-load", "--window", "960x540", "--settings", AdsFreeSettings.Path], out var error);
        Assert.True(options is not null, error);
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        using var window = WindowedRun.OpenWindow(options, world.GetSystem<GraphicsQuality>(), world.Log);
        using var loop = new WindowLoop(world, window);

        // A first start offers the language panel over the menu first.
        Run(world, loop, "wait-until-scene MainMenu 10\nwait 1\nclick MainMenuCanvas/LanguageScreen/Card/CloseButton\nexpect-active MainMenuCanvas/MainMenu/PlayButton");

        // Another test's window opening on the same display may take the focus before the tap arrives, so a lost tap is
        // sent again; without the fix every tap is lost.
        string? failure = null;
        for (var tries = 0; tries < 3 && (tries == 0 || failure is not null); tries++)
        {
            XServerKeys.Tap("Return");
            failure = Play(world, loop, "wait 1\nexpect-active MainMenuCanvas/SelectionScreen/OutfitSlot");
        }
        Assert.True(failure is null, $"a quick tap of Enter on Play did not open the selection panel: {failure}");
    }

    private static void Run(World world, WindowLoop loop, string script)
    {
        var failure = Play(world, loop, script);
        Assert.True(failure is null, failure);
    }

    private static string? Play(World world, WindowLoop loop, string script)
    {
        var runner = new ScriptRunner(PlayScript.Parse(script, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, TextWriter.Null, capture: null));
        for (var frames = 0; !runner.IsFinished && frames < 60 * 15; frames++)
        {
            runner.BeforeFrame();
            loop.RunFrame(Frame);
        }
        return runner.IsFinished ? runner.Failure : "the script did not finish in 15 seconds of frames";
    }
}
