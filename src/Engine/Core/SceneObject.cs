using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Core;

/// <summary>
/// A named object of a scene: a place in the hierarchy with a placement in space, an activity switch, a tag, a layer
/// and the components that give it behaviour.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private bool _isActive = true;
    private bool _ancestorsActive;

    internal SceneObject(string name, Scene scene, SceneObject? parent)
    {
        Name = name;
        Scene = scene;
        World = scene.World;
        if (parent is null)
        {
            scene.AddRoot(this);
            _ancestorsActive = true;
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            _ancestorsActive = parent.IsActiveInTree;
        }
    }

    /// <summary>The object's name, used by finds and hierarchy paths.</summary>
    public string Name { get; set; }

    /// <summary>A label that other components compare, such as "Player"; empty when untagged.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The layer (0 to 31) that cameras and physics filter by.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers go from 0 to 31.");
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The scene the object belongs to; it changes when a root survives scene changes.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The parent object, or null for a root of its scene.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The children, in order.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The object's own activity switch.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value || IsDestroyed)
            {
                return;
            }
            var wasActive = IsActiveInTree;
            _isActive = value;
            OnActivityChanged(wasActive);
        }
    }

    /// <summary>True when the object and all its ancestors are active.</summary>
    public bool IsActiveInTree => _ancestorsActive && _isActive;

    /// <summary>The names from the scene root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Creates a child object at the end of the children.</summary>
    public SceneObject CreateChild(string name) => new(name, Scene, this);

    /// <summary>The first direct child with the name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>The descendant at a relative path such as "Panel/Button", or null.</summary>
    public SceneObject? FindDescendant(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>
    /// Moves the object under a new parent (null for a root of its scene), at the end of its children.
    /// With <paramref name="keepWorldPlacement"/> it stays where it is in the world.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = true)
    {
        ThrowIfDestroyed();
        if (newParent == Parent)
        {
            return;
        }
        for (var ancestor = newParent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{newParent!.Name}'.");
            }
        }
        var worldMatrix = WorldMatrix;
        DetachFromParent();
        if (newParent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            if (newParent.Scene != Scene)
            {
                MoveToScene(newParent.Scene);
            }
            Parent = newParent;
            newParent._children.Add(this);
        }
        if (keepWorldPlacement)
        {
            SetWorldMatrix(worldMatrix);
        }
        MarkPlacementChanged();
        SetAncestorsActive(Parent?.IsActiveInTree ?? true);
    }

    /// <summary>Moves the object to the end of its parent's children, so that its interface draws over its siblings'.</summary>
    public void MoveToEnd()
    {
        ThrowIfDestroyed();
        if (Parent is { } parent && parent._children.Remove(this))
        {
            parent._children.Add(this);
        }
    }

    /// <summary>The index of the object among its parent's children or its scene's roots.</summary>
    public int SiblingIndex => Parent is null ? Scene.IndexOfRoot(this) : Parent._children.IndexOf(this);

    /// <summary>Marks this root object to live on across scene changes.</summary>
    public void KeepAcrossSceneChanges()
    {
        ThrowIfDestroyed();
        if (Parent is not null)
        {
            throw new InvalidOperationException($"Only a root object can survive scene changes; '{Path}' has a parent.");
        }
        var survivors = World.Scenes.Survivors;
        if (Scene == survivors)
        {
            return;
        }
        Scene.RemoveRoot(this);
        MoveToScene(survivors);
        survivors.AddRoot(this);
    }

    /// <summary>Destroys the object now: its components are disabled then destroyed, children first, and it leaves the hierarchy.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        DestroyTree();
        DetachFromParent();
    }

    /// <summary>Destroys the object after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void DestroyAfter(double delaySeconds) => World.ScheduleDestroy(this, delaySeconds);

    internal IReadOnlyList<SceneObject> ChildrenSnapshot() => _children.Count == 0 ? [] : _children.ToArray();

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var child in ChildrenSnapshot())
        {
            child.DestroyTree();
        }
        foreach (var component in ComponentsSnapshot())
        {
            World.Lifecycle.Destroy(component);
        }
        _ancestorsActive = false;
    }

    private void DetachFromParent()
    {
        if (Parent is null)
        {
            Scene.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
            Parent = null;
        }
    }

    private void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    private void SetAncestorsActive(bool ancestorsActive)
    {
        var wasActive = IsActiveInTree;
        _ancestorsActive = ancestorsActive;
        OnActivityChanged(wasActive);
    }

    private void OnActivityChanged(bool wasActive)
    {
        var isActive = IsActiveInTree;
        if (wasActive == isActive)
        {
            return;
        }
        if (wasActive)
        {
            World.Routines.StopAllOn(this);
        }
        World.Lifecycle.RefreshObject(this);
        foreach (var child in ChildrenSnapshot())
        {
            if (child.Parent == this && !child.IsDestroyed)
            {
                child.SetAncestorsActive(isActive);
            }
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed and can no longer be changed.");
        }
    }

    /// <inheritdoc />
    public override string ToString() => Path;
}
