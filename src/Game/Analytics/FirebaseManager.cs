using NineMonths.Engine.Core;
using NineMonths.Game.Ads;
using NineMonths.Services.Analytics;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Analytics;

/// <summary>
/// The remote values and the analytics of the game: once the ad network has started it registers the game's current
/// settings as remote defaults, fetches and activates the remote values and writes them into the ads coordinator,
/// the review manager and the cross-promotion manager; it logs analytics and level-progression events, each copied to the second channel. A plain
/// object made on first use, belonging to the world of the ads coordinator that exists then, and cleared with it.
/// </summary>
public sealed partial class FirebaseManager
{
    private static FirebaseManager? _Instance;

    private readonly World? _world;
    private Dictionary<string, object>? defaults;
    private bool _FirebaseOkToUse;
    private int currentLevelNumber = -1;
    private string currentLevelType = "Default";
    private string currentLevelStatus = "Default";
    private string CPJson = "";

    private FirebaseManager(World? world)
    {
        _world = world;
        world?.OnDisposed(() => _Instance = ReferenceEquals(_Instance, this) ? null : _Instance);
    }

    /// <summary>The manager, made on first use; one made before any coordinator existed gives way to one that reaches the coordinator's world.</summary>
    public static FirebaseManager Instance
    {
        get
        {
            if (_Instance is null || (_Instance._world is null && AdsManagerWrapper.Instance is not null))
            {
                _Instance = new FirebaseManager(AdsManagerWrapper.Instance?.World);
            }
            return _Instance;
        }
    }

    /// <summary>The level number of the last progression event, -1 before any.</summary>
    public int CurrentLevelNumber => currentLevelNumber;

    /// <summary>The level-type name of the last progression event.</summary>
    public string CurrentLevelType => currentLevelType;

    /// <summary>The level-status name of the last progression event.</summary>
    public string CurrentLevelStatus => currentLevelStatus;

    public bool isFirebaseOkToUse() => _FirebaseOkToUse;

    /// <summary>Sends one event without parameters; never throws.</summary>
    public void logEvent(string eventName)
    {
        try
        {
            ByteBrewHelper.Instance?.logEvent(eventName);
            if (_FirebaseOkToUse)
            {
                _world!.GetSystem<AnalyticsService>().LogEvent(eventName);
                log("[Firebase] Event Logged: " + eventName);
            }
            else
            {
                log("[Firebase] Firebase is not ready for analytics logging.");
            }
        }
        catch (Exception e)
        {
            log(string.Format("[Error] Exception while logging event '{0}' to Firebase: {1}", eventName, e.Message));
        }
    }

    /// <summary>Sends one level-progression event, named after its status, with the level's type, number and fail reason; never throws.</summary>
    public void logLevelProgression(LevelStatus levelStatus, LevelType levelType, int LevelNumber, LevelFailReason levelFailReason)
    {
        try
        {
            currentLevelNumber = LevelNumber;
            currentLevelStatus = levelStatus.ToString();
            currentLevelType = levelType.ToString();
            ByteBrewHelper.Instance?.logLevelProgression(levelStatus, levelType, LevelNumber, levelFailReason);
            if (!_FirebaseOkToUse)
            {
                log("Firebase has issues cannot log Event, Cannot Log Progression Event to Firebase.");
                return;
            }
            _world!.GetSystem<AnalyticsService>().LogEvent(
                currentLevelStatus,
                AnalyticsParameter.Of("LevelType", currentLevelType),
                AnalyticsParameter.Of("LevelNo", currentLevelNumber),
                AnalyticsParameter.Of("LevelFailReason", levelFailReason.ToString()));
        }
        catch (Exception e)
        {
            log("Exception while logging progressions " + e);
        }
    }

    /// <summary>Writes a line through the ads coordinator's log; dropped while there is no coordinator.</summary>
    public void log(string msg) => AdsManagerWrapper.Instance?.Log(msg);

    private RemoteValuesService? Remote => _world?.GetSystem<RemoteValuesService>();
}
