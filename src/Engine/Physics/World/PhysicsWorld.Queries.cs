using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>Ray and overlap queries against the live colliders.</summary>
public sealed partial class PhysicsWorld
{
    private const float LongestRay = 10_000f;
    private readonly List<ColliderEntry> _queryFound = [];

    /// <summary>
    /// The nearest collider along the ray within <paramref name="maxDistance"/>, or null. A ray that starts inside a
    /// collider does not hit that collider. Triggers are skipped unless <paramref name="includeTriggers"/> is set.
    /// </summary>
    public RayHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance = LongestRay, LayerSet? layers = null, bool includeTriggers = false) =>
        WalkRay(origin, direction, maxDistance, layers, includeTriggers, all: null);

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<RayHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = LongestRay, LayerSet? layers = null, bool includeTriggers = false)
    {
        var hits = new List<RayHit>();
        RaycastAll(hits, origin, direction, maxDistance, layers, includeTriggers);
        return hits;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="hits"/> (emptied first), for callers that ask every frame.</summary>
    public void RaycastAll(List<RayHit> hits, Vector3 origin, Vector3 direction, float maxDistance = LongestRay, LayerSet? layers = null, bool includeTriggers = false)
    {
        hits.Clear();
        WalkRay(origin, direction, maxDistance, layers, includeTriggers, hits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Every live collider overlapping a ball.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, LayerSet? layers = null, bool includeTriggers = true) =>
        Overlap(WorldShape.Sphere(center, radius), layers, includeTriggers);

    /// <summary>Every live collider overlapping a box of half sizes <paramref name="halfExtents"/>, optionally turned.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? rotation = null, LayerSet? layers = null, bool includeTriggers = true) =>
        Overlap(WorldShape.Box(center, rotation ?? Quaternion.Identity, halfExtents), layers, includeTriggers);

    /// <summary>Every live collider overlapping a capsule between two points.</summary>
    public List<Collider> OverlapCapsule(Vector3 a, Vector3 b, float radius, LayerSet? layers = null, bool includeTriggers = true) =>
        Overlap(WorldShape.Capsule(a, b, radius), layers, includeTriggers);

    /// <summary>The entry of the first live solid collider on <paramref name="owner"/>, the shape a mover or body slides with.</summary>
    internal ColliderEntry? MovingShapeOf(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsTrigger: false } collider && _entries.TryGetValue(collider, out var entry) && entry.Shapes.Count > 0)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// Walks the ray in chunks, so a long ray reads only the grid cells it crosses, and returns the nearest hit; with
    /// <paramref name="all"/> it collects every hit there and walks the whole ray.
    /// </summary>
    private RayHit? WalkRay(Vector3 origin, Vector3 direction, float maxDistance, LayerSet? layers, bool includeTriggers, List<RayHit>? all)
    {
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0))
        {
            return null;
        }
        SyncIfStale();
        direction = Vector3.Normalize(direction);
        maxDistance = MathF.Min(maxDistance, LongestRay);
        var chunk = _grid.CellSize * 4;
        var stamp = _grid.NextStamp();
        RayHit? nearest = null;
        for (var start = 0f; start < maxDistance; start += chunk)
        {
            var end = MathF.Min(start + chunk, maxDistance);
            _queryFound.Clear();
            var from = origin + (direction * start);
            var to = origin + (direction * end);
            _grid.QueryMore(new Bounds3(Vector3.Min(from, to), Vector3.Max(from, to)), _queryFound, stamp);
            foreach (var entry in _queryFound)
            {
                if (!Accepts(entry, layers, includeTriggers) || HitOf(entry, origin, direction, maxDistance) is not { } hit)
                {
                    continue;
                }
                all?.Add(hit);
                if (nearest is null || hit.Distance < nearest.Value.Distance)
                {
                    nearest = hit;
                }
            }
            if (all is null && nearest is { } found && found.Distance <= end)
            {
                return nearest;
            }
        }
        return nearest;
    }

    private static RayHit? HitOf(ColliderEntry entry, Vector3 origin, Vector3 direction, float maxDistance)
    {
        RayHit? best = null;
        foreach (var shape in entry.Shapes)
        {
            if (RaySpan.Through(shape, origin, direction) is { } span && span.Enter >= 0 && span.Enter <= maxDistance &&
                (best is null || span.Enter < best.Value.Distance))
            {
                best = new RayHit(entry.Collider, origin + (direction * span.Enter), span.Normal, span.Enter);
            }
        }
        return best;
    }

    private List<Collider> Overlap(WorldShape probe, LayerSet? layers, bool includeTriggers)
    {
        SyncIfStale();
        _queryFound.Clear();
        _grid.Query(probe.Bounds, _queryFound);
        var found = new List<Collider>();
        foreach (var entry in _queryFound)
        {
            if (Accepts(entry, layers, includeTriggers) && entry.Shapes.Exists(shape => Penetration.Between(probe, shape).Overlaps))
            {
                found.Add(entry.Collider);
            }
        }
        found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return found;
    }

    private static bool Accepts(ColliderEntry entry, LayerSet? layers, bool includeTriggers) =>
        (includeTriggers || !entry.Collider.IsTrigger) && (layers ?? LayerSet.All).Contains(entry.Collider.Layer);
}
