namespace NineMonths.Content.Audio.Music;

/// <summary>The game's music: three calm loops for the menus and three livelier ones for play.</summary>
public static class SongBook
{
    /// <summary>The menu loops.</summary>
    public static IReadOnlyList<SongSketch> Menu { get; } =
    [
        new("MenuMorningLight", 84, 60, [0, 5, 3, 4], ChordPart.PianoArpeggio, BassPart.Held, DrumPart.None, LeadVoice.MusicBox, WithPad: true, Seed: 101),
        new("MenuSundayStroll", 92, 55, [0, 2, 3, 4], ChordPart.PluckArpeggio, BassPart.RootAndFifth, DrumPart.Light, LeadVoice.Marimba, WithPad: true, Seed: 202),
        new("MenuLullabyGarden", 76, 65, [3, 4, 2, 5], ChordPart.PianoArpeggio, BassPart.Held, DrumPart.None, LeadVoice.Piano, WithPad: true, Seed: 303),
    ];

    /// <summary>The gameplay loops.</summary>
    public static IReadOnlyList<SongSketch> Gameplay { get; } =
    [
        new("GameplayTownErrands", 112, 62, [0, 4, 5, 3], ChordPart.OffbeatPiano, BassPart.Syncopated, DrumPart.Groove, LeadVoice.Pluck, WithPad: false, Seed: 404),
        new("GameplayBusyBee", 120, 57, [5, 3, 0, 4], ChordPart.MarimbaFigure, BassPart.RootAndFifth, DrumPart.Groove, LeadVoice.MusicBox, WithPad: true, Seed: 505),
        new("GameplaySunnyDrive", 104, 64, [0, 3, 5, 4], ChordPart.PluckArpeggio, BassPart.Syncopated, DrumPart.Light, LeadVoice.Marimba, WithPad: true, Seed: 606),
    ];
}
