/*
 * Shapes single Arabic and Hebrew words and checks where the vowel marks and dots land against the
 * ink of their letter. LetterAndMarks lays a word out, shapes it and picks the glyph of one letter
 * with the glyphs of the marks that follow it in the display line. InkOf then turns each glyph's
 * box from font units into line coordinates, with y growing upwards, so letter and marks can be
 * compared directly.
 */
using System.Globalization;
using System.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>Glyphs placed from the fonts' own tables, checked on the laid-out glyphs' ink boxes.</summary>
public class ShapedPlacementTests
{
    private const float Size = 64;

    private readonly record struct Box(float Left, float Right, float Bottom, float Top)
    {
        public float Centre => (Left + Right) / 2;
    }

    private static Box InkOf(PlacedGlyph glyph, FontAsset font)
    {
        var box = glyph.Face!.File.BoxOfGlyph(glyph.Glyph);
        // Scales font units to pixels: with 50 pixels and 1000 units per em, k is 0.05, and an
        // XMin of 200 puts the left edge 10 to the right of glyph.X.
        var k = font.PixelsPerEm(Size) / glyph.Face.File.UnitsPerEm;
        return new Box(glyph.X + (box.XMin * k), glyph.X + (box.XMax * k), glyph.Raise + (box.YMin * k), glyph.Raise + (box.YMax * k));
    }

    private static bool IsMark(int codepoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codepoint) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    // The word laid out as a right-to-left text lays it out, then shaped; the glyph of its letter and those of the letter's marks.
    private static (PlacedGlyph Letter, List<PlacedGlyph> Marks, FontAsset Font) LetterAndMarks(string word, string fontName, int letter)
    {
        var font = FontCatalog.Load(fontName);
        var line = Assert.Single(RightToLeftLayout.Layout(word, 0, text => font.MeasureWidth(text, Size), ArabicShapingOptions.Default)).Text;
        var glyphs = ShapingLibrary.Shaper.Placed(line, font, Size);
        // The line may hold a joined presentation form instead of the letter as written, so both
        // are tried. The search runs in display order: when a right-to-left word has the letter
        // twice, the leftmost one is found, which is read last. In مُحَمَّد that is the meem
        // carrying the shadda.
        var letterIndex = line.ToList().FindIndex(c => c == letter || LetterOf(c) == letter);
        Assert.True(letterIndex >= 0, $"no {(char)letter} in {word}");
        // Marks directly after the letter belong to it, up to the first character that isn't a
        // mark. A letter at index 2 with two marks gives 5, so glyphs with index 3 or 4 are taken.
        var marksEnd = letterIndex + 1 + line.Skip(letterIndex + 1).TakeWhile(c => IsMark(c)).Count();
        return (Assert.Single(glyphs, g => g.Index == letterIndex), glyphs.Where(g => g.Index > letterIndex && g.Index < marksEnd).ToList(), font);
    }

    public static TheoryData<string, string, int, string> MarkedLetters() => new()
    {
        // word, font, the letter as written, where its marks sit
        { "بَيت", FontCatalog.ArabicFont, 'ب', "above" },
        { "بِنت", FontCatalog.ArabicFont, 'ب', "below" },
        { "قيّمنا", FontCatalog.ArabicFont, 'ي', "above" },
        { "كتابًا", FontCatalog.ArabicFont, 'ب', "above" },
        { "كتابٌ", FontCatalog.ArabicFont, 'ب', "above" },
        { "كتابٍ", FontCatalog.ArabicFont, 'ب', "below" },
        { "مِنْ", FontCatalog.ArabicFont, 'ن', "above" },
        { "سُكُون", FontCatalog.ArabicFont, 'ك', "above" },
        { "כָּל", FontCatalog.OtherFont, 'כ', "below" },
        { "אֱלֹהִים", FontCatalog.OtherFont, 'א', "below" },
    };

