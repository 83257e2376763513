using System.Numerics;
using System.Runtime.CompilerServices;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// Leaves out the triangles of a part of town that lie inside another opaque box of the same part and face into it —
/// a box's bottom on the ground, wall ends against wall ends, the backs of goods against their shelf. No eye outside
/// that box can see them, and each one left out is a triangle the software renderer's vertex stage does not pay for.
/// </summary>
internal sealed class BuriedFaces
{
    /// <summary>How far a triangle may stand out of a box and still count as inside it.</summary>
    public const float Tolerance = 1e-3f;

    /// <summary>How far in front of a triangle the point is taken that must lie inside the box.</summary>
    public const float Probe = 5e-3f;

    private const float GridMetres = 4f;

    /// <summary>The share of a unit ball's radius that its coarse mesh holds all round: the ball inside its faces.</summary>
    private static readonly float BallInside = Inradius(UnitShapes.Ball) / 0.5f;

    private readonly List<Hider> _boxes = [];
    private readonly List<Matrix4x4> _balls = [];
    private readonly Dictionary<(int X, int Z), List<int>> _grid = [];

    /// <summary>
    /// Hides behind <paramref name="boxes"/>, each with the mesh it is drawn with, which it does not trim, and inside the
    /// unit balls placed by <paramref name="balls"/>; balls are numbered from -1 down in the grid.
    /// </summary>
    public BuriedFaces(List<(SolidBox Box, Mesh Own)> boxes, List<Matrix4x4> balls)
    {
        foreach (var (box, own) in boxes)
        {
            var (sin, cos) = MathF.SinCos(box.YawDegrees * MathF.PI / 180f);
            _boxes.Add(new Hider(box.Centre, box.Size * 0.5f, cos, sin, own));
            List(Bounds(box), _boxes.Count - 1);
        }
        foreach (var placement in balls)
        {
            if (Matrix4x4.Invert(placement, out var inverse))
            {
                _balls.Add(inverse);
                var (min, max) = UnitShapes.Ball.BoundsPlacedBy(placement);
                List((min, max), -_balls.Count);
            }
        }
    }

    /// <summary>The parts with their buried triangles left out; a part that loses none is given back as it was.</summary>
    public List<MeshPart> Trim(List<MeshPart> parts) => [.. parts.Select(Trim)];

    // Run once a town, on a cold start: compiled optimised at once rather than first in the quick unoptimised tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private MeshPart Trim(MeshPart part)
    {
        var mesh = part.Mesh;
        var placed = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = Vector3.Transform(mesh.Vertices[i], part.Transform);
        }
        // A mirroring placement has its triangles merged in the other order, which keeps their faces turned outwards.
        var mirrored = part.Transform.GetDeterminant() < 0;
        var kept = new List<int>(mesh.Indices.Length);
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            if (!Buried(mesh, placed[a], mirrored ? placed[c] : placed[b], mirrored ? placed[b] : placed[c]))
            {
                kept.Add(a);
                kept.Add(b);
                kept.Add(c);
            }
        }
        return kept.Count == mesh.Indices.Length ? part : part with { Mesh = Keeping(mesh, kept) };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Buried(Mesh own, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
        {
            return false;
        }
        var middle = (a + b + c) / 3;
        var front = middle + (Vector3.Normalize(normal) * Probe);
        // A box that holds the whole triangle holds its middle, so it is listed in the middle's cell.
        if (!_grid.TryGetValue((Cell(middle.X), Cell(middle.Z)), out var candidates))
        {
            return false;
        }
        foreach (var i in candidates)
        {
            if (i < 0 ? InBall(_balls[-1 - i], a, b, c) : InBox(_boxes[i], own, front, a, b, c))
            {
                return true;
            }
        }
        return false;
    }

    private static bool InBox(in Hider box, Mesh own, Vector3 front, Vector3 a, Vector3 b, Vector3 c) =>
        !ReferenceEquals(box.Own, own) && box.Holds(front, -Tolerance) && box.Holds(a, Tolerance) && box.Holds(b, Tolerance) && box.Holds(c, Tolerance);

    // A triangle with its corners strictly inside the ball's inner ellipsoid lies wholly inside the ball, whichever way it faces.
    private static bool InBall(Matrix4x4 inverse, Vector3 a, Vector3 b, Vector3 c)
    {
        var reach = (0.5f * BallInside) - Tolerance;
        var limit = reach * reach;
        return Vector3.Transform(a, inverse).LengthSquared() < limit && Vector3.Transform(b, inverse).LengthSquared() < limit
            && Vector3.Transform(c, inverse).LengthSquared() < limit;
    }

    private void List((Vector3 Min, Vector3 Max) bounds, int index)
    {
        for (var x = Cell(bounds.Min.X); x <= Cell(bounds.Max.X); x++)
        {
            for (var z = Cell(bounds.Min.Z); z <= Cell(bounds.Max.Z); z++)
            {
                if (!_grid.TryGetValue((x, z), out var list))
                {
                    _grid[(x, z)] = list = [];
                }
                list.Add(index);
            }
        }
    }

    /// <summary>The least distance from the middle of a closed convex mesh to the planes of its faces.</summary>
    private static float Inradius(Mesh mesh)
    {
        var least = float.MaxValue;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() > 1e-12f)
            {
                least = MathF.Min(least, MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), a - mesh.BoundsCentre)));
            }
        }
        return least;
    }

    private static (Vector3 Min, Vector3 Max) Bounds(SolidBox box)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var half = box.Size * 0.5f;
        for (var c = 0; c < 8; c++)
        {
            var corner = box.Centre + Vector3.Transform(new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z), box.Rotation);
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }
        return (min - new Vector3(Tolerance), max + new Vector3(Tolerance));
    }

    private static int Cell(float metres) => (int)MathF.Floor(metres / GridMetres);

    /// <summary>The mesh with only the triangles of <paramref name="indices"/> and the vertices they use.</summary>
    private static Mesh Keeping(Mesh mesh, List<int> indices)
    {
        var renumbered = new int[mesh.Vertices.Length];
        Array.Fill(renumbered, -1);
        var order = new List<int>(indices.Count);
        var remapped = new int[indices.Count];
        for (var i = 0; i < indices.Count; i++)
        {
            ref var index = ref renumbered[indices[i]];
            if (index < 0)
            {
                index = order.Count;
                order.Add(indices[i]);
            }
            remapped[i] = index;
        }
        return new Mesh(mesh.Name)
        {
            Vertices = Pick(mesh.Vertices, order),
            Normals = Pick(mesh.Normals, order),
            Uvs = Pick(mesh.Uvs, order),
            Colors = mesh.Colors.Length == 0 ? [] : Pick(mesh.Colors, order),
            Indices = remapped,
        };
    }

    private static T[] Pick<T>(T[] values, List<int> order)
    {
        var picked = new T[order.Count];
        for (var i = 0; i < picked.Length; i++)
        {
            picked[i] = values[order[i]];
        }
        return picked;
    }

    /// <summary>A box that may hide faces, turned about the vertical by the angle whose cosine and sine it keeps.</summary>
    private readonly record struct Hider(Vector3 Centre, Vector3 Half, float Cos, float Sin, Mesh Own)
    {
        public bool Holds(Vector3 point, float grow)
        {
            var d = point - Centre;
            var x = (d.X * Cos) - (d.Z * Sin);
            var z = (d.X * Sin) + (d.Z * Cos);
            return MathF.Abs(x) <= Half.X + grow && MathF.Abs(d.Y) <= Half.Y + grow && MathF.Abs(z) <= Half.Z + grow;
        }
    }
}
