using System.Numerics;
using NineMonths.Content.Ads;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Menus;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Scenes;

/// <summary>
/// The first scene: the game's name on a painted dawn, the long-lived loading overlay and sound player, and the
/// splash controller that moves on to the main menu.
/// </summary>
public static class SplashScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        MenuCamera.Build(scene, MenuPictures.Dawn.SkyBottom);
        BuildPicture(scene);
        LanguageBuilder.Build(scene);
        LoadingOverlayBuilder.Build(scene);
        AdsManagerBuilder.Build(scene);
        SoundPlayerBuilder.Build(scene, waitForMusic: false);
        var settings = scene.CreateObject("GameSettings");
        settings.Add<GameSettings>();
        settings.Add<TargetFrameRate>();
        scene.CreateObject("Splash").Add<SplashController>();
    }

    private static void BuildPicture(Scene scene)
    {
        var canvas = scene.CreateObject("SplashCanvas");
        canvas.Add<Canvas>();
        var picture = Fill(canvas, "Picture");
        Face(picture, Color.White, 0).Picture = MenuPictures.Backdrop(MenuPictures.Dawn);
        LabelAt(picture, "Title", MenuTexts.GameName, 150, HudPalette.Ink, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(1400, 200));
        LabelAt(picture, "Tagline", MenuTexts.Tagline, 44, HudPalette.Ink.WithAlpha(0.75f), new Vector2(0.5f, 0.48f), Vector2.Zero, new Vector2(1400, 70));
    }
}
