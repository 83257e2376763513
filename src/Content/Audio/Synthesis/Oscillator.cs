namespace NineMonths.Content.Audio.Synthesis;

/// <summary>Band-limited waveforms by phase, so bright shapes do not alias into harsh whistles.</summary>
public static class Oscillator
{
    /// <summary>The waveform's value at <paramref name="phase"/> (in cycles), for a tone that moves <paramref name="phaseStep"/> cycles a sample.</summary>
    public static float Sample(Waveform waveform, double phase, double phaseStep)
    {
        var t = phase - Math.Floor(phase);
        return waveform switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => (float)(1 - 4 * Math.Abs(t - 0.5)),
            Waveform.Saw => (float)(2 * t - 1 - PolyBlep(t, phaseStep)),
            _ => (float)((t < 0.5 ? 1 : -1) + PolyBlep(t, phaseStep) - PolyBlep((t + 0.5) % 1, phaseStep)),
        };
    }

    /// <summary>A small correction near each jump of the waveform that removes most of its aliasing.</summary>
    private static double PolyBlep(double t, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            var x = t / dt;
            return x + x - x * x - 1;
        }
        if (t > 1 - dt)
        {
            var x = (t - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
