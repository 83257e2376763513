namespace NineMonths.Engine.Text;

/// <summary>
/// One stretch of a display line drawn from one font file in one direction, as a shaping library takes it: the
/// characters in logical order, each with the index in the display line of the character it came from.
/// </summary>
/// <param name="Face">The font file that draws the stretch.</param>
/// <param name="Direction">Right to left stretches are given in logical order, so the library joins them and attaches their marks.</param>
/// <param name="Codepoints">The characters to shape.</param>
/// <param name="Clusters">For each character, the display line's index of the character it stands for.</param>
public sealed record ShapingRun(FontFace Face, TextDirection Direction, List<int> Codepoints, List<int> Clusters);
