namespace NineMonths.Engine.Diagnostics;

/// <summary>A log sink that keeps the lines it receives, for tests and the play-script driver.</summary>
public sealed class RecordingLogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    /// <summary>Attaches a new recording sink to <paramref name="log"/>.</summary>
    public static RecordingLogSink AttachTo(EngineLog log)
    {
        var sink = new RecordingLogSink();
        log.AddSink(sink.Receive);
        return sink;
    }

    /// <summary>The messages received so far, in order.</summary>
    public IReadOnlyList<string> Messages
    {
        get
        {
            lock (_lines)
            {
                return _lines.Select(line => line.Message).ToArray();
            }
        }
    }

    private void Receive(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }
}
