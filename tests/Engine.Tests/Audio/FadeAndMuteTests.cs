/*
 * Checks how the mix changes when sources stop, restart or are muted, by reading the samples that
 * reach a recording output. The clips hold constant levels, so what is heard at any moment is a
 * plain sum. Each test plays, steps the world, notes the output's frame count as a marker, steps
 * on and reads the recording from that marker.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class FadeAndMuteTests
{
    [Theory]
    [InlineData(SoundGroup.Music, SoundSystem.MusicFadeSeconds)]
    [InlineData(SoundGroup.Effects, SoundSystem.EffectFadeSeconds)]
    public void AStoppedSoundFadesOutSmoothlyOverItsGroupsFade(SoundGroup group, double fadeSeconds)
    {
        var (world, sound, output) = RecordingWorld();
        using var _w = world;
        var source = AddSource(world, "Source", Level(0.5f, 5), loops: true);
        source.Group = group;
        world.Step(TestWorlds.Frame);
        source.Play();
        world.StepFrames(3);

        // The source must count as stopped although its last voice is still heard fading, so the
        // recording is the only place to see the fade.
        source.Stop();
        var stoppedAt = output.FrameCount;
        world.StepFor(0.5);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, sound.PlayingVoiceCount);
        var tail = LastFrameLeft(output, stoppedAt);
        var fadeFrames = (int)Math.Round(fadeSeconds * SoundClip.DefaultSampleRate);
        Assert.True(tail[0] > 0.49f, $"the fade started at {tail[0]} instead of the level playing");
        // A straight fade from 0.5 has reached about 0.25 at its middle, and the bounds leave 0.05
        // either way.
        Assert.True(tail[fadeFrames / 2] is > 0.2f and < 0.3f, $"half way through the fade the level was {tail[fadeFrames / 2]}");
        Assert.All(tail.Skip(fadeFrames), sample => Assert.Equal(0f, sample));
        for (var i = 1; i < tail.Length; i++)
        {
            // An even fade drops 0.5 / fadeFrames per sample, and 1e-6 allows for rounding. A
            // steeper drop would be an audible click.
            Assert.True(tail[i - 1] - tail[i] <= 0.5f / fadeFrames + 1e-6f, $"jump of {tail[i - 1] - tail[i]} at sample {i}");
        }
    }

    [Fact]
    public void RestartingTheMusicFadesTheOldTrackUnderTheNewOneFromItsFirstSample()
    {
        var (world, _, output) = RecordingWorld();
        using var _w = world;
        var music = AddSource(world, "Music", Level(0.4f, 5), loops: true);
        music.Group = SoundGroup.Music;
        world.Step(TestWorlds.Frame);
        music.Play();
        world.StepFrames(3);

        music.Clip = Level(0.2f, 5, "next track");
        music.Play();
        var restartedAt = output.FrameCount;
        world.StepFor(0.5);

        var after = LastFrameLeft(output, restartedAt);
        // The old track's 0.4 is still at full level under the new 0.2 at the first sample. Half a
        // second later only 0.2 is left.
        Assert.Equal(0.6f, after[0], 2);
        Assert.Equal(0.2f, after[^1], 4);
        Assert.Equal(1, music.PlayingCount);
    }

    [Fact]
    public void MutingAGroupSilencesEveryOneOfItsSourcesWhileTheyPlayOn()
    {
        var (world, sound, output) = RecordingWorld();
        using var _w = world;
        var music = AddSource(world, "Music", Level(0.1f, 5), loops: true);
        music.Group = SoundGroup.Music;
        var click = AddSource(world, "Click", Level(0.2f, 5));
        var hum = AddSource(world, "Engine", Level(0.4f, 5), loops: true);
        hum.IsSpatial = true;
        world.Step(TestWorlds.Frame);
        music.Play();
        hum.Play();

        sound.SetMuted(SoundGroup.Effects, true);
        // The hum was playing before the mute and the click starts after it, so both orders are
        // covered.
        click.PlayOnce();
        world.StepFrames(2);
        var mutedFrom = output.FrameCount;
        world.StepFrames(2);

        // Only the music's 0.1 may remain. Any effect leaking through would raise the peak.
        Assert.Equal(0.1f, output.PeakFrom(mutedFrom), 4);
        Assert.True(hum.IsPlaying && click.IsPlaying);

        sound.SetMuted(SoundGroup.Effects, false);
        world.StepFrames(1);
        var restoredFrom = output.FrameCount;
        world.StepFrames(1);
        // All three are back: 0.1 + 0.2 + 0.4 = 0.7. The first frame after unmuting is left out of
        // the reading.
        Assert.Equal(0.7f, output.PeakFrom(restoredFrom), 4);
    }
}
