using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>How far a camera can back away from what it watches before a wall gets in the way.</summary>
public static class CameraObstruction
{
    private static readonly Vector2[] Offsets = [Vector2.Zero, new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    // Kept per thread so the rays of every frame reuse one list.
    [ThreadStatic]
    private static List<RayHit>? _hits;

    private static List<RayHit> Hits => _hits ??= [];

    /// <summary>
    /// The free distance from <paramref name="pivot"/> along <paramref name="direction"/>, up to <paramref name="wanted"/>,
    /// for a camera of <paramref name="radius"/>: five rays (centre and four sides, <paramref name="spread"/> apart from the
    /// centre, the radius when not given, each starting no further aside than is clear of the pivot) stand in for a ball; a
    /// wider spread keeps the camera out of doorways and windows it would otherwise look back through. Colliders of <paramref name="ignored"/> and its children (the
    /// watched character or car) never block.
    /// </summary>
    public static float FreeDistance(PhysicsWorld physics, Vector3 pivot, Vector3 direction, float wanted, float radius, SceneObject? ignored, float? spread = null)
    {
        if (direction.LengthSquared() < 1e-8f || wanted <= 0)
        {
            return Math.Max(wanted, 0);
        }
        direction = Vector3.Normalize(direction);
        var side = Vector3.Cross(direction, Vector3.UnitY);
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(side, direction);
        var free = wanted;
        foreach (var offset in Offsets)
        {
            var origin = Reachable(physics, pivot, (side * offset.X * (spread ?? radius)) + (up * offset.Y * (spread ?? radius)), ignored);
            var hits = Hits;
            physics.RaycastAll(hits, origin, direction, wanted + radius);
            foreach (var hit in hits)
            {
                if (!BelongsTo(hit.Collider.Owner, ignored))
                {
                    free = Math.Min(free, hit.Distance - radius);
                    break;
                }
            }
        }
        return Math.Max(free, 0.1f);
    }

    // The side ray starts as far towards its offset as is clear from the pivot, so a wall or floor right beside her
    // (walking along a wall, coming down a stair under the floor's edge) is not taken for one behind her.
    private static Vector3 Reachable(PhysicsWorld physics, Vector3 pivot, Vector3 offset, SceneObject? ignored)
    {
        var length = offset.Length();
        if (length < 1e-4f)
        {
            return pivot;
        }
        var direction = offset / length;
        var hits = Hits;
        physics.RaycastAll(hits, pivot, direction, length);
        foreach (var hit in hits)
        {
            if (!BelongsTo(hit.Collider.Owner, ignored))
            {
                return pivot + (direction * Math.Max(hit.Distance - 0.05f, 0));
            }
        }
        return pivot + offset;
    }

    /// <summary>
    /// How far from <paramref name="pivot"/> along <paramref name="direction"/> the camera may go, up to
    /// <paramref name="wanted"/>, without leaving the roof over the pivot: indoors the camera stops at a doorway or window
    /// behind her instead of standing outside and looking in. Under an open sky the whole distance is allowed.
    /// </summary>
    public static float RoofedDistance(PhysicsWorld physics, Vector3 pivot, Vector3 direction, float wanted, float ceiling, SceneObject? ignored)
    {
        if (!IsRoofed(physics, pivot, ceiling, ignored) || direction.LengthSquared() < 1e-8f)
        {
            return wanted;
        }
        direction = Vector3.Normalize(direction);
        const float Stride = 0.25f;
        for (var along = Stride; along < wanted + (Stride / 2); along += Stride)
        {
            var reach = Math.Min(along, wanted);
            if (!IsRoofed(physics, pivot + (direction * reach), ceiling, ignored))
            {
                return Math.Max(reach - Stride, 0.1f);
            }
        }
        return wanted;
    }

    private static bool IsRoofed(PhysicsWorld physics, Vector3 point, float ceiling, SceneObject? ignored)
    {
        var hits = Hits;
        physics.RaycastAll(hits, point, Vector3.UnitY, ceiling);
        foreach (var hit in hits)
        {
            if (!BelongsTo(hit.Collider.Owner, ignored))
            {
                return true;
            }
        }
        return false;
    }

    private static bool BelongsTo(SceneObject candidate, SceneObject? root)
    {
        for (var current = candidate; current is not null && root is not null; current = current.Parent)
        {
            if (current == root)
            {
                return true;
            }
        }
        return false;
    }
}
