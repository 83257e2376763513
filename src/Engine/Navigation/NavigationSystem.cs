using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Physics.Geometry;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Navigation;

/// <summary>
/// The world's walkable grid, built from the fixed solid colliders of the loaded scenes when first needed and again
/// after a scene is loaded or unloaded. Agents plan over it; the game may rebuild it after moving fixed objects. A
/// scene loaded again with the same fixed colliders gets the grid it had, without building it again.
/// </summary>
public sealed class NavigationSystem : WorldSystem
{
    private NavigationGrid? _grid;
    private (NavigationGridInput Input, NavigationGrid Grid, float[] Heights)? _last;
    private Task<(NavigationGridInput Input, NavigationGrid Grid, float[] Heights)>? _foreseen;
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
        var input = NavigationGridBuilder.Collect(World.GetSystem<PhysicsWorld>(), _settings);
        var known = TakeForeseen() is { } foreseen && foreseen.Input.SharesBlocksWith(input) ? foreseen : _last;
        if (known is { } same && input.Matches(same.Input))
        {
            _last = same;
            _grid = same.Grid;
            return _grid;
        }
        var heights = NavigationGridBuilder.Heights(input, known is { } near ? (near.Input, near.Heights) : null);
        _grid = NavigationGridBuilder.Build(input, heights);
        _last = (input, _grid, heights);
        return _grid;
    }

    /// <summary>
    /// Starts working out, off the main thread, the floors of the grid that <paramref name="scene"/> will give once it
    /// is live, for a scene built ahead; the grid built when next needed takes every block whose shapes were foreseen
    /// right from there, and finds the others itself, so it is the same grid either way.
    /// </summary>
    public void Foresee(Scene scene)
    {
        var shapes = new List<WorldShape>();
        foreach (var root in scene.Roots)
        {
            foreach (var collider in root.FindAllInDescendants<Collider>())
            {
                if (WillBeFixedSolid(collider))
                {
                    collider.BuildShapes(shapes);
                }
            }
        }
        var settings = _settings;
        _foreseen = Task.Run(() =>
        {
            var input = NavigationGridInput.FromShapes(settings, shapes);
            var heights = NavigationGridBuilder.Heights(input, null);
            return (input, NavigationGridBuilder.Build(input, heights), heights);
        });
    }

    /// <summary>Marks the grid out of date, so it is rebuilt when next needed.</summary>
    public void Invalidate() => _grid = null;

    /// <summary>Plans a path between two points, or null when either lies far from the walkable area.</summary>
    public NavigationPath? FindPath(Vector3 origin, Vector3 destination) => Grid.FindPath(origin, destination);

    // The grid foreseen for the scene that arrived, once its work is done; null when there is none or it failed.
    private (NavigationGridInput Input, NavigationGrid Grid, float[] Heights)? TakeForeseen()
    {
        if (_foreseen is not { } foreseen)
        {
            return null;
        }
        _foreseen = null;
        try
        {
            return foreseen.Result;
        }
        catch (AggregateException failure)
        {
            World.Log.Error($"Working out the walkable grid ahead failed ({failure.InnerException?.Message}); it is built now instead.");
            return null;
        }
    }

    private bool WillBeFixedSolid(Collider collider) =>
        collider.IsEnabled && !collider.IsTrigger && _settings.Layers.Contains(collider.Layer) &&
        collider.Owner.FindInAncestors<PhysicsBody>() is not { IsEnabled: true } && collider.Owner.Get<CharacterMover>() is not { IsEnabled: true };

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
