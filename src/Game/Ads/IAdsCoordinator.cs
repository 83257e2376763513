namespace NineMonths.Game.Ads;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}

/// <summary>The ad network's banner sizes.</summary>
public enum AdSize
{
    Banner,
    MediumRectangle,
}

/// <summary>What the ad facade forwards to: the ads coordinator's operations.</summary>
public interface IAdsCoordinator
{
    void LogEvent(string eventName);

    void ShowBanner(AdPosition position, AdSize size);

    void HideBanner();

    void ShowBigBanner(AdPosition position, AdSize size);

    void HideBigBanner();

    void ShowAppOpen();

    void ShowInterstitial();

    void ShowRewardedVideo(Action? reward);

    bool IsInterstitialAvailable();
}
