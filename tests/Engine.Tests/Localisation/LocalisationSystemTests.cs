/*
 * Checks the localisation system from start-up to text lookup, with small tables written by each
 * scenario and, at the end, with the game's own tables. Initialisation takes a fixed number of
 * frames, and lookups are operations that finish in a later step with a text or an error. Missing
 * cells fall back to English, while missing keys and unreadable tables fail. Faults in a table are
 * written to the world's diagnostics once, however many lookups run into them.
 */
using NineMonths.Engine.Assets;
using NineMonths.Engine.Localisation;

namespace NineMonths.Engine.Tests.Localisation;

public class LocalisationSystemTests
{
    /// <summary>
    /// The raw string begins with an empty line, which ends the header line before the row. The
    /// eight cells from fr to he are empty, to exercise the fallback.
    /// </summary>
    private static readonly (string, string) Menu = ("MainMenu.Table", LocalisationFixture.Header + """

        REWARD_300,ربحت 300,You won 300,Ganaste 300,,,,,,,,
        """);

    [Fact]
    public void Languages_come_in_the_fixed_order_with_codes_and_native_names()
    {
        Assert.Equal(["ar", "en", "es", "fr", "de", "pt", "ru", "tr", "fa", "ur", "he"], Languages.All.Select(l => l.Code));
        Assert.Equal("English", Languages.All[1].DisplayName);
        Assert.Equal("فارسی", Languages.Find("fa")!.DisplayName);
        // Codes are matched whole: a regional code is not cut down to "en".
        Assert.Null(Languages.Find("en-GB"));
    }

    [Fact]
    public void Initialisation_ends_a_few_frames_after_start_and_selects_english()
    {
        using var fixture = new LocalisationFixture(Menu);

        // One frame short of the count nothing is selected yet, so code that runs this early must
        // cope with a null language.
        fixture.World.StepFrames(LocalisationSystem.StartFrames - 1);
        Assert.False(fixture.System.Initialisation.IsDone);
        Assert.Null(fixture.System.SelectedLanguage);

        fixture.World.StepFrames(1);
        Assert.True(fixture.System.Initialisation.IsDone);
        Assert.Equal("en", fixture.System.SelectedLanguage?.Code);
    }

    [Fact]
    public void A_lookup_made_before_initialisation_finishes_with_it_in_the_selected_language()
    {
        using var fixture = new LocalisationFixture(Menu);
        // A choice made before initialisation has to survive it and not be replaced by the English
        // default.
        fixture.Select("ar");
        var lookup = fixture.System.GetText("MainMenu.Table", "REWARD_300");

        fixture.World.StepFrames(1);
        // The lookup stays pending after the first frame instead of failing because the tables are
        // not ready.
        Assert.False(lookup.IsDone);
        Assert.Equal(OperationStatus.Running, lookup.Status);
        fixture.World.StepFrames(1);

        Assert.Equal(OperationStatus.Succeeded, lookup.Status);
        Assert.Equal("ربحت 300", lookup.Result);
    }

    /// <summary>
    /// Spanish has a cell of its own; French and Hebrew have a column but an empty cell, and so
    /// take the English text.
    /// </summary>
    [Theory]
    [InlineData("es", "Ganaste 300")]
    [InlineData("fr", "You won 300")]
    [InlineData("he", "You won 300")]
    public void An_empty_cell_falls_back_to_english(string code, string expected)
    {
        using var fixture = new LocalisationFixture(Menu);
        fixture.Start();
        fixture.Select(code);

        Assert.Equal(expected, fixture.LookUp("MainMenu.Table", "REWARD_300").Result);
    }

    [Fact]
    public void A_language_with_no_column_falls_back_to_english_for_every_entry()
    {
        // Columns are found by their header name, so en may stand before ar here and the other
        // languages may be absent.
        using var fixture = new LocalisationFixture(("Loading", "key,en,ar\nTIP_1,Drink water,اشربي الماء\n"));
        fixture.Start();
        fixture.Select("ru");

        Assert.Equal("Drink water", fixture.LookUp("Loading", "TIP_1").Result);
    }

