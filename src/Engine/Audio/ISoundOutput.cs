namespace NineMonths.Engine.Audio;

/// <summary>
/// Where the mixed sound of each frame goes: a sound device, a recording, or nowhere. The sound system keeps time and
/// the state of every source itself, so every output sees the same playback.
/// </summary>
public interface ISoundOutput
{
    /// <summary>Samples per second of the mixed sound the output takes.</summary>
    int SampleRate { get; }

    /// <summary>False when the output discards sound, so the system only keeps time and skips the mixing.</summary>
    bool WantsSamples { get; }

    /// <summary>Takes the next stretch of mixed sound, as interleaved left and right samples between -1 and 1.</summary>
    void Write(ReadOnlySpan<float> stereoFrames);
}
