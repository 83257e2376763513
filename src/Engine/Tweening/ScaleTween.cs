using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Tweening;

/// <summary>Moves an object's local scale to the same target on all three axes.</summary>
public sealed class ScaleTween(SceneObject target, float scale, double durationSeconds) : Tween(durationSeconds)
{
    private readonly Vector3 _start = target.LocalScale;

    /// <summary>The object whose scale changes.</summary>
    public SceneObject Object { get; } = target;

    /// <inheritdoc />
    public override object Target => Object;

    /// <summary>The uniform scale the tween ends at.</summary>
    public float Scale { get; } = scale;

    /// <inheritdoc />
    protected override bool IsTargetGone => Object.IsDestroyed;

    /// <inheritdoc />
    protected override void Apply(float eased) => Object.LocalScale = Vector3.Lerp(_start, new Vector3(Scale), eased);
}
