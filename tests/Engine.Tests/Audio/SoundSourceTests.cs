/*
 * Checks the life of a source's sounds: how long they play, how they overlap, and what ends them.
 * Play drives the source's own clip, while PlayOnce adds one-shots beside it, and PlayingCount
 * covers both. Tests step the world to let time pass, then read the source's state, the sound
 * system's voice count or, where levels matter, the recorded samples. In most of them the world is
 * stepped once between setting up the source and playing it.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class SoundSourceTests
{
    /// <summary>
    /// A clip of 0.5 s lasts about 30 frames at sixty a second, so 29 and 31 frames bracket its
    /// end. A looping source must outlast both its first end and many later ones.
    /// </summary>
    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 31, false)]
    [InlineData(true, 31, true)]
    [InlineData(true, 200, true)]
    public void ASourcePlaysForItsClipsLengthUnlessItLoops(bool loops, int frames, bool playingAfter)
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Bell", Level(0.1f, 0.5), loops);
        world.Step(TestWorlds.Frame);
        source.Play();

        world.StepFrames(frames);

        Assert.Equal(playingAfter, source.IsPlaying);
    }

    [Fact]
    public void ALoopingSourceWrapsItsPositionAfterItsLength()
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Hum", Level(0.1f, 1.0), loops: true);
        world.Step(TestWorlds.Frame);
        source.Play();

        world.StepFor(2.5);

        Assert.True(source.IsPlaying);
        // 2.5 s into a 1.0 s loop is two full rounds and a half, so the position reads about 0.5
        // and not 2.5.
        Assert.InRange(source.PlaybackSeconds, 0.49, 0.51);
    }

    [Fact]
    public void AOneShotWhileAnotherPlaysOverlapsIt()
    {
        var (world, _, output) = RecordingWorld();
        using var _w = world;
        var click = AddSource(world, "Click", Level(0.2f, 1.0));
        world.Step(TestWorlds.Frame);
        click.Play();
        world.StepFrames(5);

        click.PlayOnce(Level(0.4f, 0.2));
        // Without a clip argument the one-shot uses the source's own clip, here at 0.2.
        click.PlayOnce();
        var before = output.FrameCount;
        world.Step(TestWorlds.Frame);

        Assert.Equal(3, click.PlayingCount);
        // Three voices add up to 0.2 + 0.4 + 0.2 = 0.8 from the first sample on. The frame's last
        // sample is left out of the comparison.
        Assert.All(LastFrameLeft(output, before)[..^1], sample => Assert.Equal(0.8f, sample, 3));
        world.StepFor(0.3);
        // The 0.2 s one-shot has run out by now, while the two clips of 1.0 s go on.
        Assert.Equal(2, click.PlayingCount);
    }

    /// <summary>Finished voices are taken up again by the next sound: nothing of the old playing may carry over.</summary>
    [Fact]
    public void ASoundStartedAfterOthersFinishedPlaysItsOwnClipFromItsStartAtItsOwnLevel()
    {
        var (world, _, output) = RecordingWorld();
        using var _w = world;
        // The source loops, yet its one-shots must still end by themselves: the count is zero
        // after 0.5 s.
        var steps = AddSource(world, "Steps", Level(0.6f, 0.1), loops: true);
        world.Step(TestWorlds.Frame);
        steps.PlayOnce(Level(0.6f, 0.1, "loud"));
        // The halved volume is the setting most easily carried over. If it stuck to the voice, the
        // next sound would be recorded at 0.1 instead of 0.2.
        steps.PlayOnce(Level(0.3f, 0.1, "soft"), volumeScale: 0.5f);
        world.StepFor(0.5);
        Assert.Equal(0, steps.PlayingCount);

        steps.PlayOnce(Level(0.2f, 0.3, "tick"));
        var before = output.FrameCount;
        world.Step(TestWorlds.Frame);

        Assert.Equal(1, steps.PlayingCount);
        Assert.All(LastFrameLeft(output, before)[..^1], sample => Assert.Equal(0.2f, sample, 3));
        // About 0.22 s of the 0.3 s clip have passed after this step, so it must still play; after
        // the next 0.2 s it must be over. A position left from an earlier sound would end it too
        // soon.
        world.StepFor(0.2);
        Assert.Equal(1, steps.PlayingCount);
        world.StepFor(0.2);
        Assert.Equal(0, steps.PlayingCount);
    }

    [Fact]
    public void PlayingAgainRestartsTheOwnClipWhileOneShotsGoOn()
    {
        using var world = TestWorlds.WithScene();
        var music = AddSource(world, "Music", Level(0.1f, 2.0));
        world.Step(TestWorlds.Frame);
        music.Play();
        music.PlayOnce();
        world.StepFor(1.0);

        music.Play();
        world.Step(TestWorlds.Frame);

        // The restarted clip replaces its former playing and the one-shot goes on, which makes two
        // voices and not three. The position follows the own clip, one frame in, and not the
        // one-shot at about 1 s.
        Assert.Equal(2, music.PlayingCount);
        Assert.InRange(music.PlaybackSeconds, 0, 0.02);
    }

    [Fact]
    public void StopEndsTheClipAndEveryOneShot()
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Fanfare", Level(0.1f, 2.0), loops: true);
        world.Step(TestWorlds.Frame);
        source.Play();
        source.PlayOnce();
        world.Step(TestWorlds.Frame);

        source.Stop();

        // Read without another step: the counts must drop at the call itself, whatever is still
        // fading out.
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.PlayingCount);
        Assert.Equal(0, world.GetSystem<SoundSystem>().PlayingVoiceCount);
    }

    [Fact]
    public void HidingTheObjectStopsItsSoundAndShowingItPlaysASourceThatPlaysWhenEnabled()
    {
        // The scene callback fills this in while the world is being built, so it is set before the
        // first use below.
        SoundSource source = null!;
        using var world = TestWorlds.WithScene(scene =>
        {
            source = scene.CreateObject("Radio").Add<SoundSource>();
            source.Clip = Level(0.1f, 2.0);
            source.Loops = true;
            source.PlaysWhenEnabled = true;
        });
        world.Step(TestWorlds.Frame);
        Assert.True(source.IsPlaying);

        source.Owner.IsActive = false;
        Assert.False(source.IsPlaying);
        // Playing a source on a hidden object must start no voice, and must not throw either.
        source.Play();
        Assert.Equal(0, world.GetSystem<SoundSystem>().PlayingVoiceCount);

        // No Play call and no step follow: becoming active is enough to start a source that plays
        // when enabled.
        source.Owner.IsActive = true;
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsVoices()
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Sparkle", Level(0.1f, 2.0));
        world.Step(TestWorlds.Frame);
        source.PlayOnce();
        source.PlayOnce();

        source.Owner.Destroy();
        // The voices are counted after a further step, so the test does not ask for them to be
        // gone at the call to Destroy.
        world.Step(TestWorlds.Frame);

        Assert.Equal(0, world.GetSystem<SoundSystem>().PlayingVoiceCount);
    }

    [Fact]
    public void ASourceWithoutAClipPlaysNothing()
    {
        using var world = TestWorlds.WithScene();
        var source = world.CreateObject("Empty").Add<SoundSource>();
        world.Step(TestWorlds.Frame);

        source.Play();
        source.PlayOnce();

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The playing time is the clip's 1.0 s divided by the pitch: 0.5 s at pitch 2 and 2 s at pitch
    /// 0.5. The checks fall 0.05 s before and after that moment.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 0.5)]
    [InlineData(0.5f, 2.0)]
    public void PitchChangesHowLongAClipPlays(float pitch, double expectedSeconds)
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Engine", Level(0.1f, 1.0));
        source.Pitch = pitch;
        world.Step(TestWorlds.Frame);
        source.Play();

        world.StepFor(expectedSeconds - 0.05);
        Assert.True(source.IsPlaying);
        world.StepFor(0.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SoundKeepsRealTimeWhileTheGameIsPaused()
    {
        using var world = TestWorlds.WithScene();
        var source = AddSource(world, "Click", Level(0.1f, 0.5));
        world.Step(TestWorlds.Frame);
        // At this scale 0.6 s of real time is only 6 millionths of a second of game time, so a
        // clip that followed game time would still be playing at the end.
        world.Time.Scale = 0.00001;
        source.Play();

        world.StepFor(0.6);

        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// NaN has a case of its own because it fails every ordered comparison, so a plain check
    /// against a lower and an upper limit can let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(9f)]
    public void AnImpossiblePitchIsRefused(float pitch)
    {
        using var world = TestWorlds.WithScene();
        var source = world.CreateObject("Car").Add<SoundSource>();

        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = pitch);
    }
}
