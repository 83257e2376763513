using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>The fixed solid colliders, which the navigation grid is built from.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The box around every fixed solid collider on the given layers, or null when there is none.</summary>
    internal Bounds3? FixedSolidBounds(LayerSet layers)
    {
        SyncIfStale();
        Bounds3? bounds = null;
        foreach (var entry in _ordered)
        {
            if (IsFixedSolid(entry, layers))
            {
                bounds = bounds?.Union(entry.Bounds) ?? entry.Bounds;
            }
        }
        return bounds;
    }

    /// <summary>Adds to <paramref name="found"/> the fixed solid colliders on the given layers that overlap <paramref name="area"/>.</summary>
    internal void CollectFixedSolids(Bounds3 area, LayerSet layers, List<ColliderEntry> found)
    {
        SyncIfStale();
        _queryFound.Clear();
        _grid.Query(area, _queryFound);
        foreach (var entry in _queryFound)
        {
            if (IsFixedSolid(entry, layers))
            {
                found.Add(entry);
            }
        }
    }

    private static bool IsFixedSolid(ColliderEntry entry, LayerSet layers) =>
        !entry.IsMoving && !entry.Collider.IsTrigger && layers.Contains(entry.Collider.Layer);
}
