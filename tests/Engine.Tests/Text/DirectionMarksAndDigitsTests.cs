/*
 * Lays out one line with a real font and judges it by where the glyphs land, not by the reordered
 * string. LayOut turns the text into a visual line and has Placing put its glyphs down; XsOf then
 * picks the pen positions of chosen characters in reading order. Rising positions mean that the
 * run reads from left to right.
 */
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

/// <summary>Direction marks act as strong letters and numbers keep their script and their run, checked on the laid-out glyphs.</summary>
public class DirectionMarksAndDigitsTests
{
    private const float Size = 40;

    private static (LaidOutLine Line, List<PlacedGlyph> Glyphs) LayOut(string text, ArabicShapingOptions options)
    {
        var font = FontCatalog.Load(FontCatalog.ArabicFont);
        // A width of 0 sets no limit, so a text without line breaks gives exactly one line.
        var line = Assert.Single(RightToLeftLayout.Layout(text, 0, t => font.MeasureWidth(t, Size), options));
        return (line, Placing.ByHand(line.Text, font, Size));
    }

    // Pen positions of the glyphs of these characters (each the last of its kind), in the order of the logical run.
    private static float[] XsOf(List<PlacedGlyph> glyphs, string run) =>
        [.. run.Select(c => glyphs.FindLastIndex(g => g.Codepoint == c)).Select(i => i < 0 ? float.NaN : glyphs[i].X)];

    [Theory]
    [InlineData("تعلمت C++\u200E اليوم", "C+")]
    [InlineData("ملف data.txt\u200E جاهز", "d.x")]
    public void A_left_to_right_mark_keeps_a_latin_run_with_its_signs_in_order_inside_arabic(string text, string run)
    {
        var (_, glyphs) = LayOut(text, ArabicShapingOptions.Default);

        var xs = XsOf(glyphs, run);

        // Checked first because NaN sorts lowest: a missing first character would leave the order
        // below looking right.
        Assert.DoesNotContain(float.NaN, xs);
        Assert.Equal(xs.Order(), xs);
    }

    /// <summary>
    /// The first two rows put a mark before letters of the opposite direction, so the mark has to
    /// win; in the last the H decides.
    /// </summary>
    [Theory]
    [InlineData("\u200FHello", TextDirection.RightToLeft)]
    [InlineData("\u200Eשלום", TextDirection.LeftToRight)]
    [InlineData("Hello", TextDirection.LeftToRight)]
    public void A_direction_mark_at_the_start_sets_the_paragraph_direction(string text, TextDirection direction)
    {
        var (line, _) = LayOut(text, ArabicShapingOptions.Default);

        Assert.Equal(direction, line.Direction);
    }

    [Theory]
    [InlineData("افتحي Level 3 الآن", '3', "l3")]
    [InlineData("جرّبي Wi-Fi 5 هنا", '5', "i5")]
    [InlineData("المرحلة 3", '٣', null)]
    [InlineData("مرحله 7 را باز کنید", '۷', null)]
    public void Digits_after_latin_letters_stay_european_and_with_their_word_while_arabic_numbers_turn_hindu(string text, char digit, string? after)
    {
        var (_, glyphs) = LayOut(text, ArabicShapingOptions.Default with { Digits = HinduDigitStyle.FollowLetters });

        Assert.Contains(glyphs, g => g.Codepoint == digit);
        if (after is not null)
        {
            var xs = XsOf(glyphs, after);
            Assert.True(xs[0] < xs[1], $"'{after[1]}' is drawn left of '{after[0]}' in {text}");
            var letterIndex = glyphs.FindLastIndex(g => g.Codepoint == after[0]);
            // Two places on, because the space lies between: in "Level 3" the l is at i, the space
            // at i + 1 and the 3 at i + 2.
            Assert.Equal(digit, glyphs[letterIndex + 2].Codepoint);
        }
    }
}
