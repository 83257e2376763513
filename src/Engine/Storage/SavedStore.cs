using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Storage;

/// <summary>
/// The saved progress store: 32-bit integers, 32-bit floats and strings under case-sensitive keys. A write is
/// visible to reads at once and reaches the disk at the end of its frame; a key holds one kind, and a write of
/// another kind replaces it. Safe to use from any thread.
/// </summary>
public sealed class SavedStore
{
    /// <summary>How long after a failed write the next one is tried, when changes are waiting.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly Dictionary<string, StoredValue> _entries;
    private readonly DiagnosticsLog? _diagnostics;
    private readonly IReadOnlyList<string> _startupProblems;
    private readonly TimeProvider _clock;
    private readonly StoreFileCache _fileCache;
    private bool _unsaved;
    private bool _fileIsGood;
    private long? _retryAt;
    private bool _failureReported;

    private SavedStore(string? filePath, DiagnosticsLog? diagnostics, Dictionary<string, StoredValue> entries, IReadOnlyList<string> startupProblems, TimeProvider clock)
    {
        FilePath = filePath;
        _diagnostics = diagnostics;
        _entries = entries;
        _startupProblems = startupProblems;
        _clock = clock;
        _fileCache = new StoreFileCache(entries);
    }

    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "store.json";

    /// <summary>The file the store lives in, or null for a store kept only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>What went wrong while opening the file (unreadable file, dropped entries); empty when all was well.</summary>
    public IReadOnlyList<string> StartupProblems => _startupProblems;

    /// <summary>Why this run's changes never reach the disk (the folder cannot be written, the file is held elsewhere); null while they do.</summary>
    public string? SavingDisabledReason { get; private init; }

    /// <summary>A store that never touches the disk, for tests.</summary>
    public static SavedStore InMemory() => new(null, null, new Dictionary<string, StoredValue>(StringComparer.Ordinal), [], TimeProvider.System);

    /// <summary>Opens the store kept in <paramref name="filePath"/>, recovering from an unreadable file; never throws for bad content.</summary>
    public static SavedStore Open(string filePath, DiagnosticsLog diagnostics) => Open(filePath, diagnostics, TimeProvider.System);

    /// <summary>
    /// Reads the store kept in <paramref name="filePath"/> without changing any file, and never writes it, because
    /// of <paramref name="reason"/> (a data folder the game cannot write in): play goes on from what could be read.
    /// </summary>
    public static SavedStore OpenWithoutSaving(string filePath, DiagnosticsLog diagnostics, string reason) =>
        Open(filePath, diagnostics, TimeProvider.System, reason);

    internal static SavedStore Open(string filePath, DiagnosticsLog diagnostics, TimeProvider clock, string? notSavingReason = null)
    {
        var path = Path.GetFullPath(filePath);
        var opener = new StoreFileOpener(path, clock, mayChangeFiles: notSavingReason is null);
        var entries = opener.Open();
        foreach (var problem in opener.Problems)
        {
            diagnostics.Problem(problem);
        }
        diagnostics.Info($"saved store {path}: {entries.Count} entries");
        return new SavedStore(path, diagnostics, entries, opener.Problems.ToList().AsReadOnly(), clock)
        {
            _fileIsGood = opener.FileIsGood,
            SavingDisabledReason = notSavingReason ?? opener.NotSavingReason,
        };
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

    /// <summary>Writes the unsaved changes to the disk now, a failed write's waiting changes too.</summary>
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

    /// <summary>End of frame: writes to the disk when something changed since the last write; after a failed write, tries again once <see cref="RetryInterval"/> has passed.</summary>
    public void CommitChanges()
    {
        lock (_gate)
        {
            if (_unsaved && (_retryAt is not { } due || _clock.GetTimestamp() >= due))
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
            var known = _entries.TryGetValue(key, out var old);
            if (known && old.SameAs(value))
            {
                return;
            }
            _entries[key] = value;
            _fileCache.Changed(key, added: !known);
            _unsaved = true;
        }
    }

    private void Write()
    {
        if (FilePath is null || SavingDisabledReason is not null)
        {
            _unsaved = FilePath is not null;
            return;
        }
        try
        {
            // The file on disk becomes the last good copy only when it is known to be good: read whole or written here.
            var lastGoodCopy = _fileIsGood ? StoreFileOpener.LastGoodCopyPath(FilePath) : null;
            AtomicFile.Replace(FilePath, _fileCache.Write(_entries), lastGoodCopy);
            _unsaved = false;
            _fileIsGood = true;
            _retryAt = null;
            if (_failureReported)
            {
                _failureReported = false;
                _diagnostics?.Info($"saved store {FilePath} written again");
            }
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            // Retried on a short timer rather than every frame, and reported once per run of failures.
            _retryAt = _clock.GetTimestamp() + (long)(RetryInterval.TotalSeconds * _clock.TimestampFrequency);
            if (!_failureReported)
            {
                _failureReported = true;
                _diagnostics?.Problem($"cannot write the saved store {FilePath}: {e.Message}; will retry every {RetryInterval.TotalSeconds:0} s and at exit");
            }
        }
    }
}
