using NineMonths.Engine.Assets;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Engine.Localisation;

/// <summary>An asynchronous lookup of one string-table entry in the selected language, with the English fallback.</summary>
public sealed class TextLookup : BackgroundOperation
{
    private readonly List<Action<TextLookup>> _completed = [];

    private readonly Func<string, string>? _format;

    internal TextLookup(string table, string key, Func<string, string>? format)
    {
        Table = table;
        Key = key;
        _format = format;
    }

    /// <summary>The table's name.</summary>
    public string Table { get; }

    /// <summary>The entry's key.</summary>
    public string Key { get; }

    /// <summary>Running, succeeded or failed.</summary>
    public OperationStatus Status { get; private set; }

    /// <inheritdoc />
    public override bool IsDone => Status != OperationStatus.Running;

    /// <summary>The entry's text once the lookup has succeeded; null otherwise.</summary>
    public string? Result { get; private set; }

    /// <summary>Why the lookup failed, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The language whose text was looked up, once done.</summary>
    public Language? Language { get; private set; }

    /// <summary>Calls <paramref name="handler"/> on the main thread when the lookup finishes, or at once when it has.</summary>
    public void OnCompleted(Action<TextLookup> handler)
    {
        if (IsDone)
        {
            handler(this);
        }
        else
        {
            _completed.Add(handler);
        }
    }

    internal void Finish(Language language, string? result, string? error)
    {
        Language = language;
        Result = result is not null && _format is not null ? _format(result) : result;
        Error = error;
        Status = result is null ? OperationStatus.Failed : OperationStatus.Succeeded;
        foreach (var handler in _completed)
        {
            handler(this);
        }
        _completed.Clear();
    }
}
