using NineMonths.Engine.Core;

namespace NineMonths.Game.Ads;

/// <summary>The ads test scene's buttons: one for each coordinator operation, and a reward sign shown when a test video pays.</summary>
public class SampleScript : Component
{
    public SceneObject? RewardText;

    protected override void OnStarted() => AdsManagerWrapper.Instance?.ShowBanner(AdPosition.Top, AdSize.Banner);

    public void Initialize() => AdsManagerWrapper.Instance?.initialize();

    public void ShowInterstitial() => AdsManagerWrapper.Instance?.ShowInterstitial();

    public void ShowRewardedVideo() => AdsManagerWrapper.Instance?.ShowRewardedVideo(() => RewardText?.IsActive = true);

    public void ShowRectBanner() => AdsManagerWrapper.Instance?.ShowBigBanner(AdPosition.BottomRight, AdSize.MediumRectangle);

    public void HideRectBanner() => AdsManagerWrapper.Instance?.HideBigBanner();

    public void HideBanner() => AdsManagerWrapper.Instance?.HideBanner();

    public void ShowAppOpen() => AdsManagerWrapper.Instance?.ShowAppOpen();
}
