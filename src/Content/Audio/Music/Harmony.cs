namespace NineMonths.Content.Audio.Music;

/// <summary>The major scale and the chords built on it.</summary>
public static class Harmony
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>The note of scale degree <paramref name="degree"/> (any whole number; 7 is the key an octave up).</summary>
    public static int ScaleNote(int key, int degree)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return key + octave * 12 + MajorSteps[degree - octave * 7];
    }

    /// <summary>The triad on degree <paramref name="degree"/>: root, third and fifth, upwards from the root.</summary>
    public static int[] Triad(int key, int degree) =>
        [ScaleNote(key, degree), ScaleNote(key, degree + 2), ScaleNote(key, degree + 4)];

    /// <summary>True when <paramref name="note"/> belongs to the triad on <paramref name="degree"/>, in any octave.</summary>
    public static bool IsChordTone(int key, int degree, int note) =>
        Triad(key, degree).Any(tone => ((note - tone) % 12 + 12) % 12 == 0);

    /// <summary>The scale degree of a note of the scale, counted from the key's degree 0.</summary>
    public static int DegreeOf(int key, int note)
    {
        var octave = (int)Math.Floor((note - key) / 12.0);
        var within = note - key - octave * 12;
        var step = Array.IndexOf(MajorSteps, within);
        return octave * 7 + (step < 0 ? Array.FindLastIndex(MajorSteps, s => s < within) : step);
    }
}
