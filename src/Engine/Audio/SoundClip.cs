namespace NineMonths.Engine.Audio;

/// <summary>
/// A sound held in memory as mono PCM samples between -1 and 1, with its sample rate and its length in seconds.
/// </summary>
public sealed class SoundClip
{
    /// <summary>The sample rate the game's own sounds are made at.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>, played at <paramref name="sampleRate"/> samples a second.</summary>
    public SoundClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A clip's sample rate must lie between 8000 and 192000.");
        }
        Name = name;
        SampleRate = sampleRate;
        _samples = samples.ToArray();
        for (var i = 0; i < _samples.Length; i++)
        {
            var value = _samples[i];
            _samples[i] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
        }
    }

    /// <summary>The clip's name, as content and logs refer to it.</summary>
    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The number of samples.</summary>
    public int FrameCount => _samples.Length;

    /// <summary>The length in seconds at normal pitch.</summary>
    public double LengthSeconds => (double)_samples.Length / SampleRate;

    /// <summary>The samples, read-only.</summary>
    public ReadOnlySpan<float> Samples => _samples;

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
