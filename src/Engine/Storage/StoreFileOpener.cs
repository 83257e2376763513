using System.Globalization;

namespace NineMonths.Engine.Storage;

/// <summary>
/// Reads the store file at start-up and recovers from a bad one: the bad file is kept aside under a new name,
/// play continues from the last good copy (the file as it was before the latest write) or from an empty store,
/// and the file is rewritten at once with what play continues from. A file held by another program is left alone.
/// </summary>
internal sealed class StoreFileOpener(string path, TimeProvider clock, bool mayChangeFiles = true)
{
    // Dropped entries named one by one in the diagnostics file; the rest are counted.
    private const int ListedDrops = 20;

    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>True when the file on disk holds what play starts from, so the next write may keep it as the last good copy.</summary>
    public bool FileIsGood { get; private set; }

    /// <summary>Why this run must not write the store (its file is held by another program); null when it may.</summary>
    public string? NotSavingReason { get; private set; }

    /// <summary>The file as it was before the latest write; every write keeps it.</summary>
    public static string LastGoodCopyPath(string path) => path + ".bak";

    public Dictionary<string, StoredValue> Open()
    {
        if (mayChangeFiles)
        {
            AtomicFile.RemoveLeftovers(path);
        }
        var content = SavedFileReader.Read(path);
        switch (content.State)
        {
            case SavedFileState.Missing:
                return NewEntries();
            case SavedFileState.InUse:
                NotSavingReason = $"the saved store {path} is in use by another program";
                _problems.Add($"saved store {path}: {content.Problem}; it is left as it is, and play continues with an empty store that is not saved");
                return NewEntries();
            case SavedFileState.Unusable:
                return Unreadable(content.Problem!);
        }
        var reading = StoreFileFormat.Read(content.Bytes!);
        if (reading.Entries is not { } entries)
        {
            return Unreadable(reading.UnreadableReason!);
        }
        if (reading.DroppedEntries.Count == 0)
        {
            FileIsGood = true;
            return entries;
        }
        _problems.Add($"saved store {path}: some entries could not be read and were dropped, the others are kept");
        AddDrops(path, reading.DroppedEntries);
        RecoverDroppedFromLastGoodCopy(entries, reading.DroppedEntries);
        KeepAsideAndRewrite(entries);
        return entries;
    }

    private Dictionary<string, StoredValue> Unreadable(string reason)
    {
        _problems.Add($"saved store {path} cannot be read: {reason}");
        var recovered = FromLastGoodCopy();
        KeepAsideAndRewrite(recovered);
        return recovered;
    }

    private Dictionary<string, StoredValue> FromLastGoodCopy()
    {
        var copy = LastGoodCopyPath(path);
        var content = SavedFileReader.Read(copy);
        if (content.State == SavedFileState.Missing)
        {
            _problems.Add("play continues with an empty store (there is no earlier copy)");
            return NewEntries();
        }
        var reading = content.State == SavedFileState.Read ? StoreFileFormat.Read(content.Bytes!) : StoreFileReading.Unreadable(content.Problem!);
        if (reading.Entries is not { } entries)
        {
            _problems.Add($"the earlier copy {copy} cannot be read either: {reading.UnreadableReason}");
            if (content.State != SavedFileState.InUse && mayChangeFiles)
            {
                MoveAside(copy);
            }
            _problems.Add("play continues with an empty store");
            return NewEntries();
        }
        var written = File.GetLastWriteTimeUtc(copy).ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        _problems.Add($"play continues from the earlier copy {copy} ({entries.Count} entries, written {written})");
        AddDrops(copy, reading.DroppedEntries);
        return entries;
    }

    // An entry the file lost may still be whole in the copy before it: that value is better than none.
    private void RecoverDroppedFromLastGoodCopy(Dictionary<string, StoredValue> entries, IReadOnlyList<StoreFileReading.Dropped> dropped)
    {
        var lost = dropped.Where(drop => drop.Key is { } key && !entries.ContainsKey(key)).Select(drop => drop.Key!).ToList();
        if (lost.Count == 0)
        {
            return;
        }
        var copy = LastGoodCopyPath(path);
        var content = SavedFileReader.Read(copy);
        if (content.State != SavedFileState.Read || StoreFileFormat.Read(content.Bytes!).Entries is not { } earlier)
        {
            return;
        }
        var recovered = lost.Where(earlier.ContainsKey).ToList();
        foreach (var key in recovered)
        {
            entries[key] = earlier[key];
        }
        if (recovered.Count > 0)
        {
            _problems.Add($"{recovered.Count} of the {lost.Count} dropped entries were taken from the earlier copy {copy}");
        }
    }

    private void AddDrops(string file, IReadOnlyList<StoreFileReading.Dropped> dropped)
    {
        _problems.AddRange(dropped.Take(ListedDrops).Select(drop => $"saved store {file}: {drop.Line}"));
        if (dropped.Count > ListedDrops)
        {
            _problems.Add($"saved store {file}: {dropped.Count - ListedDrops:N0} more entries were dropped for the same kinds of reason");
        }
    }

    // The bad file keeps its name's new form, then the store file becomes what play continues from.
    private void KeepAsideAndRewrite(Dictionary<string, StoredValue> entries)
    {
        if (!mayChangeFiles)
        {
            _problems.Add("the file as found is left as it is");
            return;
        }
        if (!MoveAside(path))
        {
            _problems.Add("the file as found will be replaced at the next save");
            return;
        }
        try
        {
            AtomicFile.Replace(path, StoreFileFormat.Write(entries), previousCopyPath: null);
            FileIsGood = true;
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            _problems.Add($"the store could not be written again ({e.Message}); it will be at the next save");
        }
    }

    private bool MoveAside(string file)
    {
        if (BadFileAside.Keep(file, clock, out var problem) is { } aside)
        {
            _problems.Add($"the file as found was kept as {aside}");
            return true;
        }
        _problems.Add($"the file as found could not be kept aside ({problem})");
        return false;
    }

    private static Dictionary<string, StoredValue> NewEntries() => new(StringComparer.Ordinal);
}
