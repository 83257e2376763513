using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// Everything a navigation grid is made from: its settings, its cells' layout and, block by block, the fixed solid
/// shapes that reach into each block. The grid follows from these alone, so an equal input gives an equal grid.
/// </summary>
internal sealed class NavigationGridInput(NavigationGridSettings settings, Bounds3 area, Vector2 origin, int width, int depth, WorldShape[][] blockShapes)
{
    /// <summary>The side of a block, in cells.</summary>
    public const int BlockCells = 16;

    public NavigationGridSettings Settings { get; } = settings;

    public Bounds3 Area { get; } = area;

    public Vector2 Origin { get; } = origin;

    public int Width { get; } = width;

    public int Depth { get; } = depth;

    /// <summary>Blocks across the grid's width.</summary>
    public int BlocksAcross => (Width + BlockCells - 1) / BlockCells;

    /// <summary>The shapes of each block, row by row of blocks.</summary>
    public WorldShape[][] BlockShapes { get; } = blockShapes;

    /// <summary>True when <paramref name="other"/> would give the same grid.</summary>
    public bool Matches(NavigationGridInput? other)
    {
        if (other is null || other.Settings != Settings || !SharesBlocksWith(other))
        {
            return false;
        }
        for (var b = 0; b < BlockShapes.Length; b++)
        {
            if (!SameBlock(other, b))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>True when both lay out the same cells and find floors the same way, so a block of equal shapes has equal floors.</summary>
    public bool SharesBlocksWith(NavigationGridInput other) =>
        other.Area == Area && other.Width == Width && other.Depth == Depth && other.Settings.CellSize == Settings.CellSize &&
        other.Settings.AgentHeight == Settings.AgentHeight;

    /// <summary>True when block <paramref name="block"/> holds the same shapes in both.</summary>
    public bool SameBlock(NavigationGridInput other, int block) => Same(BlockShapes[block], other.BlockShapes[block]);

    /// <summary>The input for <paramref name="shapes"/>, laid into blocks as the physics world's queries would find them.</summary>
    public static NavigationGridInput FromShapes(NavigationGridSettings settings, IReadOnlyList<WorldShape> shapes)
    {
        var area = settings.Area ?? BoundsOf(shapes);
        var (origin, width, depth) = Layout(settings, area);
        var across = (width + BlockCells - 1) / BlockCells;
        var down = (depth + BlockCells - 1) / BlockCells;
        var blocks = new List<WorldShape>[across * down];
        foreach (var shape in shapes)
        {
            var (minX, maxX) = BlockRange(shape.Bounds.Min.X - origin.X, shape.Bounds.Max.X - origin.X, settings.CellSize, across);
            var (minZ, maxZ) = BlockRange(shape.Bounds.Min.Z - origin.Y, shape.Bounds.Max.Z - origin.Y, settings.CellSize, down);
            for (var bz = minZ; bz <= maxZ; bz++)
            {
                for (var bx = minX; bx <= maxX; bx++)
                {
                    var block = BlockBounds(settings, area, origin, bx * BlockCells, bz * BlockCells);
                    if (shape.Bounds.Overlaps(block))
                    {
                        (blocks[(bz * across) + bx] ??= []).Add(shape);
                    }
                }
            }
        }
        return new NavigationGridInput(settings, area, origin, width, depth, [.. blocks.Select(static list => Canonical(list ?? []))]);
    }

    /// <summary>The cells' corner and counts over <paramref name="area"/>; a grid with more cells than allowed is refused.</summary>
    public static (Vector2 Origin, int Width, int Depth) Layout(NavigationGridSettings settings, Bounds3 area)
    {
        var width = Math.Max(1, (int)MathF.Ceiling((area.Max.X - area.Min.X) / settings.CellSize));
        var depth = Math.Max(1, (int)MathF.Ceiling((area.Max.Z - area.Min.Z) / settings.CellSize));
        if ((long)width * depth > settings.MaxCells)
        {
            throw new InvalidOperationException(
                $"A navigation grid of {width} × {depth} cells is larger than the {settings.MaxCells} allowed; use larger cells or a smaller area.");
        }
        return (new Vector2(area.Min.X, area.Min.Z), width, depth);
    }

    /// <summary>The space of the block whose first cell is (<paramref name="x"/>, <paramref name="z"/>), from below the floor to above the top.</summary>
    public static Bounds3 BlockBounds(NavigationGridSettings settings, Bounds3 area, Vector2 origin, int x, int z)
    {
        var min = new Vector3(origin.X + (x * settings.CellSize), area.Min.Y - 1, origin.Y + (z * settings.CellSize));
        return new Bounds3(min, new Vector3(min.X + (BlockCells * settings.CellSize), area.Max.Y + 1, min.Z + (BlockCells * settings.CellSize)));
    }

    /// <summary>A block's shapes in one order whatever order they were found in.</summary>
    public static WorldShape[] Canonical(List<WorldShape> shapes)
    {
        var sorted = shapes.ToArray();
        Array.Sort(sorted, static (a, b) => Compare(a, b));
        return sorted;
    }

    private static int Compare(in WorldShape a, in WorldShape b)
    {
        var order = a.Center.X.CompareTo(b.Center.X);
        order = order != 0 ? order : a.Center.Z.CompareTo(b.Center.Z);
        order = order != 0 ? order : a.Center.Y.CompareTo(b.Center.Y);
        order = order != 0 ? order : a.Kind.CompareTo(b.Kind);
        order = order != 0 ? order : a.Bounds.Max.X.CompareTo(b.Bounds.Max.X);
        order = order != 0 ? order : a.Bounds.Max.Y.CompareTo(b.Bounds.Max.Y);
        return order != 0 ? order : a.Bounds.Max.Z.CompareTo(b.Bounds.Max.Z);
    }

    private static Bounds3 BoundsOf(IReadOnlyList<WorldShape> shapes)
    {
        if (shapes.Count == 0)
        {
            return new Bounds3(Vector3.Zero, Vector3.Zero);
        }
        var bounds = shapes[0].Bounds;
        foreach (var shape in shapes)
        {
            bounds = bounds.Union(shape.Bounds);
        }
        return bounds;
    }

    private static (int Min, int Max) BlockRange(float from, float to, float cellSize, int count)
    {
        var side = BlockCells * cellSize;
        return (Math.Clamp((int)MathF.Floor(from / side) - 1, 0, count - 1), Math.Clamp((int)MathF.Floor(to / side) + 1, 0, count - 1));
    }

    private static bool Same(WorldShape[] mine, WorldShape[] theirs)
    {
        if (mine.Length != theirs.Length)
        {
            return false;
        }
        for (var i = 0; i < mine.Length; i++)
        {
            ref readonly var a = ref mine[i];
            ref readonly var b = ref theirs[i];
            if (a.Kind != b.Kind || a.Center != b.Center || a.A != b.A || a.B != b.B || a.Radius != b.Radius || a.Rotation != b.Rotation || a.HalfExtents != b.HalfExtents)
            {
                return false;
            }
        }
        return true;
    }
}
