namespace NineMonths.Engine.Rendering;

/// <summary>
/// Joins the pieces of a jointed figure into one mesh whose vertices each keep the part they move with, so the whole
/// figure costs one draw per material; its simpler forms join the pieces' simpler forms level by level.
/// </summary>
public static class JointedMesh
{
    /// <summary>The most parts one jointed mesh may have: the drawing program takes this many placements.</summary>
    public const int MostParts = 32;

    /// <summary>
    /// One mesh of <paramref name="pieces"/>, piece i moving with part <paramref name="parts"/>[i], with a chain of
    /// simpler forms: level k joins each piece's k-th simpler form (its simplest when it has fewer) and strays as far as
    /// the farthest-straying of them.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<Mesh> pieces, IReadOnlyList<int> parts, string name)
    {
        if (pieces.Count == 0 || pieces.Count != parts.Count)
        {
            throw new ArgumentException($"A jointed mesh needs one part number per piece; '{name}' has {pieces.Count} pieces and {parts.Count} part numbers.", nameof(parts));
        }
        var forms = pieces.ToArray();
        var strays = new float[forms.Length];
        var mesh = Join(forms, parts, name);
        var current = mesh;
        for (var level = 1; forms.Any(form => form.Simpler is not null); level++)
        {
            for (var i = 0; i < forms.Length; i++)
            {
                if (forms[i].Simpler is { } simpler)
                {
                    (forms[i], strays[i]) = (simpler.Mesh, simpler.Deviation);
                }
            }
            var joined = Join(forms, parts, $"{name} simpler {level}");
            current.Simpler = new SimplerMesh(joined, strays.Max());
            current = joined;
        }
        return mesh;
    }

    private static Mesh Join(IReadOnlyList<Mesh> pieces, IReadOnlyList<int> parts, string name)
    {
        var placed = pieces.Select(piece => new MeshPart(piece, System.Numerics.Matrix4x4.Identity)).ToList();
        var joined = MeshCombiner.Combine(placed, name);
        var vertexParts = new int[joined.Vertices.Length];
        var start = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            Array.Fill(vertexParts, parts[i], start, pieces[i].Vertices.Length);
            start += pieces[i].Vertices.Length;
        }
        joined.VertexParts = vertexParts;
        joined.Validate();
        return joined;
    }
}
