using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Menus;

/// <summary>A band across the top of the screen, over every scene and the loading overlay, saying that progress will not be saved and why.</summary>
public static class SavingProblemBanner
{
    /// <summary>Above the loading overlay, so it shows through scene changes.</summary>
    public const int SortOrder = LoadingOverlayBuilder.SortOrder + 10;

    /// <summary>The banner's text for <paramref name="reason"/>.</summary>
    public static string Text(string reason) => $"Progress will not be saved: {reason}.";

    /// <summary>Shows the banner in the active scene and keeps it across scene changes until its time is up.</summary>
    public static SceneObject Show(World world, string reason)
    {
        var root = world.CreateObject("SavingProblemBanner");
        root.KeepAcrossSceneChanges();
        root.Add<Canvas>().SortOrder = SortOrder;
        root.Add<SavingProblemNotice>();
        // Between the corners, where the menus keep their exit button and coins.
        var band = HudKit.Rect(root, "Band", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1200, 120));
        HudKit.Face(band, Color.FromHex("#7A1F2B").WithAlpha(0.92f), 24).Shadow = ShadowStyle.Soft;
        var text = HudKit.Label(band, "Message", Text(reason), 30, HudPalette.White);
        text.Owner.Get<UiRect>()!.Stretch(24);
        return root;
    }
}
