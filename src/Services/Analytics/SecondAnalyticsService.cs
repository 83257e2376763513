using System.Net.NetworkInformation;
using NineMonths.Engine.Core;

namespace NineMonths.Services.Analytics;

/// <summary>
/// The stand-in second analytics service: a start that takes time (and may never finish), custom events with text
/// parameters, progression events, and a remote configuration that reports when it has updated. What it received
/// is kept for the run and written as lines of <c>second-analytics-events.jsonl</c> in the data folder. It never
/// goes online.
/// </summary>
public sealed class SecondAnalyticsService : WorldSystem
{
    /// <summary>The events file's name in the data folder.</summary>
    public const string FileName = "second-analytics-events.jsonl";

    private readonly TimedCallbacks _answers = new("second analytics service");
    private ReceivedEvents? _received;
    private bool _starting;

    /// <summary>How the service behaves; read from the settings when it joins the world, replaceable by tests.</summary>
    public SecondAnalyticsBehaviour Behaviour { get; set; } = new();

    /// <summary>Whether the device has a network it could reach the service through.</summary>
    public Func<bool> IsReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>True once the service has finished starting.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>How many starts were asked for.</summary>
    public int StartRequests { get; private set; }

    /// <summary>How many remote configuration requests were made.</summary>
    public int RemoteRequests { get; private set; }

    /// <summary>Every event received in this run, in order; progression events are named "Progression".</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _received!.All;

    /// <summary>Starts the service; a request while a start is under way changes nothing.</summary>
    public void Initialize()
    {
        StartRequests++;
        if (_starting || IsInitialized)
        {
            return;
        }
        _starting = true;
        if (Behaviour.Starts)
        {
            _answers.After(Behaviour.StartSeconds, () => IsInitialized = true);
        }
    }

    /// <summary>Asks for the remote configuration; <paramref name="updated"/> runs on the game's thread once it has updated.</summary>
    public void RemoteConfigsRequest(Action updated)
    {
        RemoteRequests++;
        _answers.After(Behaviour.RemoteSeconds, updated);
    }

    /// <summary>Records a custom event with optional text parameters.</summary>
    public void NewCustomEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        _received!.Add(name, [.. (parameters ?? new Dictionary<string, string>()).Select(p => AnalyticsParameter.Of(p.Key, p.Value))]);

    /// <summary>Records a progression event: its kind, environment and stage.</summary>
    public void NewProgressionEvent(ProgressionKind kind, string environment, string stage) => _received!.Add(
        "Progression",
        [AnalyticsParameter.Of("kind", kind.ToString()), AnalyticsParameter.Of("environment", environment), AnalyticsParameter.Of("stage", stage)]);

    /// <inheritdoc />
    protected override void OnAdded()
    {
        Behaviour = SecondAnalyticsBehaviour.From(World.Settings);
        _received = new ReceivedEvents(World, FileName);
    }

    /// <inheritdoc />
    protected override void OnFrame() => _answers.RunDue(World);
}
