/*
 * Tests that the stored sound setting mutes effects but not music. Four sources play clips of
 * constant level into a recording output, so the mixed peak reveals exactly which of them are
 * heard.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Sound;

namespace NineMonths.Game.Tests.Sound;

public class SoundSwitchTests
{
    [Fact]
    public void SoundOffSilencesEveryEffectTheEngineHumIncludedWhileTheMusicPlaysOn()
    {
        using var world = new World();
        var recording = new RecordingSoundOutput();
        world.GetSystem<SoundSystem>().Output = recording;
        SoundSource music = null!, click = null!, engine = null!, step = null!;
        world.Scenes.Registry.Register("Street", scene =>
        {
            scene.CreateObject("SoundPlayer").Add<SoundSwitch>();
            music = Source(scene.CreateObject("Music"), 0.05f, SoundGroup.Music);
            click = Source(scene.CreateObject("Click"), 0.1f, SoundGroup.Effects);
            engine = Source(scene.CreateObject("Car"), 0.2f, SoundGroup.Effects);
            engine.IsSpatial = true;
            step = Source(scene.CreateObject("Feet"), 0.3f, SoundGroup.Effects);
        });
        world.Scenes.Open("Street");
        music.Play();
        engine.Play();
        world.Step(1.0 / 60);

        // The click and step are started while sound is off, so they must run muted and not be
        // dropped.
        world.Store.SetInt(GameConstants.Sound, 0);
        click.PlayOnce();
        step.PlayOnce();
        // Frames for the setting to take effect before measuring begins.
        world.StepFrames(2);
        var offFrom = recording.FrameCount;
        world.StepFrames(3);
        var peakWhileOff = recording.PeakFrom(offFrom);

        world.Store.SetInt(GameConstants.Sound, 1);
        world.StepFrames(2);
        var onFrom = recording.FrameCount;
        world.StepFrames(2);

        Assert.Equal(0.05f, peakWhileOff, 4);
        Assert.True(engine.IsPlaying && click.IsPlaying && step.IsPlaying);
        // All four levels added: 0.05 + 0.1 + 0.2 + 0.3. While off, the music's 0.05 stood alone.
        Assert.Equal(0.65f, recording.PeakFrom(onFrom), 4);
    }

    /// <summary>
    /// Level is the value of every sample. The clip is long enough for the unlooped click and step
    /// to outlast the test.
    /// </summary>
    private static SoundSource Source(SceneObject owner, float level, SoundGroup group) =>
        owner.Add(new SoundSource { Clip = new SoundClip(owner.Name, Enumerable.Repeat(level, 44100 * 3).ToArray()), Group = group, Loops = group == SoundGroup.Music || owner.Name == "Car" });
}
