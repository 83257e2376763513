using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>Completes the level when the player reaches this volume; silent once the play has a result.</summary>
public class LevelCompleteonTrigger : Component, ITriggerListener
{
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag == "Player" && GameManager.Instance is { HasResult: false } manager)
        {
            manager.LevelCompleted();
        }
    }
}
