using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// An enclosed space such as a house, given as a world box and the gaps in its walls. While a perspective camera is
/// inside the box, what lies wholly outside it is drawn only when it can be seen through one of the gaps; what touches
/// the box is drawn as usual.
/// </summary>
public sealed class VisibilityZone : Component
{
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

    /// <summary>True when a sphere outside may be seen from <paramref name="eye"/> (inside) through one of the gaps.</summary>
    public bool SeenThroughPortal(Vector3 eye, Vector3 centre, float radius)
    {
        for (var i = 0; i < _portals.Count; i++)
        {
            var p = _portals[i];
            var inside = p.Centre;
            if (Beside(eye, p.A, p.B, inside, centre, radius) && Beside(eye, p.B, p.C, inside, centre, radius)
                && Beside(eye, p.C, p.D, inside, centre, radius) && Beside(eye, p.D, p.A, inside, centre, radius))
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

    /// <summary>True when the sphere reaches the side of the plane through the eye and one edge that holds the gap's middle.</summary>
    private static bool Beside(Vector3 eye, Vector3 a, Vector3 b, Vector3 inside, Vector3 centre, float radius)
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
        return Vector3.Dot(normal, centre - eye) >= -radius;
    }
}
