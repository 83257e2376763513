namespace NineMonths.Game.Minimap;

/// <summary>
/// What the minimap draws: the ground it covers, in world metres, and the roads, pavements, buildings, parks and water on it,
/// painted in list order so later areas lie over earlier ones. The scene's town fills one in.
/// </summary>
public sealed class MapLayout
{
    /// <summary>Makes a layout covering the ground from (<paramref name="minX"/>, <paramref name="minZ"/>) to (<paramref name="maxX"/>, <paramref name="maxZ"/>).</summary>
    public MapLayout(float minX, float minZ, float maxX, float maxZ)
    {
        if (!(maxX > minX) || !(maxZ > minZ) || !float.IsFinite(maxX - minX) || !float.IsFinite(maxZ - minZ))
        {
            throw new ArgumentException($"A map needs a ground with size, not ({minX}, {minZ}) to ({maxX}, {maxZ}).");
        }
        (MinX, MinZ, MaxX, MaxZ) = (minX, minZ, maxX, maxZ);
    }

    /// <summary>The west edge of the ground.</summary>
    public float MinX { get; }

    /// <summary>The south edge of the ground.</summary>
    public float MinZ { get; }

    /// <summary>The east edge of the ground.</summary>
    public float MaxX { get; }

    /// <summary>The north edge of the ground.</summary>
    public float MaxZ { get; }

    /// <summary>The ground's size east to west, in metres.</summary>
    public float Width => MaxX - MinX;

    /// <summary>The ground's size south to north, in metres.</summary>
    public float Depth => MaxZ - MinZ;

    /// <summary>The areas, painted first to last.</summary>
    public List<MapArea> Areas { get; } = [];

    /// <summary>Adds a rectangle and returns the layout, for building one in a few lines.</summary>
    public MapLayout Add(MapAreaKind kind, float minX, float minZ, float maxX, float maxZ)
    {
        Areas.Add(MapArea.Rectangle(kind, minX, minZ, maxX, maxZ));
        return this;
    }

    /// <summary>Adds a patch of any outline (X then Z of each corner) and returns the layout.</summary>
    public MapLayout Add(MapAreaKind kind, IReadOnlyList<System.Numerics.Vector2> outline)
    {
        Areas.Add(new MapArea(kind, outline));
        return this;
    }
}
