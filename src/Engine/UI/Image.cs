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
    private ShadowStyle? _shadowFrom;
    private ShadowStyle? _shadowDrawn;
    private float _shadowScale;
    private float _shadowOpacity;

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
            MakeQuads(frame, opacity);
        }
        for (var i = 0; i < _drawn.Count; i++)
        {
            context.Commands.Add(_drawn[i]);
        }
    }

    // The quads are refilled in place, and only when something they depend on changed: a marker moving every frame
    // makes no garbage.
    private void MakeQuads(RectFrame frame, float opacity)
    {
        var scale = frame.ScaleY;
        var gradient = GradientBottom is { } bottom ? (bottom * LookTint).WithAlpha(bottom.A * LookTint.A * opacity) : (Color?)null;
        var shadow = DrawnShadow(scale, opacity);
        var count = 0;
        if (FocusGlow is { } glow)
        {
            count = MakeFocusRing(frame, glow, opacity);
            shadow = null;
        }
        var quad = QuadAt(count++);
        quad.Center = frame.ScreenCenter;
        quad.Size = DrawnSize(frame.ScreenSize);
        quad.RotationDegrees = frame.ScreenRotationDegrees;
        quad.Color = DrawColor(opacity);
        quad.GradientBottom = gradient;
        quad.Picture = Picture;
        quad.CornerRadius = CornerRadius * scale;
        quad.Shadow = shadow;
        quad.Fill = Fill;
        quad.FillAmount = Fill == FillMethod.None ? 1 : FillAmount;
        quad.RingWidth = 0;
        _drawn.RemoveRange(count, _drawn.Count - count);
    }

    // The shadow as drawn, made again only when the shadow, the scale or the opacity changed; a turning image's scale
    // wavers in its last digits, which does not count.
    private ShadowStyle? DrawnShadow(float scale, float opacity)
    {
        if (Shadow is not { } shadow)
        {
            return null;
        }
        if (shadow != _shadowFrom || MathF.Abs(scale - _shadowScale) > 1e-4f * scale || opacity != _shadowOpacity || _shadowDrawn is null)
        {
            var scaled = shadow.Scaled(scale);
            _shadowDrawn = scaled with { Color = scaled.Color.WithAlpha(scaled.Color.A * opacity) };
            (_shadowFrom, _shadowScale, _shadowOpacity) = (shadow, scale, opacity);
        }
        return _shadowDrawn;
    }

    private InterfaceQuad QuadAt(int index)
    {
        if (index == _drawn.Count)
        {
            _drawn.Add(new InterfaceQuad());
        }
        return _drawn[index];
    }

    // A ring round the focused control, drawn under it: a dark edge outside a bright band, with a soft halo. The ring is
    // hollow, reaching a little under the control's edge, so a see-through control does not show it across its face.
    // Returns the quads it filled.
    private int MakeFocusRing(RectFrame frame, Color glow, float opacity)
    {
        var scale = frame.ScaleY;
        var size = DrawnSize(frame.ScreenSize);
        var outer = (FocusRingWidth + FocusRingEdge) * scale;
        var band = FocusRingWidth * scale;
        var underlap = FocusRingUnderlap * scale;
        RingQuad(QuadAt(0), frame, size + new Vector2(2 * outer), FocusRingEdgeColor.WithAlpha(FocusRingEdgeColor.A * opacity), (CornerRadius * scale) + outer, outer + underlap)
            .Shadow = new ShadowStyle(Vector2.Zero, 18 * scale, glow.WithAlpha(glow.A * 0.6f * opacity));
        RingQuad(QuadAt(1), frame, size + new Vector2(2 * band), glow.WithAlpha(glow.A * opacity), (CornerRadius * scale) + band, band + underlap);
        return 2;
    }

    private static InterfaceQuad RingQuad(InterfaceQuad quad, RectFrame frame, Vector2 size, Color color, float cornerRadius, float ringWidth)
    {
        quad.Center = frame.ScreenCenter;
        quad.Size = size;
        quad.RotationDegrees = frame.ScreenRotationDegrees;
        quad.Color = color;
        quad.GradientBottom = null;
        quad.Picture = null;
        quad.CornerRadius = cornerRadius;
        quad.Shadow = null;
        quad.Fill = FillMethod.None;
        quad.FillAmount = 1;
        quad.RingWidth = ringWidth;
        return quad;
    }
}
