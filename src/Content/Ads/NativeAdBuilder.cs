using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Services.Ads.Native;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Ads;

/// <summary>
/// A native-ad place: the network's native-ad view, switched by the native-ads switch, with the large fallback
/// picture shown beside an ad that brings no icon.
/// </summary>
public static class NativeAdBuilder
{
    public static readonly Vector2 Size = new(600, 180);

    /// <summary>Adds the place to <paramref name="parent"/> while there are ads; null without.</summary>
    public static BluebellNativeView? Build(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        if (!AdsManagerBuilder.AdsEnabled(parent.World))
        {
            return null;
        }
        var holder = Rect(parent, "NativeAdPlace", anchor, position, Size);
        var viewObject = Fill(holder, "NativeAdView");
        viewObject.IsActive = false;
        var view = viewObject.Add<BluebellNativeView>();
        view.UnitId = parent.World.Settings.GetString("ads.nativeId", "ninemonths/native");
        var fallback = Rect(holder, "FallbackPicture", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(140, 140));
        Face(fallback, Color.White, 28).Picture = NativeAdPictures.Fallback();
        var group = fallback.Add<OpacityGroup>();
        var check = holder.Add<CheckLogo>();
        check.nativeAdHolder = view;
        check.bigImgCanvasGrp = group;
        holder.Add<CustomNativeAdsHandler>().nativeAdHolder = view;
        return view;
    }
}

/// <summary>The fallback picture of a native ad without an icon: a soft sun in the menus' colours.</summary>
internal static class NativeAdPictures
{
    public static Sprite Fallback() => Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
        Vector2.Distance(new Vector2(x, y), new Vector2(0.5f)) < 0.38f ? HudPalette.Mustard : HudPalette.Teal, "NativeAdFallback"));
}
