using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's colour panel: opened with Paint, it lets the player choose the colour theme of the story texts,
/// which the saved "Blue" records, or leave it to the draw at each level's start (the theme-colour component).
/// </summary>
public class CustomMainMenuButtons : Component
{
    public const string Blue = "Blue";

    /// <summary>The player's choice in the panel: <see cref="WarmTheme"/>, <see cref="BlueTheme"/> or <see cref="DrawnTheme"/> (the default).</summary>
    public const string ChosenThemeKey = "ChosenTheme";

    public const int WarmTheme = 0;
    public const int BlueTheme = 1;
    public const int DrawnTheme = 2;

    public SceneObject? colorScreen;

    /// <summary>One mark per theme, shown on the chosen one: 0 the default theme, 1 blue, 2 drawn at each level's start.</summary>
    public List<SceneObject> themeMarks = [];

    protected override void OnStarted()
    {
        colorScreen?.IsActive = false;
        ShowChosenTheme();
    }

    public void Paint()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        colorScreen?.IsActive = true;
    }

    /// <summary>True when no theme was chosen, so each start of a level draws one.</summary>
    public static bool IsThemeDrawn(Engine.Storage.SavedStore store) => ChosenTheme(store) == DrawnTheme;

    /// <summary>Records the chosen theme: 1 for blue, 0 for the default, 2 to have each level's start draw it.</summary>
    public void ThemeButtonPressed(int theme)
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        var chosen = theme is WarmTheme or BlueTheme ? theme : DrawnTheme;
        World.Store.SetInt(ChosenThemeKey, chosen);
        if (chosen != DrawnTheme)
        {
            World.Store.SetInt(Blue, chosen);
        }
        ShowChosenTheme();
    }

    public void CloseColours()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        colorScreen?.IsActive = false;
    }

    private void ShowChosenTheme()
    {
        var chosen = ChosenTheme(World.Store);
        for (var i = 0; i < themeMarks.Count; i++)
        {
            themeMarks[i].IsActive = i == chosen;
        }
    }

    private static int ChosenTheme(Engine.Storage.SavedStore store) => store.GetInt(ChosenThemeKey, DrawnTheme) switch
    {
        WarmTheme => WarmTheme,
        BlueTheme => BlueTheme,
        _ => DrawnTheme,
    };
}
