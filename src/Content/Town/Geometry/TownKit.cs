using System.Numerics;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Geometry;

/// <summary>
/// What every part builder works with: the shared materials, the "Town" root, one scenery batch per part of town and
/// the movable pieces. <see cref="Finish"/> merges the batches once everything is placed.
/// </summary>
internal sealed class TownKit(SceneObject root, TownMaterials materials)
{
    private readonly Dictionary<string, (SceneObject Holder, SceneryBatch Batch)> _sites = [];
    private readonly List<(SceneObject Holder, SceneryBatch Batch)> _movables = [];

    /// <summary>The "Town" root.</summary>
    public SceneObject Root => root;

    /// <summary>The shared materials.</summary>
    public TownMaterials Materials => materials;

    /// <summary>The object of a part of town ("Home", "Park", …) under the root, made on first use.</summary>
    public SceneObject Holder(string site) => Site(site).Holder;

    /// <summary>The still scenery of a part of town, merged into its "Scenery" child at the end.</summary>
    public SceneryBatch Batch(string site) => Site(site).Batch;

    /// <summary>
    /// A piece other code moves (a door, a gate, a barrier arm), placed at its pivot under <paramref name="parent"/>;
    /// its returned batch is in the piece's own space and becomes the piece's meshes at the end.
    /// </summary>
    public (SceneObject Piece, SceneryBatch Batch) Movable(SceneObject parent, string name, Vector3 pivot, float yawDegrees = 0f)
    {
        var piece = parent.CreateChild(name);
        piece.LocalPosition = pivot - parent.Position;
        piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var batch = new SceneryBatch(materials);
        _movables.Add((piece, batch));
        return (piece, batch);
    }

    /// <summary>Merges every batch into meshes; returns the renderers made.</summary>
    public List<MeshRenderer> Finish()
    {
        var renderers = new List<MeshRenderer>();
        foreach (var _ in FinishInSteps(renderers))
        {
        }
        return renderers;
    }

    /// <summary>Merges the batches into meshes a part of town a step, the movable pieces last, adding the renderers made to <paramref name="renderers"/>.</summary>
    public IEnumerable<string> FinishInSteps(List<MeshRenderer> renderers)
    {
        foreach (var (holder, batch) in _sites.Values)
        {
            renderers.AddRange(batch.Finish(holder.FindChild("Scenery") ?? holder.CreateChild("Scenery")));
            AddOccluders(holder, batch);
            yield return $"{holder.Name} meshes";
        }
        foreach (var (piece, batch) in _movables)
        {
            renderers.AddRange(batch.Finish(piece));
        }
        yield return "movable pieces' meshes";
    }

    // Only the still parts of town hide what is behind them: a movable piece's boxes move with it.
    private static void AddOccluders(SceneObject holder, SceneryBatch batch)
    {
        if (batch.Occluders.Count == 0)
        {
            return;
        }
        var occluders = holder.Add<Occluders>();
        foreach (var box in batch.Occluders)
        {
            occluders.Add(box);
        }
    }

    /// <summary>Every part of town with its batch; parts sit at the origin, so batch space is world space.</summary>
    public IEnumerable<(SceneObject Holder, SceneryBatch Batch)> Sites() => _sites.Values;

    /// <summary>Every movable piece with its batch, in the piece's own space.</summary>
    public IEnumerable<(SceneObject Piece, SceneryBatch Batch)> Movables() => _movables;

    private (SceneObject Holder, SceneryBatch Batch) Site(string site)
    {
        if (!_sites.TryGetValue(site, out var entry))
        {
            entry = (root.CreateChild(site), new SceneryBatch(materials));
            _sites[site] = entry;
        }
        return entry;
    }
}
