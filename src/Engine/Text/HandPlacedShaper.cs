namespace NineMonths.Engine.Text;

/// <summary>One glyph per character from the font files' own maps, marks placed by <see cref="GlyphPlacement"/>; needs no native library.</summary>
public sealed class HandPlacedShaper : ITextShaper
{
    /// <summary>The one instance; it keeps no state.</summary>
    public static HandPlacedShaper Instance { get; } = new();

    private HandPlacedShaper()
    {
    }

    /// <inheritdoc />
    public void Place(string line, FontAsset font, float size, List<PlacedGlyph> glyphs) => GlyphPlacement.Place(line, font, size, glyphs);

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> line, FontAsset font, float size) => font.MeasureWidth(line, size);
}
