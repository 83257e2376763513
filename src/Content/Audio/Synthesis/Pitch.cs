namespace NineMonths.Content.Audio.Synthesis;

/// <summary>Notes by their keyboard number: 60 is middle C, 69 the A at 440 Hz.</summary>
public static class Pitch
{
    /// <summary>The frequency of note <paramref name="note"/>, which may be fractional for a bend.</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);
}
