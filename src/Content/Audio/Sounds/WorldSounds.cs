using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Sounds;

/// <summary>The sounds of the town: the doorbell, steps, the car, the extinguisher, water, pick-ups and the spin wheel.</summary>
public static class WorldSounds
{
    /// <summary>The length of the engine loop; a whole number of its firing cycles fits into it.</summary>
    public const double EngineLoopSeconds = 1.0;

    /// <summary>A two-note "ding-dong" of a house doorbell.</summary>
    public static SoundClip Doorbell()
    {
        var signal = new Signal(2.4);
        Chime(signal, 0, 76);
        Chime(signal, 0.55, 72);
        signal.AddReverb(new Reverb(0.4f, 0.5f), 0.2f);
        return InterfaceSounds.Finish(signal, "Doorbell", fade: 0.3);
    }

    /// <summary>
    /// The car's idle hum as a seamless one-second loop: a low firing tone with its harmonics and a little rumble.
    /// Raising the source's pitch with the speed makes it rev.
    /// </summary>
    public static SoundClip CarEngine()
    {
        const double firingHz = 42;
        var length = Signal.FramesFor(EngineLoopSeconds);
        var signal = new Signal(EngineLoopSeconds + 0.5);
        var envelope = new Envelope(0.0001, 0.0001, 1, 0.0001);
        float[] harmonics = [1f, 0.6f, 0.45f, 0.25f, 0.15f, 0.08f];
        for (var h = 0; h < harmonics.Length; h++)
        {
            signal.AddTone(0, signal.Seconds, firingHz * (h + 1), envelope, harmonics[h], h % 2 == 0 ? Waveform.Sine : Waveform.Triangle);
        }
        signal.AddNoise(0, signal.Seconds, envelope, 0.35f, Biquad.LowPass(220, 1.5), seed: 77);
        var looped = Loop(signal, length);
        looped.NormaliseTo(0.6f);
        return looped.ToClip("CarEngine");
    }

    /// <summary>The hiss of a fire extinguisher: a burst that settles into a steady spray and tails off.</summary>
    public static SoundClip ExtinguisherSpray()
    {
        var signal = new Signal(1.8);
        signal.AddNoise(0, 1.3, new Envelope(0.04, 0.2, 0.7, 0.4), 0.8f, Biquad.BandPass(3800, 0.6), seed: 13);
        signal.AddNoise(0, 1.3, new Envelope(0.02, 0.1, 0.5, 0.3), 0.5f, Biquad.HighPass(6500), seed: 17);
        signal.AddNoise(0, 0.08, new Envelope(0.002, 0.05, 0.3, 0.05), 0.6f, Biquad.LowPass(400), seed: 19);
        return InterfaceSounds.Finish(signal, "ExtinguisherSpray", fade: 0.2, peak: 0.7f);
    }

    /// <summary>A splash into water, big or small, with a few bubbles after it.</summary>
    public static SoundClip Splash(bool big)
    {
        var size = big ? 1.0 : 0.55;
        var signal = new Signal(0.4 + size * 0.8);
        signal.AddNoise(0, 0, Envelope.Struck(0.01, 0.35 * size + 0.1), 0.8f, Biquad.LowPass(big ? 1800 : 2600, 0.8), seed: big ? 23u : 29u);
        signal.AddNoise(0.02, 0, Envelope.Struck(0.005, 0.2 * size + 0.05), 0.45f, Biquad.BandPass(4500, 0.9), seed: big ? 37u : 41u);
        var bubbles = new Noise(big ? 43u : 47u);
        var count = big ? 7 : 4;
        for (var i = 0; i < count; i++)
        {
            var at = 0.08 + i * 0.07 * size + bubbles.NextUnit() * 0.05;
            var baseHz = 500 + bubbles.NextUnit() * 700;
            signal.AddSweep(at, 0, t => baseHz * (1 + t * 25), Envelope.Struck(0.002, 0.04), 0.22f);
        }
        return InterfaceSounds.Finish(signal, big ? "Splash" : "SmallSplash", fade: 0.08, peak: 0.75f);
    }

    /// <summary>A quick glittering rise for an item picked up.</summary>
    public static SoundClip PickupSparkle()
    {
        var signal = new Signal(1.1);
        double[] notes = [84, 88, 91, 96, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            Instruments.MusicBox(signal, i * 0.045, notes[i], 0.45f, ring: 0.5);
        }
        signal.AddNoise(0, 0.15, new Envelope(0.05, 0.1, 0.4, 0.2), 0.06f, Biquad.HighPass(9000), seed: 53);
        signal.AddReverb(new Reverb(0.45f, 0.3f), 0.3f);
        return InterfaceSounds.Finish(signal, "PickupSparkle", fade: 0.2, peak: 0.7f);
    }

    /// <summary>The tick of the spin wheel's pointer passing a peg.</summary>
    public static SoundClip WheelTick()
    {
        var signal = new Signal(0.04);
        signal.AddNoise(0, 0, Envelope.Struck(0.0003, 0.02), 0.6f, Biquad.BandPass(2200, 2.5), seed: 61);
        signal.AddTone(0, 0, 1700, Envelope.Struck(0.0003, 0.025), 0.5f);
        return InterfaceSounds.Finish(signal, "WheelTick", fade: 0.006, peak: 0.6f);
    }

    /// <summary>Cuts a loop from the settled part of a signal, crossfading its start with what follows its end so it repeats without a seam.</summary>
    private static Signal Loop(Signal signal, int length)
    {
        var crossfade = Signal.FramesFor(0.1);
        var start = signal.Samples.Length - length - crossfade;
        var loop = new Signal((double)length / Signal.Rate);
        Array.Copy(signal.Samples, start, loop.Samples, 0, length);
        for (var i = 0; i < crossfade; i++)
        {
            var t = (float)i / crossfade;
            loop.Samples[i] = signal.Samples[start + i] * t + signal.Samples[start + length + i] * (1 - t);
        }
        return loop;
    }

    private static void Chime(Signal into, double at, double note)
    {
        var hz = Pitch.Hz(note);
        into.AddTone(at, 0, hz, Envelope.Struck(0.003, 1.8), 0.7f);
        into.AddTone(at, 0, hz * 2.01, Envelope.Struck(0.002, 0.7), 0.25f);
        into.AddTone(at, 0, hz * 3.02, Envelope.Struck(0.002, 0.3), 0.1f);
    }
}
