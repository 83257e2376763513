using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// An enclosed space such as a house, given as a world box and the gaps in its walls. While a perspective camera is
/// inside the box, what lies wholly outside it is drawn only when it can be seen through one of the gaps; what touches
/// the box is drawn as usual. From outside, what lies inside the box clear of its faces (so not the walls themselves)
/// is likewise drawn only when seen through a gap.
/// </summary>
public sealed class VisibilityZone : Component
{
    /// <summary>How far inside every face something must keep to count as within the walls rather than part of them.</summary>
    public const float FaceMargin = 0.05f;

    private readonly List<ZonePortal> _portals = [];

    /// <summary>The zone's lower corner in world space.</summary>
    public Vector3 Min { get; set; }

    /// <summary>The zone's upper corner in world space.</summary>
    public Vector3 Max { get; set; }

    /// <summary>The gaps the outside is seen through.</summary>
    public IReadOnlyList<ZonePortal> Portals => _portals;

    /// <summary>Adds a gap.</summary>
    public void AddPortal(ZonePortal portal) => _portals.Add(portal);

    /// <summary>True when a point is inside the box.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>True when a sphere touches the box.</summary>
    public bool Touches(Vector3 centre, float radius) => Vector3.DistanceSquared(Vector3.Clamp(centre, Min, Max), centre) <= radius * radius;

    /// <summary>True when a box lies inside the zone's box, at least <see cref="FaceMargin"/> clear of every face.</summary>
    public bool HoldsWithin(Vector3 min, Vector3 max)
    {
        var margin = new Vector3(FaceMargin);
        return Vector3.Min(min - (Min + margin), (Max - margin) - max) is { X: >= 0, Y: >= 0, Z: >= 0 };
    }

    /// <summary>True when a sphere on the other side of the walls from <paramref name="eye"/> may be seen from it through one of the gaps, beyond the gap.</summary>
    public bool SeenThroughPortal(Vector3 eye, Vector3 centre, float radius) => SeenThroughPortal(eye, new ZoneBounds(centre, radius, new Vector3(radius)), null);

    /// <summary>As <see cref="SeenThroughPortal(Vector3, Vector3, float)"/> for what both a sphere and a box hold, counting only the gaps that <paramref name="view"/> may see.</summary>
    internal bool SeenThroughPortal(Vector3 eye, in ZoneBounds bounds, Frustum? view)
    {
        for (var i = 0; i < _portals.Count; i++)
        {
            var p = _portals[i];
            var inside = p.Centre;
            if (view is { } frustum && !frustum.MaySee(inside, p.Reach))
            {
                continue;
            }
            if (Beyond(eye, p, bounds) && Beside(eye, p.A, p.B, inside, bounds) && Beside(eye, p.B, p.C, inside, bounds)
                && Beside(eye, p.C, p.D, inside, bounds) && Beside(eye, p.D, p.A, inside, bounds))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when this zone's box and <paramref name="other"/>'s share some space.</summary>
    public bool Overlaps(VisibilityZone other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    /// <summary>True when, from <paramref name="eye"/> inside this zone, a gap of <paramref name="other"/> may be seen through one of this zone's gaps in <paramref name="view"/>.</summary>
    internal bool SeesAGapOf(VisibilityZone other, Vector3 eye, in Frustum view)
    {
        for (var i = 0; i < other._portals.Count; i++)
        {
            var gap = other._portals[i];
            var reach = gap.Reach;
            if (SeenThroughPortal(eye, new ZoneBounds(gap.Centre, reach, new Vector3(reach)), view))
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);

    /// <summary>True when the sphere reaches past the gap's own plane, on the side away from the eye: what lies before a gap is not seen through it.</summary>
    private static bool Beyond(Vector3 eye, ZonePortal gap, in ZoneBounds bounds)
    {
        var normal = Vector3.Cross(gap.B - gap.A, gap.D - gap.A);
        var length = normal.Length();
        if (length < 1e-6f)
        {
            return true;
        }
        normal /= length;
        if (Vector3.Dot(normal, gap.Centre - eye) < 0)
        {
            normal = -normal;
        }
        return Vector3.Dot(normal, bounds.Centre - gap.Centre) >= -bounds.ReachAlong(normal);
    }

    /// <summary>True when the sphere reaches the side of the plane through the eye and one edge that holds the gap's middle.</summary>
    private static bool Beside(Vector3 eye, Vector3 a, Vector3 b, Vector3 inside, in ZoneBounds bounds)
    {
        var normal = Vector3.Cross(a - eye, b - eye);
        var length = normal.Length();
        if (length < 1e-6f)
        {
            return true;
        }
        normal /= length;
        if (Vector3.Dot(normal, inside - eye) < 0)
        {
            normal = -normal;
        }
        return Vector3.Dot(normal, bounds.Centre - eye) >= -bounds.ReachAlong(normal);
    }
}
