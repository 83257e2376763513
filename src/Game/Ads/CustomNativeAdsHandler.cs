using NineMonths.Engine.Core;
using NineMonths.Services.Ads.Native;

namespace NineMonths.Game.Ads;

/// <summary>Shows or hides a native-ad view by the coordinator's native-ads switch, read once when its scene starts, and logs the view's events.</summary>
public class CustomNativeAdsHandler : Component
{
    public BluebellNativeView? nativeAdHolder;

    protected override void OnStarted()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        if (!ads.EnableNativeAds)
        {
            nativeAdHolder?.Owner.IsActive = false;
            ads.Log("NativeAds are Disabled.");
            return;
        }
        if (nativeAdHolder is not null)
        {
            nativeAdHolder.Owner.IsActive = true;
            nativeAdHolder.LoadFailed += _ => AdsManagerWrapper.Instance?.Log("Native Ad Failed to Load.");
            nativeAdHolder.Loaded += () => AdsManagerWrapper.Instance?.Log("Native Ad Loaded.");
            nativeAdHolder.Clicked += () => AdsManagerWrapper.Instance?.Log("Native Ad Clicked.");
        }
        ads.Log("NativeAds are Enabled.");
    }
}
