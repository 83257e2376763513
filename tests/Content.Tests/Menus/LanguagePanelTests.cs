/*
 * Drives the main menu's language panel and the language switch itself, then reads back captions,
 * fonts, the stored code and screen positions. Each test builds its own MenuBench, which opens the
 * menu scene and moves time only when told to. The tests that compare fonts or positions after a
 * switch call LoadFonts first, because the outcome depends on fonts being ready. One theory
 * switches through the panel's chips, the other through LocalisationSystem directly, so the panel
 * and the mirroring are checked apart.
 */
using NineMonths.Engine.Assets;
using NineMonths.Engine.Input;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class LanguagePanelTests
{
    private const string Panel = "MainMenuCanvas/LanguageScreen";
    private const string Chips = Panel + "/Card/Languages/";
    private const string Play = "MainMenuCanvas/MainMenu/PlayButton/Caption";

    private static string Shown(MenuBench bench, string path) => bench.At(path).Get<RichText>()!.Text;

    // The fonts load off the main thread in real time, which a bench stepping as fast as it can outruns.
    private static void LoadFonts(MenuBench bench)
    {
        // Readiness is tested before each pass, so fonts that are already loaded cost no frame.
        // The 120 passes bound the loop, and the assertion after it makes a failed load show up
        // here instead of as a puzzling font mismatch later.
        for (var i = 0; i < 120 && !FontPreloader.FontsReady; i++)
        {
            bench.World.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            bench.World.Step(MenuBench.Frame);
        }
        Assert.True(FontPreloader.FontsReady);
    }

    [Fact]
    public void A_first_start_offers_the_panel_once_with_every_language_in_its_own_name_and_the_picked_one_chosen()
    {
        // Leaves LanguagePanel.OfferedKey unset in the store, which is what makes the panel open
        // by itself.
        using var bench = new MenuBench(GameConstants.MainMenu, languageOffered: false);
        bench.StepSeconds(0.5);

        Assert.True(bench.At(Panel).IsActiveInTree);
        Assert.Equal(Languages.All.Select(language => language.DisplayName), Languages.All.Select(language => Shown(bench, Chips + language.Code + "/Name")));
        Assert.True(bench.At(Chips + "en").Get<Toggle>()!.IsOn);
        Assert.Equal("English", Shown(bench, Panel + "/Card/SelectedLanguage"));

        bench.Tap(Key.Escape);
        Assert.False(bench.At(Panel).IsActiveInTree);
        Assert.True(bench.At("MainMenuCanvas/MainMenu").IsActiveInTree);

        // Reopens the scene in the same world, whose store outlives the scene, so the first offer
        // is still remembered and the panel must stay shut.
        bench.World.Scenes.Open(GameConstants.MainMenu);
        bench.StepSeconds(0.5);
        Assert.False(bench.At(Panel).IsActiveInTree);
    }

    [Theory]
    [InlineData("de", "Spielen", "Einstellungen", FontCatalog.OtherFont, TextAlignment.Center)]
    [InlineData("ar", "العبي", "الإعدادات", FontCatalog.ArabicFont, TextAlignment.Center)]
    [InlineData("he", "שחקי", "הגדרות", FontCatalog.OtherFont, TextAlignment.Center)]
    public void Choosing_a_language_in_the_settings_redraws_the_menu_behind_in_the_same_frame(string code, string play, string settings, string font, TextAlignment alignment)
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        LoadFonts(bench);
        Assert.Null(bench.Click("MainMenuCanvas/MainMenu/Buttons/SettingsButton"));
        Assert.Null(bench.Click("MainMenuCanvas/SettingsScreen/Card/LanguageButton"));
        bench.StepSeconds(0.5);

        Assert.Null(bench.Click(Chips + code));
        // A single step separates the click from the checks; adding more would let a late redraw
        // pass.
        bench.World.Step(MenuBench.Frame);

        var caption = bench.At(Play).Get<RichText>()!;
        Assert.Equal(play, caption.Text);
        Assert.Equal(font, caption.FontName);
        Assert.Equal(alignment, caption.Alignment);
        Assert.Equal(settings, Shown(bench, "MainMenuCanvas/SettingsScreen/Card/Title"));
        Assert.Equal(code, bench.World.Store.GetString(LanguageManager.LanguageCodeKey));
        Assert.Equal(Languages.Find(code)!.DisplayName, Shown(bench, Panel + "/Card/SelectedLanguage"));
        Assert.Empty(bench.World.ComponentErrors);
    }

    [Theory]
    [InlineData("ar", true)]
    [InlineData("ur", true)]
    [InlineData("he", true)]
    [InlineData("de", false)]
    public void A_right_to_left_language_mirrors_the_menu_and_its_rows_and_another_brings_it_back(string code, bool mirrored)
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        LoadFonts(bench);
        float X(string path) => bench.At(path).Get<UiRect>()!.ScreenCenter.X;
        var row = new[] { "SettingsButton", "ColoursButton", "RateUsButton", "MoreGamesButton", "PrivacyPolicyButton" }.Select(name => "MainMenuCanvas/MainMenu/Buttons/" + name).ToArray();
        // X reads live positions, so the starting values have to be taken before the language
        // changes.
        var exit = X("MainMenuCanvas/MainMenu/ExitButton");
        // ToArray matters: a lazy query would run again after the switch and compare the new
        // positions with themselves.
        var settingsRow = row.Select(X).ToArray();

        // Sets the stored code and the running language together, without going through the panel.
        bench.World.Store.SetString(LanguageManager.LanguageCodeKey, code);
        bench.World.GetSystem<LocalisationSystem>().SelectLanguage(Languages.Find(code)!);
        bench.World.StepFrames(2);

        var xs = row.Select(X).ToArray();
        // 960 is the middle of the bench's 1920-wide screen, so the exit button and the coins must
        // swap halves when mirrored.
        Assert.Equal(mirrored, X("MainMenuCanvas/MainMenu/ExitButton") > 960);
        Assert.Equal(mirrored, X("MainMenuCanvas/MainMenu/Coins") < 960);
        Assert.Equal(mirrored ? xs.OrderDescending() : xs.Order(), xs);
        // A mirrored x is 1920 minus the old one: a button at 100 lands at 1820, within half a
        // pixel. Unmirrored, the tolerance of 2000 is wider than the screen, so the line demands
        // nothing.
        Assert.Equal(1920 - exit, X("MainMenuCanvas/MainMenu/ExitButton"), mirrored ? 0.5f : 2000f);

        bench.World.Store.SetString(LanguageManager.LanguageCodeKey, Languages.FallbackCode);
        bench.World.GetSystem<LocalisationSystem>().SelectLanguage(Languages.Fallback);
        bench.World.StepFrames(2);
        Assert.Equal(exit, X("MainMenuCanvas/MainMenu/ExitButton"), 0.5f);
        Assert.Equal(settingsRow, row.Select(X).ToArray());
    }
}
