using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Merges the renderers of a jointed figure (a person of many limbs): the renderers under an object that share one
/// material become one jointed renderer whose parts are the objects they sat on, so the figure costs one draw per
/// material and still moves limb by limb. Call it once the figure is built.
/// </summary>
public static class JointedBatching
{
    /// <summary>
    /// Merges each material's renderers under <paramref name="root"/> into one jointed renderer on a new child of it and
    /// removes them; a material with one renderer keeps it. <paramref name="kept"/>, when given, hands out one mesh for
    /// the same pieces on the same parts, so figures built alike share their meshes. Returns the jointed renderers.
    /// </summary>
    public static List<MeshRenderer> Combine(SceneObject root, JointedMeshCache? kept = null)
    {
        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        var order = new List<Material>();
        foreach (var renderer in root.FindAllInDescendants<MeshRenderer>(includeInactive: true))
        {
            if (renderer.IsEnabled && renderer.Mesh is not null && renderer.SharedMaterials.Count == 1 && renderer.Parts.Count == 0)
            {
                var material = renderer.SharedMaterials[0];
                if (!groups.TryGetValue(material, out var list))
                {
                    groups[material] = list = [];
                    order.Add(material);
                }
                list.Add(renderer);
            }
        }
        var combined = new List<MeshRenderer>();
        foreach (var material in order)
        {
            if (groups[material] is { Count: > 1 } renderers)
            {
                combined.Add(CombineGroup(root, material, renderers, kept));
            }
        }
        return combined;
    }

    private static MeshRenderer CombineGroup(SceneObject root, Material material, List<MeshRenderer> renderers, JointedMeshCache? kept)
    {
        var parts = new List<SceneObject>();
        var partOf = new List<int>(renderers.Count);
        foreach (var renderer in renderers)
        {
            var at = parts.IndexOf(renderer.Owner);
            if (at < 0)
            {
                at = parts.Count;
                parts.Add(renderer.Owner);
            }
            partOf.Add(at);
        }
        if (parts.Count > JointedMesh.MostParts)
        {
            throw new InvalidOperationException($"'{root.Name}' has {parts.Count} objects drawn in '{material.Name}'; a jointed mesh has at most {JointedMesh.MostParts} parts.");
        }
        var pieces = renderers.Select(renderer => renderer.Mesh!).ToList();
        var name = $"Jointed {material.Name}".Trim();
        var mesh = kept is null ? JointedMesh.Merge(pieces, partOf, name) : kept.Of(pieces, partOf, () => JointedMesh.Merge(pieces, partOf, name));
        var holder = root.CreateChild(name);
        holder.Layer = root.Layer;
        var jointed = holder.Add<MeshRenderer>();
        jointed.Mesh = mesh;
        jointed.SharedMaterial = material;
        jointed.SetParts(parts);
        TakeShadow(jointed, renderers);
        foreach (var renderer in renderers)
        {
            renderer.Owner.Remove(renderer);
        }
        return jointed;
    }

    // The figure lays the soft shadow one of its pieces laid, now under the whole figure.
    private static void TakeShadow(MeshRenderer jointed, List<MeshRenderer> renderers)
    {
        if (renderers.FirstOrDefault(renderer => renderer.CastsBlobShadow) is { } caster)
        {
            jointed.CastsBlobShadow = true;
            jointed.BlobShadowRadius = caster.BlobShadowRadius;
            jointed.BlobShadowGroundHeight = caster.BlobShadowGroundHeight;
        }
    }
}
