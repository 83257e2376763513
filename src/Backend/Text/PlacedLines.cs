using System.Runtime.CompilerServices;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Backend.Text;

/// <summary>
/// The glyphs placed for each line command drawn. A text element keeps its lines' commands and refills one when its
/// line changes, so a line's glyphs are placed again only when its characters, font or size did, into the same list.
/// </summary>
internal sealed class PlacedLines(ITextShaper shaper, FontTextMeasurer fonts)
{
    private readonly ConditionalWeakTable<InterfaceText, PlacedLine> _placed = [];

    /// <summary>The glyphs of <paramref name="line"/> as placed for what it holds now; <paramref name="placedAnew"/> when they were placed by this call.</summary>
    public List<PlacedGlyph> For(InterfaceText line, out bool placedAnew)
    {
        if (!_placed.TryGetValue(line, out var kept))
        {
            kept = new PlacedLine();
            _placed.Add(line, kept);
        }
        placedAnew = kept.Text != line.Text || kept.FontName != line.FontName || kept.Size != line.FontSize;
        if (placedAnew)
        {
            shaper.Place(line.Text, fonts.FontFor(line.FontName), line.FontSize, kept.Glyphs);
            (kept.Text, kept.FontName, kept.Size) = (line.Text, line.FontName, line.FontSize);
        }
        return kept.Glyphs;
    }

    // The glyphs placed for a line's command, with what they were placed for.
    private sealed class PlacedLine
    {
        public string? Text { get; set; }

        public string? FontName { get; set; }

        public float Size { get; set; }

        public List<PlacedGlyph> Glyphs { get; } = [];
    }
}
