namespace NineMonths.Engine.Audio;

/// <summary>
/// Keeps a mix inside full scale without the harsh edge of hard clipping: samples below the knee pass untouched, and
/// louder ones bend smoothly towards 1, so a fanfare over the music does not crackle.
/// </summary>
internal static class SoftLimiter
{
    /// <summary>The level below which samples are left exactly as they are.</summary>
    public const float Knee = 0.9f;

    public static void Apply(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            var size = Math.Abs(sample);
            if (size > Knee)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((size - Knee) / (1 - Knee)), sample);
            }
        }
    }
}
