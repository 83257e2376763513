namespace NineMonths.Engine.Audio;

/// <summary>Which of the player's volumes, besides the master volume, a source answers to.</summary>
public enum SoundGroup
{
    /// <summary>Sound effects: clicks, chimes, steps, engines, voices.</summary>
    Effects,

    /// <summary>Background music.</summary>
    Music,
}
