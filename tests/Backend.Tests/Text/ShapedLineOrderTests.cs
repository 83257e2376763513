/*
 * Lays out mixed-direction text as one display line, shapes it and compares where the glyphs land
 * with the order and width of that line. LayOut feeds the order and width tests, while the
 * wrapping test calls the layout itself with the shaper as its measure. The last two tests give
 * TextShapers.Choose a loader that throws, to check which failures lead to the fallback shaper and
 * which reach the caller.
 */
using NineMonths.Backend.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>Mixed lines keep their display order when shaped from the fonts' tables, and measure as they are drawn.</summary>
public class ShapedLineOrderTests
{
    private const float Size = 40;

    private static (string Line, List<PlacedGlyph> Glyphs, FontAsset Font) LayOut(string text, string fontName = FontCatalog.ArabicFont)
    {
        var font = FontCatalog.Load(fontName);
        var options = ArabicShapingOptions.Default with { Digits = HinduDigitStyle.FollowLetters };
        // A width of 0 has to leave the text unbroken here, since Assert.Single fails on a second
        // line. The glyph indexes used by the tests point into this display line, not into the
        // text passed in.
        var line = Assert.Single(RightToLeftLayout.Layout(text, 0, t => font.MeasureWidth(t, Size), options)).Text;
        return (line, ShapingLibrary.Shaper.Placed(line, font, Size), font);
    }

    [Theory]
    [InlineData("تعلمت C++\u200E اليوم")]
    [InlineData("افتحي Level 3 الآن")]
    [InlineData("ملف data.txt\u200E جاهز")]
    [InlineData("Play العب now")]
    [InlineData("שלום Hello עולם")]
    public void Letters_are_drawn_left_to_right_in_the_order_of_the_display_line(string text)
    {
        // One Hebrew letter anywhere is enough to choose OtherFont; the other rows, Latin words
        // included, use the Arabic font.
        var (line, glyphs, _) = LayOut(text, text.Any(c => c is >= 'א' and <= 'ת') ? FontCatalog.OtherFont : FontCatalog.ArabicFont);

        // Every letter that is not a mark starts its glyph further right than the letter before it in the display line.
        var letters = glyphs.Where(g => !char.IsWhiteSpace(line[g.Index]) && char.GetUnicodeCategory(line, g.Index) != System.Globalization.UnicodeCategory.NonSpacingMark)
            .OrderBy(g => g.Index).ToList();
        for (var i = 1; i < letters.Count; i++)
        {
            Assert.True(letters[i].X > letters[i - 1].X, $"'{line[letters[i].Index]}' is drawn left of '{line[letters[i - 1].Index]}' in {text}");
        }
    }

    [Theory]
    [InlineData("Level 3", FontCatalog.EnglishFont)]
    [InlineData("المرحلة ٣", FontCatalog.ArabicFont)]
    [InlineData("שָׁלוֹם", FontCatalog.OtherFont)]
    public void A_line_measures_as_wide_as_its_shaped_glyphs_reach(string text, string fontName)
    {
        var (line, glyphs, font) = LayOut(text, fontName);
        var measured = ShapingLibrary.Shaper.MeasureWidth(line, font, Size);
        var last = glyphs.MaxBy(g => g.X);

        // X is where the last glyph starts, so the measured width must reach at least that far,
        // and at most one and a half ems further to cover the glyph itself.
        Assert.InRange(measured, last.X, last.X + (font.PixelsPerEm(Size) * 1.5f));
        // Width must grow in step with size: twice the size gives twice the width, to two
        // decimals.
        Assert.Equal(2 * measured, ShapingLibrary.Shaper.MeasureWidth(line, font, 2 * Size), 2);
        Assert.Equal(measured, new FontTextMeasurer(shaper: ShapingLibrary.Shaper).MeasureWidth(line, fontName, Size));
    }

    [Theory]
    [InlineData("ٹرینر سے بات کریں، پھر دوڑیں جب تک طاقت کی پٹی بھر نہ جائے۔", FontCatalog.UrduFont)]
    [InlineData("تحدثي إلى المدرّب، ثم اركضي حتى يمتلئ شريط اللياقة.", FontCatalog.ArabicFont)]
    [InlineData("שָׁלוֹם, Level 3 – מטבעות", FontCatalog.OtherFont)]
    public void A_line_that_fits_as_drawn_is_not_wrapped(string text, string fontName)
    {
        var font = FontCatalog.Load(fontName);
        float Measure(string line) => ShapingLibrary.Shaper.MeasureWidth(line, font, Size);
        var drawn = Measure(Assert.Single(RightToLeftLayout.Layout(text, 0, Measure, ArabicShapingOptions.Default)).Text);

        // The limit is one unit more than the unbroken line measures, so a second line would mean
        // that the layout counted the words as wider than the line is drawn.
        var lines = RightToLeftLayout.Layout(text, drawn + 1, Measure, ArabicShapingOptions.Default);

        Assert.Single(lines);
    }

    [Fact]
    public void Without_the_native_library_the_game_says_so_once_and_places_marks_by_hand()
    {
        var problems = new List<string>();

        // The loader's message has two lines; Choose must catch the exception, pass on one problem
        // without a line break, and still return a usable shaper.
        var shaper = TextShapers.Choose(
            () => throw new DllNotFoundException("Unable to load shared library 'libHarfBuzzSharp' or one of its dependencies.\n/opt/libHarfBuzzSharp.so: cannot open shared object file"),
            problems.Add);

        Assert.Same(HandPlacedShaper.Instance, shaper);
        var problem = Assert.Single(problems);
        Assert.Contains("libHarfBuzzSharp", problem);
        Assert.DoesNotContain('\n', problem);
        Assert.Contains("by hand", problem);
        var font = FontCatalog.Load(FontCatalog.ArabicFont);
        var line = ArabicShaper.Shape("مُحَمَّد");
        Assert.Equal(font.MeasureWidth(line, Size), new FontTextMeasurer(shaper: shaper).MeasureWidth(line, FontCatalog.ArabicFont, Size));
        Assert.Equal(HandPlacedShaper.Instance.Placed(line, font, Size), shaper.Placed(line, font, Size));
    }

    [Fact]
    public void A_failure_that_is_not_a_missing_library_is_not_hidden()
    {
        // Only the missing library may lead to the fallback; another exception from the loader has
        // to come through unchanged.
        Assert.Throws<InvalidOperationException>(() => TextShapers.Choose(() => throw new InvalidOperationException("a bug"), _ => { }));
    }
}
