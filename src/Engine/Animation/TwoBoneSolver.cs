using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Animation;

/// <summary>
/// Turns a chain of two bones (upper arm and forearm, or thigh and shin) so the end of the chain reaches a target;
/// a target out of reach straightens the chain and points it at the target.
/// </summary>
public static class TwoBoneSolver
{
    // Keeps the chain from locking fully straight, where the bend plane would be undefined next frame.
    private const float StraightMargin = 1e-4f;

    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="lower"/> so <paramref name="end"/> moves toward
    /// <paramref name="target"/> by <paramref name="weight"/> (0 leaves the chain alone, 1 reaches it). The middle
    /// joint bends toward <paramref name="bendHint"/>, a world direction; when the hint lies along the reach, the
    /// chain's current bend is kept.
    /// </summary>
    public static void Solve(SceneObject upper, SceneObject lower, SceneObject end, Vector3 target, float weight, Vector3 bendHint)
    {
        if (weight <= 0)
        {
            return;
        }
        var root = upper.Position;
        var middle = lower.Position;
        var tip = end.Position;
        var goal = Vector3.Lerp(tip, target, Math.Min(weight, 1));
        var upperLength = Vector3.Distance(root, middle);
        var lowerLength = Vector3.Distance(middle, tip);
        var toGoal = goal - root;
        var distance = toGoal.Length();
        if (upperLength < 1e-6f || lowerLength < 1e-6f || distance < 1e-6f)
        {
            return;
        }
        var direction = toGoal / distance;
        var reach = Math.Clamp(distance, Math.Abs(upperLength - lowerLength) + StraightMargin, upperLength + lowerLength - StraightMargin);
        var bend = BendDirection(direction, bendHint, middle - root);
        var cosRoot = Math.Clamp((upperLength * upperLength + reach * reach - lowerLength * lowerLength) / (2 * upperLength * reach), -1f, 1f);
        var sinRoot = MathF.Sqrt(1 - cosRoot * cosRoot);
        var newMiddle = root + direction * (upperLength * cosRoot) + bend * (upperLength * sinRoot);
        var newTip = root + direction * reach;

        upper.Rotation = FromTo(middle - root, newMiddle - root) * upper.Rotation;
        lower.Rotation = FromTo(end.Position - lower.Position, newTip - lower.Position) * lower.Rotation;
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto direction <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var cross = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }

    private static Vector3 BendDirection(Vector3 reachDirection, Vector3 hint, Vector3 currentBend)
    {
        var fromHint = Perpendicular(hint, reachDirection);
        if (fromHint.LengthSquared() > 1e-6f)
        {
            return Vector3.Normalize(fromHint);
        }
        var fromCurrent = Perpendicular(currentBend, reachDirection);
        if (fromCurrent.LengthSquared() > 1e-6f)
        {
            return Vector3.Normalize(fromCurrent);
        }
        var any = Perpendicular(Vector3.UnitY, reachDirection);
        return any.LengthSquared() > 1e-6f ? Vector3.Normalize(any) : Vector3.UnitX;
    }

    private static Vector3 Perpendicular(Vector3 vector, Vector3 unitAxis) => vector - unitAxis * Vector3.Dot(vector, unitAxis);
}
