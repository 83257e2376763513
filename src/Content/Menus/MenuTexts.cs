namespace NineMonths.Content.Menus;

/// <summary>Every text the splash, the main menu and its panels show, in one place so the string tables can take them over.</summary>
public static class MenuTexts
{
    public const string GameName = "Nine Months";
    public const string Tagline = "A story of nine months, one day at a time";
    public const string Play = "Play";
    public const string Exit = "Exit";
    public const string Settings = "Settings";
    public const string Colours = "Colours";
    public const string RateUs = "Rate us";
    public const string MoreGames = "More games";
    public const string PrivacyPolicy = "Privacy policy";
    public const string FreeCoins = "+500 free";
    public const string ExitTitle = "Leave the game?";
    public const string ExitBody = "Your progress is saved. See you soon!";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string Back = "Back";
    public const string Next = "Next";
    public const string Close = "Close";

    public const string ColoursTitle = "Story colours";
    public const string ColoursBody = "Pick the colours of the story texts in the levels.";
    public const string ThemeWarm = "Warm";
    public const string ThemeBlue = "Blue";
    public const string Chosen = "Chosen";
}
