namespace NineMonths.Content.Tests.Audio;

/// <summary>Measures where a loop's end meets its start.</summary>
internal static class LoopSeams
{
    /// <summary>
    /// How big the step from the last sample to the first is, against the typical step between neighbouring samples
    /// nearby: about 1 for a loop whose ends meet, many times that for a jump.
    /// </summary>
    public static double JumpRatio(ReadOnlySpan<float> loop, int around = 2000)
    {
        var seam = Math.Abs(loop[0] - loop[^1]);
        var sum = 0.0;
        var count = 0;
        for (var i = 1; i < around; i++)
        {
            sum += Square(loop[i] - loop[i - 1]);
            sum += Square(loop[^i] - loop[^(i + 1)]);
            count += 2;
        }
        var typical = Math.Sqrt(sum / count);
        return seam / Math.Max(typical, 1e-7);
    }

    private static double Square(float value) => (double)value * value;
}
