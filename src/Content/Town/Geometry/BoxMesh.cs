/*
 * Builds the vertex, normal, UV and index arrays of the town's simple shapes, ordering each
 * triangle so that its cross product points along its normal. SceneryBatch adds the results of
 * Make and Polygon with an identity matrix, so their corners are already in batch space and
 * ProjectUvs can read texture coordinates straight from the positions. Extrude and Screen work
 * around the origin and set their own UVs, leaving placement to the caller. Faces do not share
 * vertices, which keeps the edges between them hard.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// Boxes and flat polygons already placed in their batch's space, with texture coordinates taken from that space in
/// metres, so brick courses and paving joints line up across neighbouring pieces.
/// </summary>
internal static class BoxMesh
{
    /// <summary>
    /// In each row Right × Up equals Normal, for example -Z × Y = X, so the corners Make lays out
    /// already wind towards the normal. An edited row must keep this and stay on the axes, because
    /// Make scales it by the half size component by component.
    /// </summary>
    private static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="centre"/>, turned about the vertical.</summary>
    public static Mesh Make(Vector3 centre, Vector3 size, float yawDegrees, float tileMetres)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var half = size * 0.5f;
        // A box corner needs a different normal on each of its three faces, hence 6 × 4 vertices
        // rather than 8; two triangles a face give 36 indices.
        var vertices = new Vector3[24];
        var normals = new Vector3[24];
        var indices = new int[36];
        for (var f = 0; f < Faces.Length; f++)
        {
            var (normal, right, up) = Faces[f];
            var middle = normal * half;
            var r = right * half;
            var u = up * half;
            Vector3[] corners = [middle - r - u, middle + r - u, middle + r + u, middle - r + u];
            var worldNormal = Vector3.Transform(normal, turn);
            for (var c = 0; c < 4; c++)
            {
                // The corner turns about the box's own centre before it is moved, while the normal
                // only turns. At a yaw of 90 the +X face ends up looking along -Z, so its UVs come
                // from X and Y.
                vertices[(f * 4) + c] = centre + Vector3.Transform(corners[c], turn);
                normals[(f * 4) + c] = worldNormal;
            }
            WriteQuad(indices, f * 6, f * 4, vertices, worldNormal);
        }
        return new Mesh("Box") { Vertices = vertices, Normals = normals, Uvs = ProjectUvs(vertices, normals, tileMetres), Indices = indices };
    }

    /// <summary>A flat convex polygon; the corners go counter-clockwise seen from the side that shows.</summary>
    public static Mesh Polygon(Vector3[] corners, float tileMetres)
    {
        if (corners.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three corners.", nameof(corners));
        }
        // The first three corners set the normal for the whole polygon, so they must not lie on
        // one line: Normalize would then give NaN.
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var normals = Enumerable.Repeat(normal, corners.Length).ToArray();
        var indices = new List<int>();
        // A fan from corner 0, which only suits convex outlines: four corners give (0, 1, 2) and
        // (0, 2, 3).
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            indices.AddRange([0, i, i + 1]);
        }
        // The copy keeps the mesh apart from the caller's array, which BuildingShell.Slope passes
        // twice, once for each side of a roof.
        var vertices = (Vector3[])corners.Clone();
        return new Mesh("Polygon") { Vertices = vertices, Normals = normals, Uvs = ProjectUvs(vertices, normals, tileMetres), Indices = [.. indices] };
    }

    /// <summary>
    /// A convex side profile (forward along +Z, up along +Y, corners in either order) pushed out sideways to
    /// <paramref name="width"/> along X, centred on the origin.
    /// </summary>
    public static Mesh Extrude(Vector2[] profile, float width)
    {
        var half = width / 2;
        var centre = profile.Aggregate(Vector2.Zero, (sum, p) => sum + p) / profile.Length;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var side in new[] { -half, half })
        {
            var first = vertices.Count;
            var normal = new Vector3(MathF.Sign(side), 0, 0);
            foreach (var p in profile)
            {
                vertices.Add(new Vector3(side, p.Y, p.X));
                normals.Add(normal);
            }
            for (var i = 1; i + 1 < profile.Length; i++)
            {
                // Both end caps list the profile in the same order but face opposite ways, so
                // AddFacing has to reverse one of them.
                AddFacing(indices, vertices, first, first + i, first + i + 1, normal);
            }
        }
        for (var i = 0; i < profile.Length; i++)
        {
            var (a, b) = (profile[i], profile[(i + 1) % profile.Length]);
            var edge = b - a;
            // A perpendicular of the edge, flipped if it points towards the centre. For a unit
            // square's edge (0,0) to (1,0) it is (0,-1), and the dot product of 0.5 keeps it;
            // walked backwards it starts as (0,1) and is flipped to the same result. Repeated
            // neighbouring corners would leave no direction to normalize.
            var outward = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(outward, ((a + b) / 2) - centre) < 0)
            {
                outward = -outward;
            }
            var normal = Vector3.Normalize(new Vector3(0, outward.Y, outward.X));
            var first = vertices.Count;
            vertices.AddRange([new(-half, a.Y, a.X), new(half, a.Y, a.X), new(half, b.Y, b.X), new(-half, b.Y, b.X)]);
            normals.AddRange([normal, normal, normal, normal]);
            AddFacing(indices, vertices, first, first + 1, first + 2, normal);
            AddFacing(indices, vertices, first, first + 2, first + 3, normal);
        }
        Vector3[] positions = [.. vertices];
        // The UVs stay at (0,0), so the whole shape samples a single point of its texture.
        return new Mesh("Extruded") { Vertices = positions, Normals = [.. normals], Uvs = new Vector2[positions.Length], Indices = [.. indices] };
    }

    /// <summary>A flat panel facing +Z whose picture reads the right way round for someone in front of it.</summary>
    public static Mesh Screen(float width, float height)
    {
        var (w, h) = (width / 2, height / 2);
        // U runs from the +X side to the -X side; swapping it would mirror the picture.
        return new Mesh("Screen")
        {
            Vertices = [new(w, -h, 0), new(-w, -h, 0), new(-w, h, 0), new(w, h, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 2, 1, 0, 3, 2],
        };
    }

    private static void AddFacing(List<int> indices, List<Vector3> vertices, int a, int b, int c, Vector3 normal)
    {
        // When the triangle winds against the normal, swapping its last two corners turns it
        // round.
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        indices.AddRange(Vector3.Dot(face, normal) >= 0 ? [a, b, c] : [a, c, b]);
    }

    private static void WriteQuad(int[] indices, int at, int first, Vector3[] vertices, Vector3 normal)
    {
        var face = Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]);
        // Expects the four corners in order around the face; the flipped case walks the same ring
        // backwards, giving (0, 3, 2) and (0, 2, 1).
        var (b, c, d) = Vector3.Dot(face, normal) >= 0 ? (1, 2, 3) : (3, 2, 1);
        indices[at] = first;
        indices[at + 1] = first + b;
        indices[at + 2] = first + c;
        indices[at + 3] = first;
        indices[at + 4] = first + c;
        indices[at + 5] = first + d;
    }

    /// <summary>Coordinates from the plane the face mostly lies in: X–Z for floors, Z–Y or X–Y for walls.</summary>
    private static Vector2[] ProjectUvs(Vector3[] vertices, Vector3[] normals, float tileMetres)
    {
        var uvs = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (p, n) = (vertices[i], Vector3.Abs(normals[i]));
            // Ties go to the floor plane first, then to Z–Y. With a tile of 2 metres, the point
            // (3, 1.5, 8) on a wall facing X gets (4, 0.75).
            var flat = n.Y >= n.X && n.Y >= n.Z ? new Vector2(p.X, p.Z) : n.X >= n.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
            uvs[i] = flat / tileMetres;
        }
        return uvs;
    }
}
