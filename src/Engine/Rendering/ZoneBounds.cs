using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>What holds a drawn thing for the zones' tests: a sphere and an upright box about the same centre, both holding it.</summary>
internal readonly record struct ZoneBounds(Vector3 Centre, float Radius, Vector3 Half)
{
    /// <summary>How far the thing can reach from the centre along a unit <paramref name="direction"/>: the nearer of the sphere's and the box's reach.</summary>
    public float ReachAlong(Vector3 direction) =>
        MathF.Min(Radius, (MathF.Abs(direction.X) * Half.X) + (MathF.Abs(direction.Y) * Half.Y) + (MathF.Abs(direction.Z) * Half.Z));
}
