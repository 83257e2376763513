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
    void LogEvent(string text);

    void ShowBanner(AdPosition adPosition, AdSize _adSize);

    void HideBanner();

    void ShowBigBanner(AdPosition adPosition, AdSize _adsize);

    void HideBigBanner();

    void ShowAppOpen();

    void ShowInterstitial();

    void ShowRewardedVideo(Action? _Reward);

    bool IsInterstitialAvailable();
}
