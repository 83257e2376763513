using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.Vehicles;

/// <summary>
/// A one-shot reaction: the first object with <see cref="comparingTag"/> to touch this object fires the collision
/// event, the first to enter its volume fires the trigger event; each event is disarmed before it fires, so it fires once.
/// </summary>
public class CollisionAndTriggerHandler : Component, ITriggerListener, IContactListener
{
    public string comparingTag = "PlayerCar";
    public bool isCollisionToBeCalled;
    public bool isDestroyAfterCollision;
    public Action? collisionCallBack;
    public bool isTriggerToBeCalled;
    public bool isDestroyAfterTrigger;
    public Action? triggerCallBack;

    public void OnEntered(Collider other)
    {
        if (!isTriggerToBeCalled || other.Owner.Tag != comparingTag)
        {
            return;
        }
        World.Log.Info("Trigger Called");
        isTriggerToBeCalled = false;
        triggerCallBack?.Invoke();
        if (isDestroyAfterTrigger)
        {
            Owner.Remove(this);
        }
    }

    public void OnContactBegan(Contact contact)
    {
        if (!isCollisionToBeCalled || contact.Other.Owner.Tag != comparingTag)
        {
            return;
        }
        World.Log.Info("Collision called");
        isCollisionToBeCalled = false;
        collisionCallBack?.Invoke();
        if (isDestroyAfterCollision)
        {
            Owner.Remove(this);
        }
    }
}
