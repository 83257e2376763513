namespace NineMonths.Backend.Audio;

/// <summary>
/// A ring of interleaved stereo samples between the game's frames and the sound device's buffers. When the game runs
/// ahead of the device the oldest sound is dropped, so the delay between a click and its sound stays short.
/// </summary>
internal sealed class StereoRing(int capacityFrames)
{
    private readonly float[] _samples = new float[capacityFrames * 2];
    private int _readFrame;

    /// <summary>Frames waiting to be played.</summary>
    public int Count { get; private set; }

    /// <summary>Frames the ring holds at most.</summary>
    public int Capacity => _samples.Length / 2;

    /// <summary>Frames dropped so far because the ring was full.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Appends frames, dropping the oldest when full.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        var frames = stereoFrames.Length / 2;
        for (var f = 0; f < frames; f++)
        {
            if (Count == Capacity)
            {
                _readFrame = (_readFrame + 1) % Capacity;
                Count--;
                DroppedFrames++;
            }
            var at = (_readFrame + Count) % Capacity * 2;
            _samples[at] = stereoFrames[2 * f];
            _samples[at + 1] = stereoFrames[2 * f + 1];
            Count++;
        }
    }

    /// <summary>Moves the oldest frames into <paramref name="into"/> (its length in samples says how many); returns the frames moved.</summary>
    public int Read(Span<float> into)
    {
        var frames = Math.Min(into.Length / 2, Count);
        for (var f = 0; f < frames; f++)
        {
            var at = (_readFrame + f) % Capacity * 2;
            into[2 * f] = _samples[at];
            into[2 * f + 1] = _samples[at + 1];
        }
        _readFrame = (_readFrame + frames) % Capacity;
        Count -= frames;
        return frames;
    }
}
