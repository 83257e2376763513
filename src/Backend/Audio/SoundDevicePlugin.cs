using System.Diagnostics;
using NineMonths.Backend.Plugins;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Backend.Audio;

/// <summary>
/// Joins the window loop to give the world's sound a device: opens it when the window opens and, when the window
/// closes, fades the sound out and closes it. With no device the world keeps the silent output.
/// </summary>
public sealed class SoundDevicePlugin : IBackendPlugin
{
    /// <summary>The longest the game waits at the end for the device to play the fade-out.</summary>
    private static readonly TimeSpan FadeWaitAtMost = TimeSpan.FromMilliseconds(400);

    /// <summary>About the most the device takes at once, on top of its buffer.</summary>
    private const int PeriodMilliseconds = 20;

    private World? _world;
    private RaylibSoundDevice? _device;
    private long _failedPullsReported;

    /// <summary>Opens the sound device on the world's sound, or notes why there is none.</summary>
    public void Attach(BackendContext context)
    {
        _world = context.World;
        _failedPullsReported = RaylibSoundDevice.FailedPulls;
        _device = RaylibSoundDevice.TryOpen(context.World.GetSystem<SoundSystem>(), out var problem);
        context.World.Diagnostics.Info(_device is null ? $"sound: {problem}" : "sound: the sound device is open");
    }

    /// <summary>Notes in the diagnostics file when the device had to play silence because the mix failed.</summary>
    public void BeforeStep(World world)
    {
        var failed = RaylibSoundDevice.FailedPulls;
        if (failed > _failedPullsReported)
        {
            world.Diagnostics.Problem($"sound: the mix failed {failed - _failedPullsReported} time(s); the device played silence meanwhile");
            _failedPullsReported = failed;
        }
    }

    /// <summary>Fades the sound out while the device plays it, then closes the device.</summary>
    public void Detach()
    {
        if (_device is null)
        {
            return;
        }
        if (_world is not null && !_world.IsDisposed)
        {
            FadeOut(_world.GetSystem<SoundSystem>(), _device.Feed);
        }
        _device.Dispose();
        _device = null;
    }

    private static void FadeOut(SoundSystem sound, SoundFeed feed)
    {
        sound.FadeOutEverything();
        var until = FadeOutEnd(feed.FramesRendered, feed.SampleRate, SoundServerLatency.CurrentMilliseconds);
        var clock = Stopwatch.StartNew();
        while (feed.FramesRendered < until && clock.Elapsed < FadeWaitAtMost)
        {
            Thread.Sleep(5);
        }
    }

    /// <summary>
    /// How many frames the device must have taken from <paramref name="rendered"/> on before it may close: the fade,
    /// then its buffer's depth of silence and a period more, because the device plays what it takes that much later
    /// and closing it drops what it still holds.
    /// </summary>
    internal static long FadeOutEnd(long rendered, int sampleRate, int bufferMilliseconds) =>
        rendered + (long)Math.Ceiling((SoundSystem.MusicFadeSeconds + (bufferMilliseconds + PeriodMilliseconds) / 1000.0) * sampleRate);
}
