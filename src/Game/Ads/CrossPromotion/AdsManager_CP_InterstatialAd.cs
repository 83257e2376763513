using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.UI;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Ads.CrossPromotion;

/// <summary>
/// A full-screen placement: each time it is shown it asks, in turn, for one of the game's own full-screen
/// cross-promotion pictures or the network's interstitial. An own picture holds the game and its sound until its
/// close button is pressed; one whose picture did not arrive is never opened, so the screen can always be closed.
/// </summary>
public class AdsManager_CP_InterstatialAd : Component
{
    private static bool isStatic_Cp = true;

    /// <summary>The full-screen picture's object, with its image and close button.</summary>
    public SceneObject? InterstatialAd;
    public Image? InterstatialImage;
    public string AppUrl = "";

    /// <summary>Puts the turn back to an own picture first, as at the start of a run.</summary>
    public static void ResetTurn() => isStatic_Cp = true;

    protected override void OnCreated() => World.OnDisposed(ResetTurn);

    protected override void OnEnabled()
    {
        if (AdsManager_StaticCp.Instance is { isIntitilize: true, IsIntersitialAdShow: true })
        {
            if (isStatic_Cp)
            {
                isStatic_Cp = false;
                StartRoutine(ShowInterStatialAd());
                return;
            }
            isStatic_Cp = true;
        }
        InterstitialAdShow();
    }

    public void InterstitialAdShow() => AdsCallingHelper.Show_InterStitial_Ad();

    public IEnumerator<Wait?> ShowInterStatialAd()
    {
        yield return Wait.Seconds(1);
        AdsManager_StaticCp.Instance?.SetInterstatialAd(this);
    }

    public void CloseAd()
    {
        if (InterstatialAd is not { IsActive: true })
        {
            return;
        }
        InterstatialAd.IsActive = false;
        AdsManager_StaticCp.Instance?.CloseInterstatialAd();
    }

    public void ClickOnInterStatialAd() => World.GetSystem<AddressOpening>().Open(AppUrl);

    internal void Use(CpAdsData entry)
    {
        if (entry.image is not { } picture || InterstatialAd is null)
        {
            AdsManagerWrapper.Instance?.Log("Cross-promotion picture of " + entry.AppUrl + " did not arrive; it is not shown.");
            return;
        }
        AppUrl = entry.AppUrl;
        if (InterstatialImage is not null)
        {
            InterstatialImage.Picture = Sprite.Whole(picture);
        }
        InterstatialAd.IsActive = true;
        AdsManager_StaticCp.Instance?.MuteForFullScreen();
    }
}
