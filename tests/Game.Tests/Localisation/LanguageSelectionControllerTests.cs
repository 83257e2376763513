/*
 * Checks the language panel: which toggle it starts on, and what a choice writes to the store, the
 * localisation system and the ads log. AddPanel builds the panel in the settled fixture scene, and
 * the tests step three frames before reading results. When the recording ads coordinator is
 * registered decides whether the start-up event is captured.
 */
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Localisation;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Localisation;

public sealed class LanguageSelectionControllerTests
{
    /// <summary>
    /// Toggles are added in the order of Languages.All, so a toggle's position is its language
    /// index. They share one group, which keeps a single toggle on.
    /// </summary>
    private static (LanguageSelectionController Panel, RichText Name) AddPanel(LanguageFixture game)
    {
        var root = game.World.Scenes.ActiveScene!.CreateObject("LanguagePanel");
        var panel = root.Add<LanguageSelectionController>();
        var group = root.Add<ToggleGroup>();
        foreach (var language in Languages.All)
        {
            var toggle = root.CreateChild(language.Code).Add<Toggle>();
            toggle.Group = group;
            panel.Languages.Add(toggle);
        }
        panel.SelectedLang = root.CreateChild("Name").Add<RichText>();
        return (panel, panel.SelectedLang);
    }

    [Theory]
    [InlineData(null, 1, "en", "English")]
    [InlineData(3, 3, "fr", "Français")]
    [InlineData(9, 9, "ur", "اردو")]
    public void The_panel_starts_on_the_saved_index_and_selects_its_language(int? saved, int toggle, string code, string name)
    {
        using var game = new LanguageFixture(null, world =>
        {
            if (saved is { } index)
            {
                // Only the index is saved, not a code, so the panel must bring the stored code
                // into line: 3 has to end as "fr".
                world.Store.SetInt(LanguageSelectionController.LanguagePrefKey, index);
            }
        });
        game.Settle();
        var ads = new RecordingAdsCoordinator();
        // Registered before the panel exists, so the one event expected below is the panel's own
        // start-up selection.
        AdsCoordinatorSlot.Register(game.World, ads);

        var (panel, shown) = AddPanel(game);
        game.World.StepFrames(3);

        Assert.True(panel.Languages[toggle].IsOn);
        Assert.Single(panel.Languages, t => t.IsOn);
        Assert.Equal(code, game.Localisation.SelectedLanguage!.Code);
        Assert.Equal(code, game.World.Store.GetString(LanguageManager.LanguageCodeKey));
        Assert.Equal(name, shown.Text);
        Assert.Equal(["LanguageSelected " + name], ads.Events);
    }

    [Fact]
    public void Choosing_a_language_saves_it_logs_its_name_once_and_a_restart_comes_back_to_it()
    {
        using var game = new LanguageFixture();
        game.Settle();
        var ads = new RecordingAdsCoordinator();
        var (panel, _) = AddPanel(game);
        game.World.StepFrames(3);
        // Registered after the panel has started, so its start-up event is not recorded and only
        // the choice of index 6 counts.
        AdsCoordinatorSlot.Register(game.World, ads);

        panel.Languages[6].IsOn = true;
        // Repeats the choice that the toggle has just made; it must not log a second event.
        panel.SetLanguageByIndex(6);
        game.World.StepFrames(3);

        Assert.Equal(["LanguageSelected Русский"], ads.Events);
        Assert.Equal(6, game.World.Store.GetInt(LanguageSelectionController.LanguagePrefKey));
        Assert.Equal("ru", game.World.Store.GetString(LanguageManager.LanguageCodeKey));
        Assert.Equal("ru", LanguageManager.CurrentLanguageCode);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    public void An_index_outside_the_list_is_saved_but_changes_no_language(int index)
    {
        using var game = new LanguageFixture();
        game.Settle();
        var (panel, shown) = AddPanel(game);
        game.World.StepFrames(3);
        var warnings = new List<string>();
        // The sink collects each logged line whatever its level, so the check below looks for the
        // message among them.
        game.World.Log.AddSink((_, line) => warnings.Add(line));

        panel.SetLanguageByIndex(index);
        game.World.StepFrames(3);

        // The index is stored even though it is rejected, while the code, the selected language
        // and the shown name stay English.
        Assert.Equal(index, game.World.Store.GetInt(LanguageSelectionController.LanguagePrefKey));
        Assert.Equal("en", game.Localisation.SelectedLanguage!.Code);
        Assert.Equal("en", game.World.Store.GetString(LanguageManager.LanguageCodeKey));
        Assert.Equal("English", shown.Text);
        Assert.Contains($"Invalid language index: {index}", warnings);
    }
}
