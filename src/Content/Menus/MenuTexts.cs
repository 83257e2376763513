namespace NineMonths.Content.Menus;

/// <summary>Every text the splash and the main menu show, in one place so the string tables can take them over.</summary>
public static class MenuTexts
{
    public const string GameName = "Nine Months";
    public const string Tagline = "A story of nine months, one day at a time";
    public const string Play = "Play";
    public const string ChooseLevel = "Or choose a level";
    public const string LevelNumber = "Level {0}";
    public const string ComingSoon = "Wardrobe, spin wheel and settings are coming soon.";
    public const string ExitTitle = "Leave the game?";
    public const string ExitBody = "Your progress is saved. See you soon!";
    public const string Yes = "Yes";
    public const string No = "No";
}
