/*
 * Checks line breaking and visual ordering together, on strings whose expected lines can be worked
 * out by hand. Breaks are chosen on the logical text and each line is ordered afterwards, so the
 * first words stay on the first line.
 */
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

public class RightToLeftLayoutTests
{
    /// <summary>
    /// Each character is one unit wide, so a line width is simply a number of characters.
    /// </summary>
    private static float CountCharacters(string text) => text.Length;

    [Fact]
    public void A_wrapped_paragraph_breaks_on_the_logical_text_and_orders_each_line()
    {
        // The first two words take 3 + 1 + 5 = 9 of 10; the third would make 14 and starts a new
        // line.
        var lines = RightToLeftLayout.Layout("אחת שתיים שלוש ארבע", 10, CountCharacters, ArabicShapingOptions.Default);

        Assert.Equal(["םייתש תחא", "עברא שולש"], lines.Select(line => line.Text));
        Assert.All(lines, line => Assert.Equal(TextDirection.RightToLeft, line.Direction));
    }

    [Fact]
    public void A_number_stays_on_the_line_of_its_words_and_reads_left_to_right()
    {
        // The first word and 12 take 7 of 8; the other two words would need 11 together, hence
        // three lines.
        var lines = RightToLeftLayout.Layout("وصلت 12 رسالة جديدة", 8, CountCharacters, ArabicShapingOptions.LatinDigits);

        Assert.Equal(3, lines.Count);
        Assert.Equal("12 " + ArabicShaper.Shape("وصلت"), lines[0].Text);
        Assert.Equal(ArabicShaper.Shape("رسالة"), lines[1].Text);
        Assert.Equal(ArabicShaper.Shape("جديدة"), lines[2].Text);
    }

    [Fact]
    public void Paragraphs_keep_their_own_direction()
    {
        var lines = RightToLeftLayout.Layout("Settings\nהגדרות", 0, CountCharacters, ArabicShapingOptions.Default);

        Assert.Equal([new LaidOutLine("Settings", TextDirection.LeftToRight), new LaidOutLine("תורדגה", TextDirection.RightToLeft)], lines);
    }

    [Fact]
    public void A_word_wider_than_the_line_is_broken_between_characters()
    {
        var ranges = new List<TextLineRange>();

        TextWrapper.Wrap("abcdefgh ij", 0, 11, 3, new MeasuredLineWidths(CountCharacters), ranges);

        // Each range is start, length and width. The long word is cut at 3 and 6, and the space at
        // 8 belongs to no range, so "ij" starts at 9.
        Assert.Equal([new TextLineRange(0, 3, 3), new TextLineRange(3, 3, 3), new TextLineRange(6, 2, 2), new TextLineRange(9, 2, 2)], ranges);
    }
}
