using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>Everything an image's drawn quads depend on; while it stays the same the quads are drawn again as they are.</summary>
internal readonly record struct ImageDrawKey(
    RectFrame Frame,
    float Opacity,
    Color Color,
    Color LookTint,
    Color? FocusGlow,
    Sprite? Picture,
    FillMethod Fill,
    float FillAmount,
    float CornerRadius,
    Color? GradientBottom,
    ShadowStyle? Shadow,
    bool PreservesAspect);
