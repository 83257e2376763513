using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>The device's back key on the main menu: opens the exit dialog, or closes it when it is open.</summary>
public class MainMenuBackHandler : Component
{
    public SceneObject? ExitDialogue;

    protected override void OnFrame() => ExitDialogRules.OnBackKey(World, ExitDialogue, GameExitButtonPressed);

    public void GameExitButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Log.Info("Instantiating Exit Dialogue");
        if (ExitDialogue is not null)
        {
            ExitDialogue.IsActive = true;
        }
    }
}
