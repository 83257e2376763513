/*
 * Gives reference line breaks by measuring whole candidate strings. LeftToRight adds words to a
 * line until the next one would make it too wide. RightToLeft joins the letters, finds each
 * paragraph's direction, lets Wrap choose ranges of the logical text and reorders each range for
 * display. Wrap repeats LineEnd from the first character that isn't a space, and the small index
 * helpers keep spaces at the edges out of its ranges.
 */
using System.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>
/// Line breaking done the slow, plain way: every candidate line made as a string and measured whole, in display order.
/// What breaking from kept word widths must agree with.
/// </summary>
internal static class WholeLineWrapping
{
    /// <summary>The lines of a left-to-right text: words between single spaces, no word broken, spaces kept where a line ends.</summary>
    public static List<string> LeftToRight(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        // Empty paragraphs are kept: "a\n\nb" gives three lines, the middle one empty.
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                // The first word of a line is accepted unmeasured, so a word wider than the limit
                // gets a line of its own. With one unit per character and a limit of 4, "aa bbb c"
                // becomes "aa", "bbb" and "c".
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else
                {
                    line.Clear().Append(candidate);
                }
            }
            lines.Add(line.ToString());
        }
        return lines;
    }

    /// <summary>The display lines of a mixed text: shaped, broken on its logical text (a word too long broken between characters), each line reordered.</summary>
    public static List<string> RightToLeft(string text, float maxWidth, Func<string, float> measure, ArabicShapingOptions options, TextDirection? forced = null)
    {
        var lines = new List<string>();
        foreach (var paragraphText in ArabicShaper.JoinLetters(text, options).Replace("\r\n", "\n").Split('\n'))
        {
            var paragraph = BidiParagraph.Analyse(paragraphText, forced);
            // Ranges refer to the logical text, but each part is measured in display order, with
            // the paragraph's direction and not one worked out from the part alone.
            foreach (var (start, length) in Wrap(paragraphText, maxWidth, part => measure(BidiText.ToDisplayOrder(part, paragraph.Direction))))
            {
                lines.Add(paragraph.ReorderLine(start, length));
            }
        }
        return lines;
    }

    private static List<(int Start, int Length)> Wrap(string paragraph, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<(int, int)>();
        var start = SkipSpaces(paragraph, 0);
        while (start < paragraph.Length)
        {
            var end = LineEnd(paragraph, start, maxWidth, measure);
            lines.Add((start, TrimmedEnd(paragraph, start, end) - start));
            start = SkipSpaces(paragraph, end);
        }
        // A paragraph that is empty or only spaces still takes up one empty line.
        if (lines.Count == 0)
        {
            lines.Add((0, 0));
        }
        return lines;
    }

    private static int LineEnd(string text, int start, float maxWidth, Func<string, float> measure)
    {
        var end = start;
        var next = WordEnd(text, start);
        // Trailing spaces don't count towards the width. With one unit per character and a limit
        // of 4, "aa bbb" stops at 2, and Wrap resumes at 3, after the space.
        while (next > end && measure(text[start..TrimmedEnd(text, start, next)]) <= maxWidth)
        {
            end = next;
            if (end >= text.Length)
            {
                return end;
            }
            next = WordEnd(text, SkipSpaces(text, end));
        }
        if (end > start)
        {
            return end;
        }
        var wordEnd = WordEnd(text, start);
        // No whole word fits, so the word is broken between characters. At least one is taken even
        // if it is too wide, otherwise Wrap would never move on. "abcdefg" with a limit of 3 ends
        // at 3.
        end = start + 1;
        while (end < wordEnd && measure(text[start..(end + 1)]) <= maxWidth)
        {
            end++;
        }
        // A break inside a surrogate pair moves past its second half, keeping the character whole
        // even if it exceeds the limit.
        return end < text.Length && char.IsLowSurrogate(text[end]) ? end + 1 : end;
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
