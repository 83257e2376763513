using NineMonths.Content.Localisation;

namespace NineMonths.Content.Menus;

/// <summary>Every text of the level selection: entries of the "UI_Texts" table.</summary>
public static class LevelSelectionTexts
{
    public static readonly Caption Title = Caption.Entry("SELECT_LEVEL");

    public static readonly Caption Back = Caption.Entry("BACK");
    public static readonly Caption Next = Caption.Entry("PLAY");
}
