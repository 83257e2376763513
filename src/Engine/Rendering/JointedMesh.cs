using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Joins the pieces of a jointed figure into one mesh whose vertices each keep the part they move with, so the whole
/// figure costs one draw per material; each of its simpler forms joins every piece's coarsest form within one stray.
/// </summary>
public static class JointedMesh
{
    /// <summary>The most parts one jointed mesh may have: the drawing program takes this many placements.</summary>
    public const int MostParts = 32;

    /// <summary>
    /// One mesh of <paramref name="pieces"/>, piece i moving with part <paramref name="parts"/>[i], with a chain of
    /// simpler forms: each takes, for a stray allowed, every piece's coarsest form within it, so a far figure is as
    /// coarse as its pieces drawn apart would be, and strays as far as the farthest-straying of them.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<Mesh> pieces, IReadOnlyList<int> parts, string name)
    {
        if (pieces.Count == 0 || pieces.Count != parts.Count)
        {
            throw new ArgumentException($"A jointed mesh needs one part number per piece; '{name}' has {pieces.Count} pieces and {parts.Count} part numbers.", nameof(parts));
        }
        foreach (var piece in pieces)
        {
            piece.Validate();
        }
        var mesh = Join(pieces, parts, name);
        var current = mesh;
        var level = 0;
        // One form for every stray at which some piece turns coarser: fewer would leave far figures finer than their pieces.
        foreach (var allowed in pieces.SelectMany(Strays).Distinct().Order())
        {
            var forms = pieces.Select(piece => CoarsestWithin(piece, allowed)).ToList();
            var joined = Join([.. forms.Select(form => form.Mesh)], parts, $"{name} simpler {++level}");
            current.Simpler = new SimplerMesh(joined, forms.Max(form => form.Deviation));
            current = joined;
        }
        return mesh;
    }

    private static IEnumerable<float> Strays(Mesh piece)
    {
        for (var simpler = piece.Simpler; simpler is not null; simpler = simpler.Mesh.Simpler)
        {
            yield return simpler.Deviation;
        }
    }

    private static (Mesh Mesh, float Deviation) CoarsestWithin(Mesh piece, float allowed)
    {
        var (form, deviation) = (piece, 0f);
        while (form.Simpler is { } simpler && simpler.Deviation <= allowed)
        {
            (form, deviation) = (simpler.Mesh, simpler.Deviation);
        }
        return (form, deviation);
    }

    // The pieces' arrays one after another, unchanged but for the indices moved past the pieces before.
    private static Mesh Join(IReadOnlyList<Mesh> pieces, IReadOnlyList<int> parts, string name)
    {
        var (vertexCount, indexCount) = (pieces.Sum(piece => piece.Vertices.Length), pieces.Sum(piece => piece.Indices.Length));
        var coloured = pieces.Any(piece => piece.Colors.Length > 0);
        var (vertices, normals, uvs) = (new Vector3[vertexCount], new Vector3[vertexCount], new Vector2[vertexCount]);
        var (colours, indices, vertexParts) = (coloured ? new Color[vertexCount] : [], new int[indexCount], new int[vertexCount]);
        var (start, next) = (0, 0);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var count = piece.Vertices.Length;
            piece.Vertices.CopyTo(vertices, start);
            piece.Normals.CopyTo(normals, start);
            piece.Uvs.CopyTo(uvs, start);
            if (piece.Colors.Length > 0)
            {
                piece.Colors.CopyTo(colours, start);
            }
            else if (coloured)
            {
                Array.Fill(colours, Color.White, start, count);
            }
            Array.Fill(vertexParts, parts[i], start, count);
            foreach (var index in piece.Indices)
            {
                indices[next++] = start + index;
            }
            start += count;
        }
        return new Mesh(name) { Vertices = vertices, Normals = normals, Uvs = uvs, Colors = colours, Indices = indices, VertexParts = vertexParts };
    }
}
