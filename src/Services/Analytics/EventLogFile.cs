using System.Text;
using System.Text.Json;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Services.Analytics;

/// <summary>
/// A JSON-lines file of what an analytics service received, one event a line, so a tester can read what the game
/// sent. It is appended to as events come; past 1 MB it becomes "NAME.1" (replacing the older one) and a new file
/// is begun. A failed write is reported once and the game goes on; the events stay in memory.
/// </summary>
public sealed class EventLogFile(string? path, DiagnosticsLog diagnostics)
{
    /// <summary>The size past which the file is turned over.</summary>
    public const long MostBytes = 1024 * 1024;

    private bool _reported;

    /// <summary>Appends one line: the time, the event's name and its parameters.</summary>
    public void Append(DateTime timeUtc, string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        if (path is null)
        {
            return;
        }
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["time"] = timeUtc.ToString("O"),
            ["event"] = name,
            ["parameters"] = parameters.ToDictionary(p => p.Key, p => p.Value),
        }) + "\n";
        try
        {
            TurnOverWhenFull();
            using var file = AppendingFile.Open(path);
            file.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_reported)
            {
                _reported = true;
                diagnostics.Problem($"The analytics file {path} could not be written ({e.Message}); events are kept for this run only.");
            }
        }
    }

    private void TurnOverWhenFull()
    {
        var info = new FileInfo(path!);
        if (info.Exists && info.LinkTarget is null && info.Length > MostBytes)
        {
            File.Move(path!, path + ".1", overwrite: true);
        }
    }
}
