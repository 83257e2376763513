using NineMonths.Engine.Scheduling;
using NineMonths.Game.Ads;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.Sound;

namespace NineMonths.Game.Core;

/// <summary>
/// Level completion and failure, the rewards around them, the ad-break count and the objective line. A play of a level
/// has one result: the first completion, failure or time-out stands, and every later report is ignored.
/// </summary>
public partial class GameManager
{
    public const float AdBreakSeconds = 57;
    public const float ObjectiveLetterSeconds = 0.07f;

    /// <summary>How this play of the level ended so far; <see cref="LevelResult.None"/> while it is still being played.</summary>
    public LevelResult Result { get; private set; }

    /// <summary>True once the play has a result or was left: goals, fail triggers and the clock report nothing more.</summary>
    public bool HasResult => Result != LevelResult.None;

    /// <summary>
    /// Takes <paramref name="result"/> as this play's result when it has none yet, and stops the level timer and the
    /// ad break (it belongs to play, not to the result's screens) for good. Returns false, with a log line, when an
    /// earlier result stands.
    /// </summary>
    public bool TakeResult(LevelResult result)
    {
        if (HasResult)
        {
            World.Log.Info($"Level {levelNo} already ended ({Result}); a later {result} report is ignored");
            return false;
        }
        Result = result;
        timer?.EndTimer();
        AdBreak?.IsActive = false;
        return true;
    }

    /// <summary>True once a scene change away from this play was asked for (home, restart, next, the exit dialog's yes).</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>
    /// Ends the play because the player leaves the scene: the clock stops before the loading overlay comes up and
    /// no goal, failure or time-out counts any more. False, with a log line, when leaving was already asked for.
    /// </summary>
    public bool BeginLeaving()
    {
        if (IsLeaving)
        {
            World.Log.Info($"Level {levelNo} is already being left; a second scene change is ignored");
            return false;
        }
        IsLeaving = true;
        if (!HasResult)
        {
            Result = LevelResult.Left;
        }
        timer?.EndTimer();
        return true;
    }

    public void LevelCompleted()
    {
        if (!TakeResult(LevelResult.Completed))
        {
            return;
        }
        MainCanvas?.IsActive = false;
        CharacterCanvas?.IsActive = false;
        MiniMap?.IsActive = false;
        VehicleControlsCanvas?.IsActive = false;
        GameplayButtonsHandler.Instance?.LevelCompleted();
        NextLevelButton?.IsActive = !IsLastLevel;
        RateUsDiagloueShowController();
    }

    public void Levelfailed()
    {
        if (TakeResult(LevelResult.Failed))
        {
            GameplayButtonsHandler.Instance?.LevelFailed();
        }
    }

    /// <summary>The level timer ran out: the time-up screen, unless the play already has a result.</summary>
    public void TimedOut()
    {
        if (TakeResult(LevelResult.TimedOut))
        {
            SoundAndMusicController.Instance?.PlayMissionFailSound();
            GameplayButtonsHandler.Instance?.TimeUp();
        }
    }

    public void CallLevelCompleteWithDelay() => CallLater(nameof(Complete), 1.2);

    public void Complete()
    {
        if (HasResult)
        {
            World.Log.Info($"Level {levelNo} already ended ({Result}); a later completion is ignored");
            return;
        }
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
        CoinBalance.Add(World.Store, GameplayButtonsHandler.LevelReward);
        SoundAndMusicController.Instance?.WinRewardSound();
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
        if (levelNo % 2 == 0)
        {
            World.GetSystem<RatingPrompt>().OfferAfterWonLevel();
        }
    }

    public void DisplayText() => StartRoutine(TypeObjective());

    /// <summary>
    /// Types <paramref name="text"/> out through <paramref name="show"/> at the objective's pace with the typing tick on
    /// each letter: the hook for every typed line of play, the objective and story conversations alike. Run it as a routine.
    /// </summary>
    public IEnumerator<Wait?> TypeOut(string text, Action<string> show) => TextTyper.Type(text, show, ObjectiveLetterSeconds, typingSound);

    private IEnumerator<Wait?> TypeObjective()
    {
        if (selectedLevelInfo is null || ObjectiveText is not { } line)
        {
            return Enumerable.Empty<Wait?>().GetEnumerator();
        }
        var typedBefore = line.Text;
        return TypeOut(selectedLevelInfo.ObjectiveText, typed => line.Text = typedBefore + typed);
    }

    private void CountTowardsAdBreak()
    {
        if (StartAdTimer || HasResult)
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
