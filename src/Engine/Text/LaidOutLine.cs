namespace NineMonths.Engine.Text;

/// <summary>One line ready to draw from left to right, with the direction of the paragraph it belongs to.</summary>
/// <param name="Text">The line's characters in display order.</param>
/// <param name="Direction">Right to left lines are aligned to the right edge of their box.</param>
public readonly record struct LaidOutLine(string Text, TextDirection Direction);
