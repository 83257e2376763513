/*
 * Checks which sounds outlive a scene change and that none outlive the world. Each test starts
 * looping or long clips, so a voice that is gone was ended by the change and not by its own
 * length.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Tests.Support;
using static NineMonths.Engine.Tests.Audio.AudioFixtures;

namespace NineMonths.Engine.Tests.Audio;

public class SceneChangeSoundTests
{
    [Fact]
    public void ASceneChangeEndsTheOldScenesSoundsWhileASurvivorsMusicPlaysOn()
    {
        using var world = TestWorlds.WithScene();
        world.Scenes.Registry.Register("Next", _ => { });
        var player = AddSource(world, "SoundPlayer", Level(0.1f, 3), loops: true);
        player.Owner.KeepAcrossSceneChanges();
        var bell = AddSource(world, "Doorbell", Level(0.1f, 3));
        world.Step(TestWorlds.Frame);
        player.Play();
        bell.Play();
        world.StepFor(0.5);

        world.Scenes.Open("Next");
        world.StepFor(0.5);

        Assert.True(player.IsPlaying);
        // Half a second before the change plus half a second after it makes about 1.0, so the
        // position ran on without a restart.
        Assert.InRange(player.PlaybackSeconds, 0.95, 1.05);
        Assert.Equal(1, world.GetSystem<SoundSystem>().PlayingVoiceCount);
    }

    [Fact]
    public void DisposingTheWorldEndsEverySound()
    {
        var world = TestWorlds.WithScene();
        var source = AddSource(world, "Music", Level(0.1f, 3), loops: true);
        world.Step(TestWorlds.Frame);
        source.Play();
        // Fetched before the disposal, because the assertions read the system after its world is
        // gone.
        var sound = world.GetSystem<SoundSystem>();

        world.Dispose();

        Assert.Equal(0, sound.PlayingVoiceCount);
        Assert.Null(sound.Listener);
    }
}
