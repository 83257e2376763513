namespace NineMonths.Content.Town.Geometry;

/// <summary>Cuts rectangles out of rectangles, for ground with a pond or pool in it and pavements with driveways across.</summary>
internal static class AreaCutter
{
    /// <summary>What is left of <paramref name="area"/> after taking every hole out, as rectangles.</summary>
    public static List<Area> Subtract(Area area, IEnumerable<Area> holes)
    {
        var pieces = new List<Area> { area };
        foreach (var hole in holes)
        {
            pieces = [.. pieces.SelectMany(piece => Subtract(piece, hole))];
        }
        return pieces;
    }

    /// <summary>The part two rectangles share, if any.</summary>
    public static Area? Overlap(Area a, Area b)
    {
        var overlap = new Area(MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinZ, b.MinZ), MathF.Min(a.MaxX, b.MaxX), MathF.Min(a.MaxZ, b.MaxZ));
        return overlap.SizeX > 1e-3f && overlap.SizeZ > 1e-3f ? overlap : null;
    }

    private static IEnumerable<Area> Subtract(Area piece, Area hole)
    {
        if (Overlap(piece, hole) is not { } cut)
        {
            yield return piece;
            yield break;
        }
        if (cut.MinZ > piece.MinZ)
        {
            yield return piece with { MaxZ = cut.MinZ };
        }
        if (cut.MaxZ < piece.MaxZ)
        {
            yield return piece with { MinZ = cut.MaxZ };
        }
        if (cut.MinX > piece.MinX)
        {
            yield return new Area(piece.MinX, cut.MinZ, cut.MinX, cut.MaxZ);
        }
        if (cut.MaxX < piece.MaxX)
        {
            yield return new Area(cut.MaxX, cut.MinZ, piece.MaxX, cut.MaxZ);
        }
    }
}
