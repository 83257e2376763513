using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Props;

/// <summary>
/// A door that opens to either side from its own animator and remembers which way it stands open; its animation
/// tells it through clip events when it stands open, when to close and when it is shut again.
/// </summary>
public class DemoDoorScript : Component
{
    public bool doorOpenLeft;
    public bool doorOpenRight;
    public SceneObject? doorOpenerLeft;
    public SceneObject? doorOpenerRight;

    private MotionPlayer? Animator => Owner.Get<MotionPlayer>();

    /// <summary>True while the door is open, or opening, to one side.</summary>
    public bool IsOpen => doorOpenLeft || doorOpenRight;

    public void openDoorLeft()
    {
        Animator?.Fire("OpenDoor");
        doorOpenLeft = !doorOpenRight;
        SetLeafSolid(false);
    }

    public void openDoorRight()
    {
        Animator?.Fire("OpenDoorRight");
        doorOpenRight = !doorOpenLeft;
        SetLeafSolid(false);
    }

    public void closeDoorLeft()
    {
        Animator?.Fire("CloseDoor");
        doorOpenLeft = false;
        doorOpenRight = false;
    }

    public void closeDoorRight()
    {
        Animator?.Fire("CloseDoorRight");
        doorOpenLeft = false;
        doorOpenRight = false;
    }

    public void setDoorOpenLeft() => doorOpenLeft = !doorOpenRight;

    public void setDoorOpenRight() => doorOpenRight = !doorOpenLeft;

    public void setDoorClosedLeft()
    {
        doorOpenLeft = false;
        SetLeafSolid(!IsOpen);
    }

    public void setDoorClosedRight()
    {
        doorOpenRight = false;
        SetLeafSolid(!IsOpen);
    }

    public bool isDoorOpenLeft() => doorOpenLeft;

    public bool isDoorOpenRight() => doorOpenRight;

    /// <summary>Opens to the left when the door is shut to both sides; otherwise nothing changes.</summary>
    public void TryOpenLeft()
    {
        if (!IsOpen)
        {
            openDoorLeft();
        }
    }

    /// <summary>Opens to the right when the door is shut to both sides; otherwise nothing changes.</summary>
    public void TryOpenRight()
    {
        if (!IsOpen)
        {
            openDoorRight();
        }
    }

    // A swinging leaf never shoves her about: it blocks the way only while it is shut.
    private void SetLeafSolid(bool solid)
    {
        foreach (var collider in Owner.FindAllInDescendants<Collider>(includeInactive: true))
        {
            if (!collider.IsTrigger)
            {
                collider.IsEnabled = solid;
            }
        }
    }
}
