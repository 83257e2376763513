using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// The world's walkable grid, built from the fixed solid colliders of the loaded scenes when first needed and again
/// after a scene is loaded or unloaded. Agents plan over it; the game may rebuild it after moving fixed objects.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private NavigationGrid? _grid;
    private NavigationGridSettings _settings = new();

    /// <summary>How the grid is built; changing them rebuilds it on next use.</summary>
    public NavigationGridSettings Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            _grid = null;
        }
    }

    /// <summary>The current grid, built now if it is missing or out of date.</summary>
    public NavigationGrid Grid => _grid ??= Rebuild();

    /// <summary>True when a grid has been built and is still current.</summary>
    public bool IsBuilt => _grid is not null;

    /// <summary>Builds the grid now from the colliders that are live at this moment.</summary>
    public NavigationGrid Rebuild()
    {
        _grid = NavigationGridBuilder.Build(World.GetSystem<PhysicsWorld>(), _settings);
        return _grid;
    }

    /// <summary>Marks the grid out of date, so it is rebuilt when next needed.</summary>
    public void Invalidate() => _grid = null;

    /// <summary>Plans a path between two points, or null when either lies far from the walkable area.</summary>
    public NavigationPath? FindPath(Vector3 origin, Vector3 destination) => Grid.FindPath(origin, destination);

    /// <inheritdoc />
    protected internal override void OnAdded()
    {
        World.Scenes.SceneLoaded += OnSceneLoaded;
        World.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <inheritdoc />
    protected internal override void OnWorldDisposed()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Scenes.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode) => Invalidate();

    private void OnSceneUnloaded(Scene scene) => Invalidate();
}
