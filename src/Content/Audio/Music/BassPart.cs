namespace NineMonths.Content.Audio.Music;

/// <summary>How a song's bass moves.</summary>
public enum BassPart
{
    /// <summary>The chord's root held through the bar.</summary>
    Held,

    /// <summary>Root and fifth on the beats.</summary>
    RootAndFifth,

    /// <summary>A skipping line that pushes ahead of the beat.</summary>
    Syncopated,
}
