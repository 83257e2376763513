/*
 * Checks two small vehicle helpers: a wheel that turns steadily about a weighted axis, and a
 * handler that runs a callback once when a matching object touches it. Spin is measured as the
 * rotation between two moments of simulated time. Handler tests mostly call OnEntered and
 * OnContactBegan directly and count callbacks, running frames only where removal has to take
 * effect.
 */
using System.Numerics;
using NineMonths.Engine.Physics;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Vehicles;

namespace NineMonths.Game.Tests.Vehicles;

public class TyreSpinAndOneShotTests
{
    /// <summary>
    /// The expected angle is weight * speed * seconds, as in 2 * 30 * 1 = 60, so the weights scale
    /// the speed and are not normalised. Zero weights or zero speed give no turn.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 50f, 2.0, 100f)]
    [InlineData(0f, 1f, 0f, 50f, 1.0, 50f)]
    [InlineData(0f, 0f, 2f, 30f, 1.0, 60f)]
    [InlineData(0f, 0f, 0f, 50f, 2.0, 0f)]
    [InlineData(1f, 0f, 0f, 0f, 2.0, 0f)]
    public void TheTyreTurnsWithTimeAboutItsWeightedAxis(float x, float y, float z, float speed, double seconds, float expectedDegrees)
    {
        using var game = GameplayFixture.Start();
        var wheel = game.Manager.LevelObjects[0].CreateChild("Wheel");
        var spin = wheel.Add<TyreSpin>();
        (spin.x, spin.y, spin.z, spin.speed) = (x, y, z, speed);
        game.World.Step(1.0 / 60);
        var before = wheel.LocalRotation;

        game.Run(seconds);

        // Undoing the starting rotation leaves only the turn made during the run.
        var turn = Quaternion.Inverse(before) * wheel.LocalRotation;
        // A quaternion and its negative are the same rotation, so the sign of W is dropped; angles
        // therefore read from 0 to 180 degrees, enough for the largest case of 100.
        var degrees = 2 * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0, 1)) * 180 / MathF.PI;
        Assert.InRange(degrees, expectedDegrees - 1.5f, expectedDegrees + 1.5f);
        // Without a turn there is no axis, and normalising a zero vector would give NaN.
        if (expectedDegrees > 0)
        {
            var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
            Assert.True(MathF.Abs(Vector3.Dot(axis, Vector3.Normalize(new Vector3(x, y, z)))) > 0.999f);
        }
    }

    [Fact]
    public void EachArmedEventFiresOnceForItsTagAndIndependently()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var handler = level.CreateChild("Table").Add<CollisionAndTriggerHandler>();
        var own = handler.Owner.Add<BoxCollider>();
        handler.comparingTag = "Waiter";
        handler.isTriggerToBeCalled = true;
        handler.isCollisionToBeCalled = true;
        var (triggers, collisions) = (0, 0);
        handler.triggerCallBack = () =>
        {
            triggers++;
            // Entering again from inside the callback shows that the event must be disarmed before
            // the callback runs; otherwise this would recurse without end.
            handler.OnEntered(WaiterCollider(level));
        };
        handler.collisionCallBack = () => collisions++;

        handler.OnEntered(game.PlayerCollider);
        Assert.Equal(0, triggers);
        handler.OnEntered(WaiterCollider(level));
        handler.OnEntered(WaiterCollider(level));
        Assert.Equal(1, triggers);
        Assert.Equal(0, collisions);

        var waiter = WaiterCollider(level);
        // The collision is still armed after the trigger has fired, so each kind keeps its own
        // state.
        handler.OnContactBegan(new Contact(own, waiter, Vector3.Zero, Vector3.UnitY));
        handler.OnContactBegan(new Contact(own, waiter, Vector3.Zero, Vector3.UnitY));
        Assert.Equal(1, collisions);
        Assert.Equal(1, triggers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHandlerRemovesItselfAfterItsEventWhenToldTo(bool destroy)
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var table = level.CreateChild("Table");
        table.Add<BoxCollider>().IsTrigger = true;
        var handler = table.Add<CollisionAndTriggerHandler>();
        handler.isTriggerToBeCalled = true;
        handler.isDestroyAfterTrigger = destroy;
        var car = level.CreateChild("ParkedCar");
        // comparingTag is not set here, so the handler's default must accept this tag.
        car.Tag = "PlayerCar";
        var fired = 0;
        handler.triggerCallBack = () => fired++;

        handler.OnEntered(car.Add<BoxCollider>());
        // Frames run before the check so that a removal has time to happen. Only the handler is
        // looked up, as the table itself should remain.
        game.Run(0.1);
        Assert.Equal(1, fired);
        Assert.Equal(!destroy, table.Get<CollisionAndTriggerHandler>() is not null);
        Assert.Empty(game.World.ComponentErrors);
    }

    /// <summary>
    /// Makes a new tagged object on each call, so repeated entries come from different colliders
    /// and the once-only rule cannot depend on remembering one visitor.
    /// </summary>
    private static Collider WaiterCollider(NineMonths.Engine.Core.SceneObject level)
    {
        var waiter = level.CreateChild("Waiter");
        waiter.Tag = "Waiter";
        return waiter.Add<CapsuleCollider>();
    }
}
