namespace NineMonths.Content.Menus;

/// <summary>Every text of the level selection, in one place so the string tables can take them over.</summary>
public static class LevelSelectionTexts
{
    public const string Title = "Choose a level";
    public const string LevelNumber = "Level {0}";
    public const string Back = "Back";
    public const string Next = "Play";
}
