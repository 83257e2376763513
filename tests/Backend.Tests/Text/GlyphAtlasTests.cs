/*
 * Builds the glyph atlas from the catalogue's fonts and the game's own texts, once for each of two
 * shapers, and checks what it holds. The tests fetch a built atlas by name, along with the
 * character set and fonts that went into it, and look glyphs up by face path and glyph index. They
 * check that needed glyphs are present, that they share a baseline and scale, that ink keeps its
 * margin, and that packed boxes stay apart.
 */
using NineMonths.Backend.Text;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

public class GlyphAtlasTests
{
    // The atlas as the shaping library's outlines draw it, and as raylib draws it by character without the library.
    private static readonly Dictionary<string, Lazy<(GlyphAtlas Atlas, SortedSet<int> Codepoints, List<FontAsset> Fonts)>> Built = new()
    {
        ["tables"] = new(() => Build(ShapingLibrary.Shaper)),
        ["hand"] = new(() => Build(HandPlacedShaper.Instance)),
    };

    /// <summary>
    /// These names must match the keys of Built, which the tests index with them. Being Lazy, each
    /// atlas is built on first use and then shared by the tests that ask for it.
    /// </summary>
    public static TheoryData<string> Drawings() => ["tables", "hand"];

    /// <summary>
    /// Hands back the characters and fonts along with the atlas, so that the tests ask about the
    /// same faces and characters it was built from.
    /// </summary>
    private static (GlyphAtlas Atlas, SortedSet<int> Codepoints, List<FontAsset> Fonts) Build(ITextShaper shaper)
    {
        var fonts = FontCatalog.Addresses.Select(address => FontCatalog.Load(address)).ToList();
        var codepoints = GameCodepoints.Collect(LocalisationSystem.DefaultFolder);
        return (GlyphAtlasBuilder.Build(fonts, codepoints, shaper, GameCodepoints.DisplayLines(LocalisationSystem.DefaultFolder)), codepoints, fonts);
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Every_character_a_font_can_draw_has_its_glyph_from_the_file_that_draws_it(string drawing)
    {
        var (atlas, codepoints, fonts) = Built[drawing].Value;

        // A character that a font has no face for is passed over, not reported. Otherwise the
        // glyph must be stored under the path of the very face FaceFor picks, since a glyph index
        // means nothing outside its own file.
        var missing = from font in fonts
                      from codepoint in codepoints
                      let face = font.FaceFor(codepoint)
                      where face is not null && !atlas.TryGet(face.Path, face.File.GlyphIndexOf(codepoint), out _)
                      select $"{font.Name} U+{codepoint:X4}";

        Assert.Empty(missing);
        // An empty character set would also leave nothing missing, so these lines prove that it
        // holds a joined Arabic form (U+FEFB, lam with alef) and a Hebrew letter.
        Assert.Contains(0xFEFB, codepoints);
        Assert.Contains('ש', codepoints);
    }

    [Theory]
    [InlineData("שָׁלוֹם יִשְׂרָאֵל", FontCatalog.OtherFont)]
    [InlineData("رَبِّي مُحَمَّدٌ مِنْ", FontCatalog.ArabicFont)]
    [InlineData("رَبِّي مُحَمَّدٌ", FontCatalog.OtherFont)]
    public void Every_glyph_shaping_reaches_in_pointed_words_no_table_holds_is_in_the_atlas(string words, string fontName)
    {
        var (atlas, _, _) = Built["tables"].Value;
        var font = FontCatalog.Load(fontName);
        // The measure gives 0 for every string, so the words fit a width of 0 and must come back
        // as one line, which Assert.Single enforces.
        var line = Assert.Single(RightToLeftLayout.Layout(words, 0, _ => 0, ArabicShapingOptions.Default)).Text;

        // Looks up the glyphs the shaper actually places, by index and not by character, because
        // shaping can pick glyphs that no single character maps to. The size of 30 plays no part
        // in the lookup.
        var missing = ShapingLibrary.Shaper.Placed(line, font, 30).Where(g => !atlas.TryGet(g.Face!.Path, g.Glyph, out _)).Select(g => $"glyph {g.Glyph} for U+{g.Codepoint:X4}");

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Glyphs_sit_on_a_common_baseline_at_one_em_size(string drawing)
    {
        var (atlas, _, fonts) = Built[drawing].Value;
        var latin = fonts.Single(f => f.Name == FontCatalog.EnglishFont);
        var arabic = fonts.Single(f => f.Name == FontCatalog.ArabicFont);

        Assert.True(atlas.TryGet(latin.FaceFor('I')!.Path, GlyphOf(latin, 'I'), out var capital));
        Assert.True(atlas.TryGet(latin.FaceFor('g')!.Path, GlyphOf(latin, 'g'), out var descender));
        Assert.True(atlas.TryGet(arabic.FaceFor(0xFE8D)!.Path, GlyphOf(arabic, 0xFE8D), out var alef));
        // OffsetY runs downwards from the baseline to the top of the picture. With an offset of
        // -45 and ink ending at row 45 the sum is 0, which is on the baseline; one pixel of slack
        // is allowed.
        Assert.True(capital.OffsetY < 0 && capital.OffsetY + InkBottom(atlas, capital) <= 1, "a capital stands on the baseline");
        Assert.True(descender.OffsetY + InkBottom(atlas, descender) > 5, "a descender hangs below it");
        Assert.True(alef.OffsetY < 0 && alef.OffsetY + InkBottom(atlas, alef) <= 3, "alef stands on the same baseline");
        Assert.InRange(capital.PixelsPerEm, GlyphAtlasBuilder.PixelsPerEm - 1, GlyphAtlasBuilder.PixelsPerEm + 1);
        Assert.InRange(alef.PixelsPerEm, GlyphAtlasBuilder.PixelsPerEm - 1, GlyphAtlasBuilder.PixelsPerEm + 1);
    }

    [Theory]
    [InlineData('l')]
    [InlineData('i')]
    [InlineData('.')]
    public void A_glyph_drawn_from_its_outline_keeps_clear_pixels_round_its_ink_so_it_still_shows_when_small(char letter)
    {
        var (atlas, _, fonts) = Built["tables"].Value;
        var latin = fonts.Single(f => f.Name == FontCatalog.EnglishFont);
        Assert.True(atlas.TryGet(latin.FaceFor(letter)!.Path, GlyphOf(latin, letter), out var glyph));
        // Three clear pixels at 64 an em keep an "l" drawn at 8 pixels more than a screen pixel wide.
        const int Margin = 3;

        for (var row = 0; row < glyph.Height; row++)
        {
            for (var column = 0; column < glyph.Width; column++)
            {
                // In a picture 12 pixels wide, columns 0 to 2 and 9 to 11 count as margin, and
                // rows work the same way.
                var inMargin = row < Margin || row >= glyph.Height - Margin || column < Margin || column >= glyph.Width - Margin;
                if (inMargin)
                {
                    // The atlas keeps two values a pixel and the second is read as ink, hence * 2
                    // and + 1. In an atlas 100 wide, the first pixel of a glyph at x 10, y 2 is at
                    // (2 * 100 + 10) * 2 + 1 = 421.
                    Assert.Equal(0, atlas.Pixels[((((glyph.Y + row) * atlas.Width) + glyph.X + column) * 2) + 1]);
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Drawings))]
    public void Packed_glyphs_stay_inside_the_atlas_and_never_overlap(string drawing)
    {
        var (atlas, codepoints, fonts) = Built[drawing].Value;
        var boxes = new HashSet<(int, int, int, int)>();
        // Fonts may share a face file, so each path is visited once.
        foreach (var face in fonts.SelectMany(f => f.Faces).DistinctBy(f => f.Path))
        {
            foreach (var codepoint in codepoints)
            {
                if (atlas.TryGet(face.Path, face.File.GlyphIndexOf(codepoint), out var g) && g.Width > 0)
                {
                    Assert.InRange(g.X + g.Width, 1, atlas.Width);
                    Assert.InRange(g.Y + g.Height, 1, atlas.Height);
                    // Characters that share a glyph give the same box, and the set folds them into
                    // one; otherwise a glyph would be reported as overlapping itself.
                    boxes.Add((g.X, g.Y, g.Width, g.Height));
                }
            }
        }
        var list = boxes.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                var (ax, ay, aw, ah) = list[i];
                var (bx, by, bw, bh) = list[j];
                // Boxes overlap only if they cross both across and down. The comparisons are
                // strict, so neighbours may touch: a box at x 0, 10 wide, and one at x 10 fail 10
                // < 10 and pass the test.
                Assert.False(ax < bx + bw && bx < ax + aw && ay < by + bh && by < ay + ah, $"glyphs at {list[i]} and {list[j]} overlap");
            }
        }
    }

    // One past the last row of the glyph's picture that has ink.
    private static int InkBottom(GlyphAtlas atlas, AtlasGlyph glyph)
    {
        // Searches upwards from the last row, so the first ink met is the lowest. A picture
        // without ink gives 0.
        for (var row = glyph.Height - 1; row >= 0; row--)
        {
            for (var column = 0; column < glyph.Width; column++)
            {
                if (atlas.Pixels[((((glyph.Y + row) * atlas.Width) + glyph.X + column) * 2) + 1] != 0)
                {
                    return row + 1;
                }
            }
        }
        return 0;
    }

    /// <summary>
    /// The font must have a face for the character, or this throws on the null face.
    /// </summary>
    private static int GlyphOf(FontAsset font, int codepoint) => font.FaceFor(codepoint)!.File.GlyphIndexOf(codepoint);
}
