using System.Runtime.InteropServices;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>The processor time of the whole process, the software rasteriser's threads included, read without allocating.</summary>
internal static partial class ProcessCpu
{
    private const int ProcessCpuTimeClock = 2;

    /// <summary>Milliseconds of processor time used by the process so far.</summary>
    public static double Milliseconds()
    {
        ClockGetTime(ProcessCpuTimeClock, out var time);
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
