using NineMonths.Game.Ads;

namespace NineMonths.Game.Tests.Support;

/// <summary>A coordinator that writes down every call the facade forwards; rewarded videos pay only when told to.</summary>
internal sealed class RecordingAdsCoordinator : IAdsCoordinator
{
    /// <summary>
    /// Entries carry their arguments, as in LogEvent(name), so tests can compare both order and
    /// values.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Holds the bare event names, which are also in Calls, for tests that care about events alone.
    /// </summary>
    public List<string> Events { get; } = [];

    public bool RewardedVideoWatched { get; set; }

    public bool InterstitialAvailable { get; set; }

    /// <summary>When set, rewarded videos pay nothing at once; their payouts are kept in <see cref="KeptRewards"/> for the test to run.</summary>
    public bool KeepsRewards { get; set; }

    public List<Action> KeptRewards { get; } = [];

    public void LogEvent(string eventName)
    {
        Calls.Add($"LogEvent({eventName})");
        Events.Add(eventName);
    }

    public void ShowBanner(AdPosition position, AdSize size) => Calls.Add($"ShowBanner({position},{size})");

    public void HideBanner() => Calls.Add("HideBanner");

    public void ShowBigBanner(AdPosition position, AdSize size) => Calls.Add($"ShowBigBanner({position},{size})");

    public void HideBigBanner() => Calls.Add("HideBigBanner");

    public void ShowAppOpen() => Calls.Add("ShowAppOpen");

    public void ShowInterstitial() => Calls.Add("ShowInterstitial");

    public void ShowRewardedVideo(Action? reward)
    {
        Calls.Add("ShowRewardedVideo");
        if (KeepsRewards && reward is not null)
        {
            KeptRewards.Add(reward);
        }
        else if (RewardedVideoWatched)
        {
            reward?.Invoke();
        }
    }

    /// <summary>
    /// A question and not a request, so it leaves no entry in Calls.
    /// </summary>
    public bool IsInterstitialAvailable() => InterstitialAvailable;
}
