/*
 * Checks that the music player created by the splash scene ends up with its menu and gameplay
 * playlists. One test lets the music finish being made while the splash runs; the other empties
 * the playlists and opens the main menu, which must refill that same player.
 */
using NineMonths.Content.Audio;
using NineMonths.Content.Menus;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class SplashSoundTests
{
    [Fact]
    public void The_splash_s_long_lived_player_gets_both_playlists_once_the_music_is_made_and_the_menu_finds_them()
    {
        using var bench = new MenuBench("Splash");
        var player = bench.At("SoundAndMusic").Get<SoundAndMusicController>()!;
        // The music is made in real time, so each pass also sleeps a millisecond; 600 passes cap
        // the wait.
        for (var frame = 0; frame < 600 && !GameSounds.MusicIsMade; frame++)
        {
            bench.World.Step(MenuBench.Frame);
            Thread.Sleep(1);
        }
        // One further frame lets the player receive playlists that were finished during the last
        // pass.
        bench.World.Step(MenuBench.Frame);

        Assert.Equal(GameSounds.MenuMusicNames.Count, player.mainMenuMusic.Count);
        Assert.Equal(GameSounds.GameplayMusicNames.Count, player.gameplayMusic.Count);
    }

    [Fact]
    public void A_scene_that_plays_music_fills_a_long_lived_player_still_waiting_for_its_playlists()
    {
        using var bench = new MenuBench("Splash");
        var survivor = bench.At("SoundAndMusic").Get<SoundAndMusicController>()!;
        // Empties both lists to recreate a player that has not been given its music yet.
        survivor.mainMenuMusic.Clear();
        survivor.gameplayMusic.Clear();

        bench.World.Scenes.Open(MainMenuScene.Name);

        Assert.Same(survivor, SoundAndMusicController.Instance);
        Assert.NotEmpty(survivor.mainMenuMusic);
        Assert.NotEmpty(survivor.gameplayMusic);
    }
}
