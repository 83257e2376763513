using NineMonths.Engine.Core;

namespace NineMonths.Services.Analytics;

/// <summary>
/// The stand-in analytics service that goes with the remote values: it takes events by name, with or without
/// parameters, keeps them for the run and writes each as a line of <c>analytics-events.jsonl</c> in the data folder.
/// It never goes online.
/// </summary>
public sealed class AnalyticsService : WorldSystem
{
    /// <summary>The events file's name in the data folder.</summary>
    public const string FileName = "analytics-events.jsonl";

    private ReceivedEvents? _received;

    /// <summary>Every event received in this run, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _received!.All;

    /// <summary>Records an event; a name the service does not accept raises an <see cref="ArgumentException"/>.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters) => _received!.Add(name, parameters);

    /// <inheritdoc />
    protected override void OnAdded() => _received = new ReceivedEvents(World, FileName);
}
