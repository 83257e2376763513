using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tweening;

/// <summary>Moves an image's fill amount to a target, as a progress bar fills.</summary>
public sealed class FillTween(Image image, float target, double durationSeconds) : Tween(durationSeconds)
{
    private readonly float _start = image.FillAmount;

    /// <summary>The image whose fill amount changes.</summary>
    public Image Image { get; } = image;

    /// <summary>The fill amount the tween ends at.</summary>
    public float TargetAmount { get; } = target;

    /// <inheritdoc />
    public override object Target => Image;

    /// <inheritdoc />
    protected override bool IsTargetGone => Image.IsDestroyed;

    /// <inheritdoc />
    protected override void Apply(float eased) => Image.FillAmount = _start + ((TargetAmount - _start) * eased);
}
