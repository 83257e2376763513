using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Core;

/// <summary>The one long-lived sound player: background music with its two playlists and its effect sources.</summary>
public class SoundAndMusicController : Component
{
    public static SoundAndMusicController? Instance { get; private set; }

    public List<SoundClip> mainMenuMusic = [];
    public List<SoundClip> gameplayMusic = [];
    public SoundSource? Music;
    public SoundSource? buttonClick;
    public SoundSource? missionFailed;
    public SoundSource? missionCompleted;
    public SoundSource? reward;

    /// <summary>The knock of a level tile that is still locked.</summary>
    public SoundSource? lockedTap;

    protected override void OnStarted() => LongLivedInstance.Claim(this, Instance, claimed => Instance = claimed);

    public void SetMainMenuMusic() => SetRandomTrack(mainMenuMusic);

    public void SetGameplayMusic() => SetRandomTrack(gameplayMusic);

    /// <summary>
    /// Does not look at the stored music switch; RestartMusic checks it before calling.
    /// </summary>
    public void PlayMusic() => Music?.Play();

    /// <summary>Stops the music, lets <paramref name="chooseTrack"/> pick the next track and plays it when the stored "Music" switch is on.</summary>
    public void RestartMusic(Action chooseTrack)
    {
        MuteMusic();
        chooseTrack();
        // The track is chosen even when music is off, so a later PlayMusic has the right clip.
        if (World.Store.GetInt(GameConstants.Music, 1) == 1)
        {
            PlayMusic();
        }
    }

    public void MuteMusic() => Music?.Stop();

    public void PlayButtonPressedSound() => PlayEffect(buttonClick);

    public void WinRewardSound() => PlayEffect(reward);

    public void PlayMissionCompleteSound() => PlayEffect(missionCompleted);

    public void PlayMissionFailSound() => PlayEffect(missionFailed);

    public void PlayLockedSound() => PlayEffect(lockedTap);

    /// <summary>
    /// An empty playlist keeps the previous clip, and the same track may be drawn twice in a row.
    /// </summary>
    private void SetRandomTrack(List<SoundClip> playlist)
    {
        if (Music is not null && playlist.Count > 0)
        {
            Music.Clip = playlist[World.Random.Next(playlist.Count)];
        }
    }

    private void PlayEffect(SoundSource? source)
    {
        if (source is not null && World.Store.GetInt(GameConstants.Sound, 1) == 1)
        {
            source.PlayOnce();
        }
    }
}
