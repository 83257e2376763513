using System.Numerics;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// The walkable area as a grid of square cells over the ground plane, each with the height of its floor. A cell is
/// walkable when it has a floor with room above for an agent and keeps the agent's radius from obstacles; two
/// neighbouring cells connect when their floors differ by no more than the step height.
/// </summary>
public sealed class NavigationGrid
{
    private readonly float[] _heights;
    private readonly bool[] _walkable;

    internal NavigationGrid(NavigationGridSettings settings, Vector2 origin, int width, int depth, float[] heights, bool[] walkable)
    {
        Settings = settings;
        Origin = origin;
        Width = width;
        Depth = depth;
        _heights = heights;
        _walkable = walkable;
    }

    /// <summary>The settings it was built with.</summary>
    public NavigationGridSettings Settings { get; }

    /// <summary>The corner of cell (0, 0) on the ground plane (world X and Z).</summary>
    public Vector2 Origin { get; }

    /// <summary>Cells along world X.</summary>
    public int Width { get; }

    /// <summary>Cells along world Z.</summary>
    public int Depth { get; }

    /// <summary>The number of walkable cells.</summary>
    public int WalkableCount => _walkable.Count(static w => w);

    internal float CellSize => Settings.CellSize;

    /// <summary>Working arrays for planning, made on the first plan.</summary>
    internal PlannerScratch Scratch => field ??= new PlannerScratch(_heights.Length);

    /// <summary>True when the cell under the point is walkable.</summary>
    public bool IsWalkable(Vector3 point) => CellOf(point) is { } cell && _walkable[cell];

    /// <summary>The floor height of the cell under the point, or null when it has no walkable floor.</summary>
    public float? FloorHeight(Vector3 point) => CellOf(point) is { } cell && _walkable[cell] ? _heights[cell] : null;

    /// <summary>Plans a path between two points, or returns null when neither lies near the walkable area.</summary>
    public NavigationPath? FindPath(Vector3 from, Vector3 to) => new PathPlanner(this).Plan(from, to);

    internal bool Walkable(int cell) => _walkable[cell];

    internal float Height(int cell) => _heights[cell];

    internal int? CellOf(Vector3 point)
    {
        var x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var z = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        return x >= 0 && z >= 0 && x < Width && z < Depth ? (z * Width) + x : null;
    }

    internal Vector3 CenterOf(int cell) =>
        new(Origin.X + (((cell % Width) + 0.5f) * CellSize), _heights[cell], Origin.Y + (((cell / Width) + 0.5f) * CellSize));

    /// <summary>True when an agent can step from one cell to its neighbour.</summary>
    internal bool Connects(int from, int to) =>
        _walkable[from] && _walkable[to] && MathF.Abs(_heights[from] - _heights[to]) <= Settings.StepHeight;

    /// <summary>The walkable cell nearest to the point within <paramref name="searchRadius"/> metres, preferring floors near its height.</summary>
    internal int? NearestWalkable(Vector3 point, float searchRadius)
    {
        var cx = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        var cz = (int)MathF.Floor((point.Z - Origin.Y) / CellSize);
        var reach = (int)MathF.Ceiling(searchRadius / CellSize);
        int? best = null;
        var bestScore = float.MaxValue;
        for (var ring = 0; ring <= reach; ring++)
        {
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || x < 0 || z < 0 || x >= Width || z >= Depth)
                    {
                        continue;
                    }
                    var cell = (z * Width) + x;
                    if (!_walkable[cell])
                    {
                        continue;
                    }
                    var center = CenterOf(cell);
                    var score = Vector2.Distance(new Vector2(center.X, center.Z), new Vector2(point.X, point.Z)) + (MathF.Abs(center.Y - point.Y) * 2);
                    if (score < bestScore)
                    {
                        bestScore = score;
                        best = cell;
                    }
                }
            }
            // Anything further out than the best so far plus one ring cannot beat it.
            if (best is not null && ring * CellSize > bestScore + CellSize)
            {
                break;
            }
        }
        return best;
    }
}
