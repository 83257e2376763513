namespace NineMonths.Engine.Text;

/// <summary>One wrapped line as a range of the text; the spaces at the break are left out.</summary>
/// <param name="Start">Index of the line's first character.</param>
/// <param name="Length">Number of characters in the line.</param>
/// <param name="Width">The line's width as its pieces' widths add up, at the size they were measured at.</param>
public readonly record struct TextLineRange(int Start, int Length, float Width = 0)
{
    /// <summary>
    /// The line's characters in <paramref name="text"/>: <paramref name="previous"/> when it holds the same ones, the
    /// text itself when the line is all of it (a clock, a label), else a string of their own.
    /// </summary>
    public string TextIn(string text, string? previous)
    {
        ArgumentNullException.ThrowIfNull(text);
        var characters = text.AsSpan(Start, Length);
        if (previous is not null && characters.SequenceEqual(previous))
        {
            return previous;
        }
        return Length == text.Length ? text : characters.ToString();
    }
}
