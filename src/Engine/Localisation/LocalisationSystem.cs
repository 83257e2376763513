using NineMonths.Engine.Core;

namespace NineMonths.Engine.Localisation;

/// <summary>
/// The localisation facility: the offered languages, the selected one and its change event, and asynchronous
/// lookups in the string tables read from the localisation folder. It initialises itself over the first frames after
/// it joins the world; lookups finish at the end of a frame on the main thread.
/// </summary>
public sealed class LocalisationSystem : WorldSystem
{
    /// <summary>The string tables the game looks its texts up in.</summary>
    public static readonly IReadOnlyList<string> GameTables = ["UI_Texts", "Loading", "MainMenu.Table"];

    /// <summary>How many frame ends pass between joining the world and the end of initialisation.</summary>
    public const int StartFrames = 2;

    private readonly List<TextLookup> _pending = [];
    private readonly HashSet<string> _reportedTables = [];
    private Task<Dictionary<string, TextTable?>>? _reading;
    private Dictionary<string, TextTable?> _tables = [];
    private int _frameEnds;

    /// <summary>The folder of the string-table files; the one shipped beside the executable unless changed before the first frame.</summary>
    public string TableFolder { get; set; } = DefaultFolder;

    /// <summary>The localisation folder shipped beside the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "localisation");

    /// <summary>The code of the language selected when initialisation ends, unless one was selected before.</summary>
    public string StartLanguageCode { get; set; } = Languages.FallbackCode;

    /// <summary>The initialisation operation; wait for it before reading the selected language.</summary>
    public LocalisationStart Initialisation { get; } = new();

    /// <summary>The offered languages in their fixed order.</summary>
    public IReadOnlyList<Language> AvailableLanguages => Languages.All;

    /// <summary>The selected language; null until initialisation ends or a language is selected.</summary>
    public Language? SelectedLanguage { get; private set; }

    /// <summary>Raised on the main thread after each change of the selected language, with the new one.</summary>
    public event Action<Language>? LanguageChanged;

    /// <summary>Selects one of the offered languages; every later lookup uses it and <see cref="LanguageChanged"/> is raised.</summary>
    public void SelectLanguage(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        var offered = Languages.Find(language.Code)
            ?? throw new ArgumentException($"'{language.Code}' is not one of the offered languages; pick one of {nameof(AvailableLanguages)}.", nameof(language));
        if (SelectedLanguage == offered)
        {
            return;
        }
        SelectedLanguage = offered;
        LanguageChanged?.Invoke(offered);
    }

    /// <summary>Starts looking up <paramref name="key"/> of <paramref name="table"/> in the selected language, falling back to English.</summary>
    public TextLookup GetText(string table, string key) => GetText(table, key, null);

    internal TextLookup GetText(string table, string key, Func<string, string>? format)
    {
        var lookup = new TextLookup(table ?? "", key ?? "", format);
        _pending.Add(lookup);
        return lookup;
    }

    /// <summary>The table read under <paramref name="name"/>, or null when it is missing, unreadable or not read yet.</summary>
    public TextTable? FindTable(string name) => _tables.GetValueOrDefault(name);

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        // Only until the reading started: the call captures the folder, which would allocate on every frame.
        if (_reading is null)
        {
            StartReading();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        if (!Initialisation.IsDone && ++_frameEnds >= StartFrames)
        {
            FinishInitialisation();
        }
        if (Initialisation.IsDone && _pending.Count > 0)
        {
            var due = _pending.ToArray();
            _pending.Clear();
            foreach (var lookup in due)
            {
                Resolve(lookup);
            }
        }
    }

    private void FinishInitialisation()
    {
        var reading = StartReading();
        _tables = reading.Wait(TimeSpan.FromSeconds(30)) ? reading.Result : [];
        foreach (var name in GameTables)
        {
            if (!_tables.ContainsKey(name))
            {
                ReportTable(name, $"String table '{name}' is missing from {TableFolder}");
            }
        }
        if (SelectedLanguage is null)
        {
            SelectLanguage(Languages.Find(StartLanguageCode) ?? Languages.Fallback);
        }
        Initialisation.Complete();
    }

    // The files are read off the main thread from the first frame on, so the folder can be changed until then.
    private Task<Dictionary<string, TextTable?>> StartReading()
    {
        var folder = TableFolder;
        return _reading ??= Task.Run(() => ReadTables(folder));
    }

    private Dictionary<string, TextTable?> ReadTables(string folder)
    {
        var tables = new Dictionary<string, TextTable?>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            return tables;
        }
        foreach (var path in Directory.EnumerateFiles(folder, "*" + TextTableFile.Extension))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            tables[name] = TextTableFile.Read(path, name, message => ReportTable(name, message));
        }
        return tables;
    }

    private void Resolve(TextLookup lookup)
    {
        var language = SelectedLanguage ?? Languages.Fallback;
        if (!_tables.TryGetValue(lookup.Table, out var table) || table is null)
        {
            ReportTable(lookup.Table, $"String table '{lookup.Table}' is missing from {TableFolder}");
            lookup.Finish(language, null, $"there is no usable string table '{lookup.Table}'");
            return;
        }
        var text = table.Find(lookup.Key, language.Code);
        lookup.Finish(language, text, text is null ? $"'{lookup.Table}' has no text for '{lookup.Key}' in {language.Code} or English" : null);
    }

    private void ReportTable(string name, string message)
    {
        lock (_reportedTables)
        {
            if (!_reportedTables.Add(name))
            {
                return;
            }
        }
        World.Diagnostics.Problem(message);
    }
}
