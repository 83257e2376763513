using NineMonths.Engine.Audio;
using Raylib_cs;

namespace NineMonths.Backend.Audio;

/// <summary>
/// Sends the game's mixed sound to raylib's audio device through one float stereo stream. The engine mixes; this only
/// queues each frame's sound and refills the stream's buffers as the device plays them. Use on the window's thread.
/// </summary>
public sealed class RaylibSoundOutput : ISoundOutput, IDisposable
{
    /// <summary>Frames in each of the stream's two buffers: about 46 ms, so a late frame or two never leaves the device starved.</summary>
    public const int FramesPerBuffer = 2048;

    /// <summary>How much sound may wait beyond the device's own buffers; more is dropped, oldest first, so a click stays prompt.</summary>
    private const int QueuedBuffersAtMost = 3;

    private readonly AudioStream _stream;
    private readonly StereoRing _queue = new(FramesPerBuffer * QueuedBuffersAtMost);
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private bool _disposed;

    private RaylibSoundOutput(AudioStream stream) => _stream = stream;

    /// <summary>Samples per second of the stream.</summary>
    public int SampleRate => SoundClip.DefaultSampleRate;

    /// <summary>True while the device is open.</summary>
    public bool WantsSamples => !_disposed;

    /// <summary>Buffers handed to the device so far.</summary>
    public long BuffersSubmitted { get; private set; }

    /// <summary>Frames waiting for the device.</summary>
    public int QueuedFrames => _queue.Count;

    /// <summary>
    /// Opens the default sound device and a stream on it; returns null with the reason when there is no usable device
    /// (no sound card, no sound server), having closed whatever it opened.
    /// </summary>
    public static RaylibSoundOutput? TryOpen(out string? problem)
    {
        problem = null;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            problem = "the sound device did not open (no sound card or sound server); the game runs silent.";
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Raylib.LoadAudioStream((uint)SoundClip.DefaultSampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            problem = "the sound device opened but refused a stereo stream; the game runs silent.";
            return null;
        }
        Raylib.PlayAudioStream(stream);
        return new RaylibSoundOutput(stream);
    }

    /// <summary>Queues the frame's sound and refills the device's buffers that have played.</summary>
    public void Write(ReadOnlySpan<float> stereoFrames)
    {
        if (_disposed)
        {
            return;
        }
        _queue.Write(stereoFrames);
        Refill();
    }

    /// <summary>Hands queued sound to every buffer the device has finished; a buffer left empty plays as silence.</summary>
    public void Refill()
    {
        for (var i = 0; i < 2 && !_disposed && _queue.Count >= FramesPerBuffer && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _queue.Read(_buffer);
            Submit();
        }
    }

    /// <summary>Closes the stream and the device.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    private unsafe void Submit()
    {
        fixed (float* samples = _buffer)
        {
            Raylib.UpdateAudioStream(_stream, samples, FramesPerBuffer);
        }
        BuffersSubmitted++;
    }
}
