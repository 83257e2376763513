/*
 * Holds the exact strings that RemoteValuesApplier passes to the remote values service when it
 * fills the ad, review and promotion fields; prefixes and casing differ from key to key, so each
 * must be kept letter for letter.
 */
namespace NineMonths.Game.Analytics;

/// <summary>The names of the remote values the game reads.</summary>
public static class RemoteKeys
{
    public const string EnableOpenAds = "SDKEnableOpenAds";
    public const string AdTimerInter = "SDK_adTimerInter";
    public const string IsBannerAdaptive = "SDKisBannerAdaptive";
    public const string UserReviewLevelNo = "UserReviewLevelNo";
    public const string EnableNativeAds = "EnableNativeAds";
    public const string EnableInGameReview = "EnableInGameReview";
    public const string IsIconAdShow = "isIconAdShow";
    public const string IsInterstitialCPShow = "isInterstitialCPShow";
    public const string CPJson = "CPJson";
}
