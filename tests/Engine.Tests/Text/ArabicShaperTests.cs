/*
 * Checks how Arabic-script letters are replaced by their joined presentation forms, and how digits
 * and vowel marks are treated on the way. JoinLetters is tested for the forms alone and returns
 * them in reading order, while Shape also puts the result into display order, so its expected
 * values run from the left edge of the screen. Results are compared as hexadecimal code points
 * through ToHex, because joined letters are hard to tell apart in source.
 */
using NineMonths.Engine.Text;
using static NineMonths.Engine.Tests.Text.CodepointText;

namespace NineMonths.Engine.Tests.Text;

public class ArabicShaperTests
{
    // Real words with the presentation forms their letters take, as the Unicode compatibility decompositions give them.
    public static TheoryData<string, string, string> Words => new()
    {
        { "beh yeh teh: initial, medial, final", "بيت", "FE91 FEF4 FE96" },
        { "meem hah meem dal: medial twice", "محمد", "FEE3 FEA4 FEE4 FEAA" },
        { "non-joining dal, alef, reh stay isolated", "دار", "FEA9 FE8D FEAD" },
        { "waw reh dal never join", "ورد", "FEED FEAD FEA9" },
        { "lam-alef after a joining letter is final", "سلام", "FEB3 FEFC FEE1" },
        { "lam-alef alone is isolated", "لا", "FEFB" },
        { "lam-alef final after feh", "فلا", "FED3 FEFC" },
        { "lam with hamza alef", "لأن", "FEF7 FEE5" },
        { "two lams then heh form no ligature", "الله", "FE8D FEDF FEE0 FEEA" },
        { "alef with hamza below, alef maksura final", "إلى", "FE87 FEDF FEF0" },
        { "alef with hamza above breaks the join", "مسألة", "FEE3 FEB4 FE84 FEDF FE94" },
        { "hamza is isolated", "ماء", "FEE3 FE8E FE80" },
        { "Persian farsi yeh medial", "تنظیمات", "FE97 FEE8 FEC8 FBFF FEE4 FE8E FE95" },
        { "Persian peh initial", "پنجره", "FB58 FEE8 FEA0 FEAE FEE9" },
        { "Persian gaf initial and isolated", "گرگ", "FB94 FEAE FB92" },
        { "zero-width non-joiner stops the join and is dropped", "می\u200Cخواهم", "FEE3 FBFD FEA7 FEEE FE8D FEEB FEE2" },
        { "zero-width joiner makes beh initial and is dropped", "ب\u200D", "FE91" },
        { "Urdu keheh after alef", "پاکستان", "FB58 FE8E FB90 FEB4 FE98 FE8E FEE5" },
        { "Urdu tteh, do-chashmi heh, farsi yeh, keheh", "ٹھیک", "FB68 FBAD FBFF FB8F" },
        { "Urdu rreh and yeh barree", "بڑے", "FE91 FB8D FBAE" },
        { "Urdu heh goal initial, yeh barree final", "ہے", "FBA8 FBAF" },
        { "Latin letters are left alone", "Level", "004C 0065 0076 0065 006C" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Letters_take_the_forms_their_neighbours_call_for(string why, string word, string expected)
    {
        var shaped = ArabicShaper.JoinLetters(word, ArabicShapingOptions.Default);

        Assert.True(expected == ToHex(shaped), $"{why}: expected {expected}, got {ToHex(shaped)}");
    }

    /// <summary>
    /// The mark 064E between two letters must be looked through when their forms are chosen. Kaf,
    /// teh and beh therefore come out initial, medial and final whether the marks are kept or
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(true, "FEDB 064E FE98 064E FE90 064E")]
    [InlineData(false, "FEDB FE98 FE90")]
    public void Diacritics_are_kept_or_dropped_and_never_break_the_join(bool showTashkeel, string expected)
    {
        var shaped = ArabicShaper.JoinLetters("كَتَبَ", new ArabicShapingOptions(showTashkeel, false));

        Assert.Equal(expected, ToHex(shaped));
    }

    /// <summary>
    /// Digits change only if the option is on and the text has Arabic letters, so "Level 12" keeps
    /// 0031 0032. FollowLetters picks the digit set from the letters: the word with peh gives 06F5,
    /// the other gives 0661 0662. The number lands left of the word, yet its own digits keep their
    /// order.
    /// </summary>
    [Theory]
    [InlineData("الطابق 12", true, HinduDigitStyle.ArabicIndic, "0661 0662 0020 FED6 FE91 FE8E FEC4 FEDF FE8D")]
    [InlineData("الطابق 12", true, HinduDigitStyle.Extended, "06F1 06F2 0020 FED6 FE91 FE8E FEC4 FEDF FE8D")]
    [InlineData("الطابق 12", false, HinduDigitStyle.ArabicIndic, "0031 0032 0020 FED6 FE91 FE8E FEC4 FEDF FE8D")]
    [InlineData("Level 12", true, HinduDigitStyle.ArabicIndic, "004C 0065 0076 0065 006C 0020 0031 0032")]
    [InlineData("الطابق 12", true, HinduDigitStyle.FollowLetters, "0661 0662 0020 FED6 FE91 FE8E FEC4 FEDF FE8D")]
    [InlineData("پنج 5", true, HinduDigitStyle.FollowLetters, "06F5 0020 FE9E FEE8 FB58")]
    public void Digits_follow_the_option_only_in_arabic_text_and_stay_left_to_right(
        string text, bool useHinduNumbers, HinduDigitStyle digits, string expected)
    {
        var shaped = ArabicShaper.Shape(text, new ArabicShapingOptions(true, useHinduNumbers, digits));

        Assert.Equal(expected, ToHex(shaped));
    }

    [Fact]
    public void Shaping_for_display_reverses_an_arabic_word()
    {
        Assert.Equal("FEE1 FEFC FEB3", ToHex(ArabicShaper.Shape("سلام")));
    }

    /// <summary>
    /// Reversing code point by code point would put a mark in front of its letter. The pairs are
    /// moved as units instead: beh with its mark, then teh, then kaf.
    /// </summary>
    [Fact]
    public void Marks_stay_after_their_letter_when_a_word_is_reversed()
    {
        var display = ArabicShaper.Shape("كَتَبَ", showTashkeel: true, useHinduNumbers: false);

        Assert.Equal("FE90 064E FE98 064E FEDB 064E", ToHex(display));
    }

    /// <summary>
    /// Only the digit style is checked here. Hebrew shares the Arabic-Indic setting with Arabic,
    /// while Persian and Urdu get the extended set.
    /// </summary>
    [Theory]
    [InlineData("fa", HinduDigitStyle.Extended)]
    [InlineData("ur", HinduDigitStyle.Extended)]
    [InlineData("ar", HinduDigitStyle.ArabicIndic)]
    [InlineData("he", HinduDigitStyle.ArabicIndic)]
    public void Persian_and_urdu_ask_for_extended_digits(string code, HinduDigitStyle expected)
    {
        Assert.Equal(expected, ArabicShapingOptions.ForLanguage(code).Digits);
    }
}
