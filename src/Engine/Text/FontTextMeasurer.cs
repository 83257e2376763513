using NineMonths.Engine.UI;

namespace NineMonths.Engine.Text;

/// <summary>
/// Measures interface text with the bundled fonts' own advances, so layout is the same with and without a window;
/// an empty or unknown font name measures in the default plain-text font.
/// </summary>
public sealed class FontTextMeasurer(string? fontFolder = null) : ITextMeasurer
{
    /// <summary>The font a text element with this font name is drawn in.</summary>
    public FontAsset FontFor(string fontName) =>
        FontCatalog.Load(FontCatalog.Contains(fontName) ? fontName : FontCatalog.PlainDefaultFont, fontFolder);

    /// <inheritdoc />
    public float MeasureWidth(string text, string fontName, float pixelSize) => FontFor(fontName).MeasureWidth(text, pixelSize);

    /// <inheritdoc />
    public float LineHeight(string fontName, float pixelSize) => FontFor(fontName).LineHeight(pixelSize);
}
