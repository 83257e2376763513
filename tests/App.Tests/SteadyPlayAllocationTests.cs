using NineMonths.App.Scripting;
using NineMonths.Content.Audio;
using NineMonths.Engine.Assets;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.App.Tests;

/// <summary>
/// Steady play makes no garbage: once a level is under way, walking or driving to and fro steps the world, describes
/// the frame and builds the interface's draw list without allocating on the game's thread. Left out: the first seconds
/// (lists growing to their size, first uses) and frames in which a text changed, whose new lines are laid out.
/// Background loads are waited for each frame. A rare one-off of about 6 KB has been seen once in a busy full run, so
/// the check allows 32 bytes a frame on average (the message names the frames that allocated): steady play made
/// 800-1,600 bytes a frame before, and anything of that size made every frame fails it.
/// </summary>
[Collection(PlayScriptCollection.Name)]
public sealed class SteadyPlayAllocationTests : IDisposable
{
    private const string CloseObjective = "wait 0.3\nclick GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton\n";
    private const int WarmUpFrames = 360;
    private const int MeasuredFrames = 420;
    private const long Allowance = 32 * MeasuredFrames;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-steady-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>To and fro over the same ground, so the measured part crosses only ground the warm-up crossed.</summary>
    [Theory]
    [InlineData(8, "key W 1.5\nkey S 1.5\nkey W 1.5\nkey S 1.5\nkey W 1.5\nkey S 1.5\nkey W 1.5\nkey S 1.5\nkey W 1.5\nkey S 1.5\n")]
    [InlineData(14, "key E 0.1\nkey W 3\nkey S 1.5\nkey W 1\nkey S 1.5\nkey W 1\nkey S 1.5\nkey W 1\nkey S 1.5\nkey W 1\nkey S 1.5\nkey W 1\nkey S 1.5\nkey W 1\n")]
    public void WalkingOrDrivingToAndFroAllocatesNothingAFrame(int level, string moves)
    {
        using var world = Start(level);
        var runner = new ScriptRunner(PlayScript.Parse(CloseObjective + moves, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, TextWriter.Null, capture: null));
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(world, runner);
        }
        var allocating = new List<string>();
        long allocated = 0;
        var texts = Texts(world);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var bytes = Frame(world, runner);
            var now = Texts(world);
            if (now.SequenceEqual(texts) && bytes > 0)
            {
                allocated += bytes;
                allocating.Add($"frame {i}: {bytes} B");
            }
            texts = now;
        }

        Assert.Null(runner.Failure);
        Assert.False(runner.IsFinished, "the moves ended before the measured frames did");
        Assert.Empty(world.ComponentErrors);
        Assert.True(allocated <= Allowance, $"steady frames allocated {allocated} B in all ({string.Join(", ", allocating.Take(12))})");
    }

    private World Start(int level)
    {
        var options = CommandLineOptions.Parse(["--headless", "--quick-load", "--scene", "Gameplay", "--level", $"{level}", "--settings", AdsFreeSettings.Path], out var error)
            ?? throw new InvalidOperationException(error);
        var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), Directory.CreateDirectory(Path.Combine(_dataFolder, $"level-{level}")).FullName);
        // Sounds are made on other threads and handed over when ready; play is steady once they all are.
        var limit = DateTime.UtcNow.AddSeconds(60);
        while (!GameSounds.AllAreMade && DateTime.UtcNow < limit)
        {
            Thread.Sleep(5);
        }
        return world;
    }

    private static List<string> Texts(World world) => [.. world.FindComponents<TextElement>(includeInactive: true).Select(t => t.Text)];

    /// <summary>One frame as the window plays it; returns the bytes the game allocated (the script's own work not counted).</summary>
    private static long Frame(World world, ScriptRunner runner)
    {
        world.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
        runner.BeforeFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(1.0 / 60);
        var frame = world.GetSystem<RenderSystem>().DescribeFrame();
        for (var i = 0; i < frame.Overlays.Count; i++)
        {
            if (frame.Overlays[i] is InterfaceOverlay overlay)
            {
                _ = overlay.Commands.Count;
            }
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
