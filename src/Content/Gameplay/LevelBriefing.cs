using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay;

/// <summary>At the start of play: the objective screen shows the level's title and goal, and the objective line types it out.</summary>
public sealed class LevelBriefing : Component
{
    public RichText? Title;
    public RichText? Objective;

    protected override void OnStarted()
    {
        var manager = GameManager.Instance;
        if (manager is null)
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
        GameplayButtonsHandler.Instance?.ShowObjectiveScreen();
        manager.DisplayText();
    }
}
