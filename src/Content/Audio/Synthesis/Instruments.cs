namespace NineMonths.Content.Audio.Synthesis;

/// <summary>The band: soft instruments that play a note into a signal at a time in seconds.</summary>
public static class Instruments
{
    /// <summary>A soft electric piano: a few partials that fade faster the higher they are.</summary>
    public static void Piano(Signal into, double at, double held, double note, float velocity)
    {
        var hz = Pitch.Hz(note);
        var ring = Math.Min(held + 0.6, 2.4);
        float[] partials = [1f, 0.35f, 0.12f, 0.05f];
        for (var p = 0; p < partials.Length; p++)
        {
            into.AddTone(at, 0, hz * (p + 1), Envelope.Struck(0.004, ring / (1 + p * 0.8)), velocity * partials[p]);
        }
    }

    /// <summary>A plucked string, made by the classic delay line of noise that smooths itself as it rings.</summary>
    public static void Pluck(Signal into, double at, double note, float velocity, uint seed)
    {
        var period = Math.Max(2, (int)Math.Round(Signal.Rate / Pitch.Hz(note)));
        var line = new float[period];
        var noise = new Noise(seed);
        for (var i = 0; i < period; i++)
        {
            line[i] = noise.Next();
        }
        var start = Signal.FramesFor(at);
        var frames = Signal.FramesFor(1.6);
        var soften = Biquad.LowPass(Pitch.Hz(note) * 6);
        var previous = 0f;
        for (var i = 0; i < frames && start + i < into.Samples.Length; i++)
        {
            var index = i % period;
            var current = line[index];
            line[index] = 0.498f * (current + previous) * 0.999f;
            previous = current;
            var attack = Math.Min(1f, i / 40f);
            into.Samples[start + i] += soften.Process(current) * velocity * attack;
        }
    }

    /// <summary>A marimba: a round fundamental with a quick fourth partial and a wooden knock.</summary>
    public static void Marimba(Signal into, double at, double note, float velocity)
    {
        var hz = Pitch.Hz(note);
        into.AddTone(at, 0, hz, Envelope.Struck(0.002, 0.7), velocity);
        into.AddTone(at, 0, hz * 3.98, Envelope.Struck(0.001, 0.12), velocity * 0.25f);
        into.AddTone(at, 0, hz * 9.2, Envelope.Struck(0.001, 0.03), velocity * 0.08f);
    }

    /// <summary>A music box or small bell: a tone with a gently inharmonic shimmer.</summary>
    public static void MusicBox(Signal into, double at, double note, float velocity, double ring = 1.6)
    {
        var hz = Pitch.Hz(note);
        into.AddTone(at, 0, hz, Envelope.Struck(0.002, ring), velocity);
        into.AddTone(at, 0, hz * 2.76, Envelope.Struck(0.002, ring * 0.35), velocity * 0.3f);
        into.AddTone(at, 0, hz * 5.4, Envelope.Struck(0.001, ring * 0.12), velocity * 0.12f);
    }

    /// <summary>A warm pad: two slightly detuned saws and a triangle, softened by a low-pass filter.</summary>
    public static void Pad(Signal into, double at, double held, double note, float velocity)
    {
        var envelope = new Envelope(0.35, 0.6, 0.75, 0.9);
        var voice = new Signal(envelope.LengthFor(held));
        var hz = Pitch.Hz(note);
        voice.AddTone(0, held, hz * 1.003, envelope, 0.35f, Waveform.Saw);
        voice.AddTone(0, held, hz * 0.997, envelope, 0.35f, Waveform.Saw);
        voice.AddTone(0, held, hz * 0.5, envelope, 0.4f, Waveform.Triangle);
        voice.Filter(Biquad.LowPass(Math.Min(hz * 3, 1800)));
        into.Add(voice, at, velocity);
    }

    /// <summary>A round bass: a sine with a touch of triangle for definition.</summary>
    public static void Bass(Signal into, double at, double held, double note, float velocity)
    {
        var envelope = new Envelope(0.008, 0.25, 0.7, 0.08);
        var hz = Pitch.Hz(note);
        into.AddTone(at, held, hz, envelope, velocity);
        into.AddTone(at, held, hz * 2, envelope, velocity * 0.15f, Waveform.Triangle);
    }

    /// <summary>A soft kick drum: a sine that drops from a knock to a low thump.</summary>
    public static void Kick(Signal into, double at, float velocity) =>
        into.AddSweep(at, 0, t => 48 + 90 * Math.Exp(-t * 28), Envelope.Struck(0.002, 0.32), velocity);

    /// <summary>A closed hi-hat: a short tick of high noise.</summary>
    public static void HiHat(Signal into, double at, float velocity, uint seed) =>
        into.AddNoise(at, 0, Envelope.Struck(0.001, 0.05), velocity, Biquad.HighPass(7000), seed);

    /// <summary>A shaker: a brief swish of mid-high noise with a soft front.</summary>
    public static void Shaker(Signal into, double at, float velocity, uint seed) =>
        into.AddNoise(at, 0, Envelope.Struck(0.012, 0.09), velocity, Biquad.BandPass(5500, 1.2), seed);

    /// <summary>A soft clap or rim: a band of noise over a short low tone.</summary>
    public static void Clap(Signal into, double at, float velocity, uint seed)
    {
        into.AddNoise(at, 0, Envelope.Struck(0.002, 0.16), velocity, Biquad.BandPass(1600, 1.4), seed);
        into.AddTone(at, 0, 190, Envelope.Struck(0.001, 0.08), velocity * 0.4f);
    }
}
