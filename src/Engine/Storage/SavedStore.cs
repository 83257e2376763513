using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Storage;

/// <summary>
/// The saved progress store: 32-bit integers, 32-bit floats and strings under case-sensitive keys. A write is
/// visible to reads at once and reaches the disk at the end of its frame; a key holds one kind, and a write of
/// another kind replaces it. Safe to use from any thread.
/// </summary>
public sealed class SavedStore
{
    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _entries;
    private readonly DiagnosticsLog? _diagnostics;
    private readonly IReadOnlyList<string> _startupProblems;
    private bool _unsaved;
    private bool _waitingForChange;
    private bool _failureReported;

    private SavedStore(string? filePath, DiagnosticsLog? diagnostics, Dictionary<string, StoredValue> entries, IReadOnlyList<string> startupProblems)
    {
        FilePath = filePath;
        _diagnostics = diagnostics;
        _entries = entries;
        _startupProblems = startupProblems;
    }

    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "store.json";

    /// <summary>The file the store lives in, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>What went wrong while opening the file (unreadable file, dropped entries); empty when all was well.</summary>
    public IReadOnlyList<string> StartupProblems => _startupProblems;

    /// <summary>A store that never touches the disk, for tests.</summary>
    public static SavedStore InMemory() => new(null, null, new Dictionary<string, StoredValue>(StringComparer.Ordinal), []);

    /// <summary>Opens the store kept in <paramref name="filePath"/>, recovering from an unreadable file; never throws for bad content.</summary>
    public static SavedStore Open(string filePath, DiagnosticsLog diagnostics) => Open(filePath, diagnostics, TimeProvider.System);

    internal static SavedStore Open(string filePath, DiagnosticsLog diagnostics, TimeProvider clock)
    {
        var path = Path.GetFullPath(filePath);
        var opener = new StoreFileOpener(path, clock);
        var entries = opener.Open();
        foreach (var problem in opener.Problems)
        {
            diagnostics.Problem(problem);
        }
        diagnostics.Info($"saved store {path}: {entries.Count} entries");
        return new SavedStore(path, diagnostics, entries, opener.Problems.ToList().AsReadOnly());
    }

    /// <summary>The integer under <paramref name="key"/>, or 0 when there is none.</summary>
    public int GetInt(string key) => GetInt(key, 0);

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue) => TryGet(key, StoredKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));

    /// <summary>The float under <paramref name="key"/>, or 0 when there is none.</summary>
    public float GetFloat(string key) => GetFloat(key, 0f);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue) => TryGet(key, StoredKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));

    /// <summary>The string under <paramref name="key"/>, or the empty string when there is none.</summary>
    public string GetString(string key) => GetString(key, "");

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue) => TryGet(key, StoredKind.String, out var value) ? value.Text : defaultValue;

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.OfString(value));
    }

    /// <summary>Whether anything was ever stored under <paramref name="key"/>, whatever its kind or value.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    /// <summary>Writes the unsaved changes to the disk now.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (_unsaved)
            {
                Write();
            }
        }
    }

    /// <summary>End of frame: writes to the disk when something changed since the last write; after a failed write, waits for the next change.</summary>
    public void CommitChanges()
    {
        lock (_gate)
        {
            if (_unsaved && !_waitingForChange)
            {
                Write();
            }
        }
    }

    private bool TryGet(string key, StoredKind kind, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            // A key of another kind reads as absent, so its reader gets its own default.
            return _entries.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var old) && old.SameAs(value))
            {
                return;
            }
            _entries[key] = value;
            _unsaved = true;
            _waitingForChange = false;
        }
    }

    private void Write()
    {
        if (FilePath is null)
        {
            _unsaved = false;
            return;
        }
        try
        {
            AtomicFile.Replace(FilePath, StoreFileFormat.Write(_entries), StoreFileOpener.LastGoodCopyPath(FilePath));
            _unsaved = false;
            if (_failureReported)
            {
                _failureReported = false;
                _diagnostics?.Info($"saved store {FilePath} written again");
            }
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            // Retried at the next change rather than every frame, and reported once per run of failures.
            _waitingForChange = true;
            if (!_failureReported)
            {
                _failureReported = true;
                _diagnostics?.Problem($"cannot write the saved store {FilePath}: {e.Message}; will retry at the next change");
            }
        }
    }
}
