using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Game.Ads;

/// <summary>
/// The settings' "Privacy and ads" button: it opens the ad network's consent form again, so the player can review
/// the choice or withdraw it as easily as it was given. It shows only while there is an ads coordinator.
/// </summary>
public class PrivacyAndAdsButton : Component
{
    public SceneObject? button;

    protected override void OnEnabled() => button?.IsActive = AdsManagerWrapper.Instance is not null;

    public void PrivacyButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        AdsManagerWrapper.Instance?.ReviewConsent();
    }
}
