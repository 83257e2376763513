using NineMonths.Engine.Core;

namespace NineMonths.Services.Analytics;

/// <summary>What an analytics service received in this run, in order, each event also written as a line of its file in the data folder.</summary>
public sealed class ReceivedEvents(World world, string fileName)
{
    private readonly List<AnalyticsEvent> _events = [];
    private readonly EventLogFile _file = new(world.DataFolder is { } folder ? Path.Combine(folder, fileName) : null, world.Diagnostics);

    /// <summary>Every event received, in order.</summary>
    public IReadOnlyList<AnalyticsEvent> All => _events;

    /// <summary>Records an event; one without a name is refused with an <see cref="ArgumentException"/>, as the service would.</summary>
    public void Add(string name, AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new ArgumentException("an analytics event needs a name", nameof(name));
        }
        var received = new AnalyticsEvent(world.Clock.UtcNow, name, parameters);
        _events.Add(received);
        _file.Append(received.TimeUtc, name, parameters.Select(p => KeyValuePair.Create(p.Name, p.Value)));
    }
}
