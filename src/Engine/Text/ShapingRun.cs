namespace NineMonths.Engine.Text;

/// <summary>
/// One stretch of a display line drawn from one font file in one direction, as a shaping library takes it: the
/// characters in logical order, each with the index in the display line of the character it came from.
/// </summary>
public sealed class ShapingRun
{
    internal ShapingRun(FontFace face, TextDirection direction) => (Face, Direction) = (face, direction);

    /// <summary>The font file that draws the stretch.</summary>
    public FontFace Face { get; internal set; }

    /// <summary>Right to left stretches are given in logical order, so the library joins them and attaches their marks.</summary>
    public TextDirection Direction { get; internal set; }

    /// <summary>The characters to shape.</summary>
    public List<int> Codepoints { get; } = [];

    /// <summary>For each character, the display line's index of the character it stands for.</summary>
    public List<int> Clusters { get; } = [];
}
