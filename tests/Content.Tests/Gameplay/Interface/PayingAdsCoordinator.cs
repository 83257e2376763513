using NineMonths.Game.Ads;

namespace NineMonths.Content.Tests.Gameplay.Interface;

/// <summary>An ads coordinator whose rewarded videos are always watched to the end, paying at once.</summary>
internal sealed class PayingAdsCoordinator : IAdsCoordinator
{
    public int RewardedVideos { get; private set; }

    public void LogEvent(string eventName) { }

    public void ShowBanner(AdPosition position, AdSize size) { }

    public void HideBanner() { }

    public void ShowBigBanner(AdPosition position, AdSize size) { }

    public void HideBigBanner() { }

    public void ShowAppOpen() { }

    public void ShowInterstitial() { }

    public void ShowRewardedVideo(Action? reward)
    {
        RewardedVideos++;
        reward?.Invoke();
    }

    public bool IsInterstitialAvailable() => false;
}
