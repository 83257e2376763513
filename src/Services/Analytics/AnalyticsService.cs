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

    private readonly List<AnalyticsEvent> _events = [];
    private EventLogFile? _file;

    /// <summary>Every event received in this run, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Records an event; a name the service does not accept raises an <see cref="ArgumentException"/>.</summary>
    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("an analytics event needs a name", nameof(name));
        }
        var received = new AnalyticsEvent(World.Clock.UtcNow, name, parameters);
        _events.Add(received);
        _file!.Append(received.TimeUtc, name, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
    }

    /// <inheritdoc />
    protected override void OnAdded() =>
        _file = new EventLogFile(World.DataFolder is { } folder ? Path.Combine(folder, FileName) : null, World.Diagnostics);
}
