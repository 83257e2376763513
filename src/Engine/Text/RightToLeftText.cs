using NineMonths.Engine.UI;

namespace NineMonths.Engine.Text;

/// <summary>
/// The right-to-left rich text: when its text is set it shapes Arabic letters, sets its right-to-left flag from its
/// letters and orders mixed runs for display; wrapping is done on the logical text and each line reordered.
/// While the flag is on every paragraph runs right to left; while it is off each takes its first strong letter's direction.
/// </summary>
public sealed class RightToLeftText : RichText
{
    private ShapedParagraphs _paragraphs = new("", null);
    private DisplayOrderWidths? _widths;

    /// <summary>How Arabic letters are shaped: diacritics kept and Hindu digits of the kind the text's letters call for.</summary>
    public ArabicShapingOptions Shaping
    {
        get;
        set
        {
            field = value;
            RefreshDisplayText();
        }
    } = ArabicShapingOptions.Default with { Digits = HinduDigitStyle.FollowLetters };

    /// <summary>The digits its numbers are written in, as its language writes them (<see cref="LanguageDigits"/>); null keeps 0–9.</summary>
    public HinduDigitStyle? NumberDigits
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshDisplayText();
            }
        }
    }

    private TextDirection? ForcedDirection => IsRightToLeft ? TextDirection.RightToLeft : null;

    /// <summary>The text's lines for a width, in display order, as they are drawn; no width means no wrapping.</summary>
    public IReadOnlyList<LaidOutLine> LayOut(float? maxWidth, Func<string, float> measure) =>
        RightToLeftLayout.Layout(Written(Text), maxWidth ?? 0, measure, Shaping, ForcedDirection);

    /// <inheritdoc />
    protected override string PrepareForDisplay(string text)
    {
        IsRightToLeft = BidiText.ContainsRightToLeft(text);
        _paragraphs = new ShapedParagraphs(ArabicShaper.JoinLetters(Written(text), Shaping), ForcedDirection);
        return _paragraphs.DisplayOrder();
    }

    /// <inheritdoc />
    protected override bool TakePrepared(TextElement source)
    {
        // Taken only when shaped the same way; the flag follows the letters, as setting the text would have set it.
        if (source is not RightToLeftText other || other.Shaping != Shaping || other.NumberDigits != NumberDigits)
        {
            return false;
        }
        IsRightToLeft = BidiText.ContainsRightToLeft(source.Text);
        _paragraphs = other._paragraphs;
        return true;
    }

    /// <inheritdoc />
    protected override void BreakIntoLines(float? maxWidth, TextWidths widths, List<TextLineRange> lines)
    {
        _widths ??= new DisplayOrderWidths(widths);
        Paragraphs().Break(maxWidth is > 0 ? maxWidth : null, _widths, lines);
    }

    /// <inheritdoc />
    protected override string LineText(TextLineRange line, string? previous) => Paragraphs().LineText(line, previous);

    private string Written(string text) => NumberDigits is { } digits ? LanguageDigits.Write(text, digits) : text;

    // Worked out when the text is set, and again only when the game turned the right-to-left flag since.
    private ShapedParagraphs Paragraphs()
    {
        if (_paragraphs.Forced != ForcedDirection)
        {
            _paragraphs = new ShapedParagraphs(_paragraphs.Text, ForcedDirection);
        }
        return _paragraphs;
    }
}
