/*
 * Checks the string tables as files, without opening a scene. The first test hands each entry to
 * TableEntryCheck, and the next two look at how texts are used: help pages that quote button
 * captions, and lines that must fit a limited space. The last two turn to TableEntryCheck itself,
 * with entries that are wrong in one known way and entries that look suspicious but are right.
 * Problems are gathered in lists where possible, so one run names them together.
 */
using System.Text.RegularExpressions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Levels;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Localisation;

/// <summary>
/// Every entry of every string table under the assets, in every language: read without a broken line, present,
/// never the "[Missing]" gap, not left in English, and drawable by the font that draws that language.
/// </summary>
public class TextTablesTests
{
    /// <summary>
    /// The tables are found by listing the folder, so a new table file is covered without being
    /// named here. Sorting keeps the cases in a steady order.
    /// </summary>
    public static TheoryData<string> Tables() =>
        [.. Directory.EnumerateFiles(LocalisationSystem.DefaultFolder, "*" + TextTableFile.Extension).Select(path => Path.GetFileNameWithoutExtension(path)).Order()];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_entry_is_written_in_every_language_and_drawable_in_its_font(string name)
    {
        var problems = new List<string>();
        // Lines the reader rejects are reported into the same list as the entry faults, so a
        // broken line fails the test even when the rest of the table is good.
        var table = TextTableFile.Read(Path.Combine(LocalisationSystem.DefaultFolder, name + TextTableFile.Extension), name, problems.Add);

        Assert.NotNull(table);
        problems.AddRange(table.Keys.Order().SelectMany(key => TableEntryCheck.Entry(table, name, key)));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string> LanguageCodes() => [.. Languages.All.Select(language => language.Code)];

    // The help pages tell her which button to press by its caption, so each must read as the button does.
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void The_help_names_each_button_as_its_caption_reads(string code)
    {
        var ui = Table(LocalizedFlexibleText.DefaultTable);
        var levels = Table("Levels");
        // A help text may be listed more than once: HELP_INTERACT_BODY has to name both USE and
        // CONTINUE.
        var named = new[] { ("HELP_MOVE_BODY", "RUN"), ("HELP_INTERACT_BODY", "USE"), ("HELP_INTERACT_BODY", "CONTINUE") };

        foreach (var (help, button) in named)
        {
            var caption = ui.Find(button, code)!;
            // Case is ignored because a caption may be in capitals while the sentence around it is
            // not.
            Assert.True(levels.Find(help, code)!.Contains(caption, StringComparison.CurrentCultureIgnoreCase), $"{help} ({code}) does not name the button \"{caption}\"");
        }
    }

    // The objective line is 880 wide at 36 points; its backing grows with the text, but past two lines it hides the view.
    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void Every_line_typed_on_the_objective_line_fits_in_two_lines(string code)
    {
        var font = FontCatalog.Load(TableEntryCheck.FontFor(code));
        // Goals are picked by how their key ends and step texts by how it begins:
        // L11_DOCTOR_1_NAME matches the second pattern, with L, two digits and an underscore.
        var typed = new[] { (LevelPlan.TextTable, "_GOAL$"), (LevelKit.TextTable, "^L[0-9]{2}_") };
        var problems = new List<string>();

        foreach (var (name, pattern) in typed)
        {
            var table = Table(name);
            foreach (var key in table.Keys.Where(key => Regex.IsMatch(key, pattern)))
            {
                // Measured with the font that draws the language, so the same sentence may pass in
                // one language and fail in another. Find must give a text here; a missing one
                // breaks this test too.
                var lines = new RightToLeftText { Text = table.Find(key, code)! }.LayOut(880, line => font.MeasureWidth(line, 36));
                if (lines.Count > 2)
                {
                    problems.Add($"{name}/{key} ({code}) takes {lines.Count} lines: \"{string.Join(" / ", lines.Select(line => line.Text))}\"");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Any line the reader complains about fails the calling test at once, unlike the first test,
    /// which collects them.
    /// </summary>
    private static TextTable Table(string name) =>
        TextTableFile.Read(Path.Combine(LocalisationSystem.DefaultFolder, name + TextTableFile.Extension), name, message => Assert.Fail(message))!;

    /// <summary>
    /// Each fixture is a whole small table, and fault is a piece of the message expected. In the
    /// first there is no he column, so the lookup gives no text; in the second the French equals
    /// the English and START is not among the permitted words.
    /// </summary>
    [Theory]
    [InlineData("key,ar,en\nSTART,ابدأ,Start\n", "he", "has no text")]
    [InlineData("key,ar,en,fr\nSTART,ابدأ,Start,Start\n", "fr", "is left in English")]
    [InlineData("key,en,ru\nSTART,Start,Start игры\n", "ru", "Latin word")]
    [InlineData("key,en,ru\nSTART,Start,[Missing] START\n", "ru", "gap")]
    [InlineData("key,en,he\nSTART,Start,התחל ✿\n", "he", "no glyph")]
    public void A_faulty_entry_is_named(string content, string code, string fault)
    {
        var table = TextTableFile.Parse(content, "Fixture", message => Assert.Fail(message))!;

        // A fixture has only a few columns, so the languages it leaves out are reported as well.
        // Keeping the messages marked with this code stops them from satisfying the assertion.
        var problems = TableEntryCheck.Entry(table, "Fixture", "START").Where(problem => problem.Contains($"({code})", StringComparison.Ordinal));

        Assert.Contains(problems, problem => problem.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// These come close to a rule without breaking it: OK is listed as French too, E is a single
    /// letter and Space a key name, "{0} m" has no word of two letters, and a key ending in _NAME
    /// may match the English.
    /// </summary>
    [Theory]
    [InlineData("PLAY", "ar", "العبي", "Play")]
    [InlineData("OK", "fr", "OK", "OK")]
    [InlineData("HELP", "ru", "Нажмите E или Space", "Press E or Space")]
    [InlineData("SCORE", "fa", "امتیاز ۳۰۰", "Score 300")]
    [InlineData("DISTANCE", "de", "{0} m", "{0} m")]
    [InlineData("L11_DOCTOR_1_NAME", "de", "Dr. Helen Moore", "Dr. Helen Moore")]
    public void A_right_entry_is_not_named(string key, string code, string text, string english) =>
        Assert.Empty(TableEntryCheck.Text(key, code, text, english));
}
