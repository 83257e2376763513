using System.Text;

namespace NineMonths.Engine.Text;

/// <summary>Right-to-left helpers for whole texts: direction detection and display order line by line.</summary>
public static class BidiText
{
    /// <summary>True when the text holds a right-to-left letter (Hebrew or Arabic script).</summary>
    public static bool ContainsRightToLeft(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        foreach (var c in text)
        {
            if (BidiClassifier.IsRightToLeft(BidiClassifier.Classify(c)))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The direction of the first strong letter of the text, or null when it has none.</summary>
    public static TextDirection? FirstStrongDirection(string text)
    {
        foreach (var c in text)
        {
            var type = BidiClassifier.Classify(c);
            if (type == BidiClass.L)
            {
                return TextDirection.LeftToRight;
            }
            if (BidiClassifier.IsRightToLeft(type))
            {
                return TextDirection.RightToLeft;
            }
        }
        return null;
    }

    /// <summary>
    /// Puts each line of <paramref name="text"/> into display order as a paragraph of its own, its direction forced or
    /// taken from its first strong letter; the line breaks stay where they were.
    /// </summary>
    public static string ToDisplayOrder(string text, TextDirection? forced = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!ContainsRightToLeft(text) && forced != TextDirection.RightToLeft)
        {
            return text;
        }
        var display = new StringBuilder(text.Length);
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var line = text[start..end];
            var paragraph = BidiParagraph.Analyse(line.TrimEnd('\r'), forced);
            display.Append(paragraph.ToDisplayOrder());
            display.Append(line, paragraph.Text.Length, line.Length - paragraph.Text.Length);
            if (end < text.Length)
            {
                display.Append('\n');
            }
            start = end + 1;
        }
        return display.ToString();
    }
}
