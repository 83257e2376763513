using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>
/// Builds smooth meshes from surfaces given as functions of two parameters, with normals from the surface itself and
/// triangles wound to face outward; several surfaces can go into one mesh.
/// </summary>
public sealed class SurfaceBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// Adds a surface point(across, down) for across and down from 0 to 1, sampled on a grid; <paramref name="centre"/>
    /// gives a point inside the surface near each point, so normals can be turned outward.
    /// </summary>
    public SurfaceBuilder Surface(int columns, int rows, Func<float, float, Vector3> point, Func<float, float, Vector3> centre, UvRect uv, Color? tint = null)
    {
        var start = _vertices.Count;
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (u, v) = ((float)column / columns, (float)row / rows);
                var position = point(u, v);
                _vertices.Add(position);
                _normals.Add(NormalAt(point, centre, u, v, position));
                _uvs.Add(uv.ToMeshUv(u, v));
                _colors.Add(tint ?? Color.White);
            }
        }
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = start + row * (columns + 1) + column;
                var below = a + columns + 1;
                Triangle(a, a + 1, below + 1);
                Triangle(a, below + 1, below);
            }
        }
        return this;
    }

    /// <summary>Adds an ellipsoid of the given radii about <paramref name="centre"/>; across runs round from the back, down from the top.</summary>
    public SurfaceBuilder Ellipsoid(Vector3 centre, Vector3 radii, UvRect uv, int columns = 20, int rows = 14, Color? tint = null) =>
        Surface(columns, rows, (u, v) => centre + radii * Shapes.SpherePoint(u, v), (_, _) => centre, uv, tint);

    /// <summary>
    /// Adds a body of revolution about a vertical axis from <paramref name="top"/> downward over <paramref name="length"/>:
    /// radius(down) gives its size at each height (0 closes it), <paramref name="depthScale"/> flattens it front to back.
    /// </summary>
    public SurfaceBuilder Lathe(Vector3 top, float length, Func<float, float> radius, UvRect uv, float depthScale = 1, float widthScale = 1, int columns = 18, int rows = 10, Color? tint = null) =>
        Surface(
            columns,
            rows,
            (u, v) =>
            {
                var angle = (u - 0.5f) * MathF.Tau;
                var r = radius(v);
                return top + new Vector3(MathF.Sin(angle) * r * widthScale, -v * length, MathF.Cos(angle) * r * depthScale);
            },
            (_, v) => top + new Vector3(0, -v * length, 0),
            uv,
            tint);

    /// <summary>The mesh of everything added so far.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _vertices],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = _colors.All(color => color == Color.White) ? [] : [.. _colors],
            Indices = [.. _indices],
        };
        mesh.Validate();
        return mesh;
    }

    private void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-14f)
        {
            return;
        }
        var facing = Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]);
        _indices.AddRange(facing >= 0 ? [a, b, c] : [a, c, b]);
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
