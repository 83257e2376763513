using NineMonths.Engine.Core;
using NineMonths.Game.Ads;
using NineMonths.Services.Ads;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Tests.Support;

/// <summary>
/// A world with the ads coordinator and its controllers on the stand-in network, as the scenes carry them. Steps are
/// frames of 1/60 s; after each one the network's thread is drained, so its events land before the next frame as they
/// would on a quick device, and every log line is kept.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const double Frame = 1.0 / 60;

    private readonly List<string> _lines = [];

    public AdsWorld(BluebellBehaviour? behaviour = null, string? dataFolder = null, bool testMode = false, bool withInitializer = false)
    {
        World = new World { DataFolder = dataFolder };
        World.Log.AddSink((_, line) =>
        {
            lock (_lines)
            {
                _lines.Add(line);
            }
        });
        Network = World.GetSystem<BluebellNetwork>();
        Network.Behaviour = behaviour ?? Quick;
        // The coordinator's own rules are tested before any remote values arrive; their arrival is tested on its own.
        World.GetSystem<RemoteValuesService>().Behaviour = new RemoteValuesBehaviour { AnswerSeconds = 3600 };
        World.Scenes.Registry.Register("Ads", scene =>
        {
            var root = scene.CreateObject("AdsManager");
            root.IsActive = false;
            Ads = root.Add<AdsManagerWrapper>();
            Ads.InterstitialId = "unit/interstitial";
            Ads.RewardedId = "unit/rewarded";
            Ads.AppOpenId = "unit/app-open";
            Ads.SmallBannerId = "unit/banner";
            Ads.BigBannerId = "unit/big";
            Ads.CollapsableBannerId = "unit/collapsible";
            Ads.isTestAds = testMode;
            Ads._inter = root.CreateChild("Interstitial").Add<Interstitial>();
            Ads._rewarded = root.CreateChild("Rewarded").Add<Rewarded>();
            Ads._banner = root.CreateChild("Banner").Add<BannerAd>();
            Ads._BigBanner = root.CreateChild("BigBanner").Add<BannerAd>();
            Ads._BigBanner.isBigBanner = true;
            Ads._CollapsableBanner = root.CreateChild("CollapsableBanner").Add<BannerAd>();
            Ads._CollapsableBanner.isBannerCollapseAble = true;
            Ads._appOpen = root.CreateChild("AppOpen").Add<AppOpen>();
            if (withInitializer)
            {
                root.Add<SDK_Initializer>();
            }
            root.IsActive = true;
            scene.CreateObject("Asker");
        });
        World.Scenes.Registry.Register("Elsewhere", scene => scene.CreateObject("Other"));
        World.Scenes.Open("Ads");
        Step();
    }

    /// <summary>A network that answers at once where it can and always fills, with a 3 s rewarded video; no consent needed.</summary>
    public static BluebellBehaviour Quick => new()
    {
        StartSeconds = 0.5,
        LoadSeconds = 0.5,
        LoadSpreadSeconds = 0,
        RewardedSeconds = 3,
        CloseAfterSeconds = 0,
        ConsentRequired = false,
        ConsentSeconds = 0.1,
    };

    public World World { get; }

    public BluebellNetwork Network { get; }

    public AdsManagerWrapper Ads { get; private set; } = null!;

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return _lines.ToArray();
            }
        }
    }

    public int Count(string line) => Lines.Count(l => l == AdsManagerWrapper.LogPrefix + line);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            Network.Drain();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Frame));

    /// <summary>Starts the network and lets the load order run until every full-screen format has an ad.</summary>
    public AdsWorld Started()
    {
        Ads.initialize();
        Run(Network.Behaviour.StartSeconds + 0.4 + Network.Behaviour.LoadSeconds + Network.Behaviour.LoadSpreadSeconds + 0.2);
        return this;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>A fresh data folder for the network's kept consent, removed when disposed.</summary>
internal sealed class AdsFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("nine-months-ads-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
