/*
 * Looks for characters that the bundled fonts cannot draw, in the game's translated texts and in
 * the language names and digits. The first test walks table, key and language and asks both fonts
 * that FontsFor names for that language; the second asks every catalogued font for the same fixed
 * set of characters.
 */
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.Text;

namespace NineMonths.Engine.Tests.Text;

public class FontCoverageTests
{
    // The fonts that draw a language's texts: the rich-text font its code gets and the plain-text font.
    private static IEnumerable<string> FontsFor(string code)
    {
        yield return code switch
        {
            "ar" => FontCatalog.ArabicFont,
            "en" => FontCatalog.EnglishFont,
            "ur" => FontCatalog.UrduFont,
            _ => FontCatalog.OtherFont,
        };
        yield return code switch
        {
            "ar" or "fa" => FontCatalog.PlainArabicFont,
            "ur" => FontCatalog.PlainUrduFont,
            _ => FontCatalog.PlainDefaultFont,
        };
    }

    [Fact]
    public void Every_character_of_every_entry_has_a_glyph_in_the_fonts_that_draw_it()
    {
        using var world = TestWorlds.WithScene();
        var localisation = world.GetSystem<LocalisationSystem>();
        // The frames have to run before FindTable, whose result is used below without a null
        // check.
        world.StepFrames(LocalisationSystem.StartFrames);
        // Gaps are gathered and asserted once at the end, so one failing run lists them all.
        var gaps = new List<string>();

        foreach (var tableName in LocalisationSystem.GameTables)
        {
            var table = localisation.FindTable(tableName)!;
            foreach (var key in table.Keys)
            {
                foreach (var language in Languages.All)
                {
                    var text = table.Find(key, language.Code)!;
                    var shaped = ArabicShaper.JoinLetters(text, ArabicShapingOptions.ForLanguage(language.Code));
                    foreach (var fontName in FontsFor(language.Code))
                    {
                        var font = FontCatalog.Load(fontName);
                        // Both spellings are checked because joining swaps letters for forms with
                        // code points of their own: a font may have U+0633 and still lack U+FEB3,
                        // its initial form.
                        gaps.AddRange(font.MissingGlyphs(text + shaped).Select(rune => $"{tableName}/{key}/{language.Code} in {fontName}: U+{rune.Value:X4}"));
                    }
                }
            }
        }

        Assert.Empty(gaps);
    }

    [Fact]
    public void Every_font_draws_every_language_name_and_both_kinds_of_hindu_digits()
    {
        var names = string.Concat(Languages.All.Select(language => language.DisplayName));
        // European, Arabic-Indic and extended digits, ten of each.
        var digits = "0123456789٠١٢٣٤٥٦٧٨٩۰۱۲۳۴۵۶۷۸۹";

        foreach (var address in FontCatalog.Addresses)
        {
            var font = FontCatalog.Load(address);
            var shapedNames = ArabicShaper.JoinLetters(names, ArabicShapingOptions.Default);
            Assert.True(font.MissingGlyphs(names + shapedNames + digits).Count == 0, $"{address} lacks {string.Join(' ', font.MissingGlyphs(names + shapedNames + digits))}");
        }
    }
}
