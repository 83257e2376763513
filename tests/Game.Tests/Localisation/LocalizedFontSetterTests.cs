/*
 * Checks which fonts, text direction and digits the font components give for a language code. Most
 * tests settle a LanguageFixture and then call ApplyFont on a setter directly, so the result can
 * be read at once without stepping. Others go through LanguageManager or the FontSwitcher, which
 * handles plain texts. The last test covers the preloader, whose single instance and loaded fonts
 * are reached through static members.
 */
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;

namespace NineMonths.Game.Tests.Localisation;

public sealed class LocalizedFontSetterTests
{
    /// <summary>
    /// Rich and plain fonts are chosen separately. Persian takes the general rich font but the
    /// Arabic plain one, and Hebrew is right to left yet keeps the default plain font.
    /// </summary>
    [Theory]
    [InlineData("ar", FontCatalog.ArabicFont, true, FontCatalog.PlainArabicFont)]
    [InlineData("en", FontCatalog.EnglishFont, false, FontCatalog.PlainDefaultFont)]
    [InlineData("de", FontCatalog.OtherFont, false, FontCatalog.PlainDefaultFont)]
    [InlineData("fa", FontCatalog.OtherFont, true, FontCatalog.PlainArabicFont)]
    [InlineData("he", FontCatalog.OtherFont, true, FontCatalog.PlainDefaultFont)]
    [InlineData("ur", FontCatalog.UrduFont, true, FontCatalog.PlainUrduFont)]
    public void Each_language_gets_its_rich_and_plain_fonts(string code, string richFont, bool rightToLeft, string plainFont)
    {
        using var game = new LanguageFixture();
        var plain = game.World.Scenes.ActiveScene!.CreateObject("Plain");
        var plainText = plain.Add<PlainText>();
        // The plain text stays hidden for the whole test, so the Arabic, Persian and Urdu rows
        // also show that the switcher reaches inactive objects.
        plain.IsActive = false;
        game.World.Scenes.ActiveScene!.CreateObject("FontSwitcher").Add<FontSwitcher>();
        game.Settle();

        game.Select(code);
        game.Fonts.ApplyFont(code);
        game.World.StepFrames(1);

        Assert.Equal(richFont, game.Label.FontName);
        Assert.Equal(rightToLeft, game.Label.IsRightToLeft);
        Assert.Equal(plainFont, plainText.FontName);
    }

    /// <summary>
    /// The Arabic font is applied in each row, but direction comes from the letters. Digits, signs
    /// and Latin such as "12 m" stay left to right, which keeps a counter like "0 / 5" from being
    /// turned round.
    /// </summary>
    [Theory]
    [InlineData("0 / 5", false)]
    [InlineData("12 m", false)]
    [InlineData("مرحبا", true)]
    public void A_fixed_text_keeps_the_direction_of_its_own_characters_in_a_right_to_left_language(string text, bool rightToLeft)
    {
        using var game = new LanguageFixture();
        game.Settle();
        var counter = game.World.Scenes.ActiveScene!.CreateObject("Counter");
        var label = counter.Add<RightToLeftText>();
        label.Text = text;
        var fonts = counter.Add<LocalizedFontSetter>();

        fonts.ApplyFont("ar");

        Assert.Equal(FontCatalog.ArabicFont, label.FontName);
        Assert.Equal(rightToLeft, label.IsRightToLeft);
    }

    /// <summary>
    /// Arabic and Persian use different digit ranges, U+0660 and U+06F0 onwards, so 12 becomes
    /// U+0661 U+0662 in one and U+06F1 U+06F2 in the other. Urdu keeps 12 as it is. The digits are
    /// read from DisplayText, the form that is shown.
    /// </summary>
    [Theory]
    [InlineData("ar", "\u0661\u0662 / \u0662\u0660")]
    [InlineData("fa", "\u06F1\u06F2 / \u06F2\u06F0")]
    [InlineData("en", "12 / 20")]
    [InlineData("ur", "12 / 20")]
    public void A_number_is_written_in_the_digits_of_the_language(string code, string shown)
    {
        using var game = new LanguageFixture();
        game.Settle();
        var badge = game.World.Scenes.ActiveScene!.CreateObject("Badge");
        var label = badge.Add<RightToLeftText>();
        label.Text = "12 / 20";
        var fonts = badge.Add<LocalizedFontSetter>();

        fonts.ApplyFont(code);

        Assert.Equal(shown, label.DisplayText);
    }

    [Fact]
    public void A_setter_shown_again_takes_the_language_chosen_while_it_was_hidden()
    {
        using var game = new LanguageFixture();
        game.Settle();
        game.Label.Owner.IsActive = false;

        game.World.Store.SetString(LanguageManager.LanguageCodeKey, "ar");
        LanguageManager.Instance!.SetLanguage("ar");
        // A hidden label isn't touched by the change and still has the English font.
        Assert.Equal(FontCatalog.EnglishFont, game.Label.FontName);

        // Activation alone must fetch the stored language: no frame is stepped before the font is
        // read.
        game.Label.Owner.IsActive = true;
        Assert.Equal(FontCatalog.ArabicFont, game.Label.FontName);
    }

    [Fact]
    public void The_fonts_load_once_and_a_second_preloader_destroys_itself()
    {
        using var game = new LanguageFixture();
        game.Settle();
        var first = FontPreloader.Instance;

        game.World.Scenes.ActiveScene!.CreateObject("MoreFonts").Add<FontPreloader>();
        // The frame lets the second preloader start and remove itself. The first must remain the
        // static instance, and a search must find just one.
        game.World.StepFrames(1);

        Assert.True(FontPreloader.FontsReady);
        Assert.Same(first, FontPreloader.Instance);
        Assert.Equal(
            [FontCatalog.ArabicFont, FontCatalog.EnglishFont, FontCatalog.OtherFont, FontCatalog.UrduFont],
            [FontPreloader.ArabicFont!.Name, FontPreloader.EnglishFont!.Name, FontPreloader.OtherFont!.Name, FontPreloader.UrduFont!.Name]);
        Assert.Single(game.World.FindComponents<FontPreloader>());
    }
}
