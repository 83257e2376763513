using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>A surface sampled on a grid of columns by rows: its points, outward normals and texture coordinates.</summary>
internal sealed class SurfaceGrid
{
    /// <summary>Where in a cell the true surface is compared with the cell's triangles: its middle and its four edge middles.</summary>
    private static readonly (float S, float T)[] CellMiddles = [(0.5f, 0.5f), (0.5f, 0f), (0f, 0.5f), (0.5f, 1f), (1f, 0.5f)];

    private SurfaceGrid(SurfaceShape shape, int columns, int rows)
    {
        (Shape, Columns, Rows) = (shape, columns, rows);
        var count = (columns + 1) * (rows + 1);
        (Points, Normals, Uvs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
    }

    public SurfaceShape Shape { get; }

    public int Columns { get; }

    public int Rows { get; }

    public Vector3[] Points { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public static SurfaceGrid Sample(SurfaceShape shape, int columns, int rows)
    {
        var grid = new SurfaceGrid(shape, columns, rows);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (u, v) = ((float)column / columns, (float)row / rows);
                var at = (row * (columns + 1)) + column;
                grid.Points[at] = shape.Point(u, v);
                grid.Normals[at] = NormalAt(shape.Point, shape.Centre, u, v, grid.Points[at]);
                grid.Uvs[at] = shape.Uv.ToMeshUv(u, v);
            }
        }
        return grid;
    }

    /// <summary>
    /// The surface on a grid of <paramref name="columns"/> by <paramref name="rows"/>: every other point of
    /// <paramref name="finer"/> when it is exactly twice as fine each way (the same points, without working them out
    /// again), else sampled afresh.
    /// </summary>
    public static SurfaceGrid Coarser(SurfaceGrid finer, int columns, int rows)
    {
        if (finer.Columns != 2 * columns || finer.Rows != 2 * rows)
        {
            return Sample(finer.Shape, columns, rows);
        }
        var grid = new SurfaceGrid(finer.Shape, columns, rows);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (at, from) = ((row * (columns + 1)) + column, (2 * row * (finer.Columns + 1)) + (2 * column));
                (grid.Points[at], grid.Normals[at], grid.Uvs[at]) = (finer.Points[from], finer.Normals[from], finer.Uvs[from]);
            }
        }
        return grid;
    }

    /// <summary>One mesh of the grids, each cell two triangles wound to face outward; cells with no area are left out.</summary>
    public static Mesh Join(IReadOnlyList<SurfaceGrid> grids, string name)
    {
        var (points, normals, uvs, colours, indices) = (new List<Vector3>(), new List<Vector3>(), new List<Vector2>(), new List<Color>(), new List<int>());
        foreach (var grid in grids)
        {
            var start = points.Count;
            points.AddRange(grid.Points);
            normals.AddRange(grid.Normals);
            uvs.AddRange(grid.Uvs);
            colours.AddRange(Enumerable.Repeat(grid.Shape.Tint, grid.Points.Length));
            for (var row = 0; row < grid.Rows; row++)
            {
                for (var column = 0; column < grid.Columns; column++)
                {
                    var a = start + (row * (grid.Columns + 1)) + column;
                    var below = a + grid.Columns + 1;
                    Triangle(points, normals, indices, a, a + 1, below + 1);
                    Triangle(points, normals, indices, a, below + 1, below);
                }
            }
        }
        var mesh = new Mesh(name)
        {
            Vertices = [.. points],
            Normals = [.. normals],
            Uvs = [.. uvs],
            Colors = colours.All(colour => colour == Color.White) ? [] : [.. colours],
            Indices = [.. indices],
        };
        mesh.Validate();
        return mesh;
    }

    /// <summary>
    /// The farthest the surface lies off this grid's triangles, measured across them (a slide along the surface
    /// changes nothing on screen): at every point of the finer grid, and at the middle and edge middles of every cell
    /// of this one, where a grid that did not halve evenly sags deepest between the finer points.
    /// </summary>
    public float LargestStrayFrom(SurfaceGrid finer)
    {
        var largest = 0f;
        for (var row = 0; row <= finer.Rows; row++)
        {
            for (var column = 0; column <= finer.Columns; column++)
            {
                var (u, v) = ((float)column / finer.Columns, (float)row / finer.Rows);
                largest = MathF.Max(largest, StrayAt(u, v, finer.Points[(row * (finer.Columns + 1)) + column]));
            }
        }
        // A grid an even number of times coarser has its cells' middles among the finer points already.
        if (finer.Columns % (2 * Columns) == 0 && finer.Rows % (2 * Rows) == 0)
        {
            return largest;
        }
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                foreach (var (s, t) in CellMiddles)
                {
                    var (u, v) = ((column + s) / Columns, (row + t) / Rows);
                    largest = MathF.Max(largest, StrayAt(u, v, Shape.Point(u, v)));
                }
            }
        }
        return largest;
    }

    /// <summary>How far <paramref name="point"/> lies off the plane of this grid's triangle at surface place (u, v).</summary>
    private float StrayAt(float u, float v, Vector3 point)
    {
        var (x, y) = (u * Columns, v * Rows);
        var (column, row) = (Math.Min((int)x, Columns - 1), Math.Min((int)y, Rows - 1));
        var (s, t) = (x - column, y - row);
        var a = (row * (Columns + 1)) + column;
        var (p00, p10, p01, p11) = (Points[a], Points[a + 1], Points[a + Columns + 1], Points[a + Columns + 2]);
        // The cell's two triangles meet on the diagonal from its first corner to the opposite one.
        var (corner, first, second) = s >= t ? (p00, p10, p11) : (p00, p11, p01);
        var at = s >= t ? p00 + (s * (p10 - p00)) + (t * (p11 - p10)) : p00 + (t * (p01 - p00)) + (s * (p11 - p01));
        var across = Vector3.Cross(first - corner, second - corner);
        return across.LengthSquared() < 1e-14f ? Vector3.Distance(point, at) : MathF.Abs(Vector3.Dot(point - at, Vector3.Normalize(across)));
    }

    private static void Triangle(List<Vector3> points, List<Vector3> normals, List<int> indices, int a, int b, int c)
    {
        var face = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }
        var facing = Vector3.Dot(face, normals[a] + normals[b] + normals[c]);
        indices.AddRange(facing >= 0 ? [a, b, c] : [a, c, b]);
    }

    private static Vector3 NormalAt(Func<float, float, Vector3> point, Func<float, float, Vector3> centre, float u, float v, Vector3 position)
    {
        const float step = 1e-3f;
        var du = point(Math.Min(u + step, 1), v) - point(Math.Max(u - step, 0), v);
        var dv = point(u, Math.Min(v + step, 1)) - point(u, Math.Max(v - step, 0));
        var normal = Vector3.Cross(du, dv);
        var outward = position - centre(u, v);
        if (normal.LengthSquared() < 1e-14f)
        {
            return outward.LengthSquared() < 1e-14f ? Vector3.UnitY : Vector3.Normalize(outward);
        }
        normal = Vector3.Normalize(normal);
        return Vector3.Dot(normal, outward) < 0 ? -normal : normal;
    }
}
