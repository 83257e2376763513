using System.Numerics;

namespace NineMonths.Content.Town.Geometry;

/// <summary>An axis-aligned rectangle on the ground, in world X and Z (metres).</summary>
public readonly record struct Area(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>The rectangle of the given size around a centre.</summary>
    public static Area Around(float centreX, float centreZ, float sizeX, float sizeZ) =>
        new(centreX - (sizeX / 2), centreZ - (sizeZ / 2), centreX + (sizeX / 2), centreZ + (sizeZ / 2));

    /// <summary>Length along X.</summary>
    public float SizeX => MaxX - MinX;

    /// <summary>Length along Z.</summary>
    public float SizeZ => MaxZ - MinZ;

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Centre => new((MinX + MaxX) / 2, (MinZ + MaxZ) / 2);

    /// <summary>True when the point (X, Z) lies inside or on the edge.</summary>
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>True when the world point lies inside the rectangle seen from above.</summary>
    public bool Contains(Vector3 point) => Contains(point.X, point.Z);

    /// <summary>The rectangle grown by <paramref name="margin"/> on every side (shrunk when negative).</summary>
    public Area Grow(float margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    /// <summary>The four corners, counter-clockwise on a map with X to the right and Z up.</summary>
    public Vector2[] Corners() => [new(MinX, MinZ), new(MaxX, MinZ), new(MaxX, MaxZ), new(MinX, MaxZ)];
}
