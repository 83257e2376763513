using NineMonths.Engine.UI;

namespace NineMonths.Engine.Text;

/// <summary>
/// The right-to-left rich text: when its text is set it shapes Arabic letters, sets its right-to-left flag from its
/// letters and orders mixed runs for display; wrapping is done on the logical text and each line reordered.
/// While the flag is on every paragraph runs right to left; while it is off each takes its first strong letter's direction.
/// </summary>
public sealed class RightToLeftText : RichText
{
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

    private TextDirection? ForcedDirection => IsRightToLeft ? TextDirection.RightToLeft : null;

    /// <summary>The text's lines for a width, in display order, as they are drawn; no width means no wrapping.</summary>
    public IReadOnlyList<LaidOutLine> LayOut(float? maxWidth, Func<string, float> measure) =>
        RightToLeftLayout.Layout(Text, maxWidth ?? 0, measure, Shaping, ForcedDirection);

    /// <inheritdoc />
    protected override string PrepareForDisplay(string text)
    {
        IsRightToLeft = BidiText.ContainsRightToLeft(text);
        return BidiText.ToDisplayOrder(ArabicShaper.JoinLetters(text, Shaping), ForcedDirection);
    }

    /// <inheritdoc />
    protected override IReadOnlyList<string> BreakIntoLines(string displayText, float? maxWidth, Func<string, float> measure) =>
        LayOut(maxWidth, measure).Select(line => line.Text).ToList();
}
