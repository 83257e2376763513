using System.Runtime.InteropServices;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// The town's merged meshes, kept for the run: every gameplay build places the same still scenery, so a batch whose
/// parts are exactly those of the last merge under the same name takes that mesh again (already on the graphics card)
/// instead of merging anew, which was a third of the town's build.
/// </summary>
internal static class MergedMeshes
{
    private static readonly Dictionary<string, (int Print, int Vertices, Mesh Mesh)> Kept = [];
    private static readonly Lock Gate = new();

    /// <summary>
    /// The merge of <paramref name="parts"/>, named <paramref name="name"/>: the one kept under <paramref name="key"/>
    /// (the batch's place in the town) when the parts match it, else the merge of what <paramref name="trim"/> leaves of them.
    /// </summary>
    public static Mesh For(string key, string name, List<MeshPart> parts, Func<List<MeshPart>, List<MeshPart>>? trim = null)
    {
        var (print, vertices) = Fingerprint(parts);
        lock (Gate)
        {
            if (Kept.TryGetValue(key, out var kept) && kept.Print == print && kept.Vertices == vertices)
            {
                return kept.Mesh;
            }
        }
        var mesh = MeshCombiner.Combine(trim is null ? parts : trim(parts), name);
        lock (Gate)
        {
            Kept[key] = (print, vertices, mesh);
        }
        return mesh;
    }

    // Everything the merge reads: each part's geometry, placement and tint.
    private static (int Print, int Vertices) Fingerprint(List<MeshPart> parts)
    {
        var hash = new HashCode();
        var vertices = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            vertices += mesh.Vertices.Length;
            hash.AddBytes(MemoryMarshal.AsBytes(mesh.Vertices.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(mesh.Normals.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(mesh.Uvs.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(mesh.Colors.AsSpan()));
            hash.AddBytes(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
            hash.Add(part.Transform);
            hash.Add(part.Tint);
        }
        return (hash.ToHashCode(), vertices);
    }
}
