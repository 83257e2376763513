using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>
/// A solid or trigger shape on a scene object. While it is live (its object active, the component enabled) it takes
/// part in the physics world: solid colliders block movers and ray queries, triggers report enter, stay and leave.
/// Switching it off, hiding its object or destroying it ends every touch it had: each live listener on either side
/// hears a leave (or contact end) in the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>True for a volume that reports who is inside and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with: a physics body on its object or the nearest ancestor, or null for a fixed collider.</summary>
    public PhysicsBody? Body => Owner.FindInAncestors<PhysicsBody>();

    /// <summary>The world-space box around the shape as the physics world last saw it.</summary>
    public Bounds3 Bounds { get; internal set; }

    /// <summary>The object's layer, which the physics world's layer table and queries filter by.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The physics world's number for this collider while it is live; used to order reports.</summary>
    internal int Id { get; set; } = -1;

    /// <summary>Raised each time a setting of the shape changes, so the world re-reads it.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>Adds the collider's primitives, placed in world space by the object's placement, to <paramref name="shapes"/>.</summary>
    internal abstract void BuildShapes(List<WorldShape> shapes);

    /// <summary>Marks the shape for re-reading after a setting changed.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        if (IsLive)
        {
            World.FindSystem<PhysicsWorld>()?.MarkChanged();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<PhysicsWorld>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.FindSystem<PhysicsWorld>()?.Unregister(this);

    /// <summary>The object's world scale along its own axes.</summary>
    internal Vector3 WorldScale()
    {
        var m = Owner.WorldMatrix;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }

    internal static float CheckedSize(float value, string name) =>
        value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "Collider sizes are finite and not negative.");
}
