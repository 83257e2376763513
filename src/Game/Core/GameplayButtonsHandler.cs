/*
 * Answers the buttons of the pause, result and objective screens and shows the outcome that
 * GameManager has settled. GameManager takes a play's single result first and then calls
 * LevelCompleted, LevelFailed or TimeUp here, which set the time scale, show a screen and request
 * ads. Home, Restart and Next must pass BeginLeaving before they touch sound, time or the store.
 * Progress passes between scenes through the saved store, or through RequestedLevel for a level
 * asked for in this run only.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Storage;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Core;

/// <summary>The gameplay scene's overlay screens and the level result: coins, unlocks, the first-outfit reward, ads and events.</summary>
public class GameplayButtonsHandler : Component
{
    /// <summary>
    /// Paid on each win; the rewarded ad pays the same amount again, so the screen then shows 2 *
    /// 300 = 600.
    /// </summary>
    public const int LevelReward = 300;
    /// <summary>
    /// Also the upper limit for the exit dialog, which takes the smaller of this and the current
    /// scale: opened over a failed level at 0.001 it slows time to 0.00001, and No gives 0.001
    /// back.
    /// </summary>
    public const float PausedTimeScale = 0.00001f;
    public const float FrozenTimeScale = 0.001f;

    public static GameplayButtonsHandler? Instance { get; private set; }

    public SceneObject? gameCompleteScreen;
    public SceneObject? gameFailScreen;
    public SceneObject? gamePauseScreen;
    public SceneObject? timeUpScreen;
    public SceneObject? levelObjectiveScreen;
    public SceneObject? getFreeDressScreen;
    public Button? GetDressButton;

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    protected override void OnCreated()
    {
        Instance = this;
        World.OnDisposed(() => Instance = null);
    }

    /// <summary>
    /// The number in the event is the unlocked count, not the level being played: replaying level 0
    /// with 4 unlocked sends "levelStart4".
    /// </summary>
    protected override void OnStarted() =>
        AdsCallingHelper.Firebase_Event("levelStart" + World.Store.GetInt(GameConstants.UnlockedLevels, 1));

    public void PauseButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        SetOutputVolume(0);
        gamePauseScreen?.IsActive = true;
        World.Time.Scale = PausedTimeScale;
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
    }

    public void ResumeButtonPressed()
    {
        SavedSettings.RestoreVolume(World);
        Sounds?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        gamePauseScreen?.IsActive = false;
        AdsCallingHelper.Hide_BigBanner_Ad();
    }

    public void HomeButtonPressed()
    {
        // The first press stops the level timer and, if the play has no result yet, records it as
        // left; a second press gets false and returns before another load starts.
        if (!BeginLeaving())
        {
            return;
        }
        SavedSettings.RestoreVolume(World);
        Sounds?.PlayButtonPressedSound();
        Sounds?.missionCompleted?.Stop();
        // The pause and fail screens leave time almost stopped, so normal speed is set before the
        // load.
        World.Time.Scale = 1;
        LoadingManager.Instance?.LoadScene(GameConstants.MainMenu);
        AdsCallingHelper.Show_InterStitial_Ad();
    }

    public void RestartButtonPressed()
    {
        if (!BeginLeaving())
        {
            return;
        }
        SavedSettings.RestoreVolume(World);
        Sounds?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        LoadingManager.Instance?.LoadScene(GameConstants.Gameplay);
    }

    public void NextButtonPressed()
    {
        if (!BeginLeaving())
        {
            return;
        }
        Sounds?.PlayButtonPressedSound();
        Sounds?.missionCompleted?.Stop();
        World.Time.Scale = 1;
        // May point past the end: after level 9 of ten this gives 10, which ChooseLevel clamps
        // back to 9 when the scene starts.
        var next = PlayedLevel(World.Store) + 1;
        var requested = World.GetSystem<RequestedLevel>();
        if (requested.Level is not null)
        {
            // A level played for this run only is never unlocked by its win, so the next one is played the same way.
            requested.Ask(next);
        }
        else
        {
            World.Store.SetInt(GameConstants.SelectedLevel, next);
        }
        LoadingManager.Instance?.LoadScene(GameConstants.Gameplay);
    }

    public void LevelObjectiveOKButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        levelObjectiveScreen?.IsActive = false;
    }

    public void ShowObjectiveScreen() => levelObjectiveScreen?.IsActive = true;

    public void CloseRewardedVideoScreen()
    {
        AdsCallingHelper.Show_InterStitial_Ad();
        getFreeDressScreen?.IsActive = false;
    }

    /// <summary>
    /// Relies on GameManager.TakeResult having accepted the win; nothing here stops a second call
    /// from paying the coins again.
    /// </summary>
    public void LevelCompleted()
    {
        var store = World.Store;
        var playedLevel = PlayedLevel(store);
        CoinBalance.Add(store, LevelReward);
        var unlocked = store.GetInt(GameConstants.UnlockedLevels, 1);
        // Only a win on the newest open level unlocks another. With 3 unlocked, winning index 2
        // gives 2 + 1 = 3 and stores 4, while replaying index 0 gives 1 and changes nothing.
        if (playedLevel + 1 == unlocked)
        {
            store.SetInt(GameConstants.UnlockedLevels, unlocked + 1);
        }
        gameCompleteScreen?.IsActive = true;
        World.Time.Scale = 1;
        // Index 1 is the second level. The "Outfit" key is written with the offer, so later wins
        // of that level don't show it again.
        if (playedLevel == 1 && !store.HasKey("Outfit"))
        {
            GameManager.Instance?.NewOutfitUnlocked?.IsActive = true;
            store.SetInt("Outfit", 1);
        }
        if (Sounds is not null)
        {
            Sounds.MuteMusic();
            Sounds.PlayMissionCompleteSound();
            Sounds.WinRewardSound();
        }
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
        // Read after the unlock above, so a first win of level 0 sends "levelComplete2" although
        // its start sent "levelStart1".
        AdsCallingHelper.Firebase_Event("levelComplete" + store.GetInt(GameConstants.UnlockedLevels, 1));
    }

    public void LevelFailed()
    {
        World.Time.Scale = FrozenTimeScale;
        gameFailScreen?.IsActive = true;
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
        AdsCallingHelper.Firebase_Event("levelfail" + World.Store.GetInt(GameConstants.UnlockedLevels, 1));
    }

    public void TimeUp()
    {
        World.Time.Scale = FrozenTimeScale;
        timeUpScreen?.IsActive = true;
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
    }

    /// <summary>Ends the play for a scene change; false when one is already under way, so a second press changes nothing.</summary>
    // The level on the screen: the game manager's, else (without one) the stored selection.
    private static int PlayedLevel(SavedStore store) => GameManager.Instance?.levelNo ?? store.GetInt(GameConstants.SelectedLevel, 0);

    /// <summary>
    /// Without a game manager there is no play to end, so leaving is allowed every time.
    /// </summary>
    internal static bool BeginLeaving() => GameManager.Instance?.BeginLeaving() ?? true;

    private void SetOutputVolume(float volume) => World.GetSystem<SoundSystem>().MasterVolume = volume;
}
