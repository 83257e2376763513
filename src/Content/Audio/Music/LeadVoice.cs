namespace NineMonths.Content.Audio.Music;

/// <summary>Which instrument sings a song's tune.</summary>
public enum LeadVoice
{
    /// <summary>A soft piano.</summary>
    Piano,

    /// <summary>A marimba.</summary>
    Marimba,

    /// <summary>A music box.</summary>
    MusicBox,

    /// <summary>A plucked string.</summary>
    Pluck,
}
