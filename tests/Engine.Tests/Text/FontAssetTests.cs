/*
 * Checks the bundled fonts, where one catalog font can draw from several TrueType files. Fonts are
 * loaded by address from FontCatalog, then asked for metrics, for the file that draws a character,
 * and for text widths. A last test feeds bad data straight to the TrueType parser.
 */
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

public class FontAssetTests
{
    /// <summary>
    /// Equal metrics keep a label the same size and on the same baseline when a change of language
    /// swaps its font. The comparison is to three decimals.
    /// </summary>
    [Fact]
    public void Fonts_made_of_different_files_share_em_size_and_baseline()
    {
        var arabic = FontCatalog.Load(FontCatalog.ArabicFont);
        var english = FontCatalog.Load(FontCatalog.EnglishFont);

        Assert.Equal(english.PixelsPerEm(40), arabic.PixelsPerEm(40), 3);
        Assert.Equal(english.Ascent(40), arabic.Ascent(40), 3);
        Assert.Equal(english.LineHeight(40), arabic.LineHeight(40), 3);
        Assert.Equal(english.MeasureWidth("Hello", 40), arabic.MeasureWidth("Hello", 40), 3);
    }

    /// <summary>
    /// File order matters: both fonts can draw "7", but from different files. FaceFor takes a code
    /// point, so the lam-alef ligature 0xFEFB can be looked up directly, and it returns null when
    /// none of the font's files has the character.
    /// </summary>
    [Fact]
    public void Each_character_is_drawn_by_the_first_file_that_has_it()
    {
        var arabic = FontCatalog.Load(FontCatalog.ArabicFont);
        var other = FontCatalog.Load(FontCatalog.OtherFont);

        Assert.Equal("NotoSansArabic-Regular.ttf", arabic.FaceFor('7')!.File.Name);
        Assert.Equal("NotoSans-Regular.ttf", other.FaceFor('7')!.File.Name);
        Assert.Equal("NotoSansHebrew-Regular.ttf", other.FaceFor('ש')!.File.Name);
        Assert.Equal("NotoSansArabic-Regular.ttf", other.FaceFor(0xFEFB)!.File.Name);
        Assert.Null(other.FaceFor(0x1F600));
    }

    /// <summary>
    /// The marked and unmarked words are joined first, so both have the same letter forms and any
    /// difference in width could come only from the marks. Doubling the size from 30 to 60 must
    /// double the width.
    /// </summary>
    [Fact]
    public void Marks_take_no_width_and_width_grows_with_size()
    {
        var font = FontCatalog.Load(FontCatalog.ArabicFont);
        var word = ArabicShaper.JoinLetters("كتب", ArabicShapingOptions.Default);
        var marked = ArabicShaper.JoinLetters("كَتَبَ", ArabicShapingOptions.Default);

        Assert.Equal(font.MeasureWidth(word, 30), font.MeasureWidth(marked, 30), 3);
        Assert.Equal(2 * font.MeasureWidth(word, 30), font.MeasureWidth(word, 60), 3);
        Assert.True(font.MeasureWidth(word, 30) > 0);
    }

    /// <summary>
    /// Bad data, even an empty array, must end in InvalidDataException and not in an index error.
    /// The message carries the name given to Parse, so the faulty file can be found.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0x50, 0x4B, 3, 4, 0, 0, 0, 0 })]
    public void A_file_that_is_not_a_font_is_refused_with_a_message(byte[] data)
    {
        var error = Assert.Throws<InvalidDataException>(() => TrueTypeFile.Parse(data, "bad.ttf"));

        Assert.Contains("bad.ttf", error.Message);
    }
}
