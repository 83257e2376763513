/*
 * Breaks the same text twice and compares the lines: once through the engine's own layout, and
 * once through WholeLineWrapping, which serves as the reference. Both sides get the same measurer,
 * font, size and width, so a difference comes from the breaking itself. The two theories draw
 * sample texts through a text element on a canvas, with each of two shapers. The last test takes
 * the game's localisation tables straight to RightToLeftLayout.
 */
using System.Numerics;
using NineMonths.Backend.Text;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Backend.Tests.Text;

/// <summary>
/// Lines broken from words measured once and added up are the lines that measuring every candidate line whole gives,
/// in every script the game shows, with the fonts' own shaping and with hand placement.
/// </summary>
public sealed class LineBreakingTests
{
    /// <summary>
    /// Used both for the reference's measuring and for the drawn element, which must agree or the
    /// lines would break at different places.
    /// </summary>
    private const float Size = 36;

    /// <summary>
    /// Read from a fresh element, so the reference joins letters with the same options that the
    /// drawn element starts with.
    /// </summary>
    private static readonly ArabicShapingOptions ElementShaping = new RightToLeftText().Shaping;

    /// <summary>
    /// Each entry is a font, a text and a box width. Between them they cover long single words,
    /// Latin words and digits inside right-to-left text, pointed Hebrew, line breaks with a blank
    /// line, and repeated or trailing spaces.
    /// </summary>
    public static TheoryData<string, string, float> Texts => new()
    {
        { FontCatalog.EnglishFont, "Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn.", 880 },
        { FontCatalog.EnglishFont, "Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn.", 400 },
        { FontCatalog.OtherFont, "Fahre zum Parkplatz und vermeide die Geschwindigkeitsbegrenzungsüberschreitung beim Einparken.", 400 },
        { FontCatalog.OtherFont, "Donaudampfschifffahrtsgesellschaftskapitänsmütze", 300 },
        { FontCatalog.ArabicFont, "أهلًا بكِ! هل أنتِ مستعدة للتمرين اليوم؟ قيّمنا بعد أن تنتهي من الجري على جهاز المشي.", 500 },
        { FontCatalog.ArabicFont, "اضغطي Space للقفز 12 مرة ثم اذهبي إلى المطبخ (الغرفة 3)", 400 },
        { FontCatalog.ArabicFont, "والمستشفيات والمستوصفات", 150 },
        { FontCatalog.OtherFont, "שָׁלוֹם · שׂרה · בוקר טוב, מה שלומך היום? לחצי על Play כדי להתחיל (שלב 3)", 420 },
        { FontCatalog.UrduFont, "سپر مارکیٹ کی پارکنگ تک گاڑی چلائیں اور سڑک پر کام والی جگہ سے بچیں۔", 500 },
        { FontCatalog.OtherFont, "Пройдите в спальню и возьмите сумку для роддома.", 300 },
        { FontCatalog.EnglishFont, "First line\nSecond line, a good deal longer than the first\r\n\nFourth  with two  spaces   and more ", 300 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_right_to_left_text_breaks_and_shows_as_its_lines_measured_whole(string font, string text, float width)
    {
        foreach (var measurer in Measurers())
        {
            // A text with any right-to-left character is laid out from the right as a whole, even
            // where it holds Latin words; null leaves the direction unforced.
            var forced = BidiText.ContainsRightToLeft(text) ? TextDirection.RightToLeft : (TextDirection?)null;
            var expected = WholeLineWrapping.RightToLeft(text, width, line => measurer.MeasureWidth(line, font, Size), ElementShaping, forced);

            Assert.Equal(expected, DrawnLines<RightToLeftText>(text, font, width, measurer));
        }
        // DisplayText is checked on the whole text without wrapping. Letters are joined before
        // reordering, because an Arabic letter's form depends on its neighbours in reading order.
        var shownWhole = BidiText.ToDisplayOrder(ArabicShaper.JoinLetters(text, ElementShaping), BidiText.ContainsRightToLeft(text) ? TextDirection.RightToLeft : null);
        Assert.Equal(shownWhole, new RightToLeftText { Text = text }.DisplayText);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_plain_text_breaks_as_its_lines_measured_whole(string font, string text, float width)
    {
        foreach (var measurer in Measurers())
        {
            // The right-to-left samples go through here too, but PlainText is compared with a
            // reference that takes neither shaping options nor a direction.
            var expected = WholeLineWrapping.LeftToRight(text, width, line => measurer.MeasureWidth(line, font, Size));

            Assert.Equal(expected, DrawnLines<PlainText>(text, font, width, measurer));
        }
    }

    [Fact]
    public void Every_table_text_in_every_language_breaks_as_its_lines_measured_whole()
    {
        var measurer = new FontTextMeasurer(shaper: ShapingLibrary.Shaper);
        var differences = new List<string>();
        // Distinct works on text and language together, so a text shared by two languages is still
        // tried with the font and options of each.
        foreach (var (text, code) in GameCodepoints.TableEntries(LocalisationSystem.DefaultFolder).Distinct())
        {
            var font = code switch { "ar" or "fa" => FontCatalog.ArabicFont, "en" => FontCatalog.EnglishFont, "ur" => FontCatalog.UrduFont, _ => FontCatalog.OtherFont };
            // Shaping follows the language here, unlike the theories above, which use the
            // element's own options.
            var options = ArabicShapingOptions.ForLanguage(code);
            float Measure(string line) => measurer.MeasureWidth(line, font, Size);
            foreach (var width in new[] { 880f, 300f })
            {
                var expected = WholeLineWrapping.RightToLeft(text, width, Measure, options);
                var lines = RightToLeftLayout.Layout(text, width, Measure, options).Select(line => line.Text).ToList();
                // The lines must match in number, order and content. Differences are gathered
                // instead of failing at once, so one run gives the full count and shows the first
                // 20.
                if (!lines.SequenceEqual(expected))
                {
                    differences.Add($"{code} at {width}: \"{string.Join(" / ", lines)}\" instead of \"{string.Join(" / ", expected)}\"");
                }
            }
        }

        Assert.True(differences.Count == 0, $"{differences.Count} texts break differently:\n{string.Join("\n", differences.Take(20))}");
    }

    /// <summary>
    /// Callers use one measurer for both the expected and the drawn lines before moving to the
    /// next, so widths from the two shapers are never mixed.
    /// </summary>
    private static IEnumerable<FontTextMeasurer> Measurers() =>
        [new FontTextMeasurer(shaper: ShapingLibrary.Shaper), new FontTextMeasurer(shaper: HandPlacedShaper.Instance)];

    // The text as a canvas at its own scale draws it, no smaller to fit, in a box tall enough for every line.
    private static List<string> DrawnLines<T>(string text, string font, float width, ITextMeasurer measurer)
        where T : TextElement, new()
    {
        var canvas = new TextOnCanvas<T>(measurer, new Vector2(width, 1000));
        canvas.Element.FontName = font;
        canvas.Element.FontSize = Size;
        canvas.Element.ShrinksToFit = false;
        canvas.Element.Text = text;
        var lines = canvas.Lines();
        // A line drawn at another size would have been broken by other widths than the reference
        // measured, so the size is checked before the texts are compared.
        Assert.All(lines, line => Assert.Equal(Size, line.FontSize));
        return [.. lines.Select(line => line.Text)];
    }
}
