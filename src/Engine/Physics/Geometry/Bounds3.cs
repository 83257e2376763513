using System.Numerics;

namespace NineMonths.Engine.Physics.Geometry;

/// <summary>An axis-aligned box in world space, used to find what may touch.</summary>
public readonly record struct Bounds3(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>Half the box's size along each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>A box around a centre with half sizes along each axis.</summary>
    public static Bounds3 FromCenter(Vector3 center, Vector3 extents) => new(center - extents, center + extents);

    /// <summary>True when the two boxes overlap or touch.</summary>
    public bool Overlaps(Bounds3 other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>True when the point lies inside or on the box.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>The box grown by <paramref name="margin"/> on every side.</summary>
    public Bounds3 Expanded(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box holding both boxes.</summary>
    public Bounds3 Union(Bounds3 other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box moved by <paramref name="offset"/>.</summary>
    public Bounds3 Translated(Vector3 offset) => new(Min + offset, Max + offset);

    /// <summary>The smallest box holding this box at its place and moved by <paramref name="offset"/>.</summary>
    public Bounds3 Swept(Vector3 offset) => Union(Translated(offset));
}
