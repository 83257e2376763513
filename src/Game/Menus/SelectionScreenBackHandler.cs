using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>The back key on the level selection: back to the main menu, as the screen's Back button goes.</summary>
public class SelectionScreenBackHandler : Component
{
    public string MainMenuSceneName = "MainMenu";

    protected override void OnFrame()
    {
        if (!BackKey.WasPressed(World) || LoadingManager.Instance?.IsLoadPending == true)
        {
            return;
        }
        if (SelectionSceneButtons.instance is { IsDestroyed: false } screen)
        {
            screen.BackButtonPress();
        }
        else
        {
            LoadingManager.Instance?.LoadScene(MainMenuSceneName);
        }
    }
}
