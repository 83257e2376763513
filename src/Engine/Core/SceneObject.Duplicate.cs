namespace NineMonths.Engine.Core;

/// <summary>Copying an object with its children and components, as a level template or a list row is copied.</summary>
public sealed partial class SceneObject
{
    /// <summary>
    /// Makes a copy of this object, its children and their components under <paramref name="parent"/> (a root of the
    /// active scene when null). References between the copied objects and components point into the copy; lists and
    /// arrays are copied so the copy can change them alone. The copy wakes once it is built, when it is active.
    /// </summary>
    public SceneObject Duplicate(SceneObject? parent = null)
    {
        ThrowIfDestroyed();
        var scene = parent?.Scene ?? World.Scenes.ActiveScene ?? Scene;
        var map = new ComponentCopyMap();
        var copy = CopyTree(scene, parent, map);
        map.RemapReferences();
        foreach (var (component, owner) in map.Attachments)
        {
            component.Attach(owner);
            owner._components.Add(component);
        }
        World.Lifecycle.RefreshTree(copy);
        return copy;
    }

    private SceneObject CopyTree(Scenes.Scene scene, SceneObject? parent, ComponentCopyMap map)
    {
        var copy = new SceneObject(Name, scene, parent)
        {
            Tag = Tag,
            Layer = Layer,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        copy._isActive = _isActive;
        map.Objects[this] = copy;
        foreach (var component in _components)
        {
            var componentCopy = component.CopyUnattached();
            map.Components[component] = componentCopy;
            map.Attachments.Add((componentCopy, copy));
        }
        foreach (var child in _children)
        {
            child.CopyTree(scene, copy, map);
        }
        return copy;
    }
}
