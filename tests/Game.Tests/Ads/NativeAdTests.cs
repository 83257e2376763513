/*
 * Places a native ad view and its fallback picture in the active scene, as the game's scenes do,
 * and follows them through simulated time. The EnableNativeAds switch has to be set before Place,
 * because activating the holder starts the components that read it. The results are then read from
 * the view, the fallback's opacity and the logged lines.
 */
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Ads.Native;

namespace NineMonths.Game.Tests.Ads;

/// <summary>Native ads follow the switch read at scene start, log their events, and get the fallback picture when they bring no icon.</summary>
public class NativeAdTests
{
    /// <summary>
    /// Builds everything under an inactive holder and activates it last, so the components wake
    /// with their references already assigned.
    /// </summary>
    private static (BluebellNativeView View, OpacityGroup Fallback) Place(AdsWorld ads)
    {
        var holder = ads.World.Scenes.ActiveScene!.CreateObject("NativeAdPlace");
        holder.IsActive = false;
        var viewObject = holder.CreateChild("NativeAdView");
        viewObject.Add<UiRect>();
        // As the scenes place it: the view waits hidden until the switch is read.
        viewObject.IsActive = false;
        var view = viewObject.Add<BluebellNativeView>();
        view.UnitId = "unit/native";
        var fallback = holder.CreateChild("Fallback").Add<OpacityGroup>();
        // Half opacity is neither of the values the tests expect, so a later 0 or 1 proves that
        // the game wrote it.
        fallback.Opacity = 0.5f;
        var check = holder.Add<CheckLogo>();
        check.nativeAdHolder = view;
        check.bigImgCanvasGrp = fallback;
        holder.Add<CustomNativeAdsHandler>().nativeAdHolder = view;
        holder.IsActive = true;
        return (view, fallback);
    }

    [Fact]
    public void SwitchedOffTheViewIsHiddenAndThatIsLoggedOnce()
    {
        using var ads = new AdsWorld().Started();
        ads.Ads.EnableNativeAds = false;

        var (view, fallback) = Place(ads);
        ads.Run(2);

        Assert.False(view.Owner.IsActive);
        Assert.Equal(1, ads.Count("NativeAds are Disabled."));
        Assert.Equal(0f, fallback.Opacity);
        Assert.DoesNotContain(ads.Network.Loads, load => load.Format == Services.Ads.BluebellFormat.Native);
    }

    [Fact]
    public void SwitchedOnTheAdLoadsAndHalfASecondLaterTheFallbackShowsOnlyWhenTheAdHasNoIcon()
    {
        using var ads = new AdsWorld().Started();
        ads.Ads.EnableNativeAds = true;
        for (var seed = 0; seed < 6; seed++)
        {
            // Different seeds vary the ad the network brings, and the expected opacity below
            // follows whether that ad has an icon.
            ads.Network.Seed(seed);
            var (view, fallback) = Place(ads);
            // This stops about 0.2 seconds after the load, inside the half-second wait, so the
            // fallback is still hidden. The next 0.5 seconds carry it past the wait.
            ads.Run(ads.Network.Behaviour.LoadSeconds + 0.2);
            Assert.NotNull(view.Product);
            Assert.Equal(0f, fallback.Opacity);
            ads.Run(0.5);

            Assert.Equal(view.IconImage!.Picture is null ? 1f : 0f, fallback.Opacity);
            // Destroying the holder removes this pass's view and fallback before the next seed
            // places its own.
            view.Owner.Parent!.Destroy();
        }
        Assert.True(ads.Count("NativeAds are Enabled.") == 6 && ads.Count("Native Ad Loaded.") == 6);
    }

    [Fact]
    public void ANativeAdThatFindsNoFillIsLoggedAndLeavesTheFallbackHidden()
    {
        using var ads = new AdsWorld(AdsWorld.Quick with { FillRate = 0 }).Started();
        ads.Ads.EnableNativeAds = true;

        var (_, fallback) = Place(ads);
        ads.Run(2);

        Assert.Equal(1, ads.Count("Native Ad Failed to Load."));
        Assert.Equal(0f, fallback.Opacity);
    }
}
