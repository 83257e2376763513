namespace NineMonths.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary line.</summary>
    Info,

    /// <summary>Something unexpected that the game carried on from.</summary>
    Warning,

    /// <summary>Something failed.</summary>
    Error,
}

/// <summary>
/// The game's log: lines go to every attached sink while <see cref="Enabled"/> is on. Switching it off
/// silences every later line of the run; the diagnostics file is separate and stays on.
/// </summary>
public sealed class EngineLog
{
    private readonly List<Action<LogLevel, string>> _sinks = [];
    private readonly object _gate = new();

    /// <summary>The global switch; while off nothing is written anywhere.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Adds a place that receives every line written while the log is on.</summary>
    public void AddSink(Action<LogLevel, string> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Writes an ordinary line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level; safe to call from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        if (!Enabled)
        {
            return;
        }
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink(level, message);
            }
        }
    }
}
