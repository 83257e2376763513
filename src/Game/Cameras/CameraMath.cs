using System.Numerics;

namespace NineMonths.Game.Cameras;

/// <summary>Yaw and pitch in degrees, the way the camera behaviours count them: yaw from +Z towards +X, pitch down positive.</summary>
public static class CameraMath
{
    /// <summary>The rotation with pitch <paramref name="pitch"/> and yaw <paramref name="yaw"/>, in degrees, no roll.</summary>
    public static Quaternion FromEuler(float pitch, float yaw) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, 0);

    /// <summary>The yaw of a rotation's forward direction, 0 to 360.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return Wrap360(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI);
    }

    /// <summary>The pitch of a rotation's forward direction, −90 (up) to 90 (down).</summary>
    public static float PitchOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Moves <paramref name="from"/> towards <paramref name="to"/> by <paramref name="t"/> (0…1) the shorter way round.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var difference = Wrap180(to - from);
        return from + (difference * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>An angle brought into −180…180.</summary>
    public static float Wrap180(float degrees) => degrees - (360f * MathF.Floor((degrees + 180f) / 360f));

    private static float Wrap360(float degrees) => degrees - (360f * MathF.Floor(degrees / 360f));
}
