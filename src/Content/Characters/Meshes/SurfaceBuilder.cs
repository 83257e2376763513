using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Characters.Meshes;

/// <summary>
/// Builds smooth meshes from surfaces given as functions of two parameters, with normals from the surface itself and
/// triangles wound to face outward; several surfaces can go into one mesh. Each mesh comes with simpler forms, every
/// one sampled half as finely, and how far each strays from the surfaces, so far cameras draw fewer triangles.
/// </summary>
public sealed class SurfaceBuilder
{
    private const int FewestColumns = 4;
    private const int FewestRows = 2;

    private readonly List<SurfaceShape> _shapes = [];

    /// <summary>
    /// Adds a surface point(across, down) for across and down from 0 to 1, sampled on a grid; <paramref name="centre"/>
    /// gives a point inside the surface near each point, so normals can be turned outward.
    /// </summary>
    public SurfaceBuilder Surface(int columns, int rows, Func<float, float, Vector3> point, Func<float, float, Vector3> centre, UvRect uv, Color? tint = null)
    {
        _shapes.Add(new SurfaceShape(point, centre, uv, tint ?? Color.White, columns, rows));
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

    /// <summary>The mesh of everything added so far, with its chain of simpler forms.</summary>
    public Mesh Build(string name)
    {
        var fine = _shapes.Select(shape => SurfaceGrid.Sample(shape, shape.Columns, shape.Rows)).ToList();
        var mesh = SurfaceGrid.Join(fine, name);
        var (current, previous) = (mesh, fine);
        for (var halvings = 1; ; halvings++)
        {
            var coarse = new List<SurfaceGrid>(_shapes.Count);
            var changed = false;
            for (var i = 0; i < _shapes.Count; i++)
            {
                var (columns, rows) = (Halved(_shapes[i].Columns, halvings, FewestColumns), Halved(_shapes[i].Rows, halvings, FewestRows));
                changed |= columns != previous[i].Columns || rows != previous[i].Rows;
                coarse.Add(SurfaceGrid.Coarser(previous[i], columns, rows));
            }
            if (!changed)
            {
                return mesh;
            }
            var deviation = Enumerable.Range(0, _shapes.Count).Max(i => coarse[i].LargestStrayFrom(fine[i]));
            var simpler = SurfaceGrid.Join(coarse, $"{name} simpler {halvings}");
            current.Simpler = new SimplerMesh(simpler, deviation);
            (current, previous) = (simpler, coarse);
        }
    }

    /// <summary>A grid count halved <paramref name="times"/> times, rounding up, never below <paramref name="fewest"/> nor above the count.</summary>
    private static int Halved(int count, int times, int fewest) =>
        Math.Min(count, Math.Max(fewest, (int)MathF.Ceiling(count / MathF.Pow(2, times))));
}
