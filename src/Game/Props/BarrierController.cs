using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Props;

/// <summary>
/// The car-park barrier's volume: the arm goes up when something comes in, stays up while it is there and comes down
/// when it leaves. With <see cref="OnlyFor"/> set, only that object (the car) moves it: a walker neither lifts nor
/// lowers it.
/// </summary>
public class BarrierController : Component, ITriggerListener
{
    public MotionPlayer? Barrier;

    /// <summary>The one object whose colliders lift the arm, or null for any collider.</summary>
    public SceneObject? OnlyFor;

    public void OnEntered(Collider other) => Lift(other);

    public void OnStaying(Collider other) => Lift(other);

    public void OnLeft(Collider other)
    {
        if (Lifts(other))
        {
            Barrier?.Fire("Close");
        }
    }

    private void Lift(Collider other)
    {
        if (Lifts(other))
        {
            Barrier?.Fire("Open");
        }
    }

    private bool Lifts(Collider other)
    {
        if (OnlyFor is null)
        {
            return true;
        }
        for (var node = other.Owner; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, OnlyFor))
            {
                return true;
            }
        }
        return false;
    }
}
