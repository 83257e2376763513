using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// At the start of a level's play the objective screen carries the level's title and goal. Unless the level's help
/// opens it later, it shows at once with the level timer held until it is closed; once it has been closed the
/// objective line types the goal out.
/// </summary>
public sealed class LevelBriefing : Component
{
    public RichText? Title;
    public RichText? Objective;

    /// <summary>The level's title and goal.</summary>
    public LevelPlan? Plan;

    /// <summary>True to open the objective screen at once; false when the level's help opens it.</summary>
    public bool OpensScreen = true;

    private bool _hasSeenScreen;
    private bool _isWaiting;
    private bool _holdsTimer;

    protected override void OnStarted()
    {
        if (Plan is not null && GameplayButtonsHandler.Instance?.levelObjectiveScreen is not null)
        {
            Title?.Text = "";
            Objective?.Text = "";
            StartRoutine(Brief(Plan));
            Open();
        }
    }

    // The title and the goal in the player's language go on the objective screen, and the goal on the objective line,
    // a few frames after the screen opens behind the loading overlay.
    private IEnumerator<Wait?> Brief(LevelPlan plan)
    {
        var title = new LocalisedTextReference(LevelPlan.TextTable, plan.TitleKey).GetText(World);
        var goal = new LocalisedTextReference(LevelPlan.TextTable, plan.ObjectiveKey).GetText(World);
        var notBuilt = new LocalisedTextReference(LevelPlan.TextTable, LevelPlan.NotBuiltKey).GetText(World);
        yield return Wait.Until(() => title.IsDone && goal.IsDone && notBuilt.IsDone);
        var objective = goal.Result ?? plan.Objective;
        if (!plan.StepsBuilt)
        {
            objective += " " + (notBuilt.Result ?? "");
        }
        Title?.Text = title.Result ?? plan.Title;
        Objective?.Text = objective;
        if (GameManager.Instance?.selectedLevelInfo is { } level)
        {
            level.ObjectiveText = objective;
        }
    }

    private void Open()
    {
        var screens = GameplayButtonsHandler.Instance!;
        _isWaiting = true;
        if (OpensScreen)
        {
            screens.ShowObjectiveScreen();
            GameManager.Instance?.timer?.PauseTimer();
            _holdsTimer = true;
        }
    }

    protected override void OnFrame()
    {
        if (!_isWaiting)
        {
            return;
        }
        var shown = GameplayButtonsHandler.Instance?.levelObjectiveScreen?.IsActiveInTree == true;
        _hasSeenScreen |= shown;
        if (shown || !_hasSeenScreen)
        {
            return;
        }
        _isWaiting = false;
        if (_holdsTimer)
        {
            GameManager.Instance?.timer?.ResumeTimer();
        }
        GameManager.Instance?.DisplayText();
    }
}
