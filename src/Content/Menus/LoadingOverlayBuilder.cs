using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Menus;

/// <summary>The persistent loading overlay: a background picture, the game's name, a tip, a progress bar and its percentage.</summary>
public static class LoadingOverlayBuilder
{
    /// <summary>The entries of the "Loading" table the tips are drawn from.</summary>
    public static readonly IReadOnlyList<string> TipKeys = [.. Enumerable.Range(1, 8).Select(i => $"TIP_{i}")];

    /// <summary>Draws over everything but the ads.</summary>
    public const int SortOrder = 100;

    /// <summary>Adds the overlay to <paramref name="scene"/>, hidden; a copy in a later scene removes itself.</summary>
    public static LoadingManager Build(Scene scene)
    {
        var root = scene.CreateObject("LoadingOverlay");
        root.Add<Canvas>().SortOrder = SortOrder;
        root.Add<ScreenMirror>();
        var manager = root.Add<LoadingManager>();
        var screen = HudKit.Fill(root, "LoadingScreen");
        screen.IsActive = false;
        manager.loadingScreen = screen;
        manager.LoadingBG = HudKit.Face(screen, HudPalette.White, 0, takesPointer: true);
        manager.loadingImages = [.. LoadingPictures.All];
        manager.LoadingBG.Picture = manager.loadingImages[0];
        HudKit.LabelAt(screen, "Title", MenuTexts.GameName, 120, HudPalette.Ink, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1200, 160));
        var card = HudKit.Rect(screen, "Progress", new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(900, 120));
        HudKit.Face(card, HudPalette.Card, 36, HudPalette.CardBottom).Shadow = ShadowStyle.Soft;
        var track = HudKit.Rect(card, "Track", new Vector2(0.5f, 0.5f), new Vector2(-60, 0), new Vector2(660, 28));
        HudKit.Face(track, HudPalette.Track, 14);
        var bar = HudKit.Fill(track, "Bar");
        manager.progressBar = HudKit.Face(bar, HudPalette.Coral, 14, HudPalette.Coral * 0.85f);
        manager.progressBar.Fill = FillMethod.Horizontal;
        manager.progressText = HudKit.LabelAt(card, "Percent", "0 %", 40, HudPalette.Ink, new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(140, 60));
        manager.TextHandler = BuildTip(screen);
        return manager;
    }

    // A new tip each time the overlay comes up, typed on a glass band above the bar.
    private static LoadingScreenTextHandler BuildTip(SceneObject screen)
    {
        var band = HudKit.Rect(screen, "TipBand", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(1300, 110));
        HudKit.Face(band, HudPalette.Glass, 55);
        var tip = HudKit.Label(band, "Tip", "", 40, Color.White);
        var handler = tip.Owner.Add<LoadingScreenTextHandler>();
        handler.localizationKeys = [.. TipKeys];
        handler.text = tip;
        return handler;
    }
}
