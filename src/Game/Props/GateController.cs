using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Game.Props;

/// <summary>A volume by the main gate: the player walking in swings the gate away from her side, or closes it.</summary>
public class GateController : Component, ITriggerListener
{
    public MotionPlayer? Gate;
    public bool isInside;
    public bool isClose;
    public GameManager? GM;

    protected override void OnCreated()
    {
        GM = World.FindComponent<GameManager>(includeInactive: true);
        Gate = GM?.MainGateAnim;
    }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || Gate is null)
        {
            return;
        }
        Gate.Set("isInside", !isInside);
        Gate.Set("isOpen", isInside);
        if (isClose)
        {
            Gate.Set("isInside", false);
            Gate.Set("isOpen", false);
        }
    }
}
