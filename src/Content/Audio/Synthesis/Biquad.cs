namespace NineMonths.Content.Audio.Synthesis;

/// <summary>A two-pole filter: low-pass, high-pass or band-pass, with the usual resonance (Q).</summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    /// <summary>Lets through what lies below <paramref name="cutoffHz"/>.</summary>
    public static Biquad LowPass(double cutoffHz, double q = 0.707, int sampleRate = 44100)
    {
        var (w, alpha) = Angles(cutoffHz, q, sampleRate);
        var cos = Math.Cos(w);
        return Normalised((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lets through what lies above <paramref name="cutoffHz"/>.</summary>
    public static Biquad HighPass(double cutoffHz, double q = 0.707, int sampleRate = 44100)
    {
        var (w, alpha) = Angles(cutoffHz, q, sampleRate);
        var cos = Math.Cos(w);
        return Normalised((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lets through a band around <paramref name="centreHz"/>, at full level in its middle.</summary>
    public static Biquad BandPass(double centreHz, double q = 1, int sampleRate = 44100)
    {
        var (w, alpha) = Angles(centreHz, q, sampleRate);
        return Normalised(alpha, 0, -alpha, 1 + alpha, -2 * Math.Cos(w), 1 - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }

    /// <summary>Filters a whole buffer in place.</summary>
    public void ProcessAll(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Process(samples[i]);
        }
    }

    private static (double W, double Alpha) Angles(double hz, double q, int sampleRate)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 10, sampleRate * 0.45) / sampleRate;
        return (w, Math.Sin(w) / (2 * q));
    }

    private static Biquad Normalised(double b0, double b1, double b2, double a0, double a1, double a2) => new()
    {
        _b0 = b0 / a0,
        _b1 = b1 / a0,
        _b2 = b2 / a0,
        _a1 = a1 / a0,
        _a2 = a2 / a0,
    };
}
