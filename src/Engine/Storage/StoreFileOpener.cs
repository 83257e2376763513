using System.Globalization;

namespace NineMonths.Engine.Storage;

/// <summary>
/// Reads the store file at start-up and recovers from a bad one: the bad file is kept aside under a new name,
/// play continues from the last good copy (the file as it was before the latest write) or from an empty store,
/// and the file is rewritten at once with what play continues from.
/// </summary>
internal sealed class StoreFileOpener(string path, TimeProvider clock)
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The file as it was before the latest write; every write keeps it.</summary>
    public static string LastGoodCopyPath(string path) => path + ".bak";

    public Dictionary<string, StoredValue> Open()
    {
        if (!File.Exists(path))
        {
            return NewEntries();
        }
        var reading = ReadFile(path);
        if (reading.Entries is { } entries)
        {
            if (reading.DroppedEntries.Count > 0)
            {
                _problems.Add($"saved store {path}: some entries could not be read and were dropped, the others are kept");
                _problems.AddRange(reading.DroppedEntries.Select(line => $"saved store {path}: {line}"));
                KeepAsideAndRewrite(entries);
            }
            return entries;
        }
        _problems.Add($"saved store {path} cannot be read: {reading.UnreadableReason}");
        var recovered = FromLastGoodCopy();
        KeepAsideAndRewrite(recovered);
        return recovered;
    }

    private Dictionary<string, StoredValue> FromLastGoodCopy()
    {
        var copy = LastGoodCopyPath(path);
        if (!File.Exists(copy))
        {
            _problems.Add("play continues with an empty store (there is no earlier copy)");
            return NewEntries();
        }
        var reading = ReadFile(copy);
        if (reading.Entries is not { } entries)
        {
            _problems.Add($"the earlier copy {copy} cannot be read either: {reading.UnreadableReason}");
            MoveAside(copy);
            _problems.Add("play continues with an empty store");
            return NewEntries();
        }
        var written = File.GetLastWriteTimeUtc(copy).ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        _problems.Add($"play continues from the earlier copy {copy} ({entries.Count} entries, written {written})");
        _problems.AddRange(reading.DroppedEntries.Select(line => $"saved store {copy}: {line}"));
        return entries;
    }

    private static StoreFileReading ReadFile(string file)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            return StoreFileReading.Unreadable($"it cannot be opened ({e.Message})");
        }
        return StoreFileFormat.Read(bytes);
    }

    // The bad file keeps its name's new form, and the store file becomes what play continues from, in one rename.
    private void KeepAsideAndRewrite(Dictionary<string, StoredValue> entries)
    {
        var aside = AsideName(path);
        try
        {
            AtomicFile.Replace(path, StoreFileFormat.Write(entries), aside);
            _problems.Add($"the file as found was kept as {aside}");
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            _problems.Add($"the file as found could not be kept aside ({e.Message}); it will be replaced at the next save");
        }
    }

    private void MoveAside(string file)
    {
        var aside = AsideName(file);
        try
        {
            File.Move(file, aside);
            _problems.Add($"the unreadable copy was kept as {aside}");
        }
        catch (Exception e) when (AtomicFile.IsFileTrouble(e))
        {
            _problems.Add($"the unreadable copy could not be kept aside ({e.Message})");
        }
    }

    private string AsideName(string file)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var name = $"{file}.corrupt-{stamp}";
        for (var n = 2; File.Exists(name); n++)
        {
            name = $"{file}.corrupt-{stamp}-{n}";
        }
        return name;
    }

    private static Dictionary<string, StoredValue> NewEntries() => new(StringComparer.Ordinal);
}
