using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Music;

/// <summary>
/// Plays a song sketch into a seamless loop: every part is played once through, its echoes and ringing notes are
/// wrapped round to the start as they would sound on repeat, and the whole is levelled below full scale.
/// </summary>
public static class MusicComposer
{
    /// <summary>The loudest sample of a music loop; music sits under the effects.</summary>
    public const float MusicPeak = 0.6f;

    private const double TailSeconds = 4;

    /// <summary>The loop of <paramref name="sketch"/> as a clip named after it.</summary>
    public static SoundClip Render(SongSketch sketch)
    {
        var signal = new Signal(sketch.LoopSeconds + TailSeconds);
        for (var bar = 0; bar < sketch.Bars; bar++)
        {
            var barStart = bar * 4 * sketch.BeatSeconds;
            var chord = Harmony.Triad(sketch.Key, sketch.DegreeOfBar(bar));
            ChordParts.Play(signal, sketch, barStart, chord, bar);
            BassParts.Play(signal, sketch, barStart, chord[0] - 24, chord[2] - 24);
            DrumParts.Play(signal, sketch, barStart, bar);
            if (sketch.WithPad)
            {
                foreach (var note in chord)
                {
                    Instruments.Pad(signal, barStart, 4 * sketch.BeatSeconds * 0.92, note - 12, 0.14f);
                }
            }
        }
        PlayLead(signal, sketch);
        signal.AddReverb(new Reverb(0.65f, 0.45f), 0.3f);
        signal.Filter(Biquad.HighPass(25));
        var loop = signal.FoldedTo(Signal.FramesFor(sketch.LoopSeconds));
        loop.NormaliseTo(MusicPeak);
        return loop.ToClip(sketch.Name);
    }

    private static void PlayLead(Signal signal, SongSketch sketch)
    {
        var seed = sketch.Seed * 7919;
        foreach (var note in MelodyWriter.Write(sketch))
        {
            var at = note.Beat * sketch.BeatSeconds;
            var held = note.Beats * sketch.BeatSeconds * 0.9;
            switch (sketch.Lead)
            {
                case LeadVoice.Piano:
                    Instruments.Piano(signal, at, held, note.Note, 0.42f);
                    break;
                case LeadVoice.Marimba:
                    Instruments.Marimba(signal, at, note.Note, 0.5f);
                    break;
                case LeadVoice.MusicBox:
                    Instruments.MusicBox(signal, at, note.Note, 0.38f);
                    break;
                default:
                    Instruments.Pluck(signal, at, note.Note, 0.55f, seed++);
                    break;
            }
        }
    }
}
