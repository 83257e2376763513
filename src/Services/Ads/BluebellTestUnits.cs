namespace NineMonths.Services.Ads;

/// <summary>
/// The Bluebell network's published test unit ids: always filled with test creatives, never paid. Builds in test mode
/// use these in place of their own unit ids.
/// </summary>
public static class BluebellTestUnits
{
    public const string AppOpen = "bluebell-test/app-open";
    public const string FixedBanner = "bluebell-test/banner-fixed";
    public const string AdaptiveBanner = "bluebell-test/banner-adaptive";
    public const string Interstitial = "bluebell-test/interstitial";
    public const string Rewarded = "bluebell-test/rewarded";

    /// <summary>True for one of the test unit ids.</summary>
    public static bool IsTestUnit(string? unitId) => unitId is AppOpen or FixedBanner or AdaptiveBanner or Interstitial or Rewarded;
}
