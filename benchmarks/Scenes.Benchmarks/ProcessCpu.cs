using System.Runtime.InteropServices;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// The processor time of the whole process, the software rasteriser's threads included, and of the calling thread
/// alone (the game's own work and the driver's vertex and set-up stages), read without allocating.
/// </summary>
internal static partial class ProcessCpu
{
    private const int ProcessCpuTimeClock = 2;
    private const int ThreadCpuTimeClock = 3;

    /// <summary>Milliseconds of processor time used by the process so far.</summary>
    public static double Milliseconds() => Read(ProcessCpuTimeClock);

    /// <summary>Milliseconds of processor time used by the calling thread so far.</summary>
    public static double ThreadMilliseconds() => Read(ThreadCpuTimeClock);

    private static double Read(int clock)
    {
        ClockGetTime(clock, out var time);
        return (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
