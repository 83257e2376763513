namespace NineMonths.Engine.Text;

/// <summary>One glyph of a line placed for drawing: its origin along the line and how far it is raised.</summary>
/// <param name="Codepoint">The character it draws; for a glyph that joins several, the first of them in the display line.</param>
/// <param name="Face">The font file that draws it, or null when none has it.</param>
/// <param name="X">The glyph's origin from the line's left end, in pixels.</param>
/// <param name="Raise">How far the glyph is lifted above the baseline, in pixels; negative lowers it.</param>
/// <param name="Glyph">The glyph's index in <paramref name="Face"/>.</param>
/// <param name="Index">Where <paramref name="Codepoint"/> stands in the display line, in UTF-16 units.</param>
public readonly record struct PlacedGlyph(int Codepoint, FontFace? Face, float X, float Raise, int Glyph, int Index);
