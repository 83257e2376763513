namespace NineMonths.Engine.UI;

/// <summary>The side of a text's alignment, for screens laid out for right-to-left readers.</summary>
public static class TextSides
{
    /// <summary>The alignment with left and right swapped; centred and vertical placement stay as they are.</summary>
    public static TextAlignment Mirrored(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => TextAlignment.TopRight,
        TextAlignment.TopRight => TextAlignment.TopLeft,
        TextAlignment.MiddleLeft => TextAlignment.MiddleRight,
        TextAlignment.MiddleRight => TextAlignment.MiddleLeft,
        TextAlignment.BottomLeft => TextAlignment.BottomRight,
        TextAlignment.BottomRight => TextAlignment.BottomLeft,
        _ => alignment,
    };
}
