namespace NineMonths.Content.Audio.Music;

/// <summary>How a song plays its chords.</summary>
public enum ChordPart
{
    /// <summary>Piano notes of the chord, one after another in eighths.</summary>
    PianoArpeggio,

    /// <summary>Plucked strings of the chord in eighths.</summary>
    PluckArpeggio,

    /// <summary>Short piano chords between the beats.</summary>
    OffbeatPiano,

    /// <summary>A bouncing marimba figure on the chord.</summary>
    MarimbaFigure,
}
