using System.Numerics;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// Builds a navigation grid: for each cell, a vertical line through its centre finds the solid spans of the fixed
/// colliders; the floor is the top of the lowest span with room for an agent above it. Cells are then kept only
/// where they lie far enough from blocked cells and from raised obstacles (walls, furniture tops, roofs). The shapes
/// are gathered block by block first; the blocks' floors are then found on all cores, each cell on its own, so the
/// grid is the same whatever the number of cores.
/// </summary>
internal static class NavigationGridBuilder
{
    private const int BlockCells = NavigationGridInput.BlockCells;

    public static NavigationGrid Build(PhysicsWorld physics, NavigationGridSettings settings)
    {
        var input = Collect(physics, settings);
        return Build(input, Heights(input, null));
    }

    /// <summary>The grid's layout and the shapes of each of its blocks, as the live fixed colliders give them.</summary>
    public static NavigationGridInput Collect(PhysicsWorld physics, NavigationGridSettings settings)
    {
        if (!(settings.CellSize > 0.01f))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.CellSize, "Navigation cells must be larger than 1 cm.");
        }
        var area = settings.Area ?? physics.FixedSolidBounds(settings.Layers) ?? new Bounds3(Vector3.Zero, Vector3.Zero);
        var (origin, width, depth) = NavigationGridInput.Layout(settings, area);
        var found = new List<ColliderEntry>();
        var shapes = new List<WorldShape>();
        var blocks = new List<WorldShape[]>();
        for (var bz = 0; bz < depth; bz += BlockCells)
        {
            for (var bx = 0; bx < width; bx += BlockCells)
            {
                found.Clear();
                var block = NavigationGridInput.BlockBounds(settings, area, origin, bx, bz);
                physics.CollectFixedSolids(block, settings.Layers, found);
                ShapesIn(block, found, shapes);
                blocks.Add(NavigationGridInput.Canonical(shapes));
            }
        }
        return new NavigationGridInput(settings, area, origin, width, depth, [.. blocks]);
    }

    /// <summary>
    /// Every cell's floor height for <paramref name="input"/>, on all cores; a block whose shapes equal those of the same
    /// block in <paramref name="known"/> takes its floors from there.
    /// </summary>
    public static float[] Heights(NavigationGridInput input, (NavigationGridInput Input, float[] Heights)? known)
    {
        var heights = new float[input.Width * input.Depth];
        var reuse = known is { } k && k.Input.SharesBlocksWith(input) ? k : ((NavigationGridInput Input, float[] Heights)?)null;
        Parallel.For(0, input.BlockShapes.Length, static () => new List<(float Low, float High)>(), (block, _, spans) =>
        {
            if (reuse is { } from && input.SameBlock(from.Input, block))
            {
                CopyBlock(input, block, from.Heights, heights);
            }
            else
            {
                FillBlock(input, block, heights, spans);
            }
            return spans;
        }, static _ => { });
        return heights;
    }

    /// <summary>The grid of <paramref name="input"/> from its cells' floor heights.</summary>
    public static NavigationGrid Build(NavigationGridInput input, float[] heights)
    {
        var walkable = Erode(heights, input.Width, input.Depth, input.Settings);
        return new NavigationGrid(input.Settings, input.Origin, input.Width, input.Depth, heights, walkable);
    }

    private static void CopyBlock(NavigationGridInput input, int block, float[] from, float[] heights)
    {
        var (bx, bz) = BlockStart(input, block);
        var count = Math.Min(input.Width, bx + BlockCells) - bx;
        for (var z = bz; z < Math.Min(input.Depth, bz + BlockCells); z++)
        {
            Array.Copy(from, (z * input.Width) + bx, heights, (z * input.Width) + bx, count);
        }
    }

    private static (int X, int Z) BlockStart(NavigationGridInput input, int block) =>
        (block % input.BlocksAcross * BlockCells, block / input.BlocksAcross * BlockCells);

    private static void FillBlock(NavigationGridInput input, int block, float[] heights, List<(float Low, float High)> spans)
    {
        var settings = input.Settings;
        var (bx, bz) = BlockStart(input, block);
        var shapes = input.BlockShapes[block];
        var top = input.Area.Max.Y + 1;
        for (var z = bz; z < Math.Min(input.Depth, bz + BlockCells); z++)
        {
            for (var x = bx; x < Math.Min(input.Width, bx + BlockCells); x++)
            {
                var column = new Vector2(input.Origin.X + ((x + 0.5f) * settings.CellSize), input.Origin.Y + ((z + 0.5f) * settings.CellSize));
                heights[(z * input.Width) + x] = FloorOf(column, top, shapes, spans, settings);
            }
        }
    }

    /// <summary>The primitives of the found colliders that reach into the block, so each column tests only those.</summary>
    private static void ShapesIn(Bounds3 block, List<ColliderEntry> found, List<WorldShape> shapes)
    {
        shapes.Clear();
        foreach (var entry in found)
        {
            foreach (var shape in entry.Shapes)
            {
                if (shape.Bounds.Overlaps(block))
                {
                    shapes.Add(shape);
                }
            }
        }
    }

    private static float FloorOf(Vector2 column, float top, WorldShape[] shapes, List<(float Low, float High)> spans, NavigationGridSettings settings)
    {
        spans.Clear();
        var origin = new Vector3(column.X, top, column.Y);
        foreach (ref readonly var shape in shapes.AsSpan())
        {
            if (shape.Bounds.Min.X <= column.X && shape.Bounds.Max.X >= column.X && shape.Bounds.Min.Z <= column.Y && shape.Bounds.Max.Z >= column.Y &&
                RaySpan.Through(shape, origin, -Vector3.UnitY) is { } span && span.Exit > span.Enter)
            {
                spans.Add((top - span.Exit, top - span.Enter));
            }
        }
        if (spans.Count == 0)
        {
            return float.NaN;
        }
        spans.Sort(static (a, b) => a.Low.CompareTo(b.Low));
        var floor = spans[0].High;
        for (var i = 1; i < spans.Count; i++)
        {
            if (spans[i].Low - floor >= settings.AgentHeight)
            {
                return floor;
            }
            floor = MathF.Max(floor, spans[i].High);
        }
        return floor;
    }

    // A cell is blocked when it has no floor or stands higher than a neighbour by more than a step (the top of a
    // wall, a table or a roof); walkable cells keep the agent's radius plus a quarter cell from every blocked one.
    private static bool[] Erode(float[] heights, int width, int depth, NavigationGridSettings settings)
    {
        var distance = new float[heights.Length];
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = (z * width) + x;
                // Adding 1 leaves the largest float unchanged, so a grid without blocked cells
                // stays walkable throughout.
                distance[cell] = IsBlocked(heights, width, depth, x, z, settings.StepHeight) ? 0 : float.MaxValue;
            }
        }
        Chamfer(distance, width, depth);
        // The quarter cell keeps this above zero even for a zero radius, so blocked cells, at
        // distance 0, fail. The defaults give 0.3 + 0.125 = 0.425 m, which a direct neighbour of a
        // blocked cell, 0.5 m away, still passes.
        var keep = settings.AgentRadius + (settings.CellSize * 0.25f);
        var walkable = new bool[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            walkable[i] = distance[i] * settings.CellSize >= keep;
        }
        return walkable;
    }

    private static bool IsBlocked(float[] heights, int width, int depth, int x, int z, float step)
    {
        var height = heights[(z * width) + x];
        if (float.IsNaN(height))
        {
            return true;
        }
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, nz = z + dz;
                // Only the higher side of a drop is blocked. A NaN neighbour makes the comparison
                // false, but it is blocked itself and so still pushes the walkable area back.
                // Positions outside the grid are skipped, so its edge blocks nothing.
                if (nx >= 0 && nz >= 0 && nx < width && nz < depth && height - heights[(nz * width) + nx] > step)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Two passes that give each cell about its distance, in cells, to the nearest cell at zero.</summary>
    private static void Chamfer(float[] distance, int width, int depth)
    {
        const float diagonal = 1.41421356f;
        // This pass draws on cells visited earlier in the same sweep, the one below on those in
        // the opposite directions. Two cells across and one along from a blocked cell gives 1 +
        // 1.414 = 2.414, against a true 2.236.
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (z * width) + x;
                if (x > 0) distance[i] = MathF.Min(distance[i], distance[i - 1] + 1);
                if (z > 0) distance[i] = MathF.Min(distance[i], distance[i - width] + 1);
                if (x > 0 && z > 0) distance[i] = MathF.Min(distance[i], distance[i - width - 1] + diagonal);
                if (x < width - 1 && z > 0) distance[i] = MathF.Min(distance[i], distance[i - width + 1] + diagonal);
            }
        }
        for (var z = depth - 1; z >= 0; z--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                var i = (z * width) + x;
                if (x < width - 1) distance[i] = MathF.Min(distance[i], distance[i + 1] + 1);
                if (z < depth - 1) distance[i] = MathF.Min(distance[i], distance[i + width] + 1);
                if (x < width - 1 && z < depth - 1) distance[i] = MathF.Min(distance[i], distance[i + width + 1] + diagonal);
                if (x > 0 && z < depth - 1) distance[i] = MathF.Min(distance[i], distance[i + width - 1] + diagonal);
            }
        }
    }
}
