/*
 * Keeps one app-open ad ready and shows it when the game returns to the foreground after a long
 * enough gap. Starting stamps the clock, subscribes to the network's foreground signal and
 * schedules the first load. A signal that passes the delay check reaches ShowAd, which takes the
 * ad out of its slot and schedules the next load. The slot and the stamp are accessed only through
 * Volatile and Interlocked, so reads and writes stay atomic across threads.
 */
using NineMonths.Engine.Core;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Ads;

/// <summary>
/// The app-open ad: at most one loaded ad, shown on request or when the game comes back to the foreground more than
/// 5 s after the last stamp, loaded again after every show.
/// </summary>
public class AppOpen : Component
{
    public const double ForegroundDelaySeconds = 5.0;

    /// <summary>
    /// Kept as ticks because Interlocked works on a long and not on a DateTime; static, so all
    /// instances share one stamp.
    /// </summary>
    private static long _time1ForAdsTicks;
    private BluebellFullScreenAd? _adView;
    private string AdUnitID = "";
    private BluebellNetwork? _network;

    /// <summary>The stamp of the foreground rule (UTC).</summary>
    public static DateTime Time1ForAds
    {
        get => new(Interlocked.Read(ref _time1ForAdsTicks), DateTimeKind.Utc);
        private set => Interlocked.Exchange(ref _time1ForAdsTicks, value.ToUniversalTime().Ticks);
    }

    /// <summary>True while an ad is loaded.</summary>
    public bool IsAdAvailable => Volatile.Read(ref _adView) is not null;

    protected override void OnStarted()
    {
        setTime1ForAds();
        _network = World.GetSystem<BluebellNetwork>();
        _network.AppStateChanged += OnAppStateChanged;
        AdUnitID = AdsManagerWrapper.Instance?.AppOpenId ?? "";
        CallLater(nameof(LoadAd), 0.5);
    }

    protected override void OnDestroyed() => _network?.AppStateChanged -= OnAppStateChanged;

    public void LoadAd()
    {
        if (AdsManagerWrapper.Instance is not { } ads)
        {
            return;
        }
        // Emptied before the request, so IsAdAvailable is false while the load runs and stays
        // false if it fails.
        Volatile.Write(ref _adView, null);
        ads.Network.Load(BluebellFormat.AppOpen, AdUnitID, new BluebellRequest(), (ad, error) =>
        {
            if (error is not null || ad is null)
            {
                ads.Log("App Open Failed to Load" + error?.Message);
                return;
            }
            Volatile.Write(ref _adView, ad);
        });
    }

    public void ShowAd()
    {
        // Taking the ad and emptying the slot in one step means two calls cannot show the same ad.
        if (Interlocked.Exchange(ref _adView, null) is { } ad)
        {
            ad.Closed += () => AdsManagerWrapper.Instance?.Log("AppOpenAd Closed.");
            ad.ShowFailed += message => AdsManagerWrapper.Instance?.Log("AppOpenAd Failed to Show: " + message);
            ad.Counted += () => AdsManagerWrapper.Instance?.Log("AppOpenAd Impression Recorded.");
            ad.Opened += () => AdsManagerWrapper.Instance?.Log("AppOpenAd Opened.");
            ad.Show();
        }
        // Also runs when the slot was empty, so a request that found no ad still starts a load.
        CallLater(nameof(LoadAd), 0.5);
    }

    public bool isDealayCompleteForAds()
    {
        var now = World.Clock.UtcNow;
        // A pass moves the stamp, so asking has a side effect: 6 s after the stamp passes, and a
        // return 3 s later is refused. Exactly 5 s is refused too.
        if ((now - Time1ForAds).TotalSeconds > ForegroundDelaySeconds)
        {
            Time1ForAds = now;
            return true;
        }
        return false;
    }

    public void setTime1ForAds() => Time1ForAds = World.Clock.UtcNow;

    public void OnAppStateChanged(bool foreground)
    {
        if (foreground && isDealayCompleteForAds())
        {
            ShowAd();
        }
    }
}
