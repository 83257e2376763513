using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Physics;

/// <summary>
/// Makes its object and the colliders under it a moving body. Kinematic means frozen: neither gravity, velocity nor
/// a mover moves it (the game may still place it). Otherwise, on its own, the body falls with gravity, keeps its
/// velocity and slides along the solid world with its first solid collider; with a <see cref="CharacterMover"/> on
/// the same object the mover's caller moves it instead. Colliders without a body are fixed and never report to each
/// other: a trigger reports only colliders that move with a body or a mover.
/// </summary>
public sealed class PhysicsBody : Component
{
    private bool _isKinematic;

    /// <summary>True to freeze the body; switching it on stops it dead.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (value)
            {
                Velocity = Vector3.Zero;
                AngularVelocity = Vector3.Zero;
            }
        }
    }

    /// <summary>True when the physics world's gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>The body's speed and direction, in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The body's spin, an axis scaled by radians per second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>True to keep the body from turning by itself.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>True when the last physics step left the body on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Moves a free body by one physics step of <paramref name="seconds"/>.</summary>
    internal void Advance(float seconds, Vector3 gravity)
    {
        if (Owner.Get<CharacterMover>() is { IsLive: true })
        {
            return;
        }
        if (UseGravity)
        {
            Velocity += gravity * seconds;
        }
        Turn(seconds);
        var physics = World.GetSystem<PhysicsWorld>();
        var entry = physics.MovingShapeOf(Owner);
        if (entry is null)
        {
            Owner.Position += Velocity * seconds;
            return;
        }
        var result = physics.Solver.Move(entry, Velocity * seconds, new MoveSettings(0, 45f, physics.LayersMetBy(Owner.Layer)), frozen: false);
        foreach (var normal in physics.Solver.Normals)
        {
            Velocity -= normal * MathF.Min(0, Vector3.Dot(Velocity, normal));
        }
        IsGrounded = result.IsGrounded;
    }

    private void Turn(float seconds)
    {
        if (FreezeRotation || AngularVelocity.LengthSquared() < 1e-12f)
        {
            return;
        }
        var angle = AngularVelocity.Length() * seconds;
        Owner.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(AngularVelocity), angle) * Owner.Rotation);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<PhysicsWorld>()?.Unregister(this);
}
