using System.Diagnostics;
using NineMonths.Engine.Core;

namespace NineMonths.Benchmarks;

/// <summary>What stepping a world costs a frame: milliseconds and bytes allocated on this thread.</summary>
internal readonly record struct FrameCost(double Milliseconds, double Bytes)
{
    /// <summary>Steps <paramref name="frames"/> frames of 1/60 s after a full collection and measures them.</summary>
    public static FrameCost Measure(World world, int frames)
    {
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        world.StepFrames(frames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new FrameCost(clock.Elapsed.TotalMilliseconds / frames, (double)allocated / frames);
    }

    /// <summary>Prints the two figures, one a line.</summary>
    public void Print()
    {
        Console.WriteLine($"time per frame: {Milliseconds:F4} ms");
        Console.WriteLine($"allocated per frame: {Bytes:F1} bytes");
    }
}
