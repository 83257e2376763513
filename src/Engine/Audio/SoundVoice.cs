namespace NineMonths.Engine.Audio;

/// <summary>
/// One playing of a clip on a source: the source's own clip, or a one-shot laid over it. The game's thread sets its
/// gain and pitch; the mixer, on whichever thread the output runs, moves it through the clip.
/// </summary>
internal sealed class SoundVoice
{
    /// <summary>The source it plays on; null once stopped, while its tail fades out.</summary>
    public SoundSource? Source { get; set; }

    public SoundClip Clip { get; private set; } = null!;

    public bool IsOneShot { get; private set; }

    public float VolumeScale { get; private set; }

    /// <summary>Whether the clip starts over at its end; taken from the source at the start and each frame.</summary>
    public bool Loops { get; set; }

    /// <summary>The play position in samples of the clip.</summary>
    public double Position { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>The playback speed the game last set.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>The gains the game last set; the mixer ramps towards them.</summary>
    public StereoGain TargetGain { get; set; }

    /// <summary>The gains of the last mixed sample, so a change of volume ramps instead of clicking.</summary>
    public StereoGain LastGain { get; set; }

    public bool HasBeenMixed { get; set; }

    /// <summary>Output frames left of the fade-out of a stopped voice; it ends when they run out.</summary>
    public int FadeFramesLeft { get; set; }

    /// <summary>The fade-out's whole length in output frames; 0 while the voice is not fading.</summary>
    public int FadeFrames { get; set; }

    public bool IsFading => FadeFrames > 0;

    /// <summary>Makes the voice a fresh playing of <paramref name="clip"/>, whether it is new or a finished one taken up again.</summary>
    public SoundVoice Begin(SoundSource source, SoundClip clip, bool isOneShot, float volumeScale, bool loops)
    {
        (Source, Clip, IsOneShot, VolumeScale, Loops) = (source, clip, isOneShot, volumeScale, loops);
        (Position, IsFinished, Pitch, HasBeenMixed, FadeFramesLeft, FadeFrames) = (0, false, 1, false, 0, 0);
        (TargetGain, LastGain) = (default, default);
        return this;
    }
}
