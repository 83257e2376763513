namespace NineMonths.Engine.UI;

/// <summary>Measures text for layout: the fonts that draw it implement this, and headless runs use an approximation.</summary>
public interface ITextMeasurer
{
    /// <summary>
    /// The width in pixels of one line of <paramref name="text"/> in the named font at <paramref name="pixelSize"/>;
    /// widths grow in proportion to the size, so a width measured once serves every size by scaling.
    /// </summary>
    float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize);

    /// <summary>The distance in pixels from one line to the next in the named font at <paramref name="pixelSize"/>.</summary>
    float LineHeight(string fontName, float pixelSize);
}
