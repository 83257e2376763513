namespace NineMonths.Engine.Audio;

/// <summary>An output that keeps everything it is given, for tests and for rendering sound to a file.</summary>
public sealed class RecordingSoundOutput(int sampleRate = SoundClip.DefaultSampleRate) : ISoundOutput
{
    private readonly List<float> _samples = [];

    /// <summary>Samples per second of the recording.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>Always true.</summary>
    public bool WantsSamples => true;

    /// <summary>The interleaved left and right samples recorded so far.</summary>
    public IReadOnlyList<float> Samples => _samples;

    /// <summary>The number of stereo frames recorded so far.</summary>
    public int FrameCount => _samples.Count / 2;

    /// <summary>Appends the frames to the recording.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        foreach (var value in stereoFrames)
        {
            _samples.Add(value);
        }
    }

    /// <summary>The largest absolute sample from stereo frame <paramref name="fromFrame"/> on.</summary>
    public float PeakFrom(int fromFrame)
    {
        var peak = 0f;
        for (var i = Math.Max(0, fromFrame * 2); i < _samples.Count; i++)
        {
            peak = Math.Max(peak, Math.Abs(_samples[i]));
        }
        return peak;
    }

    /// <summary>Forgets everything recorded so far.</summary>
    public void Clear() => _samples.Clear();
}
