/*
 * Checks the master and group volumes by reading the mixed signal. Clips hold a constant level, so
 * the recorded value is the sum of the sources' levels times their volumes. A volume change is
 * spread over the next frame, so tests that want a steady level step once after the change and
 * measure from the frame after that.
 */
using System.Numerics;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class VolumeTests
{
    [Fact]
    public void MasterVolumeZeroSilencesEverySourceAndOneRestoresThem()
    {
        var (world, sound, output) = RecordingWorld();
        using var _w = world;
        var music = AddSource(world, "Music", Level(0.2f, 5), loops: true);
        music.Group = SoundGroup.Music;
        var bell = AddSource(world, "Bell", Level(0.2f, 5));
        bell.IsSpatial = true;
        bell.Owner.LocalPosition = new Vector3(1, 0, 0);
        var click = AddSource(world, "Click", Level(0.2f, 5));
        world.Step(TestWorlds.Frame);
        music.Play();
        bell.Play();
        click.PlayOnce();
        world.StepFrames(3);
        // Three sources at 0.2 come to about 0.6; the later check for more than 0.5 thus shows
        // that all three are heard, since two would give 0.4.
        var levelBefore = output.PeakFrom(output.FrameCount - 100);

        sound.MasterVolume = 0;
        // This frame carries the fade down to zero and is kept out of the silence check.
        world.Step(TestWorlds.Frame);
        var silentFrom = output.FrameCount;
        world.StepFrames(10);

        Assert.Equal(0f, output.PeakFrom(silentFrom));
        // Muting must not end voices, or there would be nothing to bring back when the volume
        // returns.
        Assert.True(music.IsPlaying && bell.IsPlaying && click.IsPlaying);

        sound.MasterVolume = 1;
        world.Step(TestWorlds.Frame);
        var restoredFrom = output.FrameCount;
        world.StepFrames(3);
        Assert.True(levelBefore > 0.5f);
        Assert.Equal(levelBefore, output.PeakFrom(restoredFrom), 4);
    }

    [Fact]
    public void AVolumeChangeRampsOverOneFrameInsteadOfJumping()
    {
        var (world, sound, output) = RecordingWorld();
        using var _w = world;
        var music = AddSource(world, "Music", Level(0.5f, 5), loops: true);
        world.Step(TestWorlds.Frame);
        music.Play();
        world.StepFrames(2);

        sound.MasterVolume = 0;
        var before = output.FrameCount;
        world.Step(TestWorlds.Frame);

        var ramp = LastFrameLeft(output, before);
        for (var i = 1; i < ramp.Length; i++)
        {
            // Fading 0.5 over the roughly 735 samples of a frame changes about 0.0007 per sample,
            // while a sudden cut would show as a jump of 0.5.
            Assert.True(Math.Abs(ramp[i] - ramp[i - 1]) < 0.01f, $"jump of {ramp[i] - ramp[i - 1]} at sample {i}");
        }
        Assert.Equal(0f, ramp[^1], 4);
    }

    [Theory]
    [InlineData(SoundGroup.Music, 0f, 1f)]
    [InlineData(SoundGroup.Effects, 1f, 0f)]
    public void MusicAndEffectsVolumesApplyOnlyToTheirOwnGroup(SoundGroup silenced, float musicVolume, float effectsVolume)
    {
        var (world, sound, output) = RecordingWorld();
        using var _w = world;
        var music = AddSource(world, "Music", Level(0.25f, 5), loops: true);
        music.Group = SoundGroup.Music;
        // No group is set here, so the test also relies on a new source belonging to Effects.
        var effect = AddSource(world, "Effect", Level(0.5f, 5));
        world.Step(TestWorlds.Frame);
        music.Play();
        effect.Play();
        sound.MusicVolume = musicVolume;
        sound.EffectsVolume = effectsVolume;
        world.Step(TestWorlds.Frame);
        var from = output.FrameCount;

        world.Step(TestWorlds.Frame);

        // The levels differ on purpose: the value left in the mix tells which source was silenced.
        var expected = silenced == SoundGroup.Music ? 0.5f : 0.25f;
        Assert.All(LastFrameLeft(output, from), sample => Assert.Equal(expected, sample, 4));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    public void VolumesAreKeptBetweenZeroAndOne(float set, float expected)
    {
        using var world = TestWorlds.WithScene();
        var sound = world.GetSystem<SoundSystem>();

        sound.MasterVolume = set;

        Assert.Equal(expected, sound.MasterVolume);
        // NaN would pass through an ordinary clamp unchanged, so it is refused instead of being
        // kept in range.
        Assert.Throws<ArgumentOutOfRangeException>(() => sound.MasterVolume = float.NaN);
    }
}
