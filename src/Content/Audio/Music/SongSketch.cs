namespace NineMonths.Content.Audio.Music;

/// <summary>
/// Everything the composer needs for one music loop: its tempo, key (the note its chords sit on), chord progression
/// as degrees of the major scale (0 is the home chord), the parts that play, and a seed for its tune.
/// </summary>
public sealed record SongSketch(
    string Name,
    double BeatsPerMinute,
    int Key,
    int[] Progression,
    ChordPart Chords,
    BassPart Bass,
    DrumPart Drums,
    LeadVoice Lead,
    bool WithPad,
    uint Seed,
    int Bars = 8)
{
    /// <summary>Seconds of one beat.</summary>
    public double BeatSeconds => 60 / BeatsPerMinute;

    /// <summary>Seconds of the whole loop: four beats a bar.</summary>
    public double LoopSeconds => Bars * 4 * BeatSeconds;

    /// <summary>The scale degree of the chord in bar <paramref name="bar"/>.</summary>
    public int DegreeOfBar(int bar) => Progression[bar % Progression.Length];
}
