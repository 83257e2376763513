/*
 * Forwards the game's ad requests to one controller per format, and drops a request without a word
 * when that controller is null. InitSucceded gates most of them; AfterInitialisation sets it once
 * the first interstitial, rewarded and app-open loads have been asked for. The review prompt and
 * the level analytics go to their own managers and don't look at that flag. The get and set pairs
 * expose switches kept as public fields on the same component, so a change counts from the next
 * call that reads them.
 */
using NineMonths.Game.Analytics;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Ads;

public partial class AdsManagerWrapper
{
    public void ShowInterstitial()
    {
        if (InitSucceded)
        {
            _inter?.ShowAd();
        }
    }

    /// <summary>
    /// When the request is dropped here, _Reward is not invoked, so a caller must not wait on it to
    /// continue.
    /// </summary>
    public void ShowRewardedVideo(Action? _Reward)
    {
        if (InitSucceded)
        {
            _rewarded?.ShowAd(_Reward);
        }
    }

    /// <summary>
    /// Reaches the controller even while InitSucceded is false, unlike the matching hide call.
    /// </summary>
    public void ShowBanner(AdPosition adPosition, AdSize _adSize) => _banner?.ShowAd(adPosition, _adSize);

    public void HideBanner()
    {
        if (InitSucceded)
        {
            _banner?.HideAd();
        }
    }

    public void ShowCollapsableBanner(AdPosition adPosition, AdSize _adSize) => _CollapsableBanner?.ShowAd(adPosition, _adSize);

    public void HideCollapsableBanner()
    {
        if (InitSucceded)
        {
            _CollapsableBanner?.HideAd();
        }
    }

    public void ShowBigBanner(AdPosition adPosition, AdSize _adsize)
    {
        if (InitSucceded)
        {
            _BigBanner?.ShowAd(adPosition, _adsize);
        }
    }

    public void HideBigBanner()
    {
        if (InitSucceded)
        {
            _BigBanner?.HideAd();
        }
    }

    public void ShowAppOpen()
    {
        // EnableOpenAds holds back only the showing; AfterInitialisation loads the app-open ad
        // whatever its value.
        if (InitSucceded && EnableOpenAds)
        {
            _appOpen?.ShowAd();
        }
    }

    /// <summary>
    /// Comparing with true turns a null controller into false. The interstitial time gate is not
    /// consulted here.
    /// </summary>
    public bool IsInterstitialAvailable() => InitSucceded && _inter?.IsAdAvailable == true;

    public bool IsRewardedVideoAvailable() => InitSucceded && _rewarded?.IsAdAvailable == true;

    public void logLevelProgression(FirebaseManager.LevelStatus levelStatus, FirebaseManager.LevelType levelType, int LevelNumber, FirebaseManager.LevelFailReason levelFailReason) =>
        FirebaseManager.Instance.logLevelProgression(levelStatus, levelType, LevelNumber, levelFailReason);

    /// <summary>Asks the review manager for its dialog when <paramref name="currentGameLevel"/> is the review level.</summary>
    public void ShowRateUsDialog(int currentGameLevel)
    {
        // The pattern fails both for an empty slot and for a manager with in-app review turned
        // off.
        if (ReviewManagerSlot.Instance is not { EnableInAppReview: true } review)
        {
            return;
        }
        Log("Review System is Enabled. Starting Review Logic.");
        // Only an exact match passes: with the default of 1, level 1 asks for the dialog and level
        // 2 does not.
        if (currentGameLevel != UserReviewLevelNo)
        {
            Log("Level Not Matched.Rating Dialog will not be shown.");
            return;
        }
        Log("Level Matched.Trying to Show Rating Dialog");
        review.ShowRateUsDialog();
    }

    public bool getEnableAppOpen() => EnableOpenAds;

    public bool setEnableAppOpen(bool state) => EnableOpenAds = state;

    public bool getBannerAdaptive() => isBannerAdaptive;

    public bool setBannerAdaptive(bool state) => isBannerAdaptive = state;

    public int getUserReviewLevelNo() => UserReviewLevelNo;

    /// <summary>
    /// Returns the value just assigned, not the previous one, as the other setters here do.
    /// </summary>
    public int setUserReviewLevelNo(int levelno) => UserReviewLevelNo = levelno;

    public bool getEnableNativeAds() => EnableNativeAds;

    public bool setEnableNativeAds(bool levelno) => EnableNativeAds = levelno;

    /// <summary>Maps the game's banner positions onto the network's.</summary>
    public static BluebellPlace PlaceOf(AdPosition position) => position switch
    {
        AdPosition.Top => BluebellPlace.Top,
        AdPosition.Bottom => BluebellPlace.Bottom,
        AdPosition.TopLeft => BluebellPlace.TopLeft,
        AdPosition.TopRight => BluebellPlace.TopRight,
        AdPosition.BottomLeft => BluebellPlace.BottomLeft,
        AdPosition.BottomRight => BluebellPlace.BottomRight,
        _ => BluebellPlace.Centre,
    };
}
