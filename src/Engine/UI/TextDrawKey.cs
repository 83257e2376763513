using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>Everything a text's drawn lines depend on; while it stays the same the laid-out lines are drawn again as they are.</summary>
internal readonly record struct TextDrawKey(
    string Text,
    string FontName,
    float FontSize,
    bool WrapsLines,
    TextAlignment Alignment,
    bool IsRightToLeft,
    ITextMeasurer Measurer,
    RectFrame Frame,
    Color Color);
