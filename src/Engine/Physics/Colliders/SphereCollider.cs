using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>A ball-shaped collider; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius before the object's scale.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = CheckedSize(value, nameof(Radius));
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<WorldShape> shapes) =>
        shapes.Add(ShapeBuilder.Sphere(Owner.WorldMatrix, WorldScale(), Center, _radius));
}
