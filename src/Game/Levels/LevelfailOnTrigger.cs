using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>Fails the level when the player enters this forbidden volume; silent once the play has a result.</summary>
public class LevelfailOnTrigger : Component, ITriggerListener
{
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || GameManager.Instance is not { HasResult: false } manager)
        {
            return;
        }
        manager.Levelfailed();
        World.Log.Info("Tag of the object is + " + Owner.Tag);
    }
}
