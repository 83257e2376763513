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
        var shaped = ArabicShaper.JoinLetters(text, options);
        var lines = new List<LaidOutLine>();
        foreach (var paragraphText in shaped.Replace("\r\n", "\n").Split('\n'))
        {
            var paragraph = BidiParagraph.Analyse(paragraphText, forced);
            // A candidate line is measured as it will be drawn, in display order, since a shaper joins what it sees.
            var ranges = maxWidth > 0
                ? TextWrapper.Wrap(paragraphText, maxWidth, part => measure(BidiText.ToDisplayOrder(part, paragraph.Direction)))
                : [new TextLineRange(0, paragraphText.Length)];
            foreach (var range in ranges)
            {
                lines.Add(new LaidOutLine(paragraph.ReorderLine(range.Start, range.Length), paragraph.Direction));
            }
        }
        return lines;
    }
}
