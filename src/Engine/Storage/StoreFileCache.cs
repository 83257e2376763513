using System.Buffers;

namespace NineMonths.Engine.Storage;

/// <summary>
/// Keeps each entry's line of the store file and the keys' order between writes, so a frame that changed one
/// value of a large store encodes one line, not every entry, and sorts the keys only after a key was added.
/// </summary>
internal sealed class StoreFileCache
{
    private readonly Dictionary<string, byte[]> _lines = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private string[]? _order;

    /// <summary>Starts with every entry of <paramref name="entries"/> still to encode.</summary>
    public StoreFileCache(IReadOnlyDictionary<string, StoredValue> entries)
    {
        _changed.UnionWith(entries.Keys);
    }

    /// <summary>Notes that <paramref name="key"/> changed; a new key also changes the order.</summary>
    public void Changed(string key, bool added)
    {
        _changed.Add(key);
        if (added)
        {
            _order = null;
        }
    }

    /// <summary>The whole file for <paramref name="entries"/>, re-encoding only the lines that changed.</summary>
    public byte[] Write(IReadOnlyDictionary<string, StoredValue> entries)
    {
        foreach (var key in _changed)
        {
            _lines[key] = StoreFileFormat.EncodeEntry(_buffer, key, entries[key]);
        }
        _changed.Clear();
        _order ??= entries.Keys.Order(StringComparer.Ordinal).ToArray();
        return StoreFileFormat.Assemble(_order, key => _lines[key]);
    }
}
