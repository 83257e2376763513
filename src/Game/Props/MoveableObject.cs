using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Props;

/// <summary>A hinged object (a cupboard, a hatch) that opens, one way or the other, when the player walks up to it; it stays open.</summary>
public class MoveableObject : Component, ITriggerListener
{
    public MotionPlayer? DoorAnim;
    public bool isOpenOutside;
    public int objectNumber;

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }
        DoorAnim?.Set(isOpenOutside ? "OpenFromOutside" : "isOpen_Obj_1", true);
    }
}
