namespace NineMonths.Engine.Text;

/// <summary>One wrapped line as a range of the text; the spaces at the break are left out.</summary>
/// <param name="Start">Index of the line's first character.</param>
/// <param name="Length">Number of characters in the line.</param>
/// <param name="Width">The line's width as its pieces' widths add up, at the size they were measured at.</param>
public readonly record struct TextLineRange(int Start, int Length, float Width = 0);
