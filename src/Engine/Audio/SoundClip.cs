namespace NineMonths.Engine.Audio;

/// <summary>
/// A sound held in memory as PCM samples between -1 and 1, mono or stereo (left and right interleaved), with its sample
/// rate and its length in seconds.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The sample rate the game's own sounds are made at.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>Makes a mono clip from a copy of <paramref name="samples"/>, played at <paramref name="sampleRate"/> samples a second.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
        : this(name, samples.ToArray(), sampleRate, channels: 1)
    {
    }

    private SoundClip(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip's sample rate must lie between 8000 and 192000.");
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
        for (var i = 0; i < _samples.Length; i++)
        {
            var value = _samples[i];
            _samples[i] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        }
    }

    /// <summary>Makes a stereo clip from copies of its two channels, which must be equally long.</summary>
    public static SoundClip Stereo(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right, int sampleRate = DefaultSampleRate)
    {
        if (left.Length != right.Length)
        {
            throw new ArgumentException($"The channels of '{name}' differ in length ({left.Length} and {right.Length} samples).", nameof(right));
        }
        var interleaved = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            interleaved[2 * i] = left[i];
            interleaved[2 * i + 1] = right[i];
        }
        return new SoundClip(name, interleaved, sampleRate, channels: 2);
    }

    /// <summary>The clip's name, as content and logs refer to it.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>The number of sample frames (one sample of each channel).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>The length in seconds at normal pitch.</summary>
    public double LengthSeconds => (double)FrameCount / SampleRate;

    /// <summary>The samples, read-only; a stereo clip's alternate left and right.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A copy of one channel's samples (0 left, 1 right; a mono clip has only 0).</summary>
    public float[] Channel(int channel)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(channel);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(channel, Channels);
        var samples = new float[FrameCount];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = _samples[i * Channels + channel];
        }
        return samples;
    }

    /// <summary>The largest absolute sample value.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var value in _samples)
            {
                peak = Math.Max(peak, Math.Abs(value));
            }
            return peak;
        }
    }

    internal float[] Data => _samples;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({LengthSeconds:0.###} s)";
}
