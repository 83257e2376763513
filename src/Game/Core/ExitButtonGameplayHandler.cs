using NineMonths.Engine.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Core;

/// <summary>The gameplay scene's exit dialog: No goes back to play, Yes to the main menu.</summary>
public class ExitButtonGameplayHandler : Component
{
    public void ExitGameplayNoPressed() => ExitDialogRules.Dismiss(Owner);

    public void ExitGameplayYesPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        LoadingManager.Instance?.LoadScene(GameConstants.MainMenu);
    }
}
