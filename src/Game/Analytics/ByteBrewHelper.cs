using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Ads;
using NineMonths.Services.Analytics;

namespace NineMonths.Game.Analytics;

/// <summary>
/// The second analytics channel: the game's events and level-progression events, and the service's own remote
/// configuration, all behind the ads coordinator's <c>EnableByteBrew</c> switch. Switched off it never registers and
/// every operation only logs that it is disabled. Nothing it does throws to its caller.
/// </summary>
public partial class ByteBrewHelper : Component
{
    public const string LogPrefix = "BB:: ";

    private int currentLevelNumber = -1;
    private string currentLevelType = "Default";
    private string currentLevelStatus = "Default";
    private DateTime LevelStartTime;
    private int retryCounter;
    private Routine? CR_retryConfig;

    public static ByteBrewHelper? Instance { get; private set; }

    /// <summary>Run when the service's remote configuration has been updated.</summary>
    public Action? customRemoteValuesMethod;

    /// <summary>Seconds from the last level start (or the channel's making) to now; counted in UTC so a change of the clocks does not count.</summary>
    public double TimeTakenInSeconds => (World.Clock.UtcNow - LevelStartTime).TotalSeconds;

    /// <summary>The level number of the last progression event, -1 before any.</summary>
    public int CurrentLevelNumber => currentLevelNumber;

    /// <summary>The level-status name of the last progression event.</summary>
    public string CurrentLevelStatus => currentLevelStatus;

    /// <summary>The level-type name of the last progression event.</summary>
    public string CurrentLevelType => currentLevelType;

    // The switch lives on the coordinator; without one every operation ends in its own error line.
    private bool Enabled => AdsManagerWrapper.Instance?.EnableByteBrew ?? throw new InvalidOperationException("there is no ads coordinator to read the EnableByteBrew switch from");

    private SecondAnalyticsService Service => World.GetSystem<SecondAnalyticsService>();

    protected override void OnCreated()
    {
        LevelStartTime = World.Clock.UtcNow;
        Guard("Error in BB Awake {0}", () =>
        {
            if (!Enabled)
            {
                log("Bytebrew is DISABLED from Tallyvane Prefab, Make sure you have enabled it before using. Awake");
            }
            else if (Instance is null || Instance.IsDestroyed)
            {
                Instance = this;
                World.OnDisposed(() => Instance = Instance == this ? null : Instance);
                Owner.KeepAcrossSceneChanges();
            }
            else if (Instance != this)
            {
                Owner.Destroy();
            }
        });
    }

    protected override void OnStarted() => Guard("Error in BB Start {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from Tallyvane Prefab, Make sure you have enabled it before using Start.");
            return;
        }
        Service.Initialize();
        fetchByteBrewRemoteConfig();
    });

    public void fetchByteBrewRemoteConfig() => Guard("Error in fetchByteBrewRemoteConfig: {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from AdsManagerWrapper Prefab. Enable it before using. FetchByteBrew");
            return;
        }
        if (Service.IsInitialized)
        {
            log("Fetching Byte Brew Remote Values");
            Service.RemoteConfigsRequest(RemoteValuesUpdated);
            StopRetry();
            return;
        }
        log("Remote fetch failed. Retrying...");
        if (!Service.IsReachable() || retryCounter > 10)
        {
            return;
        }
        retryCounter++;
        StopRetry();
        CR_retryConfig = StartRoutine(RetryFetch());
    });

    public void setRemoteConfigOnSuccess(Action SuccessMethod) => Guard("Error in BB SetremoteConfig {0}", () =>
    {
        if (!Enabled)
        {
            log("Bytebrew is DISABLED from AdsManagerWrapper PrefabsetRemoteConfigOnSuccess.");
            return;
        }
        customRemoteValuesMethod = SuccessMethod;
    });

    public bool isByteBrewInitialized()
    {
        try
        {
            if (!Enabled)
            {
                log("Bytebrew is DISABLED from AdsManagerWrapper ..isByteBrewInitialized");
                return false;
            }
            if (Service.IsInitialized)
            {
                return true;
            }
            Service.Initialize();
            return false;
        }
        catch (Exception e)
        {
            log(string.Format("Error in BB isByteBrewInitialized {0}", e));
            return false;
        }
    }

    public void log(string msg) => World.Log.Info(LogPrefix + msg);

    private IEnumerator<Wait?> RetryFetch()
    {
        yield return Wait.Seconds(3);
        CR_retryConfig = null;
        fetchByteBrewRemoteConfig();
    }

    private void StopRetry()
    {
        if (CR_retryConfig is { } pending)
        {
            StopRoutine(pending);
            CR_retryConfig = null;
        }
    }

    private void RemoteValuesUpdated()
    {
        log("Byte Brew Update Started");
        if (customRemoteValuesMethod is { } method)
        {
            method();
        }
        else
        {
            log("Bytebrew Remote Values are not set.");
        }
        log("Byte Brew Update End");
    }

    private void Guard(string errorFormat, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            log(string.Format(CultureInfo.InvariantCulture, errorFormat, e));
        }
    }
}
