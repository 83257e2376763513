using NineMonths.Game.Ads;
using NineMonths.Game.Ads.CrossPromotion;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Analytics;

/// <summary>
/// Writes the activated remote values into the fields they steer, in a fixed order. A value that cannot be read as
/// its type, or whose number is out of range, leaves its field as it was and is reported; the other keys still apply.
/// </summary>
public sealed class RemoteValuesApplier(RemoteValuesService remote, Action<string> rejected)
{
    /// <summary>Applies every key whose owner exists.</summary>
    public void Apply()
    {
        if (AdsManagerWrapper.Instance is { } ads)
        {
            Switch(RemoteKeys.EnableOpenAds, v => ads.EnableOpenAds = v);
            Number(RemoteKeys.AdTimerInter, 0, v => ads.adTimerInter = v);
            Switch(RemoteKeys.IsBannerAdaptive, v => ads.isBannerAdaptive = v);
            Number(RemoteKeys.UserReviewLevelNo, int.MinValue, v => ads.UserReviewLevelNo = v);
            Switch(RemoteKeys.EnableNativeAds, v => ads.EnableNativeAds = v);
        }
        if (ReviewManagerSlot.Instance is { } review)
        {
            Switch(RemoteKeys.EnableInGameReview, v => review.EnableInAppReview = v);
        }
        if (AdsManagerWrapper.Instance is { } coordinator)
        {
            coordinator.lastAdShownTime = coordinator.lastAdShownTime.AddSeconds(-coordinator.adTimerInter);
        }
        if (AdsManager_StaticCp.Instance is { } promotion)
        {
            Switch(RemoteKeys.IsIconAdShow, v => promotion.isIconAdShow = v);
            Switch(RemoteKeys.IsInterstitialCPShow, v => promotion.IsIntersitialAdShow = v);
        }
    }

    private void Switch(string key, Action<bool> store)
    {
        try
        {
            store(remote.GetValue(key).BooleanValue);
        }
        catch (FormatException e)
        {
            rejected($"Remote value ignored: {e.Message}; the current value stays.");
        }
    }

    private void Number(string key, int least, Action<int> store)
    {
        try
        {
            var number = remote.GetValue(key).LongValue;
            if (number < least || number > int.MaxValue)
            {
                rejected($"Remote value ignored: the remote value \"{key}\" is {number}, outside {least} to {int.MaxValue}; the current value stays.");
                return;
            }
            store((int)number);
        }
        catch (FormatException e)
        {
            rejected($"Remote value ignored: {e.Message}; the current value stays.");
        }
    }
}
