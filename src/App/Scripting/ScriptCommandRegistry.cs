namespace NineMonths.App.Scripting;

/// <summary>The play-script commands by name, each with a reader that turns a line into a step or refuses it.</summary>
internal sealed class ScriptCommandRegistry
{
    private readonly Dictionary<string, Func<ScriptLine, IScriptStep>> _readers = new(StringComparer.Ordinal);

    /// <summary>The registered command names.</summary>
    public IEnumerable<string> Names => _readers.Keys.Order(StringComparer.Ordinal);

    /// <summary>A registry with every command set of the app.</summary>
    public static ScriptCommandRegistry WithAllCommands()
    {
        var registry = new ScriptCommandRegistry();
        var sets = typeof(ScriptCommandRegistry).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IScriptCommandSet).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in sets)
        {
            ((IScriptCommandSet)Activator.CreateInstance(type)!).Register(registry);
        }
        return registry;
    }

    /// <summary>Adds a command; a name can be registered once.</summary>
    public void Register(string name, Func<ScriptLine, IScriptStep> reader)
    {
        if (!_readers.TryAdd(name, reader))
        {
            throw new InvalidOperationException($"The script command '{name}' is registered twice.");
        }
    }

    /// <summary>The step for a line; throws <see cref="ScriptFormatException"/> for an unknown command or bad arguments.</summary>
    public IScriptStep Read(ScriptLine line) => _readers.TryGetValue(line.Command, out var reader)
        ? reader(line)
        : throw new ScriptFormatException(line.Number, $"unknown command '{line.Command}'; commands: {string.Join(", ", Names)}.");
}
