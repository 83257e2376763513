using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Props;

/// <summary>Hides the story panel each time its own object is shown.</summary>
public class DisableStoryObj : Component
{
    public GameManager? GM;

    protected override void OnEnabled()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        GM?.StoryObj?.IsActive = false;
    }
}
