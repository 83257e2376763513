using NineMonths.Engine.Core;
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
        var screens = GameplayButtonsHandler.Instance;
        if (Plan is null || screens?.levelObjectiveScreen is null)
        {
            return;
        }
        Title?.Text = Plan.Title;
        Objective?.Text = Plan.ObjectiveLine;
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
