using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Synthesis;

/// <summary>A mono buffer that sounds are built in: tones, sweeps and noise are added at times in seconds.</summary>
public sealed class Signal
{
    /// <summary>The sample rate every sound is built at.</summary>
    public const int Rate = SoundClip.DefaultSampleRate;

    /// <summary>An empty (silent) buffer of <paramref name="seconds"/>.</summary>
    public Signal(double seconds) => Samples = new float[FramesFor(seconds)];

    private Signal(float[] samples) => Samples = samples;

    /// <summary>The samples, to read and change.</summary>
    public float[] Samples { get; }

    /// <summary>The length in seconds.</summary>
    public double Seconds => (double)Samples.Length / Rate;

    /// <summary>The number of samples in <paramref name="seconds"/>.</summary>
    public static int FramesFor(double seconds) => (int)Math.Round(Math.Max(0, seconds) * Rate);

    /// <summary>
    /// Adds a tone from <paramref name="at"/> seconds whose frequency follows <paramref name="hz"/> (of the time into the
    /// tone) and whose loudness follows <paramref name="envelope"/> for a note held <paramref name="held"/> seconds.
    /// </summary>
    public void AddSweep(double at, double held, Func<double, double> hz, Envelope envelope, float level, Waveform waveform = Waveform.Sine)
    {
        var start = FramesFor(at);
        var frames = FramesFor(envelope.LengthFor(held));
        var phase = 0.0;
        for (var i = 0; i < frames && start + i < Samples.Length; i++)
        {
            var t = (double)i / Rate;
            var step = hz(t) / Rate;
            Samples[start + i] += level * (float)envelope.Level(t, held) * Oscillator.Sample(waveform, phase, step);
            phase += step;
        }
    }

    /// <summary>Adds a steady tone of <paramref name="hz"/>, with an optional gentle vibrato.</summary>
    public void AddTone(double at, double held, double hz, Envelope envelope, float level, Waveform waveform = Waveform.Sine, double vibratoSemitones = 0)
    {
        if (vibratoSemitones != 0)
        {
            AddSweep(at, held, t => hz * Math.Pow(2, vibratoSemitones * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t * 3) / 12), envelope, level, waveform);
            return;
        }
        var start = FramesFor(at);
        var frames = Math.Min(FramesFor(envelope.LengthFor(held)), Samples.Length - start);
        var step = hz / Rate;
        for (var i = 0; i < frames; i++)
        {
            Samples[start + i] += level * (float)envelope.Level((double)i / Rate, held) * Oscillator.Sample(waveform, i * step, step);
        }
    }

    /// <summary>Adds filtered noise from <paramref name="at"/>, shaped by <paramref name="envelope"/>.</summary>
    public void AddNoise(double at, double held, Envelope envelope, float level, Biquad filter, uint seed)
    {
        var noise = new Noise(seed);
        var start = FramesFor(at);
        var frames = FramesFor(envelope.LengthFor(held));
        for (var i = 0; i < frames && start + i < Samples.Length; i++)
        {
            Samples[start + i] += level * (float)envelope.Level((double)i / Rate, held) * filter.Process(noise.Next());
        }
    }

    /// <summary>Adds another signal from <paramref name="at"/> seconds, scaled by <paramref name="level"/>; what runs past the end is cut.</summary>
    public void Add(Signal other, double at, float level = 1)
    {
        var start = FramesFor(at);
        for (var i = 0; i < other.Samples.Length && start + i < Samples.Length; i++)
        {
            Samples[start + i] += other.Samples[i] * level;
        }
    }

    /// <summary>Runs the whole buffer through a filter.</summary>
    public void Filter(Biquad filter) => filter.ProcessAll(Samples);

    /// <summary>Adds a room's echo at <paramref name="wet"/> of the dry level.</summary>
    public void AddReverb(Reverb reverb, float wet) => reverb.Apply(Samples, wet);

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public void NormaliseTo(float peak)
    {
        var loudest = Samples.Length == 0 ? 0 : Samples.Max(Math.Abs);
        if (loudest > 1e-9f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < Samples.Length; i++)
            {
                Samples[i] *= scale;
            }
        }
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence so a one-shot sound ends without a click.</summary>
    public void FadeOutEnd(double seconds)
    {
        var frames = Math.Min(FramesFor(seconds), Samples.Length);
        for (var i = 0; i < frames; i++)
        {
            Samples[Samples.Length - 1 - i] *= (float)i / frames;
        }
    }

    /// <summary>
    /// Wraps everything beyond <paramref name="loopFrames"/> round to the start, as a loop sounds once it has played
    /// through: echoes and held notes of the end carry on into the beginning, so the two ends meet.
    /// </summary>
    public Signal FoldedTo(int loopFrames)
    {
        var folded = new float[loopFrames];
        for (var i = 0; i < Samples.Length; i++)
        {
            folded[i % loopFrames] += Samples[i];
        }
        return new Signal(folded);
    }

    /// <summary>The buffer as a clip named <paramref name="name"/>.</summary>
    public SoundClip ToClip(string name) => new(name, Samples, Rate);
}
