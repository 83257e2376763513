/*
 * Adds one bar of bass to the signal: the sketch's bass choice picks a fixed line of start beat,
 * length and note, and each entry is then scaled by the beat's length.
 */
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Audio.Music;

/// <summary>Plays one bar of a song's bass.</summary>
internal static class BassParts
{
    public static void Play(Signal signal, SongSketch sketch, double barStart, int root, int fifth)
    {
        var beat = sketch.BeatSeconds;
        (double Beat, double Beats, int Note)[] line = sketch.Bass switch
        {
            BassPart.Held => [(0, 3.8, root)],
            BassPart.RootAndFifth => [(0, 0.8, root), (1, 0.8, root), (2, 0.8, fifth), (3, 0.8, root)],
            _ => [(0, 1.2, root), (1.5, 0.4, root), (2, 0.9, fifth), (3.5, 0.4, root + 12)],
        };
        // The latest note ends at beat 3.5 + 0.4 = 3.9, so no length reaches the next four-beat
        // bar.
        foreach (var (at, beats, note) in line)
        {
            Instruments.Bass(signal, barStart + at * beat, beats * beat, note, 0.42f);
        }
    }
}
