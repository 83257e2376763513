/*
 * Plays a sound feed in whole 10 ms device periods while the world steps in frames of its own
 * length, and compares what comes out sample by sample. Each test opens a room, opens a feed on
 * its SoundSystem, starts a Ramp clip and calls RaylibSoundDevice.Fill itself, so no sound
 * hardware or real time is involved. While the feed is open, playback moves only by what Fill
 * takes from it; once it is closed, the world's steps move it. Buffers hold interleaved stereo,
 * and the tests that collect samples keep the left one of each pair.
 */
using NineMonths.Backend.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Backend.Tests.Audio;

/// <summary>
/// The device's side of the sound, played against a simulated clock at the device's real rate: the device asks for a
/// period of sound every 10 ms, whatever the game's frames are doing, exactly as raylib's device thread does.
/// </summary>
public sealed class DeviceClockTests
{
    private const int Rate = RaylibSoundDevice.SampleRate;
    /// <summary>
    /// Frames in 10 ms; a buffer needs twice as many floats, one per channel.
    /// </summary>
    private const int PeriodFrames = Rate / 100;

    [Theory]
    [InlineData(16)]
    [InlineData(33)]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(250)]
    public void EverySampleOfAClipReachesTheDeviceInOrderWhateverTheFrameLength(int frameMilliseconds)
    {
        using var world = Room();
        var feed = world.GetSystem<SoundSystem>().OpenFeed(Rate);
        var clip = Ramp(seconds: 1.5);
        var source = world.CreateObject("Radio").Add<SoundSource>();
        source.Clip = clip;
        var played = new List<float>();
        var period = new float[PeriodFrames * 2];
        long deviceFrames = 0;
        var askedAtFrame = -1L;

        for (var frame = 0; (long)frame * frameMilliseconds < 3000; frame++)
        {
            // The end of this game frame on the device's clock. With 16 ms frames the first ends
            // at 16 ms and fits one period, the second at 32 ms and brings the total to three.
            var frameEnds = (long)(frame + 1) * frameMilliseconds * Rate / 1000;
            if (frame == 2)
            {
                // Starting at the third frame puts silence ahead of the clip, and even at 250 ms a
                // frame the 1.5 s clip ends by about 2 s of the 3 s run.
                source.Play();
                askedAtFrame = deviceFrames;
            }
            world.Step(frameMilliseconds / 1000.0);
            // A long frame takes many periods with no step between them, 25 at 250 ms, so the feed
            // must go on by itself.
            while (deviceFrames + PeriodFrames <= frameEnds)
            {
                RaylibSoundDevice.Fill(feed, period);
                for (var i = 0; i < PeriodFrames; i++)
                {
                    played.Add(period[2 * i]);
                }
                deviceFrames += PeriodFrames;
            }
        }

        // The ramp begins at 0.05, so the first nonzero sample is the clip's first.
        var start = played.FindIndex(sample => sample != 0);
        Assert.InRange(start, askedAtFrame, askedAtFrame + PeriodFrames);
        for (var i = 0; i < clip.FrameCount; i++)
        {
            Assert.True(played[start + i] == clip.Samples[i], $"sample {i} of the clip arrived as {played[start + i]} instead of {clip.Samples[i]}");
        }
        Assert.All(played.Skip(start + clip.FrameCount), sample => Assert.Equal(0f, sample));
        Assert.Equal(deviceFrames, feed.FramesRendered);
    }

    [Fact]
    public void AClosedFeedGivesSilenceAndHandsTheClockBackToTheFrames()
    {
        using var world = Room();
        var sound = world.GetSystem<SoundSystem>();
        var feed = sound.OpenFeed(Rate);
        var source = world.CreateObject("Radio").Add<SoundSource>();
        source.Clip = Ramp(seconds: 3);
        source.Play();
        world.StepFor(1);
        // Nothing was filled, so a second of game time leaves the source where it was.
        Assert.Equal(0, source.PlaybackSeconds);

        feed.Close();
        var period = new float[PeriodFrames * 2];
        // Ones in the buffer prove that Fill writes the silence and does not just leave the buffer
        // alone.
        period.AsSpan().Fill(1);
        RaylibSoundDevice.Fill(feed, period);
        world.StepFor(1);

        Assert.All(period, sample => Assert.Equal(0f, sample));
        Assert.Null(sound.Feed);
        Assert.InRange(source.PlaybackSeconds, 0.98, 1.02);
    }

    [Fact]
    public void AtTheEndTheDeviceClosesOnlyWhenTheFadeHasReachedItsSpeakersAndItHoldsNothingButSilence()
    {
        using var world = Room();
        var sound = world.GetSystem<SoundSystem>();
        var feed = sound.OpenFeed(Rate);
        var music = world.CreateObject("Music").Add<SoundSource>();
        music.Group = SoundGroup.Music;
        music.Loops = true;
        music.Clip = Ramp(seconds: 3);
        music.Play();
        world.StepFor(0.2);
        var period = new float[PeriodFrames * 2];
        RaylibSoundDevice.Fill(feed, period);
        Assert.All(period, sample => Assert.NotEqual(0f, sample));

        sound.FadeOutEverything();
        var end = SoundDevicePlugin.FadeOutEnd(feed.FramesRendered, Rate, SoundServerLatency.Milliseconds);
        var taken = new List<float>();
        // No world step runs here: the fade has to progress through the fills alone.
        while (feed.FramesRendered < end)
        {
            RaylibSoundDevice.Fill(feed, period);
            taken.AddRange(period.Where((_, i) => i % 2 == 0));
        }

        var fadeFrames = (int)(SoundSystem.MusicFadeSeconds * Rate);
        Assert.True(taken[fadeFrames / 2] is > 0 and < 0.8f, $"halfway through the fade the music is at {taken[fadeFrames / 2]}");
        // The frames the sound server may still hold when the device closes; that many at the tail
        // must be silent.
        var held = SoundServerLatency.Milliseconds * Rate / 1000;
        Assert.All(taken.Skip(taken.Count - held), sample => Assert.Equal(0f, sample));
    }

    /// <summary>A world with an empty scene open, its sound not yet fed to any device.</summary>
    private static World Room()
    {
        var world = new World();
        world.Scenes.Registry.Register("Room", _ => { });
        world.Scenes.Open("Room");
        return world;
    }

    /// <summary>A clip whose every sample differs from the one before, so a gap, a repeat or a drop shows.</summary>
    private static SoundClip Ramp(double seconds)
    {
        var frames = (int)(seconds * Rate);
        return new SoundClip("ramp", Enumerable.Range(0, frames).Select(i => 0.05f + 0.8f * i / frames).ToArray());
    }
}
