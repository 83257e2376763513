using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>A capsule-shaped collider (a cylinder with rounded ends), upright by default, as characters use.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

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

    /// <summary>The full length from end to end, rounded ends included, before the object's scale.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = CheckedSize(value, nameof(Height));
            ShapeChanged();
        }
    }

    /// <summary>The object axis the capsule runs along.</summary>
    public CapsuleAxis Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<WorldShape> shapes) =>
        shapes.Add(ShapeBuilder.Capsule(Owner.WorldMatrix, WorldScale(), Center, Quaternion.Identity, _axis, _radius, _height));
}
