using NineMonths.Engine.Text;

namespace NineMonths.Engine.UI;

/// <summary>
/// The widths of pieces of a shown text in canvas units, in one font at one size, as a text element's measurer gives
/// them; kept by the element and set again for each layout, so breaking its lines makes nothing new.
/// </summary>
public sealed class TextWidths : ILineWidths
{
    private ITextMeasurer _measurer = ApproximateTextMeasurer.Instance;
    private string _fontName = "";
    private float _pixelSize = 1;
    private float _scale = 1;

    /// <summary>What measures the text.</summary>
    public ITextMeasurer Measurer => _measurer;

    /// <summary>The font's name, as the measurer knows it.</summary>
    public string FontName => _fontName;

    /// <summary>The size in screen pixels the pieces are measured at.</summary>
    public float PixelSize => _pixelSize;

    /// <summary>Screen pixels to a canvas unit.</summary>
    public float Scale => _scale;

    /// <inheritdoc />
    public float Space { get; private set; }

    /// <summary>Measures from now on with <paramref name="measurer"/> in the named font at <paramref name="pixelSize"/>, in canvas units of <paramref name="scale"/> pixels.</summary>
    public void Use(ITextMeasurer measurer, string fontName, float pixelSize, float scale)
    {
        (_measurer, _fontName, _pixelSize, _scale) = (measurer, fontName, pixelSize, Math.Max(scale, 1e-6f));
        Space = Width(" ");
    }

    /// <inheritdoc />
    public float Word(ReadOnlySpan<char> word) => Width(word);

    /// <inheritdoc />
    public float Piece(ReadOnlySpan<char> piece) => Width(piece);

    /// <summary>The width of a line in drawing order, in canvas units.</summary>
    public float Width(ReadOnlySpan<char> line) => _measurer.MeasureWidth(line, _fontName, _pixelSize) / _scale;

    /// <summary>The width in canvas units of a measurement in screen pixels at another size, by the same proportion.</summary>
    public float FromUnitSize(float widthPerPixelSize) => widthPerPixelSize * _pixelSize / _scale;
}
