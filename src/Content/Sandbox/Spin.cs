using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Sandbox;

/// <summary>Turns its object about its own vertical axis, with a gentle bob.</summary>
public sealed class Spin : Component
{
    private Vector3 _restPosition;

    /// <summary>Degrees per second.</summary>
    public float DegreesPerSecond { get; set; } = 45f;

    /// <summary>Height of the bob in metres.</summary>
    public float Bob { get; set; } = 0.08f;

    /// <inheritdoc />
    protected override void OnStarted() => _restPosition = Owner.LocalPosition;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathF.PI / 180f * (float)Time.DeltaSeconds);
        Owner.LocalRotation = step * Owner.LocalRotation;
        Owner.LocalPosition = _restPosition + new Vector3(0, Bob * MathF.Sin((float)Time.Seconds * 2f), 0);
    }
}
