using System.Numerics;

namespace NineMonths.Game.Minimap;

/// <summary>One patch of the map seen from above: its kind and its outline in world metres, X (east) then Z (north).</summary>
public sealed record MapArea
{
    /// <summary>Makes a patch from its outline, which needs at least three corners.</summary>
    public MapArea(MapAreaKind kind, IReadOnlyList<Vector2> outline)
    {
        if (outline.Count < 3 || outline.Any(corner => !float.IsFinite(corner.X) || !float.IsFinite(corner.Y)))
        {
            throw new ArgumentException($"A {kind} patch of the map needs at least three finite corners.", nameof(outline));
        }
        Kind = kind;
        Outline = [.. outline];
        Min = Outline.Aggregate(Vector2.Min);
        Max = Outline.Aggregate(Vector2.Max);
        IsBox = Outline.Count == 4 && Outline.All(c => (c.X == Min.X || c.X == Max.X) && (c.Y == Min.Y || c.Y == Max.Y)) && Outline.Distinct().Count() == 4;
    }

    /// <summary>True when the outline is a rectangle along the axes, which paints faster.</summary>
    public bool IsBox { get; }

    /// <summary>What it is.</summary>
    public MapAreaKind Kind { get; }

    /// <summary>The corners in order, X then Z.</summary>
    public IReadOnlyList<Vector2> Outline { get; }

    /// <summary>The south-west corner of the box round the outline.</summary>
    public Vector2 Min { get; }

    /// <summary>The north-east corner of the box round the outline.</summary>
    public Vector2 Max { get; }

    /// <summary>A rectangle from its west, south, east and north edges.</summary>
    public static MapArea Rectangle(MapAreaKind kind, float minX, float minZ, float maxX, float maxZ)
    {
        var (west, east) = (Math.Min(minX, maxX), Math.Max(minX, maxX));
        var (south, north) = (Math.Min(minZ, maxZ), Math.Max(minZ, maxZ));
        return new MapArea(kind, [new(west, south), new(east, south), new(east, north), new(west, north)]);
    }

    /// <summary>True when the point (X, Z) lies inside the outline.</summary>
    public bool Contains(Vector2 point)
    {
        if (IsBox)
        {
            return point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;
        }
        var inside = false;
        for (int i = 0, j = Outline.Count - 1; i < Outline.Count; j = i++)
        {
            var (a, b) = (Outline[i], Outline[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + ((point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X)))
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
