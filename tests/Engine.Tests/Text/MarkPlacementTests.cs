/*
 * Places shaped words in real fonts and compares the ink boxes of marks with the box of the letter
 * they belong to. LayOut gives the glyphs in drawing order, InkOf turns a glyph's font-unit box
 * into pixels at its placed position, and the tests compare edges. Half a pixel of contact is
 * tolerated in the vertical checks.
 */
using System.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

/// <summary>Combining marks drawn on their own letter, checked on the laid-out glyphs' ink boxes.</summary>
public class MarkPlacementTests
{
    private const float Size = 64;

    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public float Centre => (Left + Right) / 2;
    }

    /// <summary>
    /// Font units are scaled by pixels per em over units per em: with 1000 units and 64 pixels, k
    /// is 0.064 and 500 units become 32 pixels. The pen position and the raise are then added, so
    /// boxes of different glyphs can be compared directly.
    /// </summary>
    private static Box InkOf(PlacedGlyph glyph, FontAsset font)
    {
        var box = glyph.Face!.File.BoxOf(glyph.Codepoint);
        var k = font.PixelsPerEm(Size) / glyph.Face.File.UnitsPerEm;
        return new Box(glyph.X + (box.XMin * k), glyph.X + (box.XMax * k), glyph.Raise + (box.YMin * k), glyph.Raise + (box.YMax * k));
    }

    // The word as a right-to-left text lays it out, then placed in the font; the glyphs of the marks and of their letter.
    private static (List<PlacedGlyph> Glyphs, FontAsset Font) LayOut(string word, string fontName)
    {
        var font = FontCatalog.Load(fontName);
        var line = Assert.Single(RightToLeftLayout.Layout(word, 0, text => font.MeasureWidth(text, Size), ArabicShapingOptions.Default));
        return (Placing.ByHand(line.Text, font, Size), font);
    }

    /// <summary>
    /// "above" and "below" hold all marks of the row to one side of the letter. "apart" is for
    /// marks on both sides, where only the centring and the overlap checks apply.
    /// </summary>
    public static TheoryData<string, string, int, int[], string> Words() => new()
    {
        // word, font, the letter's code point as written, its marks in order, how they must sit
        { "قيّمنا", FontCatalog.ArabicFont, 'ي', ['\u0651'], "above" },
        { "مُحَمَّد", FontCatalog.ArabicFont, 'م', ['\u0651', '\u064E'], "above" },
        { "شدَّة", FontCatalog.ArabicFont, 'د', ['\u064E', '\u0651'], "above" },
        { "بِنت", FontCatalog.ArabicFont, 'ب', ['\u0650'], "below" },
        { "مِّن", FontCatalog.ArabicFont, 'م', ['\u0650', '\u0651'], "apart" },
        { "כָּל", FontCatalog.OtherFont, 'כ', ['\u05B8'], "below" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Each_mark_sits_on_its_own_letter_and_stacked_marks_do_not_overlap(string word, string fontName, int letter, int[] marks, string where)
    {
        var (glyphs, font) = LayOut(word, fontName);
        // The first match in drawing order is the leftmost one. The second م of مُحَمَّد is
        // therefore tested, although its fatha also occurs on the ح further right.
        var markIndexes = marks.Select(mark => glyphs.FindIndex(g => g.Codepoint == mark)).ToArray();
        // Index 0 fails as well as -1, since the letter is looked up one place before the first
        // mark.
        Assert.All(markIndexes, index => Assert.True(index > 0, $"no mark in {word}"));
        // Marks directly follow their letter in the list: marks at 3 and 4 put the letter at 2.
        var baseIndex = markIndexes.Min() - 1;
        var baseGlyph = glyphs[baseIndex];
        // The glyph carries a joined form, so it is folded back first: U+FEF4 becomes U+064A, the
        // ي named in the row.
        Assert.Equal(letter, BaseLetterOf(baseGlyph.Codepoint));
        var letterInk = InkOf(baseGlyph, font);
        var markInks = markIndexes.Select(index => InkOf(glyphs[index], font)).ToList();

        foreach (var ink in markInks)
        {
            Assert.InRange(ink.Centre, letterInk.Left, letterInk.Right);
            if (where == "above")
            {
                Assert.True(ink.Bottom >= letterInk.Top - 0.5f, $"a mark of {word} reaches into its letter");
            }
            else if (where == "below")
            {
                Assert.True(ink.Top <= letterInk.Bottom + 0.5f, $"a mark of {word} reaches into its letter");
            }
        }
        for (var i = 0; i < markInks.Count; i++)
        {
            for (var j = i + 1; j < markInks.Count; j++)
            {
                // Two boxes are clear of each other when either one ends below the start of the
                // other, so each pair is tried both ways round.
                Assert.True(markInks[i].Top <= markInks[j].Bottom + 0.5f || markInks[j].Top <= markInks[i].Bottom + 0.5f, $"two marks of {word} overlap");
            }
        }
    }

    [Fact]
    public void Letters_follow_the_pen_by_their_advances_and_marks_take_no_room()
    {
        var font = FontCatalog.Load(FontCatalog.ArabicFont);
        var line = ArabicShaper.Shape("مُحَمَّد");
        var glyphs = Placing.ByHand(line, font, Size);

        var pen = 0f;
        // Glyphs and characters are paired by position, which needs one glyph for each rune. Zip
        // stops at the shorter list, so the final width check is what notices a lost advance.
        foreach (var (glyph, rune) in glyphs.Zip(line.EnumerateRunes()))
        {
            // A mark is moved onto its letter and need not stand at the pen, but its advance still
            // counts towards the next letter.
            if (Rune.GetUnicodeCategory(rune) != System.Globalization.UnicodeCategory.NonSpacingMark)
            {
                Assert.Equal(pen, glyph.X, 0.01f);
            }
            pen += font.Advance(rune.Value, Size);
        }
        Assert.Equal(font.MeasureWidth(line, Size), pen, 0.01f);
    }

    // The letter a presentation form stands for, so a test can name the letter as it is written.
    private static int BaseLetterOf(int codepoint) =>
        codepoint is >= 0xFB50 and <= 0xFEFF ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(char.ConvertFromUtf32(codepoint)).ToArray()).Normalize(NormalizationForm.FormKC)[0] : codepoint;
}
