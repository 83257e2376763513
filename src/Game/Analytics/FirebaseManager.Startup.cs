/*
 * Brings up the remote values through a chain of callbacks: InitializeFirebase checks the
 * dependencies, registers defaults, fetches and activates, then FetchComplete applies the result
 * and passes on the cross-promotion text. Each step starts only in the callback of the one before.
 * Missing dependencies, a failed fetch or a cancelled one leave the game's settings alone and ask
 * the coordinator for the app-open ad instead. The analytics methods send only once
 * _FirebaseOkToUse has been set here.
 */
using NineMonths.Game.Ads;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>How long fetched remote values are good for before the next fetch asks the source again.</summary>
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(12);

    /// <summary>Checks the client's parts, registers the defaults, then fetches, activates and applies the remote values.</summary>
    public void InitializeFirebase()
    {
        // Remote is null when this manager was made while no coordinator existed, since it then
        // has no world.
        if (Remote is not { } remote)
        {
            Unavailable("no remote values client in this world");
            return;
        }
        remote.CheckAndFixDependencies(status =>
        {
            if (status != DependencyStatus.Available)
            {
                Unavailable(status.ToString());
                return;
            }
            // Read before this run's Apply can overwrite the fields, so the defaults hold the
            // settings in force until then.
            defaults = CurrentValues();
            log("Custom Default Values Set.");
            remote.SetDefaults(defaults, () =>
            {
                // Set before the fetch, so analytics events go out even when fetching or
                // activating fails later.
                _FirebaseOkToUse = true;
                log("Firebase is ready");
                // Activation runs whatever the fetch reported; the fetch status is judged only in
                // FetchComplete, once activation has succeeded.
                remote.Fetch(CacheExpiration, fetched => remote.Activate(activated =>
                {
                    if (activated.Error is not null)
                    {
                        _world?.Diagnostics.Problem($"The fetched remote values were not used: {activated.Error}.");
                        return;
                    }
                    FetchComplete(fetched);
                }));
            });
        });
    }

    private void Unavailable(string reason)
    {
        log(string.Format("Could not resolve all Firebase dependencies: {0}", reason));
        _world?.Diagnostics.Problem($"Remote values and analytics are off for this run: the client's parts are not available ({reason}).");
        AdsManagerWrapper.Instance?.ShowAppOpen();
    }

    /// <summary>The nine remote keys, in order, each with the value the field it steers holds now.</summary>
    private Dictionary<string, object> CurrentValues()
    {
        // The values after ?? count only where the owning manager is missing: with no coordinator
        // the ad timer registers as 30, with one set to 45 it registers as 45.
        var ads = AdsManagerWrapper.Instance;
        var promotion = Ads.CrossPromotion.AdsManager_StaticCp.Instance;
        return new Dictionary<string, object>
        {
            [RemoteKeys.EnableOpenAds] = ads?.EnableOpenAds ?? true,
            [RemoteKeys.AdTimerInter] = ads?.adTimerInter ?? 30,
            [RemoteKeys.IsBannerAdaptive] = ads?.isBannerAdaptive ?? true,
            [RemoteKeys.UserReviewLevelNo] = ads?.UserReviewLevelNo ?? 1,
            [RemoteKeys.EnableNativeAds] = ads?.EnableNativeAds ?? false,
            [RemoteKeys.EnableInGameReview] = ReviewManagerSlot.Instance?.EnableInAppReview ?? false,
            [RemoteKeys.IsIconAdShow] = promotion?.isIconAdShow ?? true,
            [RemoteKeys.IsInterstitialCPShow] = promotion?.IsIntersitialAdShow ?? true,
            [RemoteKeys.CPJson] = CPJson,
        };
    }

    private void FetchComplete(FetchResult fetched)
    {
        switch (fetched.Status)
        {
            case FetchStatus.Failed:
                log("Firebase Remote Config fetch failed with error: " + fetched.Error);
                _world?.Diagnostics.Problem($"The remote values could not be fetched ({fetched.Error}); the game's own settings stay.");
                AdsManagerWrapper.Instance?.ShowAppOpen();
                return;
            case FetchStatus.Cancelled:
                log("Firebase Remote Config fetch was canceled.");
                AdsManagerWrapper.Instance?.ShowAppOpen();
                return;
        }
        // Applying comes before LogSummary so that the summary prints the values now in force, not
        // the earlier ones.
        new RemoteValuesApplier(Remote!, Rejected).Apply();
        ReadStaticCpData();
        LogSummary();
    }

    /// <summary>Reads the cross-promotion text of the remote values and hands a non-empty one to the cross-promotion manager.</summary>
    public void ReadStaticCpData()
    {
        // Replaces the kept text even when the new one is empty, so a later CurrentValues call
        // registers whatever was read last.
        CPJson = Remote?.GetValue(RemoteKeys.CPJson).StringValue ?? "";
        _world?.Log.Info("CP_String__________________________________" + CPJson);
        if (CPJson.Length == 0)
        {
            return;
        }
        Ads.CrossPromotion.AdsManager_StaticCp.Instance?.AfterStaticCpJsonRead(CPJson);
    }

    /// <summary>
    /// Passed to RemoteValuesApplier as its callback; the diagnostics still receive the reason when
    /// log drops it for want of a coordinator.
    /// </summary>
    private void Rejected(string why)
    {
        log(why);
        _world?.Diagnostics.Problem(why);
    }

    private void LogSummary()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        var review = ReviewManagerSlot.Instance?.EnableInAppReview ?? false;
        log("FirebaseFetchData: Complete. OpenAds: " + ads.EnableOpenAds + ", AdTimer: " + ads.adTimerInter + ", isBannerAdaptive: " + ads.isBannerAdaptive
            + ", EnableReview: " + review + ", UserReviewLevelNo: " + ads.UserReviewLevelNo + ", EnableNativeAds: " + ads.EnableNativeAds);
    }
}