    [Theory]
    [MemberData(nameof(MarkedLetters))]
    public void Each_mark_sits_over_or_under_its_own_letter(string word, string fontName, int letter, string where)
    {
        var (letterGlyph, marks, font) = LetterAndMarks(word, fontName, letter);
        var letterInk = InkOf(letterGlyph, font);
        // Marks may reach into the letter's box by 3% of an em before the test fails.
        var tolerance = 0.03f * font.PixelsPerEm(Size);

        // Without this, a word whose marks were lost would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(marks);
        // U+05BC, the Hebrew dagesh, sits inside its letter, so neither the above nor the below
        // rule fits it.
        foreach (var mark in marks.Where(m => m.Codepoint != 0x05BC))
        {
            var ink = InkOf(mark, font);
            Assert.InRange(ink.Centre, letterInk.Left, letterInk.Right);
            if (where == "above")
            {
                Assert.True(ink.Bottom >= letterInk.Top - tolerance, $"U+{mark.Codepoint:X4} of {word} reaches into its letter: {ink} over {letterInk}");
            }
            else
            {
                Assert.True(ink.Top <= letterInk.Bottom + tolerance, $"U+{mark.Codepoint:X4} of {word} reaches into its letter: {ink} under {letterInk}");
            }
        }
    }

    [Theory]
    [InlineData("مُحَمَّد", 'م')]
    [InlineData("شدَّة", 'د')]
    [InlineData("مِّن", 'م')]
    [InlineData("ربِّي", 'ب')]
    public void Shadda_with_a_vowel_is_one_stacked_glyph_or_two_that_do_not_overlap(string word, int letter)
    {
        var (letterGlyph, marks, font) = LetterAndMarks(word, FontCatalog.ArabicFont, letter);
        var letterInk = InkOf(letterGlyph, font);
        var inks = marks.Select(m => InkOf(m, font)).ToList();

        // A font may draw shadda and vowel as one combined glyph, which leaves a single box; with
        // two boxes, the overlap check below applies.
        Assert.InRange(inks.Count, 1, 2);
        Assert.All(inks, ink => Assert.InRange(ink.Centre, letterInk.Left, letterInk.Right));
        if (inks.Count == 2)
        {
            // Either mark may be the upper one, and their boxes may touch.
            Assert.True(inks[0].Top <= inks[1].Bottom || inks[1].Top <= inks[0].Bottom, $"the marks of {word} overlap: {inks[0]} and {inks[1]}");
        }
    }

    [Theory]
    [InlineData("שָׁלוֹם", 0x05C1, "right")]
    [InlineData("שׁבת", 0x05C1, "right")]
    [InlineData("שׂרה", 0x05C2, "left")]
    [InlineData("יִשְׂרָאֵל", 0x05C2, "left")]
    public void The_shin_dot_sits_on_the_right_of_its_letter_and_the_sin_dot_on_the_left(string word, int dot, string side)
    {
        var (letterGlyph, marks, font) = LetterAndMarks(word, FontCatalog.OtherFont, 'ש');
        var letterInk = InkOf(letterGlyph, font);
        var dotInk = InkOf(Assert.Single(marks, m => m.Codepoint == dot), font);
        // The dot's centre must lie in the outer third of the letter's ink. For ink from 10 to 40
        // the third is 10, so a shin dot has to be beyond 30 and a sin dot before 20.
        var third = (letterInk.Right - letterInk.Left) / 3;

        Assert.True(dotInk.Bottom >= letterInk.Top - 1, $"the dot of {word} is not above its letter");
        if (side == "right")
        {
            Assert.True(dotInk.Centre > letterInk.Right - third, $"the shin dot of {word} is at {dotInk.Centre}, not on the right of {letterInk}");
        }
        else
        {
            Assert.True(dotInk.Centre < letterInk.Left + third, $"the sin dot of {word} is at {dotInk.Centre}, not on the left of {letterInk}");
        }
    }

    // The letter a presentation form stands for.
    private static int LetterOf(int codepoint) =>
        codepoint is >= 0xFB50 and <= 0xFEFF ? char.ConvertFromUtf32(codepoint).Normalize(NormalizationForm.FormKC)[0] : codepoint;
}
