namespace NineMonths.Engine.Audio;

/// <summary>The output used with no sound device: it takes nothing, and the sources keep their state as with a device.</summary>
public sealed class SilentSoundOutput : ISoundOutput
{
    /// <summary>The one silent output.</summary>
    public static SilentSoundOutput Instance { get; } = new();

    private SilentSoundOutput()
    {
    }

    /// <summary>The rate the system keeps time at.</summary>
    public int SampleRate => SoundClip.DefaultSampleRate;

    /// <summary>Always false: nothing is mixed.</summary>
    public bool WantsSamples => false;

    /// <summary>Does nothing.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames)
    {
    }
}
