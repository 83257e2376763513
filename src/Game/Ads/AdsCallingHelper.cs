namespace NineMonths.Game.Ads;

/// <summary>
/// The one door for ad requests and analytics events: each call goes to the live ads coordinator with fixed
/// arguments, or is dropped when there is none.
/// </summary>
public static class AdsCallingHelper
{
    public static void Firebase_Event(string text) => AdsCoordinatorSlot.Instance?.LogEvent(text);

    public static void Show_Banner_Ad() => AdsCoordinatorSlot.Instance?.ShowBanner(AdPosition.Top, AdSize.Banner);

    public static void Hide_Banner_Ad() => AdsCoordinatorSlot.Instance?.HideBanner();

    public static void Show_BigBanner_Ad() => AdsCoordinatorSlot.Instance?.ShowBigBanner(AdPosition.BottomLeft, AdSize.MediumRectangle);

    public static void Hide_BigBanner_Ad() => AdsCoordinatorSlot.Instance?.HideBigBanner();

    public static void Show_AppOpen_Ad() => AdsCoordinatorSlot.Instance?.ShowAppOpen();

    public static void Show_InterStitial_Ad() => AdsCoordinatorSlot.Instance?.ShowInterstitial();

    public static void Show_Rewarded_Ad(Action? _Reward) => AdsCoordinatorSlot.Instance?.ShowRewardedVideo(_Reward);
}
