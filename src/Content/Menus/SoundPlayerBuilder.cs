using NineMonths.Content.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Menus;

/// <summary>The long-lived sound player with its music source, effect sources and the two playlists.</summary>
public static class SoundPlayerBuilder
{
    /// <summary>
    /// Adds the sound player to <paramref name="scene"/>; a copy in a later scene removes itself. Without
    /// <paramref name="waitForMusic"/> the playlists are filled once the music loops are made, so a scene that plays no
    /// music (the splash) does not wait for them.
    /// </summary>
    public static SoundAndMusicController Build(Scene scene, bool waitForMusic = true)
    {
        var root = scene.CreateObject("SoundAndMusic");
        var player = root.Add<SoundAndMusicController>();
        root.Add<SoundSwitch>();
        player.Music = root.Add(new SoundSource { Group = SoundGroup.Music, Loops = true });
        player.buttonClick = Effect(root, GameSounds.ButtonClick);
        player.missionFailed = Effect(root, GameSounds.MissionFailed);
        player.missionCompleted = Effect(root, GameSounds.MissionComplete);
        player.reward = Effect(root, GameSounds.RewardChime);
        player.lockedTap = Effect(root, GameSounds.LockedTap);
        if (waitForMusic)
        {
            FillPlaylists(player);
            // The long-lived player may have come up before its music was made; it must have it before this scene plays.
            if (SoundAndMusicController.Instance is { } survivor && survivor != player)
            {
                FillPlaylists(survivor);
            }
        }
        else
        {
            root.Add<PlaylistFiller>().Player = player;
        }
        return player;
    }

    /// <summary>Gives a player with empty playlists the music loops, waiting for any still being made.</summary>
    public static void FillPlaylists(SoundAndMusicController player)
    {
        if (player.mainMenuMusic.Count == 0)
        {
            player.mainMenuMusic.AddRange(GameSounds.MenuMusic);
        }
        if (player.gameplayMusic.Count == 0)
        {
            player.gameplayMusic.AddRange(GameSounds.GameplayMusic);
        }
    }

    private static SoundSource Effect(Engine.Core.SceneObject root, string clip) =>
        root.Add(new SoundSource { Clip = GameSounds.Get(clip) });
}
