namespace NineMonths.Content.Audio.Synthesis;

/// <summary>The basic shapes an oscillator makes.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Soft and hollow, odd harmonics falling fast.</summary>
    Triangle,

    /// <summary>Bright and buzzy, every harmonic.</summary>
    Saw,

    /// <summary>Hollow and reedy, odd harmonics.</summary>
    Square,
}
