/*
 * Runs a scene's script in a windowless world and times the step and the frame description
 * separately for each frame. Warm-up frames go through the same calls first, and the per-frame
 * times are then reduced to spreads, with allocation as a plain average.
 */
using System.Diagnostics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>What a scene costs without a window: the world's step and the frame description, and the bytes they allocate.</summary>
internal sealed record HeadlessResult(Spread UpdateMs, Spread DescribeMs, double BytesPerFrame);

internal static class HeadlessMeasure
{
    private const int WarmUpFrames = 90;

    public static HeadlessResult Scene(SceneCase scene, int frames)
    {
        using var world = GameWorlds.Create(scene, headless: true);
        var runner = GameWorlds.Runner(world, scene);
        var rendering = world.GetSystem<RenderSystem>();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            runner.BeforeFrame();
            world.Step(1.0 / 60);
            rendering.DescribeFrame();
        }
        // Collects what start-up and warm-up left behind, so that garbage is less likely to
        // trigger a collection inside a timed frame.
        GC.Collect();
        var update = new List<double>(frames);
        var describe = new List<double>(frames);
        long bytes = 0;
        for (var i = 0; i < frames; i++)
        {
            runner.BeforeFrame();
            // Read after the script has acted, so the script's own allocations and time stay out
            // of the figures.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            world.Step(1.0 / 60);
            // Ends the update and begins the description, leaving no gap between them.
            var stepped = Stopwatch.GetTimestamp();
            rendering.DescribeFrame();
            var described = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            update.Add(Stopwatch.GetElapsedTime(started, stepped).TotalMilliseconds);
            describe.Add(Stopwatch.GetElapsedTime(stepped, described).TotalMilliseconds);
        }
        GameWorlds.ReportFailure(scene, runner);
        return new HeadlessResult(Spread.Of(update), Spread.Of(describe), bytes / (double)frames);
    }
}
