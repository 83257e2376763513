using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>How a debug panel draws a text: its size in screen pixels and its colour.</summary>
public sealed record TextStyle(float FontSize, Color Color)
{
    /// <summary>The panel's usual text: 18 pixels, off-white.</summary>
    public static TextStyle Default => new(18, new Color(0.95f, 0.95f, 0.97f));
}
