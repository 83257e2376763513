using NineMonths.Engine.Core;
using NineMonths.Services.Ads.Consent;
using NineMonths.Services.Ads.Screen;

namespace NineMonths.Services.Ads;

/// <summary>
/// The stand-in ad network, Bluebell, as the game reaches it: a start with its own delay, loads that take time and
/// can fail or find no fill, events on its own thread, its consent service, and its ads drawn in the game's window
/// over everything. It never goes online: ads are made here. <see cref="Behaviour"/> comes from the settings.
/// </summary>
public sealed class BluebellNetwork : WorldSystem
{
    /// <summary>The names of the mediation partners reported at start.</summary>
    public const string DirectPartner = "BluebellDirect";
    public const string ExchangePartner = "BluebellExchange";

    private readonly object _gate = new();
    private readonly TimedCallbacks _incoming = new("ad network");
    private readonly List<(double Delay, Action Work)> _waitingForStart = [];
    private readonly List<BluebellBanner> _banners = [];
    private readonly List<BluebellLoadRecord> _loads = [];
    private Random _random = new(2027);
    private bool _starting;
    private bool _started;

    /// <summary>How the network behaves; read from the settings when the network joins the world, replaceable by tests.</summary>
    public BluebellBehaviour Behaviour { get; set; } = new();

    /// <summary>The network's consent service.</summary>
    public BluebellConsent Consent { get; private set; } = null!;

    /// <summary>What the network draws in the window.</summary>
    public BluebellScreen Screen { get; private set; } = null!;

    /// <summary>The thread the network's events arrive on.</summary>
    public BluebellCallbackThread Callbacks { get; private set; } = null!;

    /// <summary>True once the network has said it is ready.</summary>
    public bool IsStarted
    {
        get
        {
            lock (_gate)
            {
                return _started;
            }
        }
    }

    /// <summary>Every load asked for so far, in order.</summary>
    public IReadOnlyList<BluebellLoadRecord> Loads
    {
        get
        {
            lock (_gate)
            {
                return _loads.ToArray();
            }
        }
    }

    /// <summary>The banner views made and not destroyed.</summary>
    public IReadOnlyList<BluebellBanner> Banners
    {
        get
        {
            lock (_gate)
            {
                return _banners.ToArray();
            }
        }
    }

    /// <summary>Fills <paramref name="into"/> with the banner views made and not destroyed, without a new list each frame.</summary>
    public void CopyBannersTo(List<BluebellBanner> into)
    {
        into.Clear();
        lock (_gate)
        {
            into.AddRange(_banners);
        }
    }

    /// <summary>The application came to the foreground (true) or went to the background (false); raised on the game's thread.</summary>
    public event Action<bool>? AppStateChanged;

    /// <summary>Seeds the network's chances, so a test repeats exactly.</summary>
    public void Seed(int seed)
    {
        lock (_gate)
        {
            _random = new Random(seed);
        }
    }

    /// <summary>
    /// Starts the network; <paramref name="ready"/> is called on the game's thread after the start delay with each
    /// mediation partner and whether it is ready. A second call while starting or started only reports again.
    /// </summary>
    public void Start(Action<IReadOnlyDictionary<string, bool>> ready)
    {
        var partners = new Dictionary<string, bool> { [DirectPartner] = true, [ExchangePartner] = Behaviour.ExchangeReady };
        lock (_gate)
        {
            if (_starting)
            {
                _incoming.After(_started ? 0 : Behaviour.StartSeconds, () => ready(partners));
                return;
            }
            _starting = true;
        }
        _incoming.After(Behaviour.StartSeconds, () =>
        {
            List<(double Delay, Action Work)> waiting;
            lock (_gate)
            {
                _started = true;
                waiting = [.. _waitingForStart];
                _waitingForStart.Clear();
            }
            waiting.ForEach(item => _incoming.After(item.Delay, item.Work));
            ready(partners);
        });
    }

    /// <summary>
    /// Loads an ad of <paramref name="format"/>; any thread may ask. <paramref name="done"/> runs on the network's
    /// thread with the ad, or with the error when the load failed or found no fill. Loads asked for before the
    /// network has started begin once it has.
    /// </summary>
    public void Load(BluebellFormat format, string? unitId, BluebellRequest request, Action<BluebellFullScreenAd?, BluebellError?> done)
    {
        var personalised = Consent.PersonalisedAllowed;
        double delay;
        lock (_gate)
        {
            _loads.Add(new BluebellLoadRecord(format, unitId ?? "", personalised, new Dictionary<string, string>(request.Extras)));
            delay = Behaviour.LoadSeconds + (_random.NextDouble() * Behaviour.LoadSpreadSeconds);
        }
        var work = () => Deliver(() =>
        {
            var (ad, error) = Decide(format, unitId, personalised);
            done(ad, error);
        });
        lock (_gate)
        {
            if (!_started)
            {
                _waitingForStart.Add((delay, work));
                return;
            }
        }
        _incoming.After(delay, work);
    }

    /// <summary>Says the application came to the foreground or went to the background; the window reports it.</summary>
    public void ReportAppState(bool foreground) => AppStateChanged?.Invoke(foreground);

    /// <summary>Waits until the network's thread has delivered every event so far: for tests and headless runs, never a windowed game.</summary>
    public void Drain() => Callbacks.Drain();

    internal void Deliver(Action callback) => Callbacks.Post(callback);

    internal void Present(BluebellFullScreenAd ad, Action? rewardEarned)
    {
        bool fails;
        lock (_gate)
        {
            fails = _random.NextDouble() < Behaviour.ShowErrorRate;
        }
        if (fails)
        {
            ad.RaiseShowFailed(BluebellError.ShowFailure.Message);
            return;
        }
        Screen.Present(ad, rewardEarned);
    }

    internal void Track(BluebellBanner banner)
    {
        lock (_gate)
        {
            _banners.Add(banner);
        }
    }

    internal void Forget(BluebellBanner banner)
    {
        lock (_gate)
        {
            _banners.Remove(banner);
        }
    }

    /// <summary>Runs <paramref name="work"/> on the game's thread after <paramref name="delay"/> real seconds.</summary>
    internal void After(double delay, Action work) => _incoming.After(delay, work);

    private (BluebellFullScreenAd? Ad, BluebellError? Error) Decide(BluebellFormat format, string? unitId, bool personalised)
    {
        if (string.IsNullOrWhiteSpace(unitId) || unitId.Length > 200)
        {
            return (null, BluebellError.BadUnit);
        }
        lock (_gate)
        {
            if (_random.NextDouble() < Behaviour.LoadErrorRate)
            {
                return (null, BluebellError.NetworkFailure);
            }
            if (_random.NextDouble() >= Behaviour.FillRate)
            {
                return (null, BluebellError.NoFill);
            }
            var creative = BluebellCreative.Stock[_random.Next(BluebellCreative.Stock.Count)];
            return (new BluebellFullScreenAd(this, format, unitId, personalised, creative), null);
        }
    }

    /// <inheritdoc />
    protected override void OnAdded()
    {
        Behaviour = BluebellBehaviour.From(World.Settings);
        Callbacks = new BluebellCallbackThread(World.Log);
        Consent = new BluebellConsent(this, World.DataFolder, World.Diagnostics);
        Screen = new BluebellScreen(World, this);
        World.GetSystem<Engine.AppFocus>().Changed += ReportAppState;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        _incoming.RunDue(World);
        Screen.Update();
    }

    /// <inheritdoc />
    protected override void OnWorldDisposed() => Callbacks.Dispose();
}
