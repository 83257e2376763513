using System.Text.Json;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Engine.Config;

/// <summary>
/// The build and service settings: a JSON file (comments and trailing commas allowed) read by dotted paths such
/// as <c>build.storePageAddress</c>. Every read has a default; a missing or broken file, or a value of the wrong
/// type, is reported and then read as that default.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly object _gate = new();
    private readonly JsonElement _root;
    private readonly DiagnosticsLog _diagnostics;
    private readonly List<string> _problems = [];
    private readonly HashSet<string> _reportedPaths = new(StringComparer.Ordinal);

    private SettingsFile(string source, JsonElement root, DiagnosticsLog diagnostics)
    {
        Source = source;
        _root = root;
        _diagnostics = diagnostics;
    }

    /// <summary>Where the settings came from: the file's path, or the name given to <see cref="FromJson"/>.</summary>
    public string Source { get; }

    /// <summary>Everything that was wrong with the settings so far: the file itself and each wrongly typed value read.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (_gate)
            {
                return _problems.ToArray();
            }
        }
    }

    /// <summary>Reads the file at <paramref name="path"/>; a missing or broken file gives empty settings and a problem.</summary>
    public static SettingsFile Load(string path, DiagnosticsLog diagnostics)
    {
        ArgumentNullException.ThrowIfNull(path);
        return ReadText(path, out var json) is { } problem ? Empty(path, diagnostics, problem) : FromJson(json, diagnostics, path);
    }

    /// <summary>Why the file at <paramref name="path"/> cannot serve as settings (unreadable, not JSON, not one object); none when it can.</summary>
    public static string? ProblemWith(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return ReadText(path, out var json) ?? Parse(json, path, out _);
    }

    /// <summary>Reads settings from JSON text; <paramref name="source"/> names it in problem messages.</summary>
    public static SettingsFile FromJson(string json, DiagnosticsLog diagnostics, string source = "settings")
    {
        ArgumentNullException.ThrowIfNull(json);
        return Parse(json, source, out var root) is { } problem ? Empty(source, diagnostics, problem) : new SettingsFile(source, root, diagnostics);
    }

    private static string? ReadText(string path, out string json)
    {
        json = "";
        try
        {
            json = File.ReadAllText(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot read the settings file {path} ({e.Message})";
        }
    }

    private static string? Parse(string json, string source, out JsonElement root)
    {
        root = default;
        try
        {
            using var document = JsonDocument.Parse(json, ParseOptions);
            root = document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            return $"the settings file {source} is not valid JSON ({e.Message})";
        }
        return root.ValueKind == JsonValueKind.Object ? null : $"the settings file {source} must hold one object {{ ... }}, not {Describe(root.ValueKind)}";
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "a list [ ... ]",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>The text at <paramref name="path"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string path, string defaultValue) =>
        Read(path, "text", defaultValue, (JsonElement e, out string v) =>
        {
            v = e.ValueKind == JsonValueKind.String ? e.GetString()! : "";
            return e.ValueKind == JsonValueKind.String;
        });

    /// <summary>The true or false at <paramref name="path"/>, or <paramref name="defaultValue"/>.</summary>
    public bool GetBool(string path, bool defaultValue) =>
        Read(path, "true or false", defaultValue, (JsonElement e, out bool v) =>
        {
            v = e.ValueKind == JsonValueKind.True;
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False;
        });

    /// <summary>The number at <paramref name="path"/>, or <paramref name="defaultValue"/>.</summary>
    public double GetNumber(string path, double defaultValue) =>
        Read(path, "a number", defaultValue, (JsonElement e, out double v) =>
        {
            v = 0;
            return e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out v) && double.IsFinite(v);
        });

    /// <summary>The whole number (32-bit) at <paramref name="path"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string path, int defaultValue) =>
        Read(path, "a whole number", defaultValue, (JsonElement e, out int v) =>
        {
            v = 0;
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out v);
        });

    private delegate bool Converter<T>(JsonElement element, out T value);

    private T Read<T>(string path, string expected, T defaultValue, Converter<T> convert)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!TryFind(path, out var element))
        {
            return defaultValue;
        }
        if (convert(element, out var value))
        {
            return value;
        }
        Report(path, $"setting {path} in {Source} should be {expected}, found {JsonExcerpt.Of(element)}; using {Show(defaultValue)}");
        return defaultValue;
    }

    // A missing setting, or one set to null, simply takes its default; a group that is not a group is reported.
    private bool TryFind(string path, out JsonElement element)
    {
        element = _root;
        var walked = "";
        foreach (var name in path.Split('.'))
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                Report(path, $"setting {walked} in {Source} should be a group {{ ... }}, found {JsonExcerpt.Of(element)}; {path} takes its default");
                return false;
            }
            if (!element.TryGetProperty(name, out element))
            {
                return false;
            }
            walked = walked.Length == 0 ? name : $"{walked}.{name}";
        }
        return element.ValueKind is not (JsonValueKind.Null or JsonValueKind.Undefined);
    }

    private void Report(string path, string message)
    {
        lock (_gate)
        {
            // Settings are read again and again; each path is reported once.
            if (!_reportedPaths.Add(path))
            {
                return;
            }
            _problems.Add(message);
        }
        _diagnostics.Problem(message, tellPlayer: true);
    }

    private static SettingsFile Empty(string source, DiagnosticsLog diagnostics, string problem)
    {
        using var document = JsonDocument.Parse("{}");
        var settings = new SettingsFile(source, document.RootElement.Clone(), diagnostics);
        settings.Report("", $"{problem}; every setting takes its default");
        return settings;
    }


    private static string Show<T>(T value) => value switch
    {
        string text => JsonSerializer.Serialize(text),
        bool flag => flag ? "true" : "false",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => $"{value}",
    };
}
