using NineMonths.Engine.Config;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Ads;
using NineMonths.Game.Analytics;

namespace NineMonths.Content.Ads;

/// <summary>
/// The ads coordinator as each scene carries it, with its format controllers on child objects and the start-up
/// component, the second analytics channel, the cross-promotion manager and the store review manager: the first scene's copy lives on, later copies
/// remove themselves. Its unit ids, test mode, the review switch and the switch of the second analytics channel come
/// from the "ads" group of the settings; with "ads.enabled" off (the default when the settings do not say) no
/// coordinator is made and every ad request is dropped.
/// </summary>
public static class AdsManagerBuilder
{
    public const string ObjectName = "AdsManager";

    /// <summary>Whether the settings switch ads on.</summary>
    public static bool AdsEnabled(World world) => world.Settings.GetBool("ads.enabled", false);

    /// <summary>Adds the coordinator and the cross-promotion manager to <paramref name="scene"/> when the settings switch ads on and none runs yet; the running coordinator, or null without ads.</summary>
    public static AdsManagerWrapper? Build(Scene scene)
    {
        var settings = scene.World.Settings;
        if (!AdsEnabled(scene.World))
        {
            return null;
        }
        if (AdsManagerWrapper.Instance is { IsDestroyed: false } running)
        {
            return running;
        }
        var root = scene.CreateObject(ObjectName);
        root.IsActive = false;
        var ads = root.Add<AdsManagerWrapper>();
        Configure(ads, settings);
        ads._inter = Child<Interstitial>(root, "Interstitial");
        ads._rewarded = Child<Rewarded>(root, "Rewarded");
        ads._banner = Child<BannerAd>(root, "Banner");
        ads._BigBanner = Child<BannerAd>(root, "BigBanner");
        ads._BigBanner.isBigBanner = true;
        ads._CollapsableBanner = Child<BannerAd>(root, "CollapsableBanner");
        ads._CollapsableBanner.isBannerCollapseAble = true;
        ads._appOpen = Child<AppOpen>(root, "AppOpen");
        root.Add<SDK_Initializer>();
        root.IsActive = true;
        scene.CreateObject("ByteBrew").Add<ByteBrewHelper>();
        CrossPromotionBuilder.BuildManager(scene);
        scene.CreateObject("ReviewManager").Add<GooglePlayReviewManager>().EnableInAppReview = settings.GetBool("ads.enableInAppReview", true);
        return ads;
    }

    private static void Configure(AdsManagerWrapper ads, SettingsFile settings)
    {
        ads.AppOpenId = settings.GetString("ads.appOpenId", "");
        ads.SmallBannerId = settings.GetString("ads.smallBannerId", "");
        ads.CollapsableBannerId = settings.GetString("ads.collapsableBannerId", "");
        ads.BigBannerId = settings.GetString("ads.bigBannerId", "");
        ads.InterstitialId = settings.GetString("ads.interstitialId", "");
        ads.RewardedId = settings.GetString("ads.rewardedId", "");
        ads.isTestAds = settings.GetBool("ads.testMode", false);
        ads.EnableByteBrew = settings.GetBool("ads.enableSecondAnalytics", false);
        ads.EnableNativeAds = settings.GetBool("ads.enableNativeAds", false);
        ads.EnableOpenAds = settings.GetBool("ads.enableAppOpen", true);
        ads.adTimerInter = Math.Max(0, settings.GetInt("ads.interstitialGapSeconds", 30));
    }

    private static T Child<T>(SceneObject root, string name) where T : Component, new() => root.CreateChild(name).Add<T>();
}
