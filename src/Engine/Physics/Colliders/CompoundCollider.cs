using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>
/// One collider made of several boxes, balls and capsules in the object's space, such as a building's walls and roof.
/// It reports as one collider: a trigger touch is one enter however many parts overlap.
/// </summary>
public sealed class CompoundCollider : Collider
{
    private readonly List<ColliderPart> _parts = [];

    /// <summary>The parts, in the order they were added.</summary>
    public IReadOnlyList<ColliderPart> Parts => _parts;

    /// <summary>Adds a box of full size <paramref name="size"/> centred at <paramref name="center"/>, optionally turned.</summary>
    public CompoundCollider AddBox(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        CheckedSize(MathF.Min(size.X, MathF.Min(size.Y, size.Z)), nameof(size));
        return Add(new ColliderPart(ColliderPartKind.Box, center, rotation ?? Quaternion.Identity, size, 0, 0, CapsuleAxis.Y));
    }

    /// <summary>Adds a ball.</summary>
    public CompoundCollider AddSphere(Vector3 center, float radius) =>
        Add(new ColliderPart(ColliderPartKind.Sphere, center, Quaternion.Identity, Vector3.Zero, CheckedSize(radius, nameof(radius)), 0, CapsuleAxis.Y));

    /// <summary>Adds a capsule of full length <paramref name="height"/> along <paramref name="axis"/>.</summary>
    public CompoundCollider AddCapsule(Vector3 center, float radius, float height, CapsuleAxis axis = CapsuleAxis.Y) =>
        Add(new ColliderPart(ColliderPartKind.Capsule, center, Quaternion.Identity, Vector3.Zero, CheckedSize(radius, nameof(radius)), CheckedSize(height, nameof(height)), axis));

    /// <summary>Removes every part.</summary>
    public void ClearParts()
    {
        _parts.Clear();
        ShapeChanged();
    }

    internal override void BuildShapes(List<WorldShape> shapes)
    {
        var world = Owner.WorldMatrix;
        var rotation = Owner.Rotation;
        var scale = WorldScale();
        foreach (var part in _parts)
        {
            var center = Center + part.Center;
            shapes.Add(part.Kind switch
            {
                ColliderPartKind.Box => ShapeBuilder.Box(world, rotation, scale, center, part.Rotation, part.Size),
                ColliderPartKind.Sphere => ShapeBuilder.Sphere(world, scale, center, part.Radius),
                _ => ShapeBuilder.Capsule(world, scale, center, part.Rotation, part.Axis, part.Radius, part.Height),
            });
        }
    }

    private CompoundCollider Add(ColliderPart part)
    {
        _parts.Add(part);
        ShapeChanged();
        return this;
    }
}
