namespace NineMonths.Engine.Core;

/// <summary>Finding objects and components across the live scenes; meant for scene building and tools, not per-frame code.</summary>
public sealed partial class World
{
    /// <summary>The first active object with the name, searched depth first through every live scene.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = FindActiveByName(root, name);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The object at a hierarchy path such as "Canvas/PausePanel/ResumeButton", starting at a root of any live scene;
    /// inactive objects are found too when <paramref name="includeInactive"/> is set.
    /// </summary>
    public SceneObject? FindByPath(string path, bool includeInactive = false)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name != parts[0])
                {
                    continue;
                }
                var found = parts.Length == 1 ? root : root.FindDescendant(parts[1]);
                if (found is not null && (includeInactive || found.IsActiveInTree))
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an object of a live scene; inactive ones only when asked.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.FindInDescendants<T>(includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the live scenes; inactive ones only when asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInDescendants(found, includeInactive);
            }
        }
        return found;
    }

    /// <summary>Every active object carrying the tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var scene in Scenes.LiveScenes)
        {
            foreach (var root in scene.Roots)
            {
                CollectWithTag(root, tag, found);
            }
        }
        return found;
    }

    /// <summary>The first active object carrying the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var all = FindAllWithTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    private static SceneObject? FindActiveByName(SceneObject current, string name)
    {
        if (!current.IsActiveInTree)
        {
            return null;
        }
        if (current.Name == name)
        {
            return current;
        }
        foreach (var child in current.Children)
        {
            var found = FindActiveByName(child, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectWithTag(SceneObject current, string tag, List<SceneObject> found)
    {
        if (!current.IsActiveInTree)
        {
            return;
        }
        if (current.Tag == tag)
        {
            found.Add(current);
        }
        foreach (var child in current.Children)
        {
            CollectWithTag(child, tag, found);
        }
    }
}
