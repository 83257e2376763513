using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Physics;

/// <summary>
/// Moves its object by collide-and-slide against the solid world: a walking or driving controller calls
/// <see cref="Move"/> with the displacement it wants each frame (gravity included), and the mover slides along walls,
/// climbs steps and kerbs up to <see cref="StepHeight"/>, walks slopes up to <see cref="SlopeLimit"/> and never passes
/// through a wall however fast it goes. Its shape is the first solid collider on its own object (a capsule for a
/// character, a box for a car). While the object's body is kinematic the mover stays put.
/// </summary>
public sealed class CharacterMover : Component
{
    /// <summary>The highest step or kerb it climbs without a jump, in metres.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest slope it walks up, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The layers it collides with, narrowed further by the physics world's layer table.</summary>
    public LayerSet CollidesWith { get; set; } = LayerSet.All;

    /// <summary>True when the last move ended on walkable ground.</summary>
    public bool IsGrounded => LastMove.IsGrounded;

    /// <summary>The outcome of the last move.</summary>
    public MoveResult LastMove { get; private set; }

    /// <summary>Moves the object by <paramref name="displacement"/> (world space, metres) as far as the world lets it.</summary>
    public MoveResult Move(Vector3 displacement)
    {
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            throw new ArgumentOutOfRangeException(nameof(displacement), displacement, "A move must be a finite displacement.");
        }
        if (!IsLive)
        {
            throw new InvalidOperationException($"The mover on '{Owner.Name}' is switched off or its object is hidden; switch it on before moving it.");
        }
        var physics = World.GetSystem<PhysicsWorld>();
        var entry = physics.MovingShapeOf(Owner) ??
            throw new InvalidOperationException($"The mover on '{Owner.Name}' needs a solid box, sphere or capsule collider on the same object.");
        var frozen = Owner.Get<PhysicsBody>() is { IsLive: true, IsKinematic: true };
        LastMove = physics.Solver.Move(entry, displacement, Settings(physics), frozen);
        return LastMove;
    }

    internal MoveSettings Settings(PhysicsWorld physics) =>
        new(StepHeight, SlopeLimit, new LayerSet(CollidesWith.Bits & physics.LayersMetBy(Owner.Layer).Bits));

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().MoversChanged();

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<PhysicsWorld>()?.MoversChanged();
}
