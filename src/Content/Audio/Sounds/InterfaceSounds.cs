using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Sounds;

/// <summary>The sounds of the screens: clicks, rewards, results, the hurry warning and the typing of text.</summary>
public static class InterfaceSounds
{
    private const float EffectPeak = 0.8f;

    /// <summary>A soft, round "tock" for every button.</summary>
    public static SoundClip ButtonClick()
    {
        var signal = new Signal(0.09);
        signal.AddSweep(0, 0, t => 1250 - 500 * Math.Min(1, t * 40), Envelope.Struck(0.001, 0.07), 0.8f);
        signal.AddNoise(0, 0, Envelope.Struck(0.0005, 0.012), 0.25f, Biquad.BandPass(3200, 1.5), seed: 11);
        return Finish(signal, "ButtonClick", fade: 0.01);
    }

    /// <summary>Two low, dull knocks, the second lower: "not yet", for a level that is still locked.</summary>
    public static SoundClip LockedTap()
    {
        var signal = new Signal(0.32);
        Muted(signal, 0, 0.06, _ => Pitch.Hz(50));
        Muted(signal, 0.11, 0.08, _ => Pitch.Hz(45));
        signal.AddNoise(0, 0, Envelope.Struck(0.001, 0.03), 0.3f, Biquad.BandPass(700, 1.2), seed: 23);
        return Finish(signal, "LockedTap", fade: 0.03);
    }

    /// <summary>A bright rising arpeggio of bells for coins and outfits won.</summary>
    public static SoundClip RewardChime()
    {
        var signal = new Signal(1.6);
        double[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            Instruments.MusicBox(signal, i * 0.08, notes[i], 0.5f + i * 0.1f, ring: 1.0);
        }
        Instruments.MusicBox(signal, 0.32, 88, 0.35f, ring: 1.1);
        signal.AddReverb(new Reverb(0.5f, 0.3f), 0.35f);
        return Finish(signal, "RewardChime", fade: 0.2);
    }

    /// <summary>A short brass fanfare: a rising call, then a full major chord that swells and rings.</summary>
    public static SoundClip MissionCompleteFanfare()
    {
        var signal = new Signal(3.0);
        (double At, double Held, double Note)[] call = [(0, 0.13, 67), (0.16, 0.13, 72), (0.32, 0.13, 76), (0.48, 0.3, 79), (0.82, 0.12, 76), (0.98, 1.3, 79)];
        foreach (var (at, held, note) in call)
        {
            Brass(signal, at, held, note, 0.55f);
        }
        foreach (var note in new double[] { 60, 64, 67, 72 })
        {
            Brass(signal, 0.98, 1.3, note, 0.28f);
        }
        Instruments.Kick(signal, 0.98, 0.5f);
        signal.AddReverb(new Reverb(0.7f, 0.35f), 0.3f);
        return Finish(signal, "MissionComplete", fade: 0.3);
    }

    /// <summary>Three falling notes and a sagging last one: a kind "oh no".</summary>
    public static SoundClip MissionFailed()
    {
        var signal = new Signal(2.2);
        (double At, double Note)[] steps = [(0, 67), (0.3, 66), (0.6, 65)];
        foreach (var (at, note) in steps)
        {
            Muted(signal, at, 0.22, t => Pitch.Hz(note));
        }
        Muted(signal, 0.9, 0.8, t => Pitch.Hz(64 - Math.Min(1, t / 0.8) * 1.0) * Math.Pow(2, 0.25 * Math.Sin(2 * Math.PI * 5 * t) / 12));
        signal.AddReverb(new Reverb(0.5f, 0.4f), 0.25f);
        return Finish(signal, "MissionFailed", fade: 0.25);
    }

    /// <summary>Four quick two-tone beeps that say time is nearly up, urgent but not shrill.</summary>
    public static SoundClip HurryWarning()
    {
        var signal = new Signal(1.3);
        for (var i = 0; i < 4; i++)
        {
            var at = i * 0.3;
            signal.AddTone(at, 0.1, 988, new Envelope(0.005, 0.03, 0.8, 0.03), 0.4f, Waveform.Triangle);
            signal.AddTone(at + 0.13, 0.08, 740, new Envelope(0.005, 0.03, 0.8, 0.03), 0.4f, Waveform.Triangle);
        }
        signal.Filter(Biquad.LowPass(3500));
        return Finish(signal, "HurryWarning", fade: 0.05);
    }

    /// <summary>The faint tick of one typed letter.</summary>
    public static SoundClip TypingTick()
    {
        var signal = new Signal(0.035);
        signal.AddNoise(0, 0, Envelope.Struck(0.0005, 0.02), 0.6f, Biquad.BandPass(4200, 2), seed: 5);
        signal.AddTone(0, 0, 2600, Envelope.Struck(0.0005, 0.015), 0.3f);
        return Finish(signal, "TypingTick", fade: 0.005, peak: 0.5f);
    }

    /// <summary>Scales the sound to its level and fades its very end, so every effect stops cleanly and none clips.</summary>
    internal static SoundClip Finish(Signal signal, string name, double fade, float peak = EffectPeak)
    {
        signal.NormaliseTo(peak);
        signal.FadeOutEnd(fade);
        return signal.ToClip(name);
    }

    private static void Brass(Signal into, double at, double held, double note, float level)
    {
        var envelope = new Envelope(0.03, 0.15, 0.75, 0.25);
        var voice = new Signal(envelope.LengthFor(held));
        voice.AddTone(0, held, Pitch.Hz(note), envelope, 0.6f, Waveform.Saw, vibratoSemitones: 0.12);
        voice.AddTone(0, held, Pitch.Hz(note) * 1.004, envelope, 0.4f, Waveform.Square);
        voice.Filter(Biquad.LowPass(Pitch.Hz(note) * 4, 0.9));
        into.Add(voice, at, level);
    }

    private static void Muted(Signal into, double at, double held, Func<double, double> hz)
    {
        var envelope = new Envelope(0.02, 0.1, 0.7, 0.15);
        var voice = new Signal(envelope.LengthFor(held));
        voice.AddSweep(0, held, hz, envelope, 0.7f, Waveform.Saw);
        voice.Filter(Biquad.LowPass(900, 1.2));
        into.Add(voice, at);
    }
}
