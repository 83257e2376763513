/*
 * Checks the reordering of mixed left-to-right and right-to-left text from logical order, as
 * typed, into the order in which characters are drawn from left to right. BidiText finds the
 * direction from the text itself, while BidiParagraph.Analyse also lets the caller force one. The
 * strings are stored in the order of their characters, and an editor that reorders such text may
 * show them differently.
 */
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

public class BidiOrderingTests
{
    /// <summary>
    /// In the percent cases the letters before the number decide. After Hebrew the sign counts as
    /// part of the number and stays on its right; after Arabic letters it does not, and falls to
    /// the left. Brackets are swapped for their mirror image, because reversing "(مرحبا)" alone
    /// would leave them facing outwards.
    /// </summary>
    [Theory]
    [InlineData("arabic with a number keeps the number left to right", "عدد 123 كتب", "بتك 123 ددع")]
    [InlineData("thousands and decimals stay one number", "المجموع: 1,250", "1,250 :عومجملا")]
    [InlineData("hebrew paragraph with an english word", "שלום world", "world םולש")]
    [InlineData("english paragraph with a hebrew word", "Hello שלום!", "Hello םולש!")]
    [InlineData("brackets around arabic are mirrored", "(مرحبا)", "(ابحرم)")]
    [InlineData("brackets around english inside arabic", "قال (hello) لي", "يل (hello) لاق")]
    [InlineData("direction comes from the first strong letter, not a digit", "123 שלום", "םולש 123")]
    [InlineData("text with no right-to-left letter is unchanged", "Coins: 300 (x2)", "Coins: 300 (x2)")]
    [InlineData("percent sign stays with a hebrew number", "הנחה 50%", "50% החנה")]
    [InlineData("percent sign goes left of a number in arabic text, as Arabic writes it", "خصم 50%", "%50 مصخ")]
    public void Mixed_runs_are_put_into_display_order(string why, string logical, string expected)
    {
        var display = BidiText.ToDisplayOrder(logical);

        Assert.True(expected == display, $"{why}: expected '{expected}', got '{display}'");
    }

    /// <summary>
    /// The final "!" has no direction of its own and takes that of the paragraph, so it moves to
    /// the left end, while the English words keep their order.
    /// </summary>
    [Fact]
    public void A_forced_right_to_left_paragraph_moves_trailing_punctuation_to_the_left()
    {
        var paragraph = BidiParagraph.Analyse("hello world!", TextDirection.RightToLeft);

        Assert.Equal(TextDirection.RightToLeft, paragraph.Direction);
        Assert.Equal("!hello world", paragraph.ToDisplayOrder());
    }

    /// <summary>
    /// The same text gives both results: forced left to right, the mark stays on the right; with
    /// the direction detected from the Hebrew letters, it goes to the left.
    /// </summary>
    [Fact]
    public void A_forced_left_to_right_paragraph_keeps_trailing_punctuation_on_the_right()
    {
        Assert.Equal("םולש!", BidiParagraph.Analyse("שלום!", TextDirection.LeftToRight).ToDisplayOrder());
        Assert.Equal("!םולש", BidiParagraph.Analyse("שלום!").ToDisplayOrder());
    }

    [Fact]
    public void Each_line_is_its_own_paragraph()
    {
        var display = BidiText.ToDisplayOrder("Level 3\nשלב 3");

        Assert.Equal("Level 3\n3 בלש", display);
    }

    /// <summary>
    /// Ready-joined presentation forms count as right-to-left letters, but Arabic-Indic digits do
    /// not. Text without letters has no direction, reported as null rather than a default.
    /// </summary>
    [Fact]
    public void Direction_detection_sees_hebrew_and_arabic_but_not_digits()
    {
        Assert.True(BidiText.ContainsRightToLeft("Play שחק"));
        Assert.True(BidiText.ContainsRightToLeft("ﺳﻼﻡ"));
        Assert.False(BidiText.ContainsRightToLeft("٣٠٠ coins"));
        Assert.Null(BidiText.FirstStrongDirection("123 !?"));
    }
}
