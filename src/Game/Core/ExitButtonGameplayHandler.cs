using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Core;

/// <summary>
/// The gameplay scene's exit dialog. While it asks, play is frozen like the pause screen (time almost stopped, sound
/// held); No or the back key gives back the time scale and volume that were in force when it opened, so a paused game
/// stays paused. Something else that gives play back while it asks (a full-screen ad closing under it) becomes what No
/// gives back, and play stays frozen until then. Yes leaves for the main menu with the saved volume back on.
/// </summary>
public class ExitButtonGameplayHandler : Component
{
    private double _timeScaleBefore = 1;
    private float _volumeBefore = 1;
    private double _timeScaleSet;
    private bool _leaving;

    protected override void OnEnabled() => Freeze();

    protected override void OnFrame()
    {
        if (!_leaving && (World.Time.Scale != _timeScaleSet || World.GetSystem<SoundSystem>().MasterVolume != 0))
        {
            Freeze();
        }
    }

    private void Freeze()
    {
        var sound = World.GetSystem<SoundSystem>();
        _timeScaleBefore = World.Time.Scale;
        _volumeBefore = sound.MasterVolume;
        World.Time.Scale = _timeScaleSet = Math.Min(_timeScaleBefore, GameplayButtonsHandler.PausedTimeScale);
        sound.MasterVolume = 0;
    }

    public void ExitGameplayNoPressed()
    {
        Close();
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
    }

    /// <summary>Hides the dialog and gives back the time scale and volume it found.</summary>
    public void Close()
    {
        World.Time.Scale = _timeScaleBefore;
        World.GetSystem<SoundSystem>().MasterVolume = _volumeBefore;
        Owner.IsActive = false;
    }

    public void ExitGameplayYesPressed()
    {
        if (!GameplayButtonsHandler.BeginLeaving())
        {
            return;
        }
        _leaving = true;
        SavedSettings.RestoreVolume(World);
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        LoadingManager.Instance?.LoadScene(GameConstants.MainMenu);
    }
}
