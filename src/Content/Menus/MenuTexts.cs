/*
 * Holds the captions of the menus as shared static fields, each made once by Caption.Entry from a
 * string key. Builders pass a field to the kit's button, title and label methods, as RateUsDialog
 * does with its title, body and two buttons. The compiler does not check the keys, so a renamed
 * table entry has to be renamed here by hand.
 */
using NineMonths.Content.Localisation;

namespace NineMonths.Content.Menus;

/// <summary>Every text the splash, the main menu and its panels show: entries of the "UI_Texts" table.</summary>
public static class MenuTexts
{
    public static readonly Caption GameName = Caption.Entry("GAME_NAME");
    public static readonly Caption Tagline = Caption.Entry("TAGLINE");
    public static readonly Caption Play = Caption.Entry("PLAY");
    public static readonly Caption Exit = Caption.Entry("EXIT");
    public static readonly Caption Settings = Caption.Entry("SETTINGS");
    public static readonly Caption Colours = Caption.Entry("COLOURS");
    public static readonly Caption RateUs = Caption.Entry("RATE_US");
    /// <summary>
    /// The title has its own entry apart from RateUs, which labels the dialog's confirming button.
    /// </summary>
    public static readonly Caption RateTitle = Caption.Entry("RATE_TITLE");
    public static readonly Caption RateUsBody = Caption.Entry("RATE_US_BODY");
    public static readonly Caption Later = Caption.Entry("LATER");
    public static readonly Caption MoreGames = Caption.Entry("MORE_GAMES");
    public static readonly Caption PrivacyPolicy = Caption.Entry("PRIVACY_POLICY");
    public static readonly Caption FreeCoins = Caption.Entry("FREE_COINS");
    /// <summary>
    /// Field and key differ in wording here and in ColoursTitle, so search the table by the key,
    /// not the field name.
    /// </summary>
    public static readonly Caption ExitTitle = Caption.Entry("EXIT_GAME_QUESTION");
    public static readonly Caption ExitBody = Caption.Entry("EXIT_GAME_BODY");
    public static readonly Caption Yes = Caption.Entry("YES");
    public static readonly Caption No = Caption.Entry("NO");
    public static readonly Caption Back = Caption.Entry("BACK");
    public static readonly Caption Next = Caption.Entry("NEXT");
    /// <summary>
    /// SettingsTexts.Close uses this same key, so rewording the entry changes both captions.
    /// </summary>
    public static readonly Caption Close = Caption.Entry("CLOSE");

    public static readonly Caption ColoursTitle = Caption.Entry("STORY_COLOURS");
    public static readonly Caption ColoursBody = Caption.Entry("STORY_COLOURS_BODY");
    public static readonly Caption ThemeWarm = Caption.Entry("THEME_WARM");
    public static readonly Caption ThemeBlue = Caption.Entry("THEME_BLUE");
    public static readonly Caption ThemeDrawn = Caption.Entry("THEME_DRAWN");
    public static readonly Caption Chosen = Caption.Entry("CHOSEN");
}
