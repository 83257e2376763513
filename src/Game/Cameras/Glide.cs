using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Game.Cameras;

/// <summary>The camera glide: each frame a share of the remaining way in position and rotation towards a shot.</summary>
public static class Glide
{
    /// <summary>How close counts as at the shot, in metres.</summary>
    public const float ArrivedDistance = 0.1f;

    /// <summary>The share of the way gone each second of frame time.</summary>
    public const float Rate = 0.5f;

    /// <summary>True when <paramref name="mover"/> is within <see cref="ArrivedDistance"/> of <paramref name="shot"/>.</summary>
    public static bool IsAt(SceneObject mover, SceneObject shot) => Vector3.Distance(mover.Position, shot.Position) <= ArrivedDistance;

    /// <summary>Moves <paramref name="mover"/> one frame of <paramref name="seconds"/> towards <paramref name="shot"/>.</summary>
    public static void Step(SceneObject mover, SceneObject shot, float seconds)
    {
        var t = Math.Clamp(seconds * Rate, 0f, 1f);
        mover.SetWorldPlacement(Vector3.Lerp(mover.Position, shot.Position, t), Quaternion.Lerp(mover.Rotation, shot.Rotation, t));
    }
}
