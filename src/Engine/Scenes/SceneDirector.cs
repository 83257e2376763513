using NineMonths.Engine.Core;

namespace NineMonths.Engine.Scenes;

/// <summary>
/// The world's scenes: the registry, the loaded scenes with the active one, the survivors that outlive scene changes,
/// and the asynchronous loads with held activation.
/// </summary>
public sealed class SceneDirector
{
    /// <summary>The name of the scene that holds objects kept across scene changes.</summary>
    public const string SurvivorsSceneName = "(kept across scenes)";

    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoad> _pending = [];
    private SceneLoad? _aheadStep;

    internal SceneDirector(World world)
    {
        _world = world;
        Survivors = new Scene(world, SurvivorsSceneName) { IsLive = true };
    }

    /// <summary>The scenes the game can load.</summary>
    public SceneRegistry Registry { get; } = new();

    /// <summary>The scene holding the objects that live on across scene changes.</summary>
    public Scene Survivors { get; }

    /// <summary>The scene new objects go to, and whose name the game reports; null before the first load.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>The loaded scenes, survivors not included, in the order they were loaded.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Loads that have not been activated yet, in the order they were asked for.</summary>
    public IReadOnlyList<SceneLoad> Pending => _pending;

    /// <summary>Raised after a scene has been activated, with how it was loaded.</summary>
    public event Action<Scene, SceneLoadMode>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Every live scene, survivors last: the scenes that finds search. While a step of a scene built ahead runs, the
    /// scenes as they will be at its activation: those it keeps, then itself, then the survivors.
    /// </summary>
    public IEnumerable<Scene> LiveScenes
    {
        get
        {
            if (_aheadStep is not { } step || step.Mode == SceneLoadMode.Additive)
            {
                foreach (var scene in _loaded)
                {
                    yield return scene;
                }
            }
            if (_aheadStep?.Build is { } build)
            {
                yield return build.Scene;
            }
            yield return Survivors;
        }
    }

    /// <summary>Builds and activates a registered scene at once, replacing the loaded ones.</summary>
    public Scene Open(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        if (!Registry.TryGet(name, out var definition))
        {
            throw new ArgumentException($"No scene named '{name}' is registered; known scenes: {string.Join(", ", Registry.Names)}.", nameof(name));
        }
        var load = new SceneLoad(name, mode, definition, _world.Time.RealSeconds) { IsReady = true };
        Activate(load);
        return load.Scene!;
    }

    /// <summary>
    /// Starts loading a scene in the background. It takes over at the end of the first frame in which it is ready and
    /// allowed to activate. An unregistered name is reported in the log and its load never finishes.
    /// </summary>
    public SceneLoad LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Replace)
    {
        Registry.TryGet(name, out var definition);
        var load = new SceneLoad(name, mode, definition, _world.Time.RealSeconds)
        {
            Preparation = definition?.Prepare is { } prepare ? Task.Run(prepare) : null,
        };
        if (definition is null)
        {
            _world.Log.Error($"Scene '{name}' couldn't be loaded because it is not registered.");
            _world.Diagnostics.Problem($"A load was asked for the unknown scene '{name}'.");
        }
        _pending.Add(load);
        return load;
    }

    /// <summary>Makes a loaded scene the active one.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded, so it cannot become the active scene.");
        }
        ActiveScene = scene;
    }

    /// <summary>Unloads one loaded scene: its objects are disabled and destroyed.</summary>
    public void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return;
        }
        foreach (var root in scene.RootsSnapshot())
        {
            root.Destroy();
        }
        scene.IsLive = false;
        scene.IsUnloaded = true;
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
        }
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>
    /// Marks loads ready whose time has come, activates those allowed to (their build's steps still to run run then),
    /// and runs one build step of each held load building ahead; called at the end of every frame.
    /// </summary>
    internal void ProcessLoads()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.Definition is null)
            {
                continue;
            }
            if (!load.IsReady && _world.Time.RealSeconds >= load.ReadyAtRealSeconds - 1e-9)
            {
                load.IsReady = true;
            }
            if (!load.IsReady)
            {
                continue;
            }
            if (load.AllowActivation)
            {
                _pending.RemoveAt(i--);
                Activate(load);
            }
            else if (_world.Time.RealSeconds >= load.BuildFromRealSeconds - 1e-9)
            {
                RunStepAhead(load);
            }
        }
    }

    internal void UnloadEverything()
    {
        foreach (var scene in _loaded.ToArray())
        {
            Unload(scene);
        }
        foreach (var root in Survivors.RootsSnapshot())
        {
            root.Destroy();
        }
        foreach (var load in _pending)
        {
            Discard(load);
        }
        _pending.Clear();
    }

    /// <summary>Gives up a load that has not been activated: it never will be, and what it built ahead is destroyed.</summary>
    public void Abandon(SceneLoad load)
    {
        if (_pending.Remove(load))
        {
            Discard(load);
        }
    }

    // One step of a load's build, with the active scene and the finds as they will be at its activation.
    private void RunStepAhead(SceneLoad load)
    {
        // The preparation is not waited for here: what a step needs before it is done, the step makes itself.
        load.Build ??= new SceneBuild(new Scene(_world, load.SceneName), load.Definition!.Steps);
        var active = ActiveScene;
        _aheadStep = load;
        if (load.Mode == SceneLoadMode.Replace || active is null)
        {
            ActiveScene = load.Build.Scene;
        }
        try
        {
            load.Build.RunStep();
        }
        finally
        {
            _aheadStep = null;
            ActiveScene = active;
        }
    }

    private void Activate(SceneLoad load)
    {
        FinishPreparation(load);
        if (load.Mode == SceneLoadMode.Replace)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }
        }
        var build = load.Build ??= new SceneBuild(new Scene(_world, load.SceneName), load.Definition!.Steps);
        var scene = build.Scene;
        _loaded.Add(scene);
        if (ActiveScene is null || load.Mode == SceneLoadMode.Replace)
        {
            ActiveScene = scene;
        }
        build.RunRest();
        scene.GoLive();
        foreach (var root in scene.RootsSnapshot())
        {
            if (!root.IsDestroyed)
            {
                _world.Lifecycle.RefreshTree(root);
            }
        }
        load.Scene = scene;
        SceneLoaded?.Invoke(scene, load.Mode);
    }

    private static void Discard(SceneLoad load)
    {
        if (load.Build is not { } build)
        {
            return;
        }
        build.Dispose();
        foreach (var root in build.Scene.RootsSnapshot())
        {
            root.Destroy();
        }
        build.Scene.IsUnloaded = true;
    }

    // A preparation still running is waited for; one that failed is reported, and the build makes what it needs itself.
    private void FinishPreparation(SceneLoad load)
    {
        if (load.Preparation is not { } preparation)
        {
            return;
        }
        load.Preparation = null;
        try
        {
            preparation.Wait();
        }
        catch (AggregateException failure)
        {
            var reason = failure.InnerException ?? failure;
            _world.Log.Error($"Preparing scene '{load.SceneName}' failed ({reason.GetType().Name}: {reason.Message}); it is built without it.");
        }
    }
}
