namespace NineMonths.Engine.Audio;

/// <summary>
/// A sound device's tap on the world's mix: the device asks for sound at its own pace, from its own thread, and each
/// ask moves every voice on by what it took. While a feed is open the game's frames only steer the sound; they never
/// move it on, so a long frame cannot starve the device or push sound out of it.
/// </summary>
public sealed class SoundFeed
{
    private readonly SoundSystem _system;
    private readonly SoundMixer _mixer;
    private long _framesRendered;

    internal SoundFeed(SoundSystem system, SoundMixer mixer, int sampleRate)
    {
        _system = system;
        _mixer = mixer;
        SampleRate = sampleRate;
    }

    /// <summary>Samples per second the device plays.</summary>
    public int SampleRate { get; }

    /// <summary>False once closed: renders then give silence.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>The frames the device has taken so far.</summary>
    public long FramesRendered => Interlocked.Read(ref _framesRendered);

    /// <summary>Fills <paramref name="stereoFrames"/> (interleaved left and right) with the next stretch of the mix; safe on any thread.</summary>
    public void Render(Span<float> stereoFrames)
    {
        var frames = stereoFrames.Length / 2;
        if (!IsOpen)
        {
            stereoFrames.Clear();
            return;
        }
        _mixer.Render(stereoFrames[..(frames * 2)], frames, SampleRate);
        Interlocked.Add(ref _framesRendered, frames);
    }

    /// <summary>Hands the clock back to the game's frames.</summary>
    public void Close() => _system.CloseFeed(this);
}
