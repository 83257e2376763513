using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>Makes its interface object swell and shrink gently while it is shown, to draw the eye (the hurry warning).</summary>
public sealed class Pulse : Component
{
    private double _seconds;

    /// <summary>How much larger the object grows at the top of a beat, as a share of its size.</summary>
    public float Amount { get; set; } = 0.12f;

    /// <summary>Beats per second.</summary>
    public float Rate { get; set; } = 1.6f;

    /// <inheritdoc />
    protected override void OnEnabled() => _seconds = 0;

    /// <inheritdoc />
    protected override void OnDisabled() => Owner.LocalScale = Vector3.One;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _seconds += Time.DeltaSeconds;
        var beat = (1 - MathF.Cos((float)(_seconds * Rate * 2 * Math.PI))) / 2;
        Owner.LocalScale = new Vector3(1 + (Amount * beat), 1 + (Amount * beat), 1);
    }
}
