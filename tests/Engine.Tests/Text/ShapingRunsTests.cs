/*
 * Checks how ShapingRuns cuts one display line into runs of a single direction and font face. Text
 * first goes through RightToLeftLayout, which yields the display line, and Split then hands that
 * line to ShapingRuns with a loaded font. The tests turn a run's code points back into a string to
 * compare letters, and use its clusters as indexes into the display line.
 */
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

/// <summary>Display lines cut into the stretches a shaping library takes, right-to-left ones back in logical order as letters.</summary>
public class ShapingRunsTests
{
    private static IReadOnlyList<ShapingRun> Split(string text, string fontName = FontCatalog.ArabicFont)
    {
        // Assert.Single stops the test unless the layout gives exactly one line, so the runs cover
        // the whole text.
        var line = Assert.Single(RightToLeftLayout.Layout(text, 0, _ => 0, ArabicShapingOptions.Default)).Text;
        return new ShapingRuns().Split(line, FontCatalog.Load(fontName));
    }

    private static string TextOf(ShapingRun run) => string.Concat(run.Codepoints.Select(char.ConvertFromUtf32));

    [Theory]
    [InlineData("سلام", "سلام")]
    [InlineData("مُحَمَّد", "مُحَمَّد")]
    [InlineData("لا", "لا")]
    [InlineData("أهلًا", "أهلًا")]
    [InlineData("می‌خواهم", "می\u200Cخواهم")]
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD")]
    public void A_right_to_left_word_comes_back_in_logical_order_as_its_letters_with_its_joins(string text, string expected)
    {
        var runs = Split(text, text.Contains('\u05E9') ? FontCatalog.OtherFont : FontCatalog.ArabicFont);

        // Other runs may exist, but only one may be right-to-left; a word split in two would fail
        // here.
        var run = Assert.Single(runs, r => r.Direction == TextDirection.RightToLeft);
        Assert.StartsWith(expected, TextOf(run));
    }

    [Fact]
    public void Stretches_change_with_the_direction_and_the_font_file_and_name_their_display_characters()
    {
        var line = Assert.Single(RightToLeftLayout.Layout("العب Play", 0, _ => 0, ArabicShapingOptions.Default)).Text;
        var runs = new ShapingRuns().Split(line, FontCatalog.Load(FontCatalog.ArabicFont));

        // Distinct and Order make this independent of how many runs there are and which comes
        // first.
        Assert.Equal([TextDirection.LeftToRight, TextDirection.RightToLeft], runs.Select(r => r.Direction).Distinct().Order());
        var latin = Assert.Single(runs, r => TextOf(r).Contains("Play"));
        Assert.Equal("NotoSans-Regular.ttf", latin.Face.File.Name);
        var arabic = Assert.Single(runs, r => r.Direction == TextDirection.RightToLeft);
        Assert.Equal("العب", TextOf(arabic));
        Assert.All(runs, run => Assert.All(run.Clusters, index => Assert.InRange(index, 0, line.Length - 1)));
        // The first letter in logical order is the rightmost of the display line's Arabic word.
        Assert.True(arabic.Clusters[0] > arabic.Clusters[^1]);
    }
}
