using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>The splash scene's controller: silences the game log for the run and moves on to the main menu after a second.</summary>
public class SplashController : Component
{
    /// <summary>Seconds the splash stays before the main menu is asked for.</summary>
    public const double SplashSeconds = 1;

    protected override void OnStarted()
    {
        World.Log.Enabled = false;
        CallLater(nameof(LoadMainMenu), SplashSeconds);
        World.Store.SetInt(GameConstants.Splash, 1);
    }

    public void LoadMainMenu() => LoadingManager.Instance?.LoadScene(GameConstants.MainMenu);
}
