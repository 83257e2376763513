using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's colour panel: opened with Paint, it lets the player choose the colour theme of the story texts,
/// which the saved "Blue" records.
/// </summary>
public class CustomMainMenuButtons : Component
{
    public const string Blue = "Blue";

    public SceneObject? colorScreen;

    /// <summary>One mark per theme, shown on the chosen one: 0 the default theme, 1 blue.</summary>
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

    /// <summary>Records the chosen theme: 1 for blue, 0 for the default.</summary>
    public void ThemeButtonPressed(int blue)
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Store.SetInt(Blue, blue == 1 ? 1 : 0);
        ShowChosenTheme();
    }

    public void CloseColours()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        colorScreen?.IsActive = false;
    }

    private void ShowChosenTheme()
    {
        var chosen = World.Store.GetInt(Blue) == 1 ? 1 : 0;
        for (var i = 0; i < themeMarks.Count; i++)
        {
            themeMarks[i].IsActive = i == chosen;
        }
    }
}
