/*
 * Plan snaps both points to walkable cells, lets Search find a chain of cells, reads it back with
 * Trace and has PathSmoother reduce it to corners. Search and Expand work in the grid's shared
 * PlannerScratch, where Seen and Closed entries count only if they carry the current plan's stamp.
 * Plans on one grid must therefore not overlap, and Trace must run before the next Search.
 */
using System.Numerics;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// Plans over a navigation grid with A* (eight neighbours, no cutting past a blocked corner), then straightens the
/// cell path into corners wherever a straight leg stays on walkable cells. An unreachable destination gives a
/// partial path to the reachable cell nearest to it.
/// </summary>
internal readonly struct PathPlanner(NavigationGrid grid)
{
    private const float SnapRadius = 10f;

    public NavigationPath? Plan(Vector3 origin, Vector3 destination)
    {
        if (grid.NearestWalkable(origin, SnapRadius) is not { } start || grid.NearestWalkable(destination, SnapRadius) is not { } goal)
        {
            return null;
        }
        var (end, reached) = Search(start, goal);
        var cells = Trace(end);
        var corners = PathSmoother.Straighten(grid, cells);
        // A single cell gives one corner; it is doubled so that start and end can be set
        // separately below and an agent, which heads for corner 1, has a target.
        if (corners.Count == 1)
        {
            corners.Add(corners[0]);
        }
        // The exact point replaces the cell centre only if it lies in that cell; a point snapped
        // from elsewhere leaves the centre in place.
        if (grid.CellOf(origin) == start)
        {
            corners[0] = origin with { Y = corners[0].Y };
        }
        if (reached && grid.CellOf(destination) == goal)
        {
            corners[^1] = destination with { Y = grid.Height(goal) };
        }
        return new NavigationPath(corners, !reached);
    }

    private (int End, bool Reached) Search(int start, int goal)
    {
        var scratch = grid.Scratch;
        var stamp = scratch.NextStamp();
        var open = scratch.Open;
        open.Clear();
        scratch.Cost[start] = 0;
        scratch.Parent[start] = -1;
        scratch.Seen[start] = stamp;
        open.Push(start, Estimate(start, goal));
        var nearest = start;
        var nearestEstimate = Estimate(start, goal);
        while (open.Count > 0)
        {
            var cell = open.Pop();
            // Expand pushes a cell again when it finds a cheaper way, so costlier copies surface
            // later and are skipped.
            if (scratch.Closed[cell] == stamp)
            {
                continue;
            }
            scratch.Closed[cell] = stamp;
            if (cell == goal)
            {
                return (goal, true);
            }
            var estimate = Estimate(cell, goal);
            if (estimate < nearestEstimate)
            {
                nearest = cell;
                nearestEstimate = estimate;
            }
            Expand(cell, goal, stamp);
        }
        // The open cells ran out without meeting the goal, so the closed cell with the lowest
        // estimate takes its place.
        return (nearest, false);
    }

    private void Expand(int cell, int goal, int stamp)
    {
        var scratch = grid.Scratch;
        var width = grid.Width;
        int x = cell % width, z = cell / width;
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if ((dx == 0 && dz == 0) || x + dx < 0 || z + dz < 0 || x + dx >= width || z + dz >= grid.Depth)
                {
                    continue;
                }
                var next = cell + dx + (dz * width);
                if (scratch.Closed[next] == stamp || !grid.Connects(cell, next) ||
                    (dx != 0 && dz != 0 && (!grid.Connects(cell, cell + dx) || !grid.Connects(cell, cell + (dz * width)))))
                {
                    continue;
                }
                var cost = scratch.Cost[cell] + (dx != 0 && dz != 0 ? 1.41421356f : 1f);
                if (scratch.Seen[next] == stamp && scratch.Cost[next] <= cost)
                {
                    continue;
                }
                scratch.Seen[next] = stamp;
                scratch.Cost[next] = cost;
                scratch.Parent[next] = cell;
                grid.Scratch.Open.Push(next, cost + Estimate(next, goal));
            }
        }
    }

    // The octile distance in cells: exact on an open grid with diagonal steps.
    private float Estimate(int cell, int goal)
    {
        // For 5 cells across and 2 along, two diagonal and three straight steps cost 2.828 + 3 =
        // 5.828, the same as 5 + 0.414 × 2.
        var dx = Math.Abs((cell % grid.Width) - (goal % grid.Width));
        var dz = Math.Abs((cell / grid.Width) - (goal / grid.Width));
        return Math.Max(dx, dz) + (0.41421356f * Math.Min(dx, dz));
    }

    /// <summary>
    /// Parents lead from the end back to the start, whose parent of -1 stops the loop, hence the
    /// reversal.
    /// </summary>
    private List<int> Trace(int end)
    {
        var cells = new List<int>();
        for (var cell = end; cell >= 0; cell = grid.Scratch.Parent[cell])
        {
            cells.Add(cell);
        }
        cells.Reverse();
        return cells;
    }
}
