/*
 * Checks which language is in force after start-up, given the system language and what the store
 * already holds. Each test prepares both through LanguageFixture, lets the world settle, and
 * compares the selected language with the saved code. The last test opens the scene twice to check
 * that one manager survives.
 */
using NineMonths.Engine.Localisation;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class LanguageManagerTests
{
    [Theory]
    [InlineData("de", "de", 4)]
    [InlineData("he", "he", 10)]
    [InlineData(null, "en", 1)]
    public void A_first_start_saves_the_system_language_when_it_is_offered_else_english(string? system, string savedCode, int savedIndex)
    {
        using var game = new LanguageFixture(Languages.Find(system));
        game.Settle();

        Assert.Equal(savedCode, game.World.Store.GetString(LanguageManager.LanguageCodeKey));
        // The fallback of -1 keeps a missing entry from passing for a real index.
        Assert.Equal(savedIndex, game.World.Store.GetInt(LanguageSelectionController.LanguagePrefKey, -1));
        Assert.Equal(savedCode, game.Localisation.SelectedLanguage!.Code);
        Assert.Equal(savedCode, LanguageManager.CurrentLanguageCode);
    }

    [Fact]
    public void The_saved_code_is_applied_at_start_whatever_the_system_speaks()
    {
        using var game = new LanguageFixture(Languages.Find("de"), world =>
        {
            // The store says Arabic while the system says German, so the label's Arabic text shows
            // that the saved choice wins.
            world.Store.SetString(LanguageManager.LanguageCodeKey, "ar");
            world.Store.SetInt(LanguageSelectionController.LanguagePrefKey, 0);
        });
        game.Settle();

        Assert.Equal("ar", game.Localisation.SelectedLanguage!.Code);
        Assert.Equal("ar", game.World.Store.GetString(LanguageManager.LanguageCodeKey));
        Assert.Equal("العب", game.Label.Text);
    }

    [Fact]
    public void A_saved_code_the_game_does_not_offer_plays_in_english_and_says_why()
    {
        // The system language is null here, so English can only be the fallback for the unknown
        // code.
        using var game = new LanguageFixture(null, world => world.Store.SetString(LanguageManager.LanguageCodeKey, "xx"));
        game.Settle();

        Assert.Equal("en", game.Localisation.SelectedLanguage!.Code);
        Assert.Contains(game.World.Diagnostics.Lines, line => line.Contains("'xx'"));
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_stays_the_instance()
    {
        using var game = new LanguageFixture();
        game.Settle();
        var first = LanguageManager.Instance;

        // The second opening builds another LanguageManager, which must give way to the one kept
        // from the first.
        game.World.Scenes.Open("Menu");
        game.Settle();

        Assert.Same(first, LanguageManager.Instance);
        Assert.Single(game.World.FindComponents<LanguageManager>());
    }
}
