/*
 * Holds one loaded interstitial and shows it only when the coordinator's time check allows. LoadAd
 * fills the slot and attaches the event handlers to the new ad; ShowAd reads the slot, asks the
 * check and shows. Starting only reads the unit id, so the first load comes from a LoadAd call or
 * from a ShowAd that finds the slot empty. Opening and closing both write the coordinator's
 * lastAdShownTime.
 */
using NineMonths.Engine.Core;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Ads;

/// <summary>The interstitial: at most one loaded ad, shown through the time gate, loaded again after every show.</summary>
public class Interstitial : Component
{
    private BluebellFullScreenAd? _adView;
    private string AdUnitID = "";

    /// <summary>True while an ad is loaded.</summary>
    public bool IsAdAvailable => Volatile.Read(ref _adView) is not null;

    protected override void OnStarted() => AdUnitID = AdsManagerWrapper.Instance?.InterstitialId ?? "";

    /// <summary>Loads a new interstitial; any thread may call it.</summary>
    public void LoadAd()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        Volatile.Write(ref _adView, null);
        ads.Log("interstitial Loading");
        ads.Network.Load(BluebellFormat.Interstitial, AdUnitID, new BluebellRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                ads.Log("interstitial Request to load");
                return;
            }
            Volatile.Write(ref _adView, ad);
            Listen(ad);
        });
    }

    public void ShowAd()
    {
        // The ad is read and not taken out, so one refused by the time check stays loaded for a
        // later request.
        if (Volatile.Read(ref _adView) is { } ad)
        {
            if (AdsManagerWrapper.Instance is not { } ads || !ads.canShowInterBecauseOfTimeCheck)
            {
                AdsManagerWrapper.Instance?.Log("Cannot Show Ads because of time.");
                // Leaves before the reload below, which would throw away the ad that is still
                // unused.
                return;
            }
            ad.Show();
        }
        // Reached after a show and also when no ad was loaded.
        CallLater(nameof(LoadAd), 0.5);
    }

    private void Listen(BluebellFullScreenAd ad)
    {
        ad.Opened += () => Stamp("InterHandleAdOpening event received");
        ad.Closed += () =>
        {
            // Stamped again on closing, so an ad opened at 12:00:00 and closed at 12:00:30 leaves
            // 12:00:30 as the last time.
            Stamp("InterHandleAdClosed event received");
            LoadAd();
        };
        ad.Counted += () => AdsManagerWrapper.Instance?.Log("InterHandleAdRecorded event received");
        ad.Tapped += () => AdsManagerWrapper.Instance?.Log("InterHandleAdClicked event received");
        ad.ShowFailed += message => AdsManagerWrapper.Instance?.Log("InterHandleAdFailedToShowAd event received with error: " + message);
        // The invariant culture keeps number formatting in the log the same on every machine.
        ad.Earned += (currency, value) => AdsManagerWrapper.Instance?.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", "InterHandleAdOnAdPaid event received", currency, value));
    }

    private static void Stamp(string line)
    {
        // The coordinator is looked up when the event fires, as it may be gone by then; in that
        // case nothing is logged or stamped.
        if (AdsManagerWrapper.Instance is { } ads)
        {
            ads.Log(line);
            ads.lastAdShownTime = ads.World.Clock.UtcNow;
        }
    }
}
