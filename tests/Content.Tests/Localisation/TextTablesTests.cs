using NineMonths.Engine.Localisation;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Localisation;

/// <summary>
/// Every entry of every string table under the assets, in every language: read without a broken line, present,
/// never the "[Missing]" gap, not left in English, and drawable by the font that draws that language.
/// </summary>
public class TextTablesTests
{
    public static TheoryData<string> Tables() =>
        [.. Directory.EnumerateFiles(LocalisationSystem.DefaultFolder, "*" + TextTableFile.Extension).Select(path => Path.GetFileNameWithoutExtension(path)).Order()];

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_entry_is_written_in_every_language_and_drawable_in_its_font(string name)
    {
        var problems = new List<string>();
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
        var named = new[] { ("HELP_MOVE_BODY", "RUN"), ("HELP_INTERACT_BODY", "USE"), ("HELP_INTERACT_BODY", "CONTINUE") };

        foreach (var (help, button) in named)
        {
            var caption = ui.Find(button, code)!;
            Assert.True(levels.Find(help, code)!.Contains(caption, StringComparison.CurrentCultureIgnoreCase), $"{help} ({code}) does not name the button \"{caption}\"");
        }
    }

    private static TextTable Table(string name) =>
        TextTableFile.Read(Path.Combine(LocalisationSystem.DefaultFolder, name + TextTableFile.Extension), name, message => Assert.Fail(message))!;

    [Theory]
    [InlineData("key,ar,en\nSTART,ابدأ,Start\n", "he", "has no text")]
    [InlineData("key,ar,en,fr\nSTART,ابدأ,Start,Start\n", "fr", "is left in English")]
    [InlineData("key,en,ru\nSTART,Start,Start игры\n", "ru", "Latin word")]
    [InlineData("key,en,ru\nSTART,Start,[Missing] START\n", "ru", "gap")]
    [InlineData("key,en,he\nSTART,Start,התחל ✿\n", "he", "no glyph")]
    public void A_faulty_entry_is_named(string content, string code, string fault)
    {
        var table = TextTableFile.Parse(content, "Fixture", message => Assert.Fail(message))!;

        var problems = TableEntryCheck.Entry(table, "Fixture", "START").Where(problem => problem.Contains($"({code})", StringComparison.Ordinal));

        Assert.Contains(problems, problem => problem.Contains(fault, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("PLAY", "ar", "العبي", "Play")]
    [InlineData("OK", "fr", "OK", "OK")]
    [InlineData("HELP", "ru", "Нажмите E или Space", "Press E or Space")]
    [InlineData("SCORE", "fa", "امتیاز ۳۰۰", "Score 300")]
    [InlineData("DISTANCE", "de", "{0} m", "{0} m")]
    public void A_right_entry_is_not_named(string key, string code, string text, string english) =>
        Assert.Empty(TableEntryCheck.Text(key, code, text, english));
}
