using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NineMonths.Engine.Audio;
using Raylib_cs;

namespace NineMonths.Backend.Audio;

/// <summary>
/// The sound device, opened through raylib as one float stereo stream that the device fills itself: whenever it needs
/// sound, on its own thread, it asks the world's <see cref="SoundFeed"/> for exactly as much as it is about to play.
/// Frames never feed it, so a long frame or a slow machine leaves no gap and drops nothing. One device at a time.
/// </summary>
public sealed class RaylibSoundDevice : IDisposable
{
    /// <summary>Samples per second of the stream.</summary>
    public const int SampleRate = SoundClip.DefaultSampleRate;

    /// <summary>
    /// The share of a centred stream's level raylib sends to each of the two channels (its pan law at the middle). The
    /// stream's volume is the inverse, so the engine's mix reaches the device at unity gain.
    /// </summary>
    internal const float CentrePanLevel = 0.5f * 0.5f * (3 - 0.5f * 0.5f);

    /// <summary>The feed the device's thread renders from; raylib's callback carries no state of its own.</summary>
    private static SoundFeed? s_feed;
    private static long s_failedPulls;

    private readonly AudioStream _stream;
    private bool _disposed;

    private RaylibSoundDevice(AudioStream stream, SoundFeed feed)
    {
        _stream = stream;
        Feed = feed;
    }

    /// <summary>The world's mix as this device takes it.</summary>
    public SoundFeed Feed { get; }

    /// <summary>Times the device asked for sound and got silence because the mix failed; each is reported by the plug-in.</summary>
    public static long FailedPulls => Interlocked.Read(ref s_failedPulls);

    /// <summary>
    /// Opens the default sound device with a stream fed from <paramref name="sound"/>; returns null with the reason when
    /// there is no usable device (no sound card, no sound server), having closed whatever it opened.
    /// </summary>
    public static unsafe RaylibSoundDevice? TryOpen(SoundSystem sound, out string? problem)
    {
        problem = null;
        if (sound.Feed is not null)
        {
            problem = "another sound device already takes this world's sound.";
            return null;
        }
        SoundServerLatency.Apply();
        SoundLibraryMessages.Quieten();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            problem = "the sound device did not open (no sound card or sound server); the game runs silent.";
            return null;
        }
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            problem = "the sound device opened but refused a stereo stream; the game runs silent.";
            return null;
        }
        var feed = sound.OpenFeed(SampleRate);
        Volatile.Write(ref s_feed, feed);
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.SetAudioStreamVolume(stream, 1 / CentrePanLevel);
        Raylib.PlayAudioStream(stream);
        return new RaylibSoundDevice(stream, feed);
    }

    /// <summary>Fills what the device asked for from <paramref name="feed"/>; silence when there is none or the mix fails, never an exception into the device's thread.</summary>
    internal static void Fill(SoundFeed? feed, Span<float> stereoFrames)
    {
        try
        {
            if (feed is null)
            {
                stereoFrames.Clear();
                return;
            }
            feed.Render(stereoFrames);
        }
        catch (Exception)
        {
            stereoFrames.Clear();
            Interlocked.Increment(ref s_failedPulls);
        }
    }

    /// <summary>Stops the stream, closes the device and hands the sound's clock back to the frames.</summary>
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
        Interlocked.CompareExchange(ref s_feed, null, Feed);
        Feed.Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Pull(void* buffer, uint frames) =>
        Fill(Volatile.Read(ref s_feed), new Span<float>(buffer, (int)Math.Min(frames, int.MaxValue / 2) * 2));
}
