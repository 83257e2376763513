using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// A picture or a plain colour filling its rectangle, with an optional partial fill (a progress bar), rounded corners,
/// a vertical gradient and a soft shadow.
/// </summary>
public sealed class Image : InterfaceElement
{
    private readonly List<InterfaceQuad> _drawn = [];
    private float _fillAmount = 1;
    private ImageDrawKey _drawnKey;

    /// <summary>The picture shown, tinted by the colour; null draws the plain colour.</summary>
    public Sprite? Picture { get; set; }

    /// <summary>How the image fills partly; <see cref="FillMethod.None"/> shows it whole.</summary>
    public FillMethod Fill { get; set; }

    /// <summary>The shown share from 0 to 1 when <see cref="Fill"/> is set; values outside are limited.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radius of the rounded corners in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The bottom colour of a vertical gradient from <see cref="InterfaceElement.Color"/> at the top; null for one colour.</summary>
    public Color? GradientBottom { get; set; }

    /// <summary>A soft shadow under the image in canvas units, or null.</summary>
    public ShadowStyle? Shadow { get; set; }

    /// <summary>True to draw the picture as large as fits its rectangle without stretching it, centred.</summary>
    public bool PreservesAspect { get; set; }

    /// <inheritdoc />
    public override bool TakesPointerInput { get; set; } = true;

    /// <summary>Width of the bright band round a focused control, in canvas units.</summary>
    public const float FocusRingWidth = 9;

    /// <summary>Width of the dark edge outside the band, so the ring shows on light and dark backgrounds alike.</summary>
    public const float FocusRingEdge = 4;

    /// <summary>How far the ring reaches in under the control's edge, so no gap shows between them.</summary>
    public const float FocusRingUnderlap = 3;

    private static readonly Color FocusRingEdgeColor = new(0.10f, 0.08f, 0.16f, 0.85f);

    private Vector2 DrawnSize(Vector2 available)
    {
        if (!PreservesAspect || Picture is not { Width: > 0, Height: > 0 } picture || available.X <= 0 || available.Y <= 0)
        {
            return available;
        }
        var scale = Math.Min(available.X / picture.Width, available.Y / picture.Height);
        return new Vector2(picture.Width * scale, picture.Height * scale);
    }

    internal override void Emit(DrawContext context, RectFrame frame, float opacity)
    {
        var key = new ImageDrawKey(frame, opacity, Color, LookTint, FocusGlow, Picture, Fill, FillAmount, CornerRadius, GradientBottom, Shadow, PreservesAspect);
        if (key != _drawnKey)
        {
            _drawnKey = key;
            _drawn.Clear();
            MakeQuads(frame, opacity);
        }
        for (var i = 0; i < _drawn.Count; i++)
        {
            context.Commands.Add(_drawn[i]);
        }
    }

    // The quads are made again only when something they depend on changed.
    private void MakeQuads(RectFrame frame, float opacity)
    {
        var scale = frame.ScaleY;
        var gradient = GradientBottom is { } bottom ? (bottom * LookTint).WithAlpha(bottom.A * LookTint.A * opacity) : (Color?)null;
        var shadow = Shadow?.Scaled(scale);
        if (FocusGlow is { } glow)
        {
            MakeFocusRing(frame, glow, opacity);
            shadow = null;
        }
        _drawn.Add(new InterfaceQuad
        {
            Center = frame.ScreenCenter,
            Size = DrawnSize(frame.ScreenSize),
            RotationDegrees = frame.ScreenRotationDegrees,
            Color = DrawColor(opacity),
            GradientBottom = gradient,
            Picture = Picture,
            CornerRadius = CornerRadius * scale,
            Shadow = shadow is null ? null : shadow with { Color = shadow.Color.WithAlpha(shadow.Color.A * opacity) },
            Fill = Fill,
            FillAmount = Fill == FillMethod.None ? 1 : FillAmount,
        });
    }

    // A ring round the focused control, drawn under it: a dark edge outside a bright band, with a soft halo. The ring is
    // hollow, reaching a little under the control's edge, so a see-through control does not show it across its face.
    private void MakeFocusRing(RectFrame frame, Color glow, float opacity)
    {
        var scale = frame.ScaleY;
        var size = DrawnSize(frame.ScreenSize);
        var outer = (FocusRingWidth + FocusRingEdge) * scale;
        var band = FocusRingWidth * scale;
        var underlap = FocusRingUnderlap * scale;
        _drawn.Add(new InterfaceQuad
        {
            Center = frame.ScreenCenter,
            Size = size + new Vector2(2 * outer),
            RotationDegrees = frame.ScreenRotationDegrees,
            Color = FocusRingEdgeColor.WithAlpha(FocusRingEdgeColor.A * opacity),
            CornerRadius = (CornerRadius * scale) + outer,
            Shadow = new ShadowStyle(Vector2.Zero, 18 * scale, glow.WithAlpha(glow.A * 0.6f * opacity)),
            RingWidth = outer + underlap,
        });
        _drawn.Add(new InterfaceQuad
        {
            Center = frame.ScreenCenter,
            Size = size + new Vector2(2 * band),
            RotationDegrees = frame.ScreenRotationDegrees,
            Color = glow.WithAlpha(glow.A * opacity),
            CornerRadius = (CornerRadius * scale) + band,
            RingWidth = band + underlap,
        });
    }
}
