using System.Numerics;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tweening;

/// <summary>
/// A sideways shake of an interface element, the "no" of a refused press: <see cref="Wobbles"/> swings whose size dies
/// away, ending exactly where the element rested.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Vector2 _rest;

    /// <summary>Makes a shake of <paramref name="target"/> by up to <paramref name="amplitude"/> canvas units either way.</summary>
    public ShakeTween(UiRect target, float amplitude, double durationSeconds, int wobbles = 4)
        : base(durationSeconds)
    {
        Rect = target;
        Amplitude = amplitude;
        Wobbles = Math.Max(1, wobbles);
        _rest = target.AnchoredPosition;
        Ease = Ease.Linear;
    }

    /// <summary>The element that shakes.</summary>
    public UiRect Rect { get; }

    /// <summary>The widest swing, in canvas units.</summary>
    public float Amplitude { get; }

    /// <summary>How many full swings the shake makes.</summary>
    public int Wobbles { get; }

    /// <inheritdoc />
    public override object Target => Rect;

    /// <inheritdoc />
    protected override bool IsTargetGone => Rect.Owner.IsDestroyed;

    /// <inheritdoc />
    protected override void Apply(float eased)
    {
        var swing = eased >= 1 ? 0 : Amplitude * (1 - eased) * MathF.Sin(eased * Wobbles * 2 * MathF.PI);
        Rect.AnchoredPosition = _rest + new Vector2(swing, 0);
    }
}
