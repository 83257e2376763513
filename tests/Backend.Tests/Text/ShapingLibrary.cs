using NineMonths.Backend.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>One shaper of the fonts' own tables for all the tests; loading it fails the tests that need it when the library is missing.</summary>
internal static class ShapingLibrary
{
    private static readonly Lazy<FontTableShaper> Loaded = new(FontTableShaper.Load);

    public static FontTableShaper Shaper => Loaded.Value;
}

/// <summary>The glyphs a shaper places for a line, as a list of their own.</summary>
internal static class Placing
{
    public static List<PlacedGlyph> Placed(this ITextShaper shaper, string line, FontAsset font, float size)
    {
        var glyphs = new List<PlacedGlyph>();
        shaper.Place(line, font, size, glyphs);
        return glyphs;
    }
}
