using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Ads.CrossPromotion;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Ads;

/// <summary>
/// The game's own ads for its other apps: the long-lived manager beside the ads coordinator, the rotating icon, and
/// the full-screen picture with its close button over every game screen, each marked as an ad.
/// </summary>
public static class CrossPromotionBuilder
{
    /// <summary>Above the game's screens and the loading overlay, below the ad network's own ads.</summary>
    public const int SortOrder = 900;

    /// <summary>Adds the manager to <paramref name="scene"/> while there are ads and no manager yet.</summary>
    public static void BuildManager(Scene scene)
    {
        if (AdsManager_StaticCp.Instance is not null)
        {
            return;
        }
        var manager = scene.CreateObject("CrossPromotion").Add<AdsManager_StaticCp>();
        manager.packageIdentifier = scene.World.Settings.GetString("build.packageIdentifier", "");
    }

    /// <summary>An icon placement on <paramref name="parent"/>, hidden until a promoted app's picture is there.</summary>
    public static AdsManager_CP_IconAd? BuildIcon(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        if (!AdsManagerBuilder.AdsEnabled(parent.World))
        {
            return null;
        }
        var holder = Rect(parent, "CrossPromotionIcon", anchor, position, new Vector2(170, 170));
        var icon = Face(holder, Color.White, 36, takesPointer: true);
        icon.PreservesAspect = true;
        var decoration = Fill(holder, "Decoration");
        var mark = Rect(decoration, "AdMark", new Vector2(0, 1), new Vector2(-6, 6), new Vector2(64, 36));
        Face(mark, HudPalette.Mustard, 10);
        Label(mark, "Caption", CrossPromotionTexts.AdMark, 24, HudPalette.Ink);
        var placement = holder.Add<AdsManager_CP_IconAd>();
        placement.IconAd = icon;
        holder.Add<Button>().Clicked.Add(placement.ClickOnIconAd);
        icon.IsEnabled = false;
        decoration.IsActive = false;
        return placement;
    }

    /// <summary>
    /// A full-screen placement on <paramref name="trigger"/>: each time that object is shown it asks for the next own
    /// picture or the network's interstitial, in turn. The picture stands on its own canvas over the game.
    /// </summary>
    public static AdsManager_CP_InterstatialAd? BuildFullScreen(Scene scene, SceneObject trigger)
    {
        if (!AdsManagerBuilder.AdsEnabled(scene.World))
        {
            return null;
        }
        var canvas = scene.CreateObject("CrossPromotionCanvas");
        canvas.Add<Canvas>().SortOrder = SortOrder;
        var ad = Fill(canvas, "CrossPromotionAd");
        Face(ad, HudPalette.Ink.WithAlpha(0.85f), 0, takesPointer: true);
        var picture = Rect(ad, "Picture", new Vector2(0.5f), Vector2.Zero, new Vector2(1400, 800));
        var image = Face(picture, Color.White, 24, takesPointer: true);
        image.PreservesAspect = true;
        var mark = Rect(ad, "AdMark", new Vector2(0, 1), new Vector2(30, -24), new Vector2(90, 50));
        Face(mark, HudPalette.Mustard, 12);
        Label(mark, "Caption", CrossPromotionTexts.AdMark, 32, HudPalette.Ink);
        var placement = trigger.CreateChild("CrossPromotionPlacement").Add<AdsManager_CP_InterstatialAd>();
        placement.InterstatialAd = ad;
        placement.InterstatialImage = image;
        picture.Add<Button>().Clicked.Add(placement.ClickOnInterStatialAd);
        var close = Pill(ad, "CloseButton", CrossPromotionTexts.Close, HudPalette.Coral, new Vector2(1, 1), new Vector2(-30, -24), new Vector2(260, 84));
        close.Clicked.Add(placement.CloseAd);
        ad.Add<DefaultFocus>().First = close;
        ad.IsActive = false;
        return placement;
    }
}
