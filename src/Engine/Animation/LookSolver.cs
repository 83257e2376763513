using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>Turns a neck and head so the head's forward (+Z) faces a point, the neck taking a share of the turn.</summary>
public static class LookSolver
{
    /// <summary>The widest turn the head and neck make together, in radians, so a target behind the character does not twist the head round.</summary>
    public const float MaxTurnRadians = 75f * MathF.PI / 180f;

    /// <summary>The share of the turn the neck takes; the head makes the rest.</summary>
    public const float NeckShare = 0.4f;

    /// <summary>Turns <paramref name="neck"/> (may be null) and <paramref name="head"/> toward <paramref name="target"/> by <paramref name="weight"/> (0 to 1).</summary>
    public static void Solve(SceneObject? neck, SceneObject head, Vector3 target, float weight)
    {
        if (weight <= 0)
        {
            return;
        }
        weight = Math.Min(weight, 1);
        var turn = LimitedTurn(head, target);
        var headGoal = Quaternion.Slerp(Quaternion.Identity, turn, weight) * head.Rotation;
        if (neck is not null)
        {
            neck.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, NeckShare * weight) * neck.Rotation;
        }
        head.Rotation = headGoal;
    }

    private static Quaternion LimitedTurn(SceneObject head, Vector3 target)
    {
        var toTarget = target - head.Position;
        if (toTarget.LengthSquared() < 1e-8f)
        {
            return Quaternion.Identity;
        }
        var forward = head.Forward;
        var turn = TwoBoneSolver.FromTo(forward, toTarget);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toTarget)), -1f, 1f));
        return angle <= MaxTurnRadians || angle < 1e-6f ? turn : Quaternion.Slerp(Quaternion.Identity, turn, MaxTurnRadians / angle);
    }
}
