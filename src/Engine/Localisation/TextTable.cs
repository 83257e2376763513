namespace NineMonths.Engine.Localisation;

/// <summary>One string table: entries by key, each with its text per language code.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, Dictionary<string, string>> _entries;

    internal TextTable(string name, Dictionary<string, Dictionary<string, string>> entries)
    {
        Name = name;
        _entries = entries;
    }

    /// <summary>The table's name, as lookups give it.</summary>
    public string Name { get; }

    /// <summary>Every entry key, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => _entries.Keys;

    /// <summary>True when the table has an entry with this key.</summary>
    public bool Contains(string key) => _entries.ContainsKey(key);

    /// <summary>The entry's text in the language, when the table has a non-empty one.</summary>
    public bool TryGet(string key, string languageCode, out string text)
    {
        text = "";
        return _entries.TryGetValue(key, out var texts) && texts.TryGetValue(languageCode, out text!) && text.Length > 0;
    }

    /// <summary>The entry's text in the language, falling back to English; null when neither has one.</summary>
    public string? Find(string key, string languageCode) =>
        TryGet(key, languageCode, out var text) || TryGet(key, Languages.FallbackCode, out text) ? text : null;
}
