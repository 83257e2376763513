namespace NineMonths.Engine.Audio;

/// <summary>One playing of a clip on a source: the source's own clip, or a one-shot laid over it.</summary>
internal sealed class SoundVoice(SoundSource source, SoundClip clip, bool isOneShot, float volumeScale)
{
    public SoundSource Source { get; } = source;

    public SoundClip Clip { get; } = clip;

    public bool IsOneShot { get; } = isOneShot;

    public float VolumeScale { get; } = volumeScale;

    /// <summary>The play position in samples of the clip.</summary>
    public double Position { get; set; }

    public bool IsFinished { get; set; }

    public bool Loops => !IsOneShot && Source.Loops;

    /// <summary>The gains of the last mixed frame, so a change of volume ramps over a frame instead of clicking.</summary>
    public StereoGain LastGain { get; set; }

    public bool HasBeenMixed { get; set; }
}
