namespace NineMonths.Engine.Text;

/// <summary>Where the paragraphs of a text end: at each line break, a Windows break ending before its carriage return.</summary>
public static class ParagraphBreaks
{
    /// <summary>
    /// The length of the paragraph of <paramref name="text"/> that begins at <paramref name="start"/>, and in
    /// <paramref name="next"/> where the one after it begins (past the end when it is the last).
    /// </summary>
    public static int LengthFrom(string text, int start, out int next)
    {
        var end = text.IndexOf('\n', start);
        next = end < 0 ? text.Length + 1 : end + 1;
        end = end < 0 ? text.Length : end;
        return end - start - (end > start && end < text.Length && text[end - 1] == '\r' ? 1 : 0);
    }
}
