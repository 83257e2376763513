using NineMonths.Engine;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Analytics;
using NineMonths.Game.Core;
using NineMonths.Services.Ads;
using NineMonths.Services.Ads.Consent;

namespace NineMonths.Game.Ads;

/// <summary>
/// The single, long-lived advertising component: the ad-unit ids, the consent flow, the network's start and the
/// fixed load order, the rules of each format, the interstitial time gate and the switches the remote values set.
/// The rest of the game reaches it through <see cref="AdsCallingHelper"/> or <see cref="Instance"/>.
/// </summary>
public partial class AdsManagerWrapper : Component, IAdsCoordinator
{
    public const string LogPrefix = "AdsManagerWrapper_ ";

    public static AdsManagerWrapper? Instance { get; private set; }

    public string AppOpenId = "";
    public string SmallBannerId = "";
    public string CollapsableBannerId = "";
    public string BigBannerId = "";
    public string InterstitialId = "";
    public string RewardedId = "";
    public bool EnableByteBrew;
    public Interstitial? _inter;
    public Rewarded? _rewarded;
    public BannerAd? _banner;
    public BannerAd? _BigBanner;
    public BannerAd? _CollapsableBanner;
    public AppOpen? _appOpen;

    private long _lastAdShownTicks;

    public int adTimerInter = 30;
    public int UserReviewLevelNo = 1;
    public bool EnableOpenAds = true;
    public bool isBannerAdaptive = true;
    public bool EnableNativeAds;
    public bool InitSucceded;
    public bool isTestAds;

    private BluebellConsentForm? _consentForm;

    /// <summary>When the last interstitial opened or closed (UTC); written from the network's thread, so kept as one 64-bit value.</summary>
    public DateTime lastAdShownTime
    {
        get => new(Interlocked.Read(ref _lastAdShownTicks), DateTimeKind.Utc);
        set => Interlocked.Exchange(ref _lastAdShownTicks, value.ToUniversalTime().Ticks);
    }

    /// <summary>The ad network the controllers talk to.</summary>
    public BluebellNetwork Network => World.GetSystem<BluebellNetwork>();

    /// <summary>The consent form most recently loaded.</summary>
    public BluebellConsentForm? ConsentForm => _consentForm;

    /// <summary>The interstitial time gate: true when more than <see cref="adTimerInter"/> seconds passed since the last interstitial.</summary>
    public bool canShowInterBecauseOfTimeCheck
    {
        get
        {
            var seconds = (World.Clock.UtcNow - lastAdShownTime).TotalSeconds;
            Log("LastAdShow Time: " + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + adTimerInter);
            return seconds > adTimerInter;
        }
    }

    protected override void OnCreated()
    {
        World.Time.TargetFrameRate = World.GetSystem<DisplayRefresh>().RefreshRate;
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        lastAdShownTime = World.Clock.UtcNow;
        LongLivedInstance.Claim(this, null, claimed => Instance = claimed);
        AdsCoordinatorSlot.Register(World, this);
        Network.Screen.Texts = new LocalisedAdTexts();
        if (isTestAds)
        {
            AppOpenId = BluebellTestUnits.AppOpen;
            BigBannerId = BluebellTestUnits.FixedBanner;
            SmallBannerId = BluebellTestUnits.AdaptiveBanner;
            InterstitialId = BluebellTestUnits.Interstitial;
            RewardedId = BluebellTestUnits.Rewarded;
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            AdsCoordinatorSlot.Clear(this);
        }
    }

    protected override void OnStarted()
    {
        if (Instance == this)
        {
            StartConsentFlow();
        }
    }

    /// <summary>Writes a line of the advertising subsystem to the log; safe on any thread.</summary>
    public void Log(string text) => World.Log.Info(LogPrefix + text);

    public void LogEvent(string text) => FirebaseManager.Instance.logEvent(text);

    public void initialize()
    {
        Log("Init Called");
        Network.Start(partners =>
        {
            foreach (var (name, ready) in partners)
            {
                World.Log.Info("Adapter: " + name + (ready ? " is initialized." : " not ready."));
            }
            StartRoutine(AfterInitialisation());
        });
    }

    public void OnInitSuccessHandler() => StartRoutine(AfterInitialisation());

    private IEnumerator<Wait?> AfterInitialisation()
    {
        Log("Init Success");
        _inter?.LoadAd();
        yield return Wait.Seconds(0.2);
        _rewarded?.LoadAd();
        yield return Wait.Seconds(0.2);
        _appOpen?.LoadAd();
        if (!InitSucceded)
        {
            FirebaseManager.Instance.InitializeFirebase();
        }
        InitSucceded = true;
        yield return Wait.Seconds(2);
        ReviewManagerSlot.Instance?.loadData();
    }
}
