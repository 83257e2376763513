using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Merges the still scenery under an object: renderers with one shared material become a few combined meshes per
/// material, so each material costs a handful of draws instead of one per object. Call it once the scenery is built.
/// </summary>
public static class StaticBatching
{
    /// <summary>The most vertices one combined mesh holds, so each fits 16-bit indices.</summary>
    public const int MaxVerticesPerBatch = 65_000;

    /// <summary>Combines the renderers under <paramref name="root"/> and switches the originals off; returns the combined renderers.</summary>
    public static List<MeshRenderer> Combine(SceneObject root)
    {
        var rootInverse = Matrix4x4.Invert(root.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in root.FindAllInDescendants<MeshRenderer>())
        {
            if (renderer.IsEnabled && renderer.Mesh is not null && renderer.SharedMaterials.Count == 1 && !renderer.CastsBlobShadow)
            {
                var material = renderer.SharedMaterials[0];
                if (!groups.TryGetValue(material, out var list))
                {
                    groups[material] = list = [];
                }
                list.Add(renderer);
            }
        }
        var combined = new List<MeshRenderer>();
        foreach (var (material, renderers) in groups)
        {
            if (renderers.Count > 1)
            {
                combined.AddRange(CombineGroup(root, rootInverse, material, renderers));
            }
        }
        return combined;
    }

    private static IEnumerable<MeshRenderer> CombineGroup(SceneObject root, Matrix4x4 rootInverse, Material material, List<MeshRenderer> renderers)
    {
        var parts = new List<MeshPart>();
        var vertices = 0;
        var batch = 0;
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            if (vertices + mesh.Vertices.Length > MaxVerticesPerBatch && parts.Count > 0)
            {
                yield return MakeBatch(root, material, parts, batch++);
                parts.Clear();
                vertices = 0;
            }
            parts.Add(new MeshPart(mesh, renderer.Owner.WorldMatrix * rootInverse));
            vertices += mesh.Vertices.Length;
            renderer.IsEnabled = false;
        }
        if (parts.Count > 0)
        {
            yield return MakeBatch(root, material, parts, batch);
        }
    }

    private static MeshRenderer MakeBatch(SceneObject root, Material material, List<MeshPart> parts, int batch)
    {
        var name = $"Combined {material.Name} {batch}".Trim();
        var holder = root.CreateChild(name);
        holder.Layer = root.Layer;
        var renderer = holder.Add<MeshRenderer>();
        renderer.Mesh = MeshCombiner.Combine(parts, name);
        renderer.SharedMaterial = material;
        return renderer;
    }
}
