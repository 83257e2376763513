using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Tweening;

/// <summary>Turns an object to a rotation in the world along the shortest way.</summary>
public sealed class RotationTween(SceneObject target, Quaternion rotation, double durationSeconds) : Tween(durationSeconds)
{
    private readonly Quaternion _start = target.Rotation;

    /// <summary>The object that turns.</summary>
    public SceneObject Object { get; } = target;

    /// <inheritdoc />
    public override object Target => Object;

    /// <summary>The world rotation the tween ends at.</summary>
    public Quaternion Rotation { get; } = Quaternion.Normalize(rotation);

    /// <inheritdoc />
    protected override bool IsTargetGone => Object.IsDestroyed;

    /// <inheritdoc />
    protected override void Apply(float eased) => Object.Rotation = eased >= 1 ? Rotation : Quaternion.Slerp(_start, Rotation, eased);
}
