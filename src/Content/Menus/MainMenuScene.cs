using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The "MainMenu" scene: a painted landscape with the game's name, the coin balance, a big Play button, the level
/// buttons and the exit dialog, all on "MainMenuCanvas" and bound to the menu's controllers.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = GameConstants.MainMenu;

    /// <summary>Builds the whole scene. The overlay and sound player made here remove themselves when the long-lived ones exist.</summary>
    public static void Build(Scene scene)
    {
        // The gameplay scene gives the arrow keys to walking and driving; here they move the focus again.
        scene.World.GetSystem<InterfaceSystem>().UsesNavigationKeys = true;
        LoadingOverlayBuilder.Build(scene);
        SoundPlayerBuilder.Build(scene);
        MenuCamera.Build(scene, MenuPictures.Afternoon.SkyBottom);
        var canvas = scene.CreateObject("MainMenuCanvas");
        canvas.Add<Canvas>();
        Face(Fill(canvas, "Backdrop"), Color.White, 0).Picture = MenuPictures.Backdrop(MenuPictures.Afternoon);
        var menu = Fill(canvas, "MainMenu");
        var controller = canvas.Add<MainMenuButtonsHandler>();
        controller.MainMenu = menu;
        controller.levelCount = LevelPlans.All.Count;
        LabelAt(menu, "Title", MenuTexts.GameName, 120, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(1200, 150));
        controller.coinsTexts.Add(BuildCoins(menu));
        var play = Pill(menu, "PlayButton", MenuTexts.Play, HudPalette.Coral, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(520, 140));
        play.Clicked.Add(controller.PlayButtonPressed);
        controller.FirstFocus = play;
        menu.Add<FocusOnShow>().Candidates.Add(play);
        MainMenuLevelGrid.Build(menu, canvas.Add<MenuLevelButtons>());
        BuildComingSoon(menu);
        var dialog = MainMenuExitDialog.Build(canvas);
        canvas.Add<MainMenuBackHandler>().ExitDialogue = dialog;
    }

    // What the menu does not have yet, said plainly on a glass band along the bottom.
    private static void BuildComingSoon(Engine.Core.SceneObject menu)
    {
        var band = Rect(menu, "ComingSoon", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(900, 56));
        Face(band, HudPalette.Glass, 28);
        Label(band, "Text", MenuTexts.ComingSoon, 30, Color.White);
    }

    // The coin balance in a pill at the top right: a coin and the amount.
    private static RichText BuildCoins(Engine.Core.SceneObject menu)
    {
        var pill = Rect(menu, "Coins", new Vector2(1, 1), new Vector2(-50, -50), new Vector2(240, 96));
        Face(pill, HudPalette.Glass, 48).Shadow = ShadowStyle.Soft;
        var coin = Rect(pill, "Coin", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(64, 64));
        Face(coin, Color.White, 0).Picture = HudPictures.Coin();
        var amount = LabelAt(pill, "Amount", "0", 48, Color.White, new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(130, 70));
        amount.Alignment = TextAlignment.MiddleRight;
        return amount;
    }
}
