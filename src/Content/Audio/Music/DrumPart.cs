namespace NineMonths.Content.Audio.Music;

/// <summary>What rhythm section a song has.</summary>
public enum DrumPart
{
    /// <summary>No drums.</summary>
    None,

    /// <summary>A shaker in eighths over a soft kick on the bar.</summary>
    Light,

    /// <summary>Kick, clap on two and four, and hi-hats.</summary>
    Groove,
}
