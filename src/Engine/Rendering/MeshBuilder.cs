/*
 * Gathers vertices and index triples in lists, then copies them into a Mesh. Vertices go in first,
 * because Triangle reads their positions and normals to choose the winding; Quad and Grid both end
 * in Triangle. Indices count from the builder's first vertex, so several pieces can share one
 * builder.
 */
using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>Collects vertices and triangles for the procedural shapes.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that it faces the way its vertices' normals point.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        // The cross product's length is twice the area, so collapsed triangles, such as those at a
        // sphere's poles, add no indices.
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }
        // A negative dot means the winding opposes the summed normals, so b and c swap.
        var facing = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]);
        _indices.AddRange(facing >= 0 ? [a, b, c] : [a, c, b]);
    }

    /// <summary>
    /// Corners must run in order around the edge, since the split follows the a to c diagonal.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds a grid of (columns + 1) × (rows + 1) vertices from <paramref name="point"/>(u, v) and joins it into quads.</summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> point)
    {
        var start = VertexCount;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                // Both ends are included, so a closed shape repeats its seam vertices, with u = 0
                // and u = 1.
                var (u, v) = ((float)column / columns, (float)row / rows);
                var (position, normal) = point(u, v);
                Add(position, normal, new Vector2(u, v));
            }
        }
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                // With 2 columns and start 0, the first quad is 0, 1, 4, 3.
                var a = start + (row * (columns + 1)) + column;
                var below = a + columns + 1;
                Quad(a, a + 1, below + 1, below);
            }
        }
    }

    public Mesh Build(string name) => new(name)
    {
        Vertices = [.. _vertices],
        Normals = [.. _normals],
        Uvs = [.. _uvs],
        Indices = [.. _indices],
    };
}
