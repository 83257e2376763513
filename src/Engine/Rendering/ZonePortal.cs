using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>A flat four-cornered gap out of a zone (a window, a doorway), corners in order round its edge, in world space.</summary>
public readonly record struct ZonePortal(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
{
    /// <summary>The middle of the gap.</summary>
    public Vector3 Centre => (A + B + C + D) / 4;

    /// <summary>The radius of a sphere about <see cref="Centre"/> holding the gap.</summary>
    public float Reach
    {
        get
        {
            var centre = Centre;
            return MathF.Sqrt(MathF.Max(MathF.Max(Vector3.DistanceSquared(A, centre), Vector3.DistanceSquared(B, centre)), MathF.Max(Vector3.DistanceSquared(C, centre), Vector3.DistanceSquared(D, centre))));
        }
    }
}
