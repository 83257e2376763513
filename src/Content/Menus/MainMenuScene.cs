using System.Numerics;
using NineMonths.Content.Ads;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Menus.Wardrobe;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The "MainMenu" scene: a painted landscape with the game's name, the coin balance, a big Play button and the row of
/// the menu's other buttons, with the selection panel, the settings, the colour panel and the exit dialog beside
/// it, all on "MainMenuCanvas" and bound to the menu's controllers.
/// </summary>
public static class MainMenuScene
{
    /// <summary>The scene's registered name.</summary>
    public const string Name = GameConstants.MainMenu;

    /// <summary>
    /// Paints, off the main thread while the loading bar fills, the pictures the build would otherwise paint in its
    /// steps (her outfits and face for the wardrobe's figures, the wheel and its prizes), and compiles the game's code
    /// the build and the menu's first frame run.
    /// </summary>
    public static void Prepare()
    {
        var compiling = Task.Run(static () =>
        {
            CodeWarmUp.Compile(typeof(MainMenuScene).Assembly);
            CodeWarmUp.Compile(typeof(MainMenuButtonsHandler).Assembly);
            CodeWarmUp.Compile(typeof(Scene).Assembly);
        });
        Outfits.AllTextures();
        CharacterFactory.PaintPictures(Cast.PregnantWoman);
        WheelPictures.Disc();
        WheelPictures.Prizes();
        compiling.Wait();
    }

    /// <summary>
    /// Builds the whole scene in steps, each short enough for one frame while the loading bar fills. The overlay and
    /// sound player made here remove themselves when the long-lived ones exist.
    /// </summary>
    public static IEnumerable<string> Build(Scene scene)
    {
        // The gameplay scene gives the arrow keys to walking and driving; here they move the focus again.
        scene.WhenLive(() => scene.World.GetSystem<InterfaceSystem>().UsesNavigationKeys = true);
        LanguageBuilder.Build(scene);
        yield return "languages";
        LoadingOverlayBuilder.Build(scene);
        yield return "loading overlay";
        AdsManagerBuilder.Build(scene);
        yield return "ads";
        SoundPlayerBuilder.Build(scene);
        yield return "sound player";
        MenuCamera.Build(scene, MenuPictures.Afternoon.SkyBottom);
        var canvas = scene.CreateObject("MainMenuCanvas");
        canvas.Add<Canvas>();
        canvas.Add<ScreenMirror>();
        Face(Fill(canvas, "Backdrop"), Color.White, 0).Picture = MenuPictures.Backdrop(MenuPictures.Afternoon);
        var controller = canvas.Add<MainMenuButtonsHandler>();
        var colours = canvas.Add<CustomMainMenuButtons>();
        var back = canvas.Add<MainMenuBackHandler>();
        back.colours = colours;
        controller.MainMenuBg = BuildGlow(canvas);
        yield return "backdrop";
        controller.MainMenu = BuildMenu(canvas, controller, colours, back);
        yield return "menu";
        var (wardrobe, figureSteps) = WardrobeStage.Start(scene);
        foreach (var figure in figureSteps)
        {
            yield return figure;
        }
        controller.SelectionScreen = SelectionPanelBuilder.Build(wardrobe, canvas, controller);
        yield return "selection panel";
        controller.SettingsScreen = SettingsPanelBuilder.Build(canvas, controller);
        yield return "settings";
        controller.WheelScreen = Wardrobe.WheelPanelBuilder.Build(canvas, controller);
        yield return "wheel";
        CrossPromotionBuilder.BuildIcon(controller.MainMenu, new Vector2(0, 0.5f), new Vector2(60, 60));
        CrossPromotionBuilder.BuildFullScreen(scene, controller.SelectionScreen);
        controller.SettingsScreen.Add<ShowAdOnDisable>();
        colours.colorScreen = ColourPanelBuilder.Build(canvas, colours);
        yield return "colours";
        back.languages = LanguagePanelBuilder.Build(canvas, controller.SettingsScreen);
        yield return "languages";
        back.ExitDialogue = MainMenuExitDialog.Build(canvas);
        controller.RateUsScreen = RateUsDialog.Build(canvas);
        controller.BlackOut = MenuKit.BlackOut(canvas);
        yield return "dialogs";
    }

