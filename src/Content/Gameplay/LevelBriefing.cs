using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// At the start of play the objective screen shows the level's title and goal, with the level timer held until the
/// player closes it; the objective line then types the goal out.
/// </summary>
public sealed class LevelBriefing : Component
{
    public RichText? Title;
    public RichText? Objective;

    private bool _isWaiting;

    protected override void OnStarted()
    {
        var manager = GameManager.Instance;
        var screens = GameplayButtonsHandler.Instance;
        if (manager is null || screens?.levelObjectiveScreen is null)
        {
            return;
        }
        var plan = LevelPlans.All[Math.Clamp(manager.levelNo, 0, LevelPlans.All.Count - 1)];
        if (Title is not null)
        {
            Title.Text = plan.Title;
        }
        if (Objective is not null)
        {
            Objective.Text = plan.ObjectiveLine;
        }
        screens.ShowObjectiveScreen();
        manager.timer?.PauseTimer();
        _isWaiting = true;
    }

    protected override void OnFrame()
    {
        if (!_isWaiting || GameplayButtonsHandler.Instance?.levelObjectiveScreen?.IsActiveInTree == true)
        {
            return;
        }
        _isWaiting = false;
        GameManager.Instance?.timer?.ResumeTimer();
        GameManager.Instance?.DisplayText();
    }
}
