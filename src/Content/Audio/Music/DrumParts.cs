/*
 * Adds one four-beat bar of drums to the signal, with hits timed from the bar's start; a sketch
 * without drums matches no case and leaves the signal untouched.
 */
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Audio.Music;

/// <summary>Plays one bar of a song's rhythm section.</summary>
internal static class DrumParts
{
    public static void Play(Signal signal, SongSketch sketch, double barStart, int bar)
    {
        var beat = sketch.BeatSeconds;
        // Bars lie 16 apart while one bar uses at most offsets 0 to 9 (two claps, eight hi-hats),
        // so no seed comes back in a later bar.
        var seed = (uint)(bar * 16 + 1000);
        switch (sketch.Drums)
        {
            case DrumPart.Light:
                Instruments.Kick(signal, barStart, 0.3f);
                for (var i = 0; i < 8; i++)
                {
                    Instruments.Shaker(signal, barStart + i * beat / 2, i % 2 == 1 ? 0.12f : 0.07f, seed + (uint)i);
                }
                break;
            case DrumPart.Groove:
                Instruments.Kick(signal, barStart, 0.45f);
                Instruments.Kick(signal, barStart + 2 * beat, 0.4f);
                // Bars count from 0, so the second, fourth and so on get an extra kick half a beat
                // after the third beat.
                if (bar % 2 == 1)
                {
                    Instruments.Kick(signal, barStart + 2.5 * beat, 0.25f);
                }
                Instruments.Clap(signal, barStart + beat, 0.16f, seed);
                Instruments.Clap(signal, barStart + 3 * beat, 0.16f, seed + 1);
                for (var i = 0; i < 8; i++)
                {
                    Instruments.HiHat(signal, barStart + i * beat / 2, i % 2 == 1 ? 0.1f : 0.06f, seed + 2 + (uint)i);
                }
                break;
        }
    }
}
