namespace NineMonths.Engine.Animation;

/// <summary>
/// The parameters of one player: bools, floats, ints and triggers by case-sensitive name. A parameter the graph does
/// not declare is made on first use with the kind of that use; using a declared one as another kind throws.
/// </summary>
public sealed class MotionParameters
{
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);

    /// <summary>The names of every parameter known so far.</summary>
    public IEnumerable<string> Names => _entries.Keys;

    /// <summary>Sets a bool parameter.</summary>
    public void Set(string name, bool value) => Write(name, ParameterKind.Bool, value ? 1 : 0);

    /// <summary>Sets a float parameter.</summary>
    public void Set(string name, float value) => Write(name, ParameterKind.Float, value);

    /// <summary>Sets an int parameter, or a float parameter to a whole number.</summary>
    public void Set(string name, int value)
    {
        if (_entries.TryGetValue(name, out var entry) && entry.Kind == ParameterKind.Float)
        {
            entry.Value = value;
            return;
        }
        Write(name, ParameterKind.Int, value);
    }

    /// <summary>Fires a trigger: it stays set until a transition that waits for it is taken, or until cleared.</summary>
    public void Fire(string name) => Write(name, ParameterKind.Trigger, 1);

    /// <summary>Clears a fired trigger that no transition has used.</summary>
    public void ClearFired(string name) => Write(name, ParameterKind.Trigger, 0);

    /// <summary>A bool parameter's value; false when it was never set.</summary>
    public bool Bool(string name) => Read(name, ParameterKind.Bool) != 0;

    /// <summary>A float parameter's value; 0 when it was never set.</summary>
    public float Float(string name) => Read(name, ParameterKind.Float);

    /// <summary>An int parameter's value; 0 when it was never set.</summary>
    public int Int(string name) => (int)Read(name, ParameterKind.Int);

    /// <summary>True while a trigger is fired and not yet used.</summary>
    public bool IsFired(string name) => Read(name, ParameterKind.Trigger) != 0;

    /// <summary>The kind of a known parameter, or null.</summary>
    public ParameterKind? KindOf(string name) => _entries.TryGetValue(name, out var entry) ? entry.Kind : null;

    /// <summary>Forgets every parameter and declares those of a graph with their default values.</summary>
    internal void ResetTo(IEnumerable<ParameterDefinition> definitions)
    {
        _entries.Clear();
        foreach (var definition in definitions)
        {
            _entries[definition.Name] = new Entry(definition.Kind) { Value = definition.DefaultValue };
        }
    }

    /// <summary>Uses up a fired trigger; a transition calls this when it is taken.</summary>
    internal void Consume(string name)
    {
        if (_entries.TryGetValue(name, out var entry) && entry.Kind == ParameterKind.Trigger)
        {
            entry.Value = 0;
        }
    }

    private void Write(string name, ParameterKind kind, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!_entries.TryGetValue(name, out var entry))
        {
            _entries[name] = new Entry(kind) { Value = value };
            return;
        }
        ThrowIfOtherKind(name, entry, kind);
        entry.Value = value;
    }

    private float Read(string name, ParameterKind kind)
    {
        if (!_entries.TryGetValue(name, out var entry))
        {
            return 0;
        }
        if (kind == ParameterKind.Float && entry.Kind == ParameterKind.Int)
        {
            return entry.Value;
        }
        ThrowIfOtherKind(name, entry, kind);
        return entry.Value;
    }

    private static void ThrowIfOtherKind(string name, Entry entry, ParameterKind kind)
    {
        if (entry.Kind != kind)
        {
            throw new InvalidOperationException($"The parameter '{name}' is a {entry.Kind}, not a {kind}; use it as a {entry.Kind}.");
        }
    }

    private sealed class Entry(ParameterKind kind)
    {
        public ParameterKind Kind { get; } = kind;

        public float Value { get; set; }
    }
}