    [Fact]
    public void An_unknown_key_fails_with_a_reason()
    {
        using var fixture = new LocalisationFixture(Menu);
        fixture.Start();

        var lookup = fixture.LookUp("MainMenu.Table", "REWARD_7");

        Assert.Equal(OperationStatus.Failed, lookup.Status);
        // A failed lookup carries no text, not even the key; the reason is in Error, which names
        // the key.
        Assert.Null(lookup.Result);
        Assert.Contains("REWARD_7", lookup.Error);
    }

    [Fact]
    public void A_missing_table_file_is_reported_once_and_its_lookups_fail()
    {
        using var fixture = new LocalisationFixture(Menu);
        fixture.Start();

        var first = fixture.LookUp("Loading", "TIP_1");
        var second = fixture.LookUp("Loading", "TIP_2");

        Assert.Equal(OperationStatus.Failed, first.Status);
        Assert.Equal(OperationStatus.Failed, second.Status);
        // Two different keys miss in the same absent table, yet there is one report, so a screen
        // full of texts does not flood the log.
        Assert.Single(fixture.Problems, line => line.Contains("'Loading'"));
    }

    [Fact]
    public void A_broken_line_is_reported_once_and_only_its_entry_fails()
    {
        var content = LocalisationFixture.Header + "\nGOOD,جيد,Good\nBROKEN,\"unclosed,Bad\nALSO_GOOD,,Fine\n";
        using var fixture = new LocalisationFixture(("UI_Texts", content));
        fixture.Start();

        Assert.Equal("Good", fixture.LookUp("UI_Texts", "GOOD").Result);
        Assert.Equal("Fine", fixture.LookUp("UI_Texts", "ALSO_GOOD").Result);
        Assert.Equal(OperationStatus.Failed, fixture.LookUp("UI_Texts", "BROKEN").Status);
        var problem = Assert.Single(fixture.Problems, line => line.Contains("'UI_Texts'"));
        Assert.Contains("line 3", problem);
    }

    [Fact]
    public void A_table_without_a_header_is_reported_once_and_every_lookup_fails()
    {
        // The first row does not start with the column name "key", so it is not taken for a header
        // and the table is rejected as a whole.
        using var fixture = new LocalisationFixture(("UI_Texts", "PLAY,العب,Play\n"));
        fixture.Start();

        Assert.Equal(OperationStatus.Failed, fixture.LookUp("UI_Texts", "PLAY").Status);
        Assert.Equal(OperationStatus.Failed, fixture.LookUp("UI_Texts", "PLAY").Status);
        Assert.Single(fixture.Problems, line => line.Contains("'UI_Texts'"));
    }

    [Fact]
    public void The_change_event_comes_after_each_change_and_not_for_the_same_language()
    {
        using var fixture = new LocalisationFixture(Menu);
        fixture.Start();
        var seen = new List<string>();
        // Subscribing after Start leaves the initial choice of English out of the list.
        fixture.System.LanguageChanged += language => seen.Add(language.Code);

        fixture.Select("ar");
        fixture.Select("ar");
        fixture.Select("he");

        Assert.Equal(["ar", "he"], seen);
        // A language outside the fixed list is refused, even when it is a well-formed Language
        // value.
        Assert.Throws<ArgumentException>(() => fixture.System.SelectLanguage(new Language("xx", "Nowhere")));
    }

    [Fact]
    public void The_shipped_tables_have_every_entry_in_every_language()
    {
        // Leaves TableFolder at its default, unlike the fixture, so that the game's own tables are
        // read.
        using var world = Support.TestWorlds.WithScene();
        var system = world.GetSystem<LocalisationSystem>();
        world.StepFrames(LocalisationSystem.StartFrames);

        foreach (var name in LocalisationSystem.GameTables)
        {
            var table = system.FindTable(name);
            Assert.NotNull(table);
            // Collects a table/key/language entry for each text that cannot be supplied, so that a
            // failure lists the gaps themselves.
            var gaps = from key in table.Keys
                       from language in Languages.All
                       where !table.TryGet(key, language.Code, out _)
                       select $"{name}/{key}/{language.Code}";
            Assert.Empty(gaps);
        }
        // Comes after the loop, when the tables have been requested and problems from reading them
        // would be in the log.
        Assert.DoesNotContain(world.Diagnostics.Lines, line => line.Contains("problem:"));
        Assert.True(system.FindTable("MainMenu.Table")!.Contains("REWARD_OUTFIT"));
    }
}
