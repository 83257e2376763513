namespace NineMonths.Engine.UI;

/// <summary>
/// A font-free estimate of text size for headless runs: a typical width per kind of character and a line height of
/// 1.2 times the size. It keeps layout deterministic where no font is loaded.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>The shared instance.</summary>
    public static ApproximateTextMeasurer Instance { get; } = new();

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, string fontName, float pixelSize)
    {
        var width = 0f;
        foreach (var character in text)
        {
            width += WidthOf(character);
        }
        return width * pixelSize;
    }

    /// <inheritdoc />
    public float LineHeight(string fontName, float pixelSize) => pixelSize * 1.2f;

    private static float WidthOf(char character) => character switch
    {
        ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.28f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        _ when char.IsUpper(character) || char.IsDigit(character) => 0.62f,
        _ => 0.52f,
    };
}
