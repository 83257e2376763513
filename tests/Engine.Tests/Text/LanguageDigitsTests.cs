/*
 * Covers which digit style a language code gets, how a text is rewritten in that style, and how a
 * text component applies it when its NumberDigits changes.
 */
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

public class LanguageDigitsTests
{
    /// <summary>
    /// The whole code has to match: "ar" has a style, while "ar-EG" gets null.
    /// </summary>
    [Theory]
    [InlineData("ar", HinduDigitStyle.ArabicIndic)]
    [InlineData("fa", HinduDigitStyle.Extended)]
    [InlineData("ur", null)]
    [InlineData("he", null)]
    [InlineData("en", null)]
    [InlineData("ar-EG", null)]
    public void Arabic_and_persian_write_their_numbers_in_hindu_digits(string code, HinduDigitStyle? digits) =>
        Assert.Equal(digits, LanguageDigits.For(code));

    /// <summary>
    /// In "Level 5, عملة 7" the 5 follows a Latin word and stays, while the 7 follows an Arabic one
    /// and turns. The dollar sign is no letter, so 120 still turns.
    /// </summary>
    [Theory]
    [InlineData("12", HinduDigitStyle.ArabicIndic, "\u0661\u0662")]
    [InlineData("0 / 5", HinduDigitStyle.ArabicIndic, "\u0660 / \u0665")]
    [InlineData("01:30", HinduDigitStyle.ArabicIndic, "\u0660\u0661:\u0663\u0660")]
    [InlineData("12 م", HinduDigitStyle.ArabicIndic, "\u0661\u0662 م")]
    [InlineData("Level 5, عملة 7", HinduDigitStyle.ArabicIndic, "Level 5, عملة \u0667")]
    [InlineData("$120", HinduDigitStyle.Extended, "$\u06F1\u06F2\u06F0")]
    [InlineData("Tupfen", HinduDigitStyle.ArabicIndic, "Tupfen")]
    public void Numbers_take_the_digits_unless_a_latin_word_comes_before_them(string text, HinduDigitStyle digits, string written) =>
        Assert.Equal(written, LanguageDigits.Write(text, digits));

    [Fact]
    public void A_clock_in_hindu_digits_keeps_its_order_and_a_language_change_rewrites_it()
    {
        var text = TestWorlds.WithScene().CreateObject("Clock").Add<RightToLeftText>();
        text.Text = "01:30";

        text.NumberDigits = HinduDigitStyle.ArabicIndic;
        Assert.Equal("\u0660\u0661:\u0663\u0660", text.DisplayText);

        // Getting "01:30" back needs the text as it was set, not the digits already converted for
        // display.
        text.NumberDigits = null;
        Assert.Equal("01:30", text.DisplayText);
    }
}
