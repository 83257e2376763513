namespace NineMonths.Engine.Text;

/// <summary>Breaks a paragraph of logical text into lines no wider than a width, at spaces where it can.</summary>
public static class TextWrapper
{
    /// <summary>
    /// Adds to <paramref name="lines"/> the lines of <paramref name="text"/> from <paramref name="start"/> for
    /// <paramref name="length"/> (a paragraph: no line breaks inside) that fit <paramref name="maxWidth"/> as
    /// <paramref name="widths"/> measures their pieces; a word wider than a line is broken between characters.
    /// </summary>
    public static void Wrap(string text, int start, int length, float maxWidth, ILineWidths widths, List<TextLineRange> lines)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(widths);
        var end = start + length;
        var count = lines.Count;
        var from = SkipSpaces(text, start, end);
        while (from < end)
        {
            var line = Line(text, from, end, maxWidth, widths);
            lines.Add(line);
            from = SkipSpaces(text, line.Start + line.Length, end);
        }
        if (lines.Count == count)
        {
            lines.Add(new TextLineRange(start, 0));
        }
    }

    // Words join the line while the line with them still fits; a first word that does not fit is broken.
    private static TextLineRange Line(string text, int start, int end, float maxWidth, ILineWidths widths)
    {
        var lineEnd = start;
        var lineWidth = 0f;
        var wordEnd = WordEnd(text, start, end);
        var candidate = widths.Word(text.AsSpan(start, wordEnd - start));
        while (wordEnd > lineEnd && candidate <= maxWidth)
        {
            (lineEnd, lineWidth) = (wordEnd, candidate);
            var wordStart = SkipSpaces(text, lineEnd, end);
            wordEnd = WordEnd(text, wordStart, end);
            candidate = wordEnd > wordStart ? lineWidth + ((wordStart - lineEnd) * widths.Space) + widths.Word(text.AsSpan(wordStart, wordEnd - wordStart)) : lineWidth;
            if (wordStart >= end)
            {
                break;
            }
        }
        return lineEnd > start ? new TextLineRange(start, lineEnd - start, lineWidth) : BreakInsideWord(text, start, WordEnd(text, start, end), maxWidth, widths);
    }

    private static TextLineRange BreakInsideWord(string text, int start, int wordEnd, float maxWidth, ILineWidths widths)
    {
        var end = start + 1;
        while (end < wordEnd && widths.Piece(text.AsSpan(start, end + 1 - start)) <= maxWidth)
        {
            end++;
        }
        if (end < text.Length && char.IsLowSurrogate(text[end]))
        {
            end++;
        }
        return new TextLineRange(start, end - start, widths.Piece(text.AsSpan(start, end - start)));
    }

    private static int WordEnd(string text, int from, int end)
    {
        var i = from;
        while (i < end && text[i] != ' ')
        {
            i++;
        }
        return i;
    }

    private static int SkipSpaces(string text, int from, int end)
    {
        var i = from;
        while (i < end && text[i] == ' ')
        {
            i++;
        }
        return i;
    }
}
