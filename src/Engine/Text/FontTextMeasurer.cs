using System.Collections.Concurrent;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Text;

/// <summary>
/// Measures interface text with the bundled fonts as <paramref name="shaper"/> lays their glyphs out (by default one
/// glyph per character at the files' own advances), so layout is the same with and without a window; an empty or
/// unknown font name measures in the default plain-text font. Should the font files be missing or unreadable, it
/// measures with the font-free estimate instead of failing.
/// </summary>
public sealed class FontTextMeasurer(string? fontFolder = null, ITextShaper? shaper = null) : ITextMeasurer
{
    // Kept per name, so measuring and drawing a line builds no paths or lookups once its font is known.
    private readonly ConcurrentDictionary<string, FontAsset> _fonts = new();
    private bool _fontsUnreadable;

    /// <summary>What places the glyphs of a line, for measuring and drawing alike.</summary>
    public ITextShaper Shaper { get; } = shaper ?? HandPlacedShaper.Instance;

    /// <summary>The font a text element with this font name is drawn in.</summary>
    public FontAsset FontFor(string fontName)
    {
        if (_fonts.TryGetValue(fontName, out var known))
        {
            return known;
        }
        var font = FontCatalog.Load(FontCatalog.Contains(fontName) ? fontName : FontCatalog.PlainDefaultFont, fontFolder);
        _fonts.TryAdd(fontName, font);
        return font;
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize) =>
        TryFont(fontName) is { } font ? Shaper.MeasureWidth(text, font, pixelSize) : ApproximateTextMeasurer.Instance.MeasureWidth(text, fontName, pixelSize);

    /// <inheritdoc />
    public float LineHeight(string fontName, float pixelSize) =>
        TryFont(fontName) is { } font ? font.LineHeight(pixelSize) : ApproximateTextMeasurer.Instance.LineHeight(fontName, pixelSize);

    private FontAsset? TryFont(string fontName)
    {
        if (_fontsUnreadable)
        {
            return null;
        }
        try
        {
            return FontFor(fontName);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _fontsUnreadable = true;
            return null;
        }
    }
}
