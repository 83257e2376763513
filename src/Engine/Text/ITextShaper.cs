namespace NineMonths.Engine.Text;

/// <summary>Turns a line in display order into placed glyphs, and measures it the same way, so layout and drawing agree.</summary>
public interface ITextShaper
{
    /// <summary>Puts the glyphs of <paramref name="line"/> in <paramref name="font"/> at <paramref name="size"/>, left to right, in <paramref name="glyphs"/> in place of what it held.</summary>
    void Place(string line, FontAsset font, float size, List<PlacedGlyph> glyphs);

    /// <summary>The width of <paramref name="line"/> as <see cref="Place"/> lays it out, in pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> line, FontAsset font, float size);
}
