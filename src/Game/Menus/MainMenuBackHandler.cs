using NineMonths.Engine.Core;
using NineMonths.Game.Analytics;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Menus;

/// <summary>
/// The device's back key on the main menu: it closes the window on top (the exit dialog, the colour panel, the
/// settings, the selection panel, the rate-us dialog), and on the menu itself opens the exit dialog.
/// </summary>
public class MainMenuBackHandler : Component
{
    public SceneObject? ExitDialogue;

    /// <summary>The colour panel and its controller, closed by the back key while open.</summary>
    public CustomMainMenuButtons? colours;

    /// <summary>The language panel, closed by the back key while open.</summary>
    public LanguagePanel? languages;

    // The action is made only on a frame the back key went down, so the other frames allocate nothing.
    protected override void OnFrame()
    {
        if (BackKey.WasPressed(World))
        {
            ExitDialogRules.OnBackKey(World, ExitDialogue, BackOnMenu);
        }
    }

    public void GameExitButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Log.Info("Instantiating Exit Dialogue");
        ExitDialogue?.IsActive = true;
    }

    // With a window open the back key goes back from it, as its close button would; on the menu it asks to leave.
    private void BackOnMenu()
    {
        var menu = MainMenuButtonsHandler.instance;
        if (languages is { IsOpen: true })
        {
            languages.CloseLanguagePanel();
        }
        else if (menu?.RateUsScreen is { IsActiveInTree: true } rateUs)
        {
            rateUs.Get<RateUsController>()?.NotNow();
        }
        else if (colours?.colorScreen is { IsActiveInTree: true })
        {
            colours.CloseColours();
        }
        else if (menu?.WheelScreen is { IsActiveInTree: true })
        {
            // A spinning wheel keeps its panel open until it has paid, as its close button does.
            if (WheelManager.instance?.CloseAllowed != false)
            {
                menu.CloseSpinWheelButtonPressed();
            }
        }
        else if (menu?.SettingsScreen is { IsActiveInTree: true })
        {
            menu.CloseSettingsButtonPressed();
        }
        else if (menu?.SelectionScreen is { IsActiveInTree: true } selection)
        {
            if (selection.Get<VehicleSelection>()?.CloseDialog() != true)
            {
                menu.BackToMainMenu();
            }
        }
        else
        {
            GameExitButtonPressed();
        }
    }
}
