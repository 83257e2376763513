using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Game.Story;

/// <summary>
/// The help pages of the first level: shown from the start with the level timer paused; closing them opens the
/// objective screen a second later.
/// </summary>
public class HelpController : Component
{
    public const double ObjectiveDelaySeconds = 1;

    public List<SceneObject> helpScreens = [];
    public SceneObject? helpScreenMainGO;
    public int currentHelpIndex;
    public int currentSpecificHelpIndex;

    /// <summary>True while the help holds the level timer, until the objective screen it opens is closed.</summary>
    public bool IsHoldingTimer { get; private set; }

    protected override void OnStarted()
    {
        currentHelpIndex = 0;
        if (World.Store.GetInt(GameConstants.SelectedLevel, 0) != 0)
        {
            return;
        }
        Timer.Instance?.PauseTimer();
        IsHoldingTimer = true;
        helpScreenMainGO?.IsActive = true;
        ShowOnly(0);
    }

    public void ShowNextHelpScreen()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        currentHelpIndex++;
        ShowOnly(currentHelpIndex);
    }

    public void ShowSpecificIndexHelpScreen(int index)
    {
        currentSpecificHelpIndex = index;
        if (index >= 0 && index < helpScreens.Count)
        {
            helpScreens[index].IsActive = true;
        }
    }

    public void HideSpecificHelpIndexScreen()
    {
        if (currentSpecificHelpIndex >= 0 && currentSpecificHelpIndex < helpScreens.Count)
        {
            helpScreens[currentSpecificHelpIndex].IsActive = false;
        }
    }

    public void SkipButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        foreach (var page in helpScreens)
        {
            page.IsActive = false;
        }
        helpScreenMainGO?.IsActive = false;
        CallLater(nameof(ShowObjective), ObjectiveDelaySeconds);
    }

    public void ShowObjective() => GameplayButtonsHandler.Instance?.ShowObjectiveScreen();

    // Closing the objective screen that the help opened lets the level's clock run.
    protected override void OnFrame()
    {
        if (!IsHoldingTimer || IsCallPending(nameof(ShowObjective)) || helpScreenMainGO?.IsActiveInTree == true)
        {
            return;
        }
        if (GameplayButtonsHandler.Instance?.levelObjectiveScreen?.IsActiveInTree == true)
        {
            return;
        }
        IsHoldingTimer = false;
        Timer.Instance?.ResumeTimer();
    }

    private void ShowOnly(int shown)
    {
        for (var i = 0; i < helpScreens.Count; i++)
        {
            helpScreens[i].IsActive = i == shown;
        }
    }
}
