namespace NineMonths.Engine.Scenes;

/// <summary>The scenes the game can load, by exact name (case matters).</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);

    /// <summary>The registered names, in the order they were registered.</summary>
    public IReadOnlyCollection<string> Names => _definitions.Keys;

    /// <summary>Registers a scene built by <paramref name="build"/>, with <paramref name="prepare"/> run off the main thread when a load starts.</summary>
    public void Register(string name, Action<Scene> build, double loadSeconds = 0, Action? prepare = null) =>
        Register(new SceneDefinition(name, build, loadSeconds, prepare));

    /// <summary>Registers a scene built in <paramref name="steps"/>, with <paramref name="prepare"/> run off the main thread when a load starts.</summary>
    public void Register(string name, SceneSteps steps, double loadSeconds = 0, Action? prepare = null) =>
        Register(new SceneDefinition(name, steps, loadSeconds, prepare));

    /// <summary>Registers a scene definition; a name can be registered once.</summary>
    public void Register(SceneDefinition definition)
    {
        if (!_definitions.TryAdd(definition.Name, definition))
        {
            throw new InvalidOperationException($"A scene named '{definition.Name}' is already registered.");
        }
    }

    /// <summary>True when a scene of exactly this name is registered.</summary>
    public bool Contains(string name) => _definitions.ContainsKey(name);

    /// <summary>Finds a scene definition by exact name.</summary>
    public bool TryGet(string name, out SceneDefinition definition) => _definitions.TryGetValue(name, out definition!);
}
