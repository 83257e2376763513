using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Props;

/// <summary>A volume on one side of a door: the player walking in opens the door away from her, to the side it is set for.</summary>
public class EnemyInteractingWithDoor : Component, ITriggerListener
{
    public SceneObject? door;
    public bool isLeft;
    public bool isRight;

    public void OnEntered(Collider other) => OpenFor(other);

    // A door that shut while she still stood before it opens again, so she is never left facing a shut door.
    public void OnStaying(Collider other) => OpenFor(other);

    private void OpenFor(Collider other)
    {
        if (other.Owner.Tag != "Player" || door?.Get<DemoDoorScript>() is not { } script)
        {
            return;
        }
        if (isLeft)
        {
            script.TryOpenLeft();
        }
        else if (isRight)
        {
            script.TryOpenRight();
        }
    }
}
