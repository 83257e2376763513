using NineMonths.Engine.UI;

namespace NineMonths.Engine.Text;

/// <summary>
/// Measures pieces of a logical paragraph as they are drawn, in display order, since a shaper joins what it sees. A
/// right-to-left paragraph's words are each put into display order and measured once, then kept by their letters (as
/// widths per pixel of size, so a line count at another size finds them too); a left-to-right one is measured as it is.
/// </summary>
public sealed class DisplayOrderWidths(ILineWidths display) : ILineWidths
{
    // Words kept before the store is emptied: far more than one text's.
    private const int KeptWords = 512;

    private readonly Dictionary<string, float>[] _known = [new(StringComparer.Ordinal), new(StringComparer.Ordinal)];
    private (ITextMeasurer? Measurer, string? FontName) _knownFor;
    private TextDirection _direction;
    private bool _reorders;

    /// <inheritdoc />
    public float Space => display.Space;

    /// <summary>Measures the pieces of a paragraph of <paramref name="direction"/> from now on; <paramref name="reorders"/> when it holds right-to-left letters.</summary>
    public void Use(TextDirection direction, bool reorders) => (_direction, _reorders) = (direction, reorders);

    /// <inheritdoc />
    public float Word(ReadOnlySpan<char> word)
    {
        if (!_reorders)
        {
            return display.Word(word);
        }
        if (display is not TextWidths sized)
        {
            return display.Piece(BidiText.ToDisplayOrder(word.ToString(), _direction));
        }
        var known = Known(sized).GetAlternateLookup<ReadOnlySpan<char>>();
        if (!known.TryGetValue(word, out var perPixel))
        {
            perPixel = sized.Width(BidiText.ToDisplayOrder(word.ToString(), _direction)) * sized.Scale / sized.PixelSize;
            if (known.Dictionary.Count >= KeptWords)
            {
                known.Dictionary.Clear();
            }
            known[word] = perPixel;
        }
        return sized.FromUnitSize(perPixel);
    }

    /// <inheritdoc />
    public float Piece(ReadOnlySpan<char> piece) =>
        _reorders ? display.Piece(BidiText.ToDisplayOrder(piece.ToString(), _direction)) : display.Piece(piece);

    // Widths kept hold for one measurer and font; another empties the store.
    private Dictionary<string, float> Known(TextWidths sized)
    {
        if (!ReferenceEquals(_knownFor.Measurer, sized.Measurer) || _knownFor.FontName != sized.FontName)
        {
            _known[0].Clear();
            _known[1].Clear();
            _knownFor = (sized.Measurer, sized.FontName);
        }
        return _known[_direction == TextDirection.RightToLeft ? 1 : 0];
    }
}
