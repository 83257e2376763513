namespace NineMonths.Content.Audio.Synthesis;

/// <summary>
/// How a note's loudness moves: a rise over <see cref="Attack"/>, a fall over <see cref="Decay"/> to the
/// <see cref="Sustain"/> level while held, and a fade over <see cref="Release"/> once let go. Times in seconds.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: a quick rise, then an exponential fade with the given time to fall to about a thousandth.</summary>
    public static Envelope Struck(double attack, double ringSeconds) => new(attack, ringSeconds, 0, 0);

    /// <summary>How long a note held for <paramref name="heldSeconds"/> sounds in all.</summary>
    public double LengthFor(double heldSeconds) => Sustain > 0 ? heldSeconds + Release : Attack + Decay;

    /// <summary>The level at <paramref name="t"/> seconds into a note held for <paramref name="heldSeconds"/>.</summary>
    public double Level(double t, double heldSeconds)
    {
        if (t < 0)
        {
            return 0;
        }
        if (Sustain <= 0)
        {
            return t < Attack ? t / Attack : Math.Exp(-6.9 * (t - Attack) / Math.Max(Decay, 1e-4));
        }
        var held = HeldLevel(Math.Min(t, heldSeconds));
        if (t <= heldSeconds)
        {
            return held;
        }
        var fade = (t - heldSeconds) / Math.Max(Release, 1e-4);
        return fade >= 1 ? 0 : held * (1 - fade) * (1 - fade);
    }

    private double HeldLevel(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        var intoDecay = (t - Attack) / Math.Max(Decay, 1e-4);
        return intoDecay >= 1 ? Sustain : 1 - (1 - Sustain) * (1 - (1 - intoDecay) * (1 - intoDecay));
    }
}
