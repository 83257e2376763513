using System.Globalization;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Localisation;

/// <summary>
/// A string-table entry authored in a scene. Its subscribers receive the entry's text in the selected language when
/// it becomes available and again after every change of language; <see cref="Arguments"/> fill {0}, {1}… in the text.
/// </summary>
public sealed class LocalisedTextReference
{
    private readonly List<Action<string>> _handlers = [];
    private LocalisationSystem? _system;
    private int _generation;

    /// <summary>Names the entry <paramref name="entry"/> of the table <paramref name="table"/>.</summary>
    public LocalisedTextReference(string table, string entry)
    {
        Table = table;
        Entry = entry;
    }

    /// <summary>The table's name.</summary>
    public string Table { get; }

    /// <summary>The entry's key.</summary>
    public string Entry { get; }

    /// <summary>Values put into the text's {0}, {1}… places; changing them looks the text up again for subscribers.</summary>
    public IReadOnlyList<object?> Arguments
    {
        get;
        set
        {
            field = value ?? [];
            if (_system is not null && _handlers.Count > 0)
            {
                Refresh();
            }
        }
    } = [];

    /// <summary>The text shown when the entry cannot be found, so the gap is visible on screen.</summary>
    public string MissingText => $"[{Table}/{Entry}]";

    /// <summary>Starts one lookup of the entry in the selected language; its result has the arguments filled in.</summary>
    public TextLookup GetText(World world) => world.GetSystem<LocalisationSystem>().GetText(Table, Entry, Format);

    /// <summary>The looked-up text with the arguments put in; a text whose places do not match is shown as it is.</summary>
    public string Format(string text)
    {
        if (Arguments.Count == 0)
        {
            return text;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, [.. Arguments]);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>Calls <paramref name="handler"/> with the text when it is available and after every change of language.</summary>
    public void Subscribe(World world, Action<string> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var system = world.GetSystem<LocalisationSystem>();
        if (_system is null)
        {
            _system = system;
            system.LanguageChanged += OnLanguageChanged;
        }
        _handlers.Add(handler);
        Refresh();
    }

    /// <summary>Stops calling <paramref name="handler"/>; the last subscriber leaving stops following language changes.</summary>
    public void Unsubscribe(Action<string> handler)
    {
        _handlers.Remove(handler);
        if (_handlers.Count == 0 && _system is not null)
        {
            _system.LanguageChanged -= OnLanguageChanged;
            _system = null;
        }
    }

    /// <summary>Looks the text up again now and hands it to every subscriber; earlier lookups still running are dropped.</summary>
    public void Refresh()
    {
        if (_system is null)
        {
            return;
        }
        var generation = ++_generation;
        _system.GetText(Table, Entry, Format).OnCompleted(lookup =>
        {
            if (generation != _generation)
            {
                return;
            }
            var text = lookup.Result ?? MissingText;
            foreach (var handler in _handlers.ToArray())
            {
                handler(text);
            }
        });
    }

    private void OnLanguageChanged(Language language) => Refresh();
}
