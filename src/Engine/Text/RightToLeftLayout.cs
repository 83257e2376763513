namespace NineMonths.Engine.Text;

/// <summary>
/// Lays out mixed text for drawing: shapes the Arabic letters, wraps each paragraph on its logical text and puts each
/// wrapped line into display order.
/// </summary>
public static class RightToLeftLayout
{
    /// <summary>
    /// The display lines of <paramref name="text"/> within <paramref name="maxWidth"/> (no limit when it is not
    /// positive), measured by <paramref name="measure"/>; <paramref name="forced"/> fixes every paragraph's direction.
    /// </summary>
    public static IReadOnlyList<LaidOutLine> Layout(
        string text, float maxWidth, Func<string, float> measure, ArabicShapingOptions options, TextDirection? forced = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var paragraphs = new ShapedParagraphs(ArabicShaper.JoinLetters(text, options), forced);
        var ranges = new List<TextLineRange>();
        // A piece of a line is measured as it will be drawn, in display order, since a shaper joins what it sees.
        paragraphs.Break(maxWidth > 0 ? maxWidth : null, new DisplayOrderWidths(new MeasuredLineWidths(measure)), ranges);
        return ranges.ConvertAll(range => new LaidOutLine(paragraphs.LineText(range, null), paragraphs.DirectionOf(range)));
    }
}
