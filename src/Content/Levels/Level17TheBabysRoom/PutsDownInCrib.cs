using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;

namespace NineMonths.Content.Levels;

/// <summary>
/// A place by the crib: walking up to it with a thing in her hand puts it down there and lets her hand go, then the
/// next thing to fetch shows, or, after the last, the level completes with the game manager's delay.
/// </summary>
public sealed class PutsDownInCrib : Component, ITriggerListener
{
    /// <summary>Where the thing is laid.</summary>
    public SceneObject? Slot;

    /// <summary>The next thing to fetch, or null after the last.</summary>
    public SceneObject? NextPoint;

    /// <summary>True once the thing has been put down here.</summary>
    public bool IsDone { get; private set; }

    public void OnEntered(Collider other)
    {
        if (other.Owner.Tag != "Player" || IsDone || World.FindComponent<GameManager>(includeInactive: true) is not { } gm)
        {
            return;
        }
        if (gm.ItemPickHand is not { Children.Count: > 0 } hand || Slot is null)
        {
            return;
        }
        IsDone = true;
        foreach (var held in hand.Children.ToList())
        {
            held.SetParent(Slot, keepWorldPlacement: false);
            held.LocalPosition = System.Numerics.Vector3.Zero;
            held.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        gm.HandIk?.ikActive = false;
        Owner.IsActive = false;
        if (NextPoint is not null)
        {
            NextPoint.IsActive = true;
        }
        else
        {
            gm.CallLevelCompleteWithDelay();
        }
    }
}
