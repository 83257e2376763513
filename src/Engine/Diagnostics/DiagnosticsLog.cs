namespace NineMonths.Engine.Diagnostics;

/// <summary>
/// The player's bug-report file: start-up, problems and crashes only, never switched off
/// and never given a secret. Lines are time-stamped and flushed as they are written.
/// </summary>
public sealed class DiagnosticsLog : IDisposable
{
    private readonly object _gate = new();
    private readonly TextWriter? _file;
    private readonly List<string>? _memory;
    private readonly TextWriter? _playerConsole;

    private DiagnosticsLog(TextWriter? file, List<string>? memory, TextWriter? playerConsole)
    {
        _file = file;
        _memory = memory;
        _playerConsole = playerConsole;
    }

    /// <summary>Appends to the file at <paramref name="path"/>; problems that concern the player also go to standard error.</summary>
    public static DiagnosticsLog ToFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            return new DiagnosticsLog(writer, null, Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"nine-months: cannot write the diagnostics file {path}: {e.Message}");
            return new DiagnosticsLog(null, null, Console.Error);
        }
    }

    /// <summary>Keeps the lines in memory, for tests.</summary>
    public static DiagnosticsLog InMemory() => new(null, new List<string>(), null);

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
    public void Problem(string message, bool tellPlayer = false) => Write("problem", message, tellPlayer);

    /// <summary>Records an unhandled exception with its stack.</summary>
    public void Crash(Exception exception) => Write("crash", exception.ToString(), tellPlayer: true);

    private void Write(string level, string message, bool tellPlayer)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level}: {message}";
        lock (_gate)
        {
            _memory?.Add(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
            if (tellPlayer)
            {
                _playerConsole?.WriteLine($"nine-months: {message}");
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
        }
    }
}