    // The sun's warm haze over the hills at arrival; it goes once the player has come back from the selection panel.
    private static SceneObject BuildGlow(SceneObject canvas)
    {
        var glow = Fill(canvas, "MainMenuBg");
        Face(glow, Color.White, 0).Picture = MenuPictures.Haze();
        return glow;
    }

    private static SceneObject BuildMenu(SceneObject canvas, MainMenuButtonsHandler controller, CustomMainMenuButtons colours, MainMenuBackHandler back)
    {
        var menu = Fill(canvas, "MainMenu");
        LabelAt(menu, "Title", MenuTexts.GameName, 130, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1000, 160));
        LabelAt(menu, "Tagline", MenuTexts.Tagline, 42, HudPalette.Ink.WithAlpha(0.75f), new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(1000, 60));
        controller.coinsTexts.Add(MenuKit.Coins(menu));
        BuildFreeCoins(menu, controller);
        var wheel = Pill(menu, "WheelButton", Localisation.Caption.Entry("SPIN_WHEEL"), HudPalette.Teal, new Vector2(0, 1), new Vector2(50, -166), new Vector2(240, 84));
        wheel.Clicked.Add(controller.SpinWheelButtonPressed);
        var exit = Pill(menu, "ExitButton", MenuTexts.Exit, HudPalette.Lavender, new Vector2(0, 1), new Vector2(50, -50), new Vector2(200, 96));
        exit.Clicked.Add(back.GameExitButtonPressed);
        var play = Pill(menu, "PlayButton", MenuTexts.Play, HudPalette.Coral, new Vector2(0.5f), new Vector2(0, -40), new Vector2(520, 150));
        play.Clicked.Add(controller.PlayButtonPressed);
        menu.Add<DefaultFocus>().First = play;
        BuildButtonRow(menu, controller, colours);
        return menu;
    }

    // The rewarded-video offer shows only where videos can be served; without an ad network it would do nothing.
    private static void BuildFreeCoins(SceneObject menu, MainMenuButtonsHandler controller)
    {
        var free = Pill(menu, "FreeCoinsButton", MenuTexts.FreeCoins, HudPalette.Mustard, new Vector2(1, 1), new Vector2(-50, -166), new Vector2(240, 84));
        free.Clicked.Add(controller.RewardButtonClick);
        free.Clicked.Add(controller.GiveRewardedCoins);
        free.Owner.IsActive = AdsCoordinatorSlot.Instance is not null;
    }

    private static void BuildButtonRow(SceneObject menu, MainMenuButtonsHandler controller, CustomMainMenuButtons colours)
    {
        var row = Rect(menu, "Buttons", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(0, 88));
        (string Name, Caption Caption, Color Colour, Action Pressed)[] buttons =
        [
            ("SettingsButton", MenuTexts.Settings, HudPalette.Teal, controller.SettingsButtonPressed),
            ("ColoursButton", MenuTexts.Colours, HudPalette.Mustard, colours.Paint),
            ("RateUsButton", MenuTexts.RateUs, HudPalette.Coral, controller.RateUsButtonPressed),
            ("MoreGamesButton", MenuTexts.MoreGames, HudPalette.Lavender, controller.MoreAppsButtonPressed),
            ("PrivacyPolicyButton", MenuTexts.PrivacyPolicy, HudPalette.Teal * 0.9f, controller.PrivacyPolicyButtonPressed),
        ];
        foreach (var (name, caption, colour, pressed) in buttons)
        {
            var button = Pill(row, name, caption, colour, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(300, 88));
            button.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
            button.Clicked.Add(pressed);
        }
        row.Add<CentredRow>().Gap = 24;
        row.Get<CentredRow>()!.Arrange();
    }
}
