/*
 * Checks how a localised label follows the selected language: its text, direction, alignment, font
 * and arguments. The tests share the LanguageFixture pattern: create it, let it settle, select a
 * language or change the key, step one frame, then read the label. Stepping matters because the
 * assertions describe the label's state at the end of that frame.
 */
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class LocalizedFlexibleTextTests
{
    /// <summary>
    /// Urdu is the mixed case: the text falls back to the English "Play", yet direction and side
    /// still follow Urdu, so they depend on the language and not on the characters found.
    /// </summary>
    [Theory]
    [InlineData("en", "Play", false, TextAlignment.MiddleLeft)]
    [InlineData("de", "Spielen", false, TextAlignment.MiddleLeft)]
    [InlineData("ar", "العب", true, TextAlignment.MiddleRight)]
    [InlineData("fa", "بازی", true, TextAlignment.MiddleRight)]
    [InlineData("he", "שחק", true, TextAlignment.MiddleRight)]
    [InlineData("ur", "Play", true, TextAlignment.MiddleRight)]
    public void The_entry_shows_in_the_selected_language_with_its_direction_and_side(string code, string text, bool rightToLeft, TextAlignment alignment)
    {
        using var game = new LanguageFixture();
        game.Settle();

        game.Select(code);
        game.World.StepFrames(1);

        Assert.Equal(text, game.Label.Text);
        Assert.Equal(rightToLeft, game.Label.IsRightToLeft);
        Assert.Equal(alignment, game.Label.Alignment);
    }

    [Fact]
    public void A_language_change_reaches_the_shown_text_and_its_font_by_the_end_of_that_frame()
    {
        using var game = new LanguageFixture();
        game.Settle();
        var panel = game.World.Scenes.ActiveScene!.CreateObject("Panel").Add<LanguageSelectionController>();
        game.World.StepFrames(3);

        // Index 0 of the selection panel stands for Arabic, as the code asserted below shows.
        // Reordering the panel's languages would break this test.
        panel.SetLanguageByIndex(0);
        game.World.StepFrames(1);

        Assert.Equal("ar", game.Localisation.SelectedLanguage!.Code);
        Assert.Equal("العب", game.Label.Text);
        Assert.Equal(FontCatalog.ArabicFont, game.Label.FontName);
    }

    [Fact]
    public void A_missing_entry_falls_back_to_english_and_then_to_a_visible_key()
    {
        using var game = new LanguageFixture();
        game.Settle();
        game.Select("de");

        // German lacks this entry, so the English one is shown without any marker.
        game.Localised.localizationKey = "ONLY_ENGLISH";
        game.Localised.Arguments = [];
        game.World.StepFrames(1);
        Assert.Equal("Only English", game.Label.Text);

        game.Select("ar");
        game.World.StepFrames(1);
        // With no entry in Arabic or English the key itself is shown behind "[Missing] ". The
        // label keeps the right-to-left layout of Arabic even though this text is Latin.
        game.Localised.localizationKey = "NOWHERE";
        game.Localised.Arguments = [];
        game.World.StepFrames(1);
        Assert.Equal("[Missing] NOWHERE", game.Label.Text);
        Assert.True(game.Label.IsRightToLeft);
        Assert.Equal(TextAlignment.MiddleRight, game.Label.Alignment);
    }

    [Fact]
    public void Arguments_fill_the_entry_and_follow_the_language()
    {
        using var game = new LanguageFixture();
        game.Settle();
        game.Localised.localizationKey = "LEVEL_N";

        game.Localised.Arguments = [7];
        game.World.StepFrames(1);
        Assert.Equal("Level 7", game.Label.Text);

        // The argument 7 isn't assigned again: the component keeps it and puts it into the Hebrew
        // entry.
        game.Select("he");
        game.World.StepFrames(1);
        Assert.Equal("שלב 7", game.Label.Text);
    }

    [Fact]
    public void A_hidden_text_is_looked_up_again_in_the_new_language_when_it_shows()
    {
        using var game = new LanguageFixture();
        game.Settle();
        game.Label.Owner.IsActive = false;

        game.Select("de");
        game.World.StepFrames(1);
        // While hidden, the label keeps its old text even after a frame in German. The lookup
        // happens once it is shown, and the result is read one frame later.
        Assert.Equal("Play", game.Label.Text);

        game.Label.Owner.IsActive = true;
        game.World.StepFrames(1);
        Assert.Equal("Spielen", game.Label.Text);
    }
}
