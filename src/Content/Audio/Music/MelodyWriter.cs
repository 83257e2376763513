/*
 * Builds a tune bar by bar from the sketch's seed, key and chords, in four-beat bars. Write
 * carries one scale degree from note to note, so each new note is chosen near the one before:
 * NearestChordTone ties it to the bar's chord, Step moves it along the scale. Part of the second
 * half copies the opening bars instead.
 */
using NineMonths.Content.Audio.Synthesis;

namespace NineMonths.Content.Audio.Music;

/// <summary>
/// Writes a singable tune over a song's chords: chord tones on the strong beats, steps of the scale between, a phrase
/// of four bars that comes back and then turns somewhere new, always within about an octave.
/// </summary>
public static class MelodyWriter
{
    private static readonly (double Beat, double Beats)[][] Rhythms =
    [
        [(0, 1), (1, 1), (2, 1.5), (3.5, 0.5)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 2)],
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1)],
        [(0, 2), (2, 1), (3, 1)],
        [(0.5, 0.5), (1, 0.5), (1.5, 1.5), (3, 1)],
    ];

    /// <summary>The tune of <paramref name="sketch"/>, every note starting inside the loop.</summary>
    public static List<MelodyNote> Write(SongSketch sketch)
    {
        var noise = new Noise(sketch.Seed);
        // The key's own degree is 0, so the tune stays within degrees 4 to 13 and starts its
        // search from 7.
        var low = Harmony.DegreeOf(sketch.Key, sketch.Key) + 4;
        var high = low + 9;
        var degree = low + 3;
        var notes = new List<MelodyNote>();
        var phrase = Math.Max(1, sketch.Bars / 2);
        for (var bar = 0; bar < sketch.Bars; bar++)
        {
            // With 8 bars the phrase is 4: bars 4 and 5 repeat bars 0 and 1, and bars 6 and 7 are
            // new. The carried degree stays as it was before the copies.
            if (bar >= phrase && bar < phrase + phrase / 2)
            {
                // ToList finishes the query first, because a list cannot grow while it is being
                // read.
                notes.AddRange(notes.Where(n => n.Beat >= (bar - phrase) * 4 && n.Beat < (bar - phrase + 1) * 4).Select(n => n with { Beat = n.Beat + phrase * 4 }).ToList());
                continue;
            }
            var closing = bar == sketch.Bars - 1;
            var rhythm = closing ? Rhythms[3] : Rhythms[(int)(noise.NextUnit() * Rhythms.Length) % Rhythms.Length];
            var chord = sketch.DegreeOfBar(bar);
            for (var i = 0; i < rhythm.Length; i++)
            {
                var (beat, beats) = rhythm[i];
                degree = i == 0 || beat % 2 == 0
                    ? NearestChordTone(sketch.Key, chord, degree, low, high, noise.NextUnit() < 0.5)
                    : Step(degree, low, high, ref noise);
                // A dropped note leaves a rest, yet its degree still counts as the start of the
                // next move. First notes and the closing bar are never dropped.
                if (i > 0 && !closing && noise.NextUnit() < 0.1)
                {
                    continue;
                }
                notes.Add(new MelodyNote(bar * 4 + beat, beats, Harmony.ScaleNote(sketch.Key, degree)));
            }
        }
        return notes;
    }

    private static int Step(int degree, int low, int high, ref Noise noise)
    {
        var move = noise.NextUnit() switch
        {
            < 0.35f => 1,
            < 0.7f => -1,
            < 0.85f => 2,
            _ => -2,
        };
        var next = degree + move;
        // A move out of range is turned round: from 13, a step of +2 would give 15, so 11 is
        // returned.
        return next < low || next > high ? degree - move : next;
    }

    /// <summary>
    /// Searches outwards from the current degree; the coin toss only settles ties. From degree 7
    /// over the chord on 4, both 6 and 8 fit, and upwards picks 8.
    /// </summary>
    private static int NearestChordTone(int key, int chord, int degree, int low, int high, bool upwards)
    {
        for (var distance = 0; distance <= 4; distance++)
        {
            foreach (var candidate in upwards ? new[] { degree + distance, degree - distance } : [degree - distance, degree + distance])
            {
                if (candidate >= low && candidate <= high && Harmony.IsChordTone(key, chord, Harmony.ScaleNote(key, candidate)))
                {
                    return candidate;
                }
            }
        }
        return degree;
    }
}
