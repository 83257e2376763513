using System.Numerics;

namespace NineMonths.Engine.Physics.Geometry;

/// <summary>
/// One primitive placed in world space: a rounded segment (a sphere when both ends meet, else a capsule) or an
/// oriented box. Colliders turn their settings and their object's placement into these.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Vector3 a, Vector3 b, float radius, Quaternion rotation, Vector3 halfExtents)
    {
        Kind = kind;
        Center = center;
        A = a;
        B = b;
        Radius = radius;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Bounds = kind == ShapeKind.Box ? BoxBounds(center, rotation, halfExtents) : SegmentBounds(a, b, radius);
    }

    public ShapeKind Kind { get; }

    public Vector3 Center { get; }

    /// <summary>First end of a rounded segment.</summary>
    public Vector3 A { get; }

    /// <summary>Second end of a rounded segment.</summary>
    public Vector3 B { get; }

    public float Radius { get; }

    /// <summary>Orientation of a box.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Half sizes of a box along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    public Bounds3 Bounds { get; }

    /// <summary>The smallest of the shape's half sizes: how far it can move in one go without jumping a thin wall.</summary>
    public float Thickness => Kind == ShapeKind.Box ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    public static WorldShape Sphere(Vector3 center, float radius) => new(ShapeKind.RoundedSegment, center, center, center, radius, Quaternion.Identity, Vector3.Zero);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.RoundedSegment, (a + b) * 0.5f, a, b, radius, Quaternion.Identity, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, center, center, 0, rotation, Vector3.Abs(halfExtents));

    public WorldShape Translated(Vector3 offset) => new(Kind, Center + offset, A + offset, B + offset, Radius, Rotation, HalfExtents);

    /// <summary>The box's own axis <paramref name="index"/> (0 = X, 1 = Y, 2 = Z) in world space.</summary>
    public Vector3 Axis(int index) => Vector3.Transform(index switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }, Rotation);

    /// <summary>A world point in the box's own space, centred on the box.</summary>
    public Vector3 ToBoxSpace(Vector3 point) => Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));

    /// <summary>A point of the box's own space in world space.</summary>
    public Vector3 FromBoxSpace(Vector3 local) => Center + Vector3.Transform(local, Rotation);

    private static Bounds3 SegmentBounds(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new Bounds3(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    private static Bounds3 BoxBounds(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var extents = new Vector3(
            (MathF.Abs(m.M11) * halfExtents.X) + (MathF.Abs(m.M21) * halfExtents.Y) + (MathF.Abs(m.M31) * halfExtents.Z),
            (MathF.Abs(m.M12) * halfExtents.X) + (MathF.Abs(m.M22) * halfExtents.Y) + (MathF.Abs(m.M32) * halfExtents.Z),
            (MathF.Abs(m.M13) * halfExtents.X) + (MathF.Abs(m.M23) * halfExtents.Y) + (MathF.Abs(m.M33) * halfExtents.Z));
        return Bounds3.FromCenter(center, extents);
    }
}
