namespace NineMonths.Engine.Core;

/// <summary>The components on an object: adding, looking up and removing them.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>The components on this object, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it is created at once when the object is active in a live scene.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component made by the caller; it is created at once when the object is active in a live scene.</summary>
    public T Add<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        if (component.Lifecycle.IsCreated || component.Lifecycle.IsDestroyed || _components.Contains(component))
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already in use; add a new instance instead.");
        }
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Finds the first component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetAll<T>() where T : class => _components.OfType<T>().ToList();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? FindInDescendants<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveInTree)
        {
            return null;
        }
        var own = Get<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in _children)
        {
            var found = child.FindInDescendants<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> FindAllInDescendants<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInDescendants(found, includeInactive);
        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? FindInAncestors<T>() where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            var found = current.Get<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Disables, destroys and removes one component of this object.</summary>
    public void Remove(Component component)
    {
        if (!_components.Contains(component))
        {
            throw new InvalidOperationException($"{component.GetType().Name} is not on '{Name}'.");
        }
        World.Lifecycle.Destroy(component);
        _components.Remove(component);
    }

    internal void CollectInDescendants<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !IsActiveInTree)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
        foreach (var child in _children)
        {
            child.CollectInDescendants(found, includeInactive);
        }
    }

    internal IReadOnlyList<Component> ComponentsSnapshot() => _components.Count == 0 ? [] : _components.ToArray();
}
