using System.Diagnostics;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// A scene built ahead as the loading overlay builds it, one step a frame behind the splash, then activated: the
/// longest of those frames with its step, the activation's frame and the scene's first frame, the first time in the
/// process and again.
/// </summary>
internal static class SteppedBuildMeasure
{
    private const double Frame = 1.0 / 60;
    private const int FrameLimit = 600;

    public sealed record Result(int Steps, double LongestStepMs, string LongestStep, double AllStepsMs, double ActivationMs, double FirstFrameMs);

    /// <summary>The first stepped build of <paramref name="scene"/> in a fresh world, then a second one.</summary>
    public static (Result First, Result Again) Scene(SceneCase scene)
    {
        using var world = GameWorlds.Create(scene with { Scene = "Splash", Level = null }, headless: true);
        if (scene.Level is { } level)
        {
            world.GetSystem<RequestedLevel>().Ask(level);
        }
        if (world.Scenes.Registry.TryGet(scene.Scene, out var definition))
        {
            // As in play, the preparation has finished long before the build starts.
            definition.Prepare?.Invoke();
        }
        var first = Once(world, scene.Scene);
        var again = Once(world, scene.Scene);
        return (first, again);
    }

    private static Result Once(World world, string name)
    {
        var load = world.Scenes.LoadAsync(name);
        load.AllowActivation = false;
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
