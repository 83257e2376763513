/*
 * Splits a paragraph greedily into ranges of its logical text, leaving the string itself uncut.
 * Wrap moves a start index past spaces, asks LineEnd for the furthest break that fits, and records
 * the range without its trailing spaces. LineEnd adds whole words and turns to BreakInsideWord
 * only when even the first is too wide.
 */
namespace NineMonths.Engine.Text;

/// <summary>Breaks a paragraph of logical text into lines no wider than a width, at spaces where it can.</summary>
public static class TextWrapper
{
    /// <summary>
    /// The lines of <paramref name="paragraph"/> (no line breaks inside) that fit <paramref name="maxWidth"/> as
    /// <paramref name="measure"/> measures them; a word wider than a line is broken between characters.
    /// </summary>
    public static IReadOnlyList<TextLineRange> Wrap(string paragraph, float maxWidth, Func<string, float> measure)
    {
        ArgumentNullException.ThrowIfNull(paragraph);
        ArgumentNullException.ThrowIfNull(measure);
        var lines = new List<TextLineRange>();
        var start = SkipSpaces(paragraph, 0);
        while (start < paragraph.Length)
        {
            var end = LineEnd(paragraph, start, maxWidth, measure);
            lines.Add(new TextLineRange(start, TrimmedEnd(paragraph, start, end) - start));
            start = SkipSpaces(paragraph, end);
        }
        // An empty or all-space paragraph still yields one empty line, so it keeps its height in
        // the layout.
        if (lines.Count == 0)
        {
            lines.Add(new TextLineRange(0, 0));
        }
        return lines;
    }

    /// <summary>
    /// Returns an index beyond start, which is what lets the loop in Wrap finish. With room for
    /// four equal characters, "ab cd" ends at 2, and the next line starts at 3.
    /// </summary>
    private static int LineEnd(string text, int start, float maxWidth, Func<string, float> measure)
    {
        var end = start;
        var next = WordEnd(text, start);
        while (next > end && measure(text[start..TrimmedEnd(text, start, next)]) <= maxWidth)
        {
            end = next;
            if (end >= text.Length)
            {
                return end;
            }
            next = WordEnd(text, SkipSpaces(text, end));
        }
        return end > start ? end : BreakInsideWord(text, start, WordEnd(text, start), maxWidth, measure);
    }

    /// <summary>
    /// The first character is taken unmeasured, so a line advances even when nothing fits.
    /// </summary>
    private static int BreakInsideWord(string text, int start, int wordEnd, float maxWidth, Func<string, float> measure)
    {
        var end = start + 1;
        while (end < wordEnd && measure(text[start..(end + 1)]) <= maxWidth)
        {
            end++;
        }
        // Stopping before a low surrogate would split a pair, so the break moves past it, even if
        // that exceeds the width.
        if (end < text.Length && char.IsLowSurrogate(text[end]))
        {
            end++;
        }
        return end;
    }

    private static int WordEnd(string text, int from)
    {
        var i = from;
        while (i < text.Length && text[i] != ' ')
        {
            i++;
        }
        return i;
    }

    private static int SkipSpaces(string text, int from)
    {
        var i = from;
        while (i < text.Length && text[i] == ' ')
        {
            i++;
        }
        return i;
    }

    private static int TrimmedEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }
        return end;
    }
}
