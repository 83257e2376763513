using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

/// <summary>The glyphs hand placement puts down for a line, as a list of their own.</summary>
internal static class Placing
{
    public static List<PlacedGlyph> ByHand(string line, FontAsset font, float size)
    {
        var glyphs = new List<PlacedGlyph>();
        GlyphPlacement.Place(line, font, size, glyphs);
        return glyphs;
    }
}
