using System.Numerics;

namespace NineMonths.Game.Minimap;

/// <summary>Where world points land on the minimap's face: the followed target at the centre, north up or heading up.</summary>
public static class MinimapProjection
{
    /// <summary>
    /// The place of <paramref name="world"/> on the minimap in canvas units from its centre (+Y up), with the target at
    /// <paramref name="target"/> heading <paramref name="headingDegrees"/> (0 north along +Z, 90 east along +X).
    /// </summary>
    public static Vector2 ToView(Vector3 world, Vector3 target, float headingDegrees, bool rotates, float unitsPerMetre)
    {
        var offset = new Vector2(world.X - target.X, world.Z - target.Z) * unitsPerMetre;
        return rotates ? Turn(offset, headingDegrees) : offset;
    }

    /// <summary>The map's turn on screen in degrees, counter-clockwise: the heading when the map rotates, else none.</summary>
    public static float MapTurn(float headingDegrees, bool rotates) => rotates ? headingDegrees : 0;

    /// <summary>The target arrow's turn on screen in degrees, counter-clockwise: none when the map rotates, else against the heading.</summary>
    public static float ArrowTurn(float headingDegrees, bool rotates) => rotates ? 0 : -headingDegrees;

    /// <summary>A point pulled in to lie within a square of half size <paramref name="half"/>, so far markers sit on the edge.</summary>
    public static Vector2 KeepInside(Vector2 point, float half)
    {
        var largest = Math.Max(Math.Abs(point.X), Math.Abs(point.Y));
        return largest <= half || largest <= 0 ? point : point * (half / largest);
    }

    /// <summary>
    /// A marker's place pushed out to <paramref name="clearance"/> from the map's centre when it is nearer, keeping its
    /// direction (straight up when it sits on the centre), so it stands beside the target's arrow instead of under it.
    /// </summary>
    public static Vector2 KeepClearOf(Vector2 point, float clearance)
    {
        var length = point.Length();
        if (length >= clearance)
        {
            return point;
        }
        return length < 1e-3f ? new Vector2(0, clearance) : point * (clearance / length);
    }

    /// <summary>The heading of a direction in degrees, 0 along +Z and 90 along +X.</summary>
    public static float HeadingOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    private static Vector2 Turn(Vector2 point, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos));
    }
}
