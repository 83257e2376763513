using NineMonths.Content.Audio.Synthesis;
using NineMonths.Engine.Audio;

namespace NineMonths.Content.Audio.Music;

/// <summary>
/// Plays a song sketch into a seamless stereo loop: every part is played once through at its place on the stage (bass
/// and drums in the middle, the chords to the left, the tune to the right, the pad wide), its echoes and ringing notes
/// are wrapped round to the start as they would sound on repeat, and the whole is levelled to the music's loudness.
/// </summary>
public static class MusicComposer
{
    /// <summary>The loudness of every music loop: the RMS of both channels, about −18 dBFS, so effects sound above it.</summary>
    public const float MusicRms = 0.126f;

    /// <summary>The loudest a music sample may be; a loop with sharp peaks stays a little quieter than <see cref="MusicRms"/>.</summary>
    public const float MusicPeakAtMost = 0.85f;

    /// <summary>Where the chord part stands, left of the middle.</summary>
    private const float ChordsPan = -0.6f;

    /// <summary>Where the tune stands, right of the middle.</summary>
    private const float LeadPan = 0.5f;

    /// <summary>How far the pad's two voicings spread to each side.</summary>
    private const float PadSpread = 0.7f;

    private const double TailSeconds = 4;

    /// <summary>The loop of <paramref name="sketch"/> as a stereo clip named after it.</summary>
    public static SoundClip Render(SongSketch sketch)
    {
        var stage = new StereoStage(sketch.LoopSeconds + TailSeconds);
        var chords = stage.NewPart();
        var rhythm = stage.NewPart();
        var padLow = stage.NewPart();
        var padHigh = stage.NewPart();
        for (var bar = 0; bar < sketch.Bars; bar++)
        {
            var barStart = bar * 4 * sketch.BeatSeconds;
            var chord = Harmony.Triad(sketch.Key, sketch.DegreeOfBar(bar));
            ChordParts.Play(chords, sketch, barStart, chord, bar);
            BassParts.Play(rhythm, sketch, barStart, chord[0] - 24, chord[2] - 24);
            DrumParts.Play(rhythm, sketch, barStart, bar);
            if (sketch.WithPad)
            {
                for (var i = 0; i < chord.Length; i++)
                {
                    Instruments.Pad(i % 2 == 0 ? padLow : padHigh, barStart, 4 * sketch.BeatSeconds * 0.92, chord[i] - 12, 0.14f);
                }
            }
        }
        var lead = stage.NewPart();
        PlayLead(lead, sketch);
        stage.Place(rhythm, 0);
        stage.Place(chords, ChordsPan);
        stage.Place(lead, LeadPan);
        stage.Place(padLow, -PadSpread);
        stage.Place(padHigh, PadSpread);
        return stage.Finish(sketch.Name, Signal.FramesFor(sketch.LoopSeconds));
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
