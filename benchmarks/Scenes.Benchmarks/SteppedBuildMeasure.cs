using System.Diagnostics;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// A scene built ahead as the loading overlay builds it, one step a frame behind the splash, then activated: the
/// longest of those frames with its step, the activation's frame and the scene's first frame, the first time in the
/// process and again. Measured in a process of its own, so "first" means first.
/// </summary>
internal static class SteppedBuildMeasure
{
    /// <summary>The option that makes the benchmark measure only this and print its table's rows.</summary>
    public const string OwnProcessOption = "--stepped-builds";

    /// <summary>The table's rows for <paramref name="scenes"/>, each measured in a new process.</summary>
    public static IEnumerable<string> RowsInOwnProcesses(IEnumerable<SceneCase> scenes) =>
        scenes.SelectMany(scene => OwnProcess.Rows(OwnProcessOption, scene.Scene, $"{scene.Level ?? 0}")
            .Select(row => row.Replace("| scene |", $"| {(scene.Level is null ? scene.Scene : scene.Label)} |", StringComparison.Ordinal)));

    /// <summary>Measures one scene in this process and prints its rows, for <see cref="RowsInOwnProcesses"/>.</summary>
    public static void PrintRows(string sceneName, int level)
    {
        var (first, again) = Scene(new SceneCase("scene", sceneName, sceneName == "Gameplay" ? level : null, ""));
        foreach (var (label, r) in new[] { ("first in the process", first), ("again", again) })
        {
            Console.WriteLine($"| scene | {label} | {r.Steps} | {r.LongestStepMs:0} ({r.LongestStep}) | {r.AllStepsMs:0} | {r.ActivationMs:0} | {r.FirstFrameMs:0} |");
        }
    }

    private const double Frame = 1.0 / 60;
    private const int FrameLimit = 600;
    private static readonly TimeSpan Filling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan HoldRest = TimeSpan.FromSeconds(1.5);

    public sealed record Result(int Steps, double LongestStepMs, string LongestStep, double AllStepsMs, double ActivationMs, double FirstFrameMs);

    private static (Result First, Result Again) Scene(SceneCase scene)
    {
        var started = Stopwatch.GetTimestamp();
        using var world = GameWorlds.Create(scene with { Scene = "Splash", Level = null }, headless: true);
        if (scene.Level is { } level)
        {
            world.GetSystem<RequestedLevel>().Ask(level);
        }
        BuildMeasure.WaitForMusic(started);
        var first = Once(world, scene.Scene);
        var again = Once(world, scene.Scene);
        return (first, again);
    }

    private static Result Once(World world, string name)
    {
        var load = world.Scenes.LoadAsync(name);
        load.AllowActivation = false;
        // The bar's first stretch, in which the load's preparation runs off the main thread; the build starts after it.
        Thread.Sleep(Filling);
        load.BuildAheadAfter(0);
        var (longest, longestStep, all) = (0.0, "", 0.0);
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            var before = load.BuildStepsRun;
            var ms = Timed(world);
            if (load.BuildStepsRun == before)
            {
                break;
            }
            all += ms;
            if (ms > longest)
            {
                (longest, longestStep) = (ms, load.LastBuildStep ?? "");
            }
        }
        // The rest of the hold, in which work started off the main thread by the build goes on.
        Thread.Sleep(HoldRest);
        load.AllowActivation = true;
        var activation = Timed(world);
        var firstFrame = Timed(world);
        return new Result(load.BuildStepsRun, longest, longestStep, all, activation, firstFrame);
    }

    private static double Timed(World world)
    {
        var started = Stopwatch.GetTimestamp();
        world.Step(Frame);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
