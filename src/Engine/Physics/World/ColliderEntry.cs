using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>What the physics world keeps about one live collider: its world shapes, box, body and place in the grid.</summary>
internal sealed class ColliderEntry(Collider collider)
{
    public Collider Collider { get; } = collider;

    public List<WorldShape> Shapes { get; } = [];

    public Bounds3 Bounds { get; set; }

    public Matrix4x4 Placement { get; set; }

    public int ShapeVersion { get; set; } = -1;

    public SceneObject? Parent { get; set; }

    public int BodyVersion { get; set; } = -1;

    public PhysicsBody? Body { get; set; }

    public CharacterMover? Mover { get; set; }

    /// <summary>True when the collider moves with a body or a mover; fixed colliders never report to each other.</summary>
    public bool IsMoving => Body is not null || Mover is not null;

    /// <summary>The object that stands for this collider's body, whose other colliders it never touches.</summary>
    public SceneObject BodyObject => Body?.Owner ?? Collider.Owner;

    public int QueryStamp { get; set; }

    public bool InGrid { get; set; }

    public bool Oversized { get; set; }

    public (int MinX, int MinZ, int MaxX, int MaxZ) Cells { get; set; }
}
