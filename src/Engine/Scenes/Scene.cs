using NineMonths.Engine.Core;

namespace NineMonths.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects that come and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<Action> _whenLive = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    /// <summary>The scene's registered name.</summary>
    public string Name { get; }

    /// <summary>The world the scene is loaded in.</summary>
    public World World { get; }

    /// <summary>The objects at the top of the scene's hierarchy, in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True from activation until the scene is unloaded; components wake only in a live scene.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>True once the scene has been unloaded.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>Creates a root object of this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        if (IsUnloaded)
        {
            throw new InvalidOperationException($"Scene '{Name}' has been unloaded; create objects in a loaded scene.");
        }
        return new SceneObject(name, this, null);
    }

    /// <summary>
    /// Runs <paramref name="action"/> when the scene goes live, before its components wake, or at once when it is live:
    /// for the world-wide settings a scene brings, which must not reach the scene still playing while this one is built.
    /// </summary>
    public void WhenLive(Action action)
    {
        if (IsLive)
        {
            action();
            return;
        }
        _whenLive.Add(action);
    }

    /// <summary>The first root with the name, or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }
        return null;
    }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void GoLive()
    {
        foreach (var action in _whenLive)
        {
            action();
        }
        _whenLive.Clear();
        IsLive = true;
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal IReadOnlyList<SceneObject> RootsSnapshot() => _roots.ToArray();

    /// <inheritdoc />
    public override string ToString() => Name;
}
