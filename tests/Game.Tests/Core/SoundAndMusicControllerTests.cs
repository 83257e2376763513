/*
 * Checks button sounds and gameplay music on a small scene that holds only the controller and two
 * sound sources. Start stores the sound switch, opens the scene and steps one frame, after which
 * the controller is reachable through its static Instance. The caller owns the returned world and
 * has to dispose it.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Tests.Core;

public class SoundAndMusicControllerTests
{
    private static (World, SoundAndMusicController) Start(int soundSwitch)
    {
        var world = new World();
        // Stored before the scene opens, so the controller finds the switch in place when it
        // starts.
        world.Store.SetInt("Sound", soundSwitch);
        world.Scenes.Registry.Register("Menu", scene =>
        {
            var root = scene.CreateObject("SoundPlayer");
            var player = root.Add<SoundAndMusicController>();
            var clip = new SoundClip("click", new float[4410]);
            player.buttonClick = root.Add(new SoundSource { Clip = clip });
            player.Music = root.Add(new SoundSource { Group = SoundGroup.Music, Loops = true });
            player.gameplayMusic = [new SoundClip("a", new float[44100]), new SoundClip("b", new float[44100])];
        });
        world.Scenes.Open("Menu");
        world.Step(1.0 / 60);
        return (world, SoundAndMusicController.Instance!);
    }

    /// <summary>
    /// With the switch on, the second press does not cut off the first, so two copies play at once.
    /// With it off, nothing starts.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 0)]
    public void EffectsFollowTheSoundSwitchAndOverlap(int soundSwitch, int playing)
    {
        var (world, player) = Start(soundSwitch);
        using var _ = world;
        player.PlayButtonPressedSound();
        player.PlayButtonPressedSound();
        Assert.Equal(playing, player.buttonClick!.PlayingCount);
    }

    [Fact]
    public void GameplayTrackIsDrawnFromItsPlaylistWithoutStarting()
    {
        var (world, player) = Start(1);
        using var _ = world;
        player.SetGameplayMusic();
        // Either track may be drawn, so the test only asks that the clip comes from the playlist.
        // Choosing it must not start it; that is left to PlayMusic.
        Assert.Contains(player.Music!.Clip, player.gameplayMusic);
        Assert.False(player.Music.IsPlaying);
        player.PlayMusic();
        Assert.True(player.Music.IsPlaying);
        player.MuteMusic();
        Assert.False(player.Music.IsPlaying);
    }
}
