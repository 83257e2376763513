using NineMonths.Content.Audio;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;
using NineMonths.Game.Sound;

namespace NineMonths.Content.Menus;

/// <summary>The long-lived sound player with its music source, effect sources and the two playlists.</summary>
public static class SoundPlayerBuilder
{
    /// <summary>Adds the sound player to <paramref name="scene"/>; a copy in a later scene removes itself.</summary>
    public static SoundAndMusicController Build(Scene scene)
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
        player.mainMenuMusic = [.. GameSounds.MenuMusic];
        player.gameplayMusic = [.. GameSounds.GameplayMusic];
        return player;
    }

    private static SoundSource Effect(Engine.Core.SceneObject root, string clip) =>
        root.Add(new SoundSource { Clip = GameSounds.Get(clip) });
}
