using System.Text;
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Diagnostics;

/// <summary>
/// The player's bug-report file: start-up, problems and crashes only, never switched off and never given a secret.
/// Lines are time-stamped and written as they come, each at the file's end. The file stays small: a problem
/// repeated word for word is written a few times and then counted, a huge line is cut, and a file past
/// <see cref="MaxFileBytes"/> becomes <c>FILE.1</c> (replacing the one before) and a new file is begun.
/// </summary>
public sealed class DiagnosticsLog : IDisposable
{
    /// <summary>The size past which the file is rotated, at start-up and during a run.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest line written; a longer message is cut with its length noted.</summary>
    public const int MaxLineCharacters = 16_000;

    /// <summary>How many times one problem is written word for word before its repeats are only counted.</summary>
    public const int WrittenRepeats = 3;

    private const int TrackedProblems = 1000;

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly List<string>? _memory;
    private readonly TextWriter? _playerConsole;
    private readonly Dictionary<string, int> _problemCounts = new(StringComparer.Ordinal);
    private Stream? _file;
    private long _fileBytes;
    private bool _disposed;

    private DiagnosticsLog(string? path, Stream? file, List<string>? memory, TextWriter? playerConsole)
    {
        _path = path;
        _file = file;
        _fileBytes = file is null ? 0 : file.Length;
        _memory = memory;
        _playerConsole = playerConsole;
    }

    /// <summary>Appends to the file at <paramref name="path"/>; problems that concern the player also go to standard error.</summary>
    public static DiagnosticsLog ToFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var linkKeptAs = new FileInfo(path).LinkTarget is null ? null : BadFileAside.Keep(path, TimeProvider.System, out _);
            RotateWhenFull(path, 0);
            var log = new DiagnosticsLog(path, AppendingFile.Open(path), null, Console.Error);
            if (linkKeptAs is not null)
            {
                log.Problem($"the diagnostics file {path} was a link; the link was kept as {linkKeptAs} and a new file begun");
            }
            return log;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"nine-months: cannot write the diagnostics file {path}: {e.Message}");
            return new DiagnosticsLog(null, null, null, Console.Error);
        }
    }

    /// <summary>A log for a run that has no data folder to write in: only what concerns the player, on standard error.</summary>
    public static DiagnosticsLog WithoutFile() => new(null, null, null, Console.Error);

    /// <summary>Keeps the lines in memory, for tests.</summary>
    public static DiagnosticsLog InMemory() => new(null, null, new List<string>(), null);

    /// <summary>The lines written so far when the log keeps them in memory; empty otherwise.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _memory is null ? Array.Empty<string>() : _memory.ToArray();
            }
        }
    }

    /// <summary>Records an ordinary event such as start-up.</summary>
    public void Info(string message) => Write("info", message, tellPlayer: false);

    /// <summary>Records a problem the game recovered from; <paramref name="tellPlayer"/> also prints it on standard error.</summary>
    public void Problem(string message, bool tellPlayer = false)
    {
        lock (_gate)
        {
            var repeats = CountRepeat(message);
            if (repeats > WrittenRepeats)
            {
                return;
            }
            Write("problem", repeats == WrittenRepeats ? $"{message} (repeats from here on are only counted)" : message, tellPlayer);
        }
    }

    /// <summary>Records an unhandled exception with its stack.</summary>
    public void Crash(Exception exception) => Write("crash", exception.ToString(), tellPlayer: true);

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            foreach (var (message, count) in _problemCounts.Where(problem => problem.Value > WrittenRepeats))
            {
                Write("problem", $"repeated {count - WrittenRepeats:N0} more times: {TextExcerpt.Of(message, 200)}", tellPlayer: false);
            }
            _disposed = true;
            _file?.Dispose();
            _file = null;
        }
    }

    // Counted by the message's start, so the table stays small even when every message differs at its end.
    private int CountRepeat(string message)
    {
        var key = message.Length <= 400 ? message : message[..400];
        if (_problemCounts.TryGetValue(key, out var count) || _problemCounts.Count < TrackedProblems)
        {
            _problemCounts[key] = ++count;
        }
        return count;
    }

    private void Write(string level, string message, bool tellPlayer)
    {
        var text = message.Length <= MaxLineCharacters
            ? message
            : $"{message[..MaxLineCharacters]}… (cut, {message.Length - MaxLineCharacters:N0} more characters)";
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level}: {text}";
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _memory?.Add(line);
            WriteToFile(line);
            if (tellPlayer)
            {
                _playerConsole?.WriteLine($"nine-months: {text}");
            }
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null || _path is null)
        {
            return;
        }
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (_fileBytes + bytes.Length > MaxFileBytes)
            {
                _file.Dispose();
                _file = null;
                RotateWhenFull(_path, bytes.Length);
                _file = AppendingFile.Open(_path);
                _fileBytes = _file.Length;
            }
            // One write a line, so a line is never split by another writer's.
            _file.Write(bytes);
            _fileBytes += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not take the game down with it.
        }
    }

    private static void RotateWhenFull(string path, int comingBytes)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null && info.Exists && info.Length + comingBytes > MaxFileBytes)
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
