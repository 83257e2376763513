/*
 * Adds one four-beat bar of a song's chord part to the signal, choosing instrument and rhythm from
 * the sketch and placing each note in seconds from the bar's start.
 */
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Audio.Music;

/// <summary>Plays one bar of a song's chord part.</summary>
internal static class ChordParts
{
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 1, 2, 3, 2];

    public static void Play(Signal signal, SongSketch sketch, double barStart, int[] chord, int bar)
    {
        var beat = sketch.BeatSeconds;
        // The chord must hold at least three notes; the fourth tone is its first an octave up, so
        // 60, 64, 67 becomes 60, 64, 67, 72.
        int[] tones = [chord[0], chord[1], chord[2], chord[0] + 12];
        switch (sketch.Chords)
        {
            case ChordPart.PianoArpeggio:
                for (var i = 0; i < 8; i++)
                {
                    Instruments.Piano(signal, barStart + i * beat / 2, beat * 0.6, tones[ArpeggioOrder[i]], i % 2 == 0 ? 0.24f : 0.17f);
                }
                break;
            case ChordPart.PluckArpeggio:
                for (var i = 0; i < 8; i++)
                {
                    // The last argument differs for each pluck of a song: bar 0 passes 1 to 8, bar
                    // 1 passes 9 to 16.
                    Instruments.Pluck(signal, barStart + i * beat / 2, tones[ArpeggioOrder[i]], i % 2 == 0 ? 0.3f : 0.22f, (uint)(bar * 8 + i + 1));
                }
                break;
            case ChordPart.OffbeatPiano:
                for (var i = 0; i < 4; i++)
                {
                    foreach (var note in chord)
                    {
                        Instruments.Piano(signal, barStart + (i + 0.5) * beat, beat * 0.3, note, 0.14f);
                    }
                }
                break;
            default:
                // Indexes into the four tones, each played an octave lower.
                int[] figure = [0, 2, 1, 3, 2, 0, 3, 1];
                for (var i = 0; i < 8; i++)
                {
                    Instruments.Marimba(signal, barStart + i * beat / 2, tones[figure[i]] - 12, i % 2 == 0 ? 0.3f : 0.2f);
                }
                break;
        }
    }
}
