namespace NineMonths.Engine.Text;

/// <summary>
/// The widths of the pieces of a paragraph as they are drawn, for breaking it into lines: a line's width is its words'
/// widths and its spaces' added up, so a line is measured once and never again as it grows word by word.
/// </summary>
public interface ILineWidths
{
    /// <summary>The width of one space.</summary>
    float Space { get; }

    /// <summary>The width of a word (no spaces inside) of the paragraph, given in the paragraph's own order.</summary>
    float Word(ReadOnlySpan<char> word);

    /// <summary>The width of a part of a word, for breaking a word too long for a line.</summary>
    float Piece(ReadOnlySpan<char> piece);
}
