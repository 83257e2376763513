using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Levels;

/// <summary>Fails the level each time the player enters this forbidden volume.</summary>
public class LevelfailOnTrigger : Component, ITriggerListener
{
    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        GameManager.Instance?.Levelfailed();
        World.Log.Info("Tag of the object is + " + Owner.Tag);
    }
}
