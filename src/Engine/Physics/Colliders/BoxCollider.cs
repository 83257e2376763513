using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>A box-shaped collider, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full size of the box along the object's own axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            CheckedSize(MathF.Min(value.X, MathF.Min(value.Y, value.Z)), nameof(Size));
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<WorldShape> shapes) =>
        shapes.Add(ShapeBuilder.Box(Owner.WorldMatrix, Owner.Rotation, WorldScale(), Center, Quaternion.Identity, _size));
}
