using NineMonths.Engine.Text;

namespace NineMonths.Engine.UI;

/// <summary>
/// Breaks text into lines: at line breaks always, and between words when a line would pass the width. Each line is a
/// range of the text whose width is its words' and spaces' widths added up, so no line is made or measured twice.
/// </summary>
internal static class TextLayout
{
    /// <summary>
    /// Adds the lines of <paramref name="text"/> to <paramref name="lines"/>; with a <paramref name="maxWidth"/>
    /// words move to the next line when they would pass it. A line may keep the spaces it ended with.
    /// </summary>
    public static void Lines(string text, float? maxWidth, ILineWidths widths, List<TextLineRange> lines)
    {
        var start = 0;
        while (start <= text.Length)
        {
            var length = ParagraphBreaks.LengthFrom(text, start, out var next);
            if (maxWidth is null)
            {
                lines.Add(new TextLineRange(start, length, widths.Piece(text.AsSpan(start, length))));
            }
            else
            {
                Wrap(text, start, start + length, maxWidth.Value, widths, lines);
            }
            start = next;
        }
    }

    // Words are the stretches between single spaces; a line begins at the first word with letters in it.
    private static void Wrap(string text, int start, int end, float maxWidth, ILineWidths widths, List<TextLineRange> lines)
    {
        var line = new TextLineRange(start, 0);
        var word = start;
        while (word <= end)
        {
            var wordEnd = text.IndexOf(' ', word, end - word);
            wordEnd = wordEnd < 0 ? end : wordEnd;
            var width = wordEnd > word ? widths.Word(text.AsSpan(word, wordEnd - word)) : 0;
            if (line.Length == 0)
            {
                line = wordEnd > word ? new TextLineRange(word, wordEnd - word, width) : line;
            }
            else if (line.Width + widths.Space + width > maxWidth)
            {
                lines.Add(line);
                line = new TextLineRange(word, wordEnd - word, width);
            }
            else
            {
                line = new TextLineRange(line.Start, wordEnd - line.Start, line.Width + widths.Space + width);
            }
            word = wordEnd + 1;
        }
        lines.Add(line);
    }
}
