using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>A flat four-cornered gap out of a zone (a window, a doorway), corners in order round its edge, in world space.</summary>
public readonly record struct ZonePortal(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
{
    /// <summary>The middle of the gap.</summary>
    public Vector3 Centre => (A + B + C + D) / 4;
}
