using NineMonths.App.Scripting;
using NineMonths.Backend.Window;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Rendering;
using Raylib_cs;

namespace NineMonths.App.Tests.Window;

/// <summary>
/// The real window, read back through the X server after the frame was shown, against the game's own capture of the
/// same frame: what the capture shows (menus, the play interface, dialogs) must be on the screen too.
/// </summary>
[Collection(PlayScriptCollection.Name)]
public sealed class RealWindowTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private const int FrameLimit = 60 * 30;

    /// <summary>Above this share of clearly different pixels the window is missing something the capture shows.</summary>
    private const double MostDiffering = 0.02;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-window-data-").FullName;

    // The pictures stay behind when a case fails, for a look at them.
    private readonly string _pictures = Directory.CreateTempSubdirectory("nine-months-window-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    // Level 0 opens with its help pages (Space turns them) before the objective screen.
    private const string CloseObjective = "wait 1\nkey Space 0.1\nkey Space 0.1\nkey Space 0.1\nwait 1.5\nclick GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton\n";

    [WindowFact(XServerPicture.Tool)]
    public void The_main_menu_is_in_the_window() => CompareWindowWithCapture("main-menu", [], "wait-until-scene MainMenu 10\nwait 1");

    [WindowFact(XServerPicture.Tool)]
    public void Level_zeros_play_interface_is_in_the_window() =>
        CompareWindowWithCapture("level-0", ["--scene", "Gameplay", "--level", "0"], CloseObjective + "wait 1.5");

    [WindowFact(XServerPicture.Tool)]
    public void The_pause_screen_is_in_the_window() =>
        CompareWindowWithCapture("pause", ["--scene", "Gameplay", "--level", "0"],
            CloseObjective + "wait 1\nclick GameplayCanvas/PauseLayer/PauseButton\nwait 1\nexpect-active GameplayCanvas/PauseScreen");

    private void CompareWindowWithCapture(string name, string[] arguments, string script)
    {
        var options = CommandLineOptions.Parse([.. arguments, "--quick-load", "--window", "960x540", "--settings", AdsFreeSettings.Path], out var error);
        Assert.True(options is not null, error);
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        using var window = WindowedRun.OpenWindow(options, world.GetSystem<GraphicsQuality>(), world.Log);
        using var loop = new WindowLoop(world, window);
        var runner = new ScriptRunner(PlayScript.Parse(script, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, TextWriter.Null, capture: null));
        for (var frames = 0; !runner.IsFinished && frames < FrameLimit; frames++)
        {
            runner.BeforeFrame();
            loop.RunFrame(Frame);
        }
        Assert.True(runner.IsFinished && runner.Failure is null, runner.Failure ?? $"the script did not finish within {FrameLimit} frames");

        var shown = Path.Combine(_pictures, $"{name}-window.png");
        var position = Raylib.GetWindowPosition();
        XServerPicture.Save(shown, (int)position.X, (int)position.Y, window.Width, window.Height);
        var captured = Path.Combine(_pictures, $"{name}-capture.png");
        Assert.Null(loop.Capture(captured));

        var share = PictureDifference.ShareDiffering(shown, captured);
        Assert.True(share < MostDiffering, $"{share:P1} of the window's pixels differ from the capture of the same frame ({name}); compare {shown} with {captured}");
        Directory.Delete(_pictures, recursive: true);
    }
}
