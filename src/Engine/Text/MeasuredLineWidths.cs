namespace NineMonths.Engine.Text;

/// <summary>The widths of pieces of a line as a measuring function gives them for whole strings, for one-off layouts and tests.</summary>
public sealed class MeasuredLineWidths(Func<string, float> measure) : ILineWidths
{
    /// <inheritdoc />
    public float Space { get; } = measure(" ");

    /// <inheritdoc />
    public float Word(ReadOnlySpan<char> word) => measure(word.ToString());

    /// <inheritdoc />
    public float Piece(ReadOnlySpan<char> piece) => measure(piece.ToString());
}
