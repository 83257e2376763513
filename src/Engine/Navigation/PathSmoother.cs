using System.Numerics;

namespace NineMonths.Engine.Navigation;

/// <summary>Turns a chain of cells into few corners: a corner is kept only where a straight leg would leave the walkable area.</summary>
internal static class PathSmoother
{
    public static List<Vector3> Straighten(NavigationGrid grid, List<int> cells)
    {
        var corners = new List<Vector3> { grid.CenterOf(cells[0]) };
        var anchor = grid.CenterOf(cells[0]);
        for (var i = 2; i < cells.Count; i++)
        {
            var candidate = grid.CenterOf(cells[i]);
            if (!IsClear(grid, anchor, candidate))
            {
                anchor = grid.CenterOf(cells[i - 1]);
                corners.Add(anchor);
            }
        }
        if (cells.Count > 1)
        {
            corners.Add(grid.CenterOf(cells[^1]));
        }
        return corners;
    }

    /// <summary>True when every point of the straight leg lies on walkable cells that step into each other.</summary>
    public static bool IsClear(NavigationGrid grid, Vector3 from, Vector3 to)
    {
        var length = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (grid.CellSize * 0.25f)));
        var previous = grid.CellOf(from);
        for (var i = 1; i <= samples; i++)
        {
            var cell = grid.CellOf(Vector3.Lerp(from, to, i / (float)samples));
            if (cell is null || previous is null)
            {
                return false;
            }
            if (cell != previous && !StepsInto(grid, previous.Value, cell.Value))
            {
                return false;
            }
            previous = cell;
        }
        return true;
    }

    // A diagonal move between samples must also be allowed through both side cells, as in planning.
    private static bool StepsInto(NavigationGrid grid, int from, int to)
    {
        if (!grid.Connects(from, to))
        {
            return false;
        }
        var width = grid.Width;
        var dx = (to % width) - (from % width);
        var dz = (to / width) - (from / width);
        if (Math.Abs(dx) > 1 || Math.Abs(dz) > 1)
        {
            return false;
        }
        return dx == 0 || dz == 0 || (grid.Connects(from, from + dx) && grid.Connects(from, from + (dz * width)));
    }
}
