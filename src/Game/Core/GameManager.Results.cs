/*
 * Ends a level, pays its extra reward, types out the objective and times the ad breaks. Both the
 * delayed route through Complete and the rewarded skip finish in LevelCompleted, which hides the
 * play interface before handing over to GameplayButtonsHandler. Coins and the selected level live
 * in the world's store.
 */
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Ads;
using NineMonths.Game.RatingPopup;

namespace NineMonths.Game.Core;

/// <summary>Level completion and failure, the rewards around them, the ad-break count and the objective line.</summary>
public partial class GameManager
{
    public const float AdBreakSeconds = 57;
    public const float ObjectiveLetterSeconds = 0.07f;

    public void LevelCompleted()
    {
        MainCanvas?.IsActive = false;
        CharacterCanvas?.IsActive = false;
        MiniMap?.IsActive = false;
        VehicleControlsCanvas?.IsActive = false;
        GameplayButtonsHandler.Instance?.LevelCompleted();
        NextLevelButton?.IsActive = !IsLastLevel;
        RateUsDiagloueShowController();
    }

    public void Levelfailed() => GameplayButtonsHandler.Instance?.LevelFailed();

    public void CallLevelCompleteWithDelay() => CallLater(nameof(Complete), 1.2);

    public void Complete()
    {
        CharacterCanvas?.IsActive = false;
        MiniMap?.IsActive = false;
        LevelCompleted();
    }

    /// <summary>
    /// LevelCompleted is handed over as the reward callback, so with no ads coordinator registered
    /// the request is dropped and the level goes on.
    /// </summary>
    public void SkipLevel() => AdsCallingHelper.Show_Rewarded_Ad(LevelCompleted);

    public void ShowSkipLevelButton(bool val) => SkipLevelButton?.IsActive = val;

    public void DoubleXReward() => AdsCallingHelper.Show_Rewarded_Ad(GameCmpleteRewardGiven);

    public void GameCmpleteRewardGiven()
    {
        // The store gains one LevelReward while the label shows two: for a reward of 100, coins
        // rise by 100 and the label reads 200.
        World.Store.SetInt(GameConstants.TotalCoins, World.Store.GetInt(GameConstants.TotalCoins) + GameplayButtonsHandler.LevelReward);
        if (gameCompleteReward is not null)
        {
            gameCompleteReward.Text = (2 * GameplayButtonsHandler.LevelReward).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        DoubleXrewardButton?.IsActive = false;
    }

    public void GetNowNewOutfitUnlocked()
    {
        World.Store.SetInt("Character1", 1);
        World.Store.SetInt(GameConstants.SelectedVehicle, 1);
        NewOutfitUnlocked?.IsActive = false;
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
    }

    public void RateUsDiagloueShowController()
    {
        // Offers the rating on even level numbers (0, 2, 4); an unsaved level reads as 0 and so
        // counts as even.
        if (World.Store.GetInt(GameConstants.SelectedLevel, 0) % 2 == 0)
        {
            World.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        }
    }

    public void DisplayText() => StartRoutine(TypeObjective());

    private IEnumerator<Wait?> TypeObjective()
    {
        if (selectedLevelInfo is null || ObjectiveText is null)
        {
            yield break;
        }
        foreach (var letter in selectedLevelInfo.ObjectiveText)
        {
            // Letters are added to whatever the label already holds; 100 letters take about 7
            // seconds.
            ObjectiveText.Text += letter;
            yield return Wait.Seconds(ObjectiveLetterSeconds);
        }
    }

    private void CountTowardsAdBreak()
    {
        // True means a break is due or showing, and counting is paused.
        if (StartAdTimer)
        {
            return;
        }
        AdTimer += (float)Time.DeltaSeconds;
        if (AdTimer < AdBreakSeconds)
        {
            return;
        }
        AdTimer = 0;
        StartAdTimer = true;
        // When a break opens, StartAdTimer stays true and holds the count at 0. On levels 0 and 1,
        // or with no interstitial ready, it drops back to false and another 57 seconds must pass.
        if (AdsCoordinatorSlot.Instance?.IsInterstitialAvailable() == true && levelNo != 0 && levelNo != 1)
        {
            AdBreak?.IsActive = true;
        }
        else
        {
            StartAdTimer = false;
        }
    }
}
