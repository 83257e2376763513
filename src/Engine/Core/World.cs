using NineMonths.Engine.Config;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Scheduling;
using NineMonths.Engine.Storage;

namespace NineMonths.Engine.Core;

/// <summary>
/// One running game: its scenes and objects, clocks, delayed calls, routines, saved store, log and systems.
/// The world is stepped by hand one frame at a time, so it runs the same with or without a window.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<WorldSystem> _systems = [];
    private readonly List<Action> _disposeActions = [];
    private readonly List<(SceneObject Target, double DueSeconds)> _scheduledDestroys = [];
    private readonly List<string> _componentErrors = [];

    /// <summary>Makes a world with an in-memory store and diagnostics, as tests use it.</summary>
    public World()
        : this(SavedStore.InMemory(), DiagnosticsLog.InMemory(), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc))
    {
    }

    /// <summary>Makes a world over a given store and diagnostics file, with the clock starting at <paramref name="startUtc"/>.</summary>
    public World(SavedStore store, DiagnosticsLog diagnostics, DateTime startUtc)
    {
        Store = store;
        Diagnostics = diagnostics;
        Time = new WorldTime();
        Clock = new WorldClock(Time, startUtc);
        Lifecycle = new LifecycleRunner(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneDirector(this);
        Settings = SettingsFile.FromJson("{}", diagnostics, "built-in defaults");
    }

    /// <summary>The game's random numbers; seeded the same in every new world so stepped tests repeat exactly.</summary>
    public Random Random { get; set; } = new(9);

    /// <summary>Counts placement changes of objects, so systems that cache world placements know when to look again.</summary>
    internal long PlacementChanges { get; set; }

    /// <summary>The folder of the player's data files, or null for a world that keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The build and service settings; every read falls back to its default.</summary>
    public SettingsFile Settings { get; set; }

    /// <summary>Scaled and real time, the time scale and the frame counter.</summary>
    public WorldTime Time { get; }

    /// <summary>"Now" in UTC as the game sees it; tests can set it.</summary>
    public WorldClock Clock { get; }

    /// <summary>The scenes: registry, loaded scenes, survivors and loads.</summary>
    public SceneDirector Scenes { get; }

    /// <summary>The saved progress store; changes reach the disk at the end of the frame.</summary>
    public SavedStore Store { get; }

    /// <summary>The game's log with its global off switch.</summary>
    public EngineLog Log { get; } = new();

    /// <summary>The player's bug-report file: start-up, problems and crashes.</summary>
    public DiagnosticsLog Diagnostics { get; }

    /// <summary>True once something asked the game to quit; the main loop ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Errors thrown by components and routines, with the component named; the world carries on after them.</summary>
    public IReadOnlyList<string> ComponentErrors => _componentErrors;

    /// <summary>True once the world has been disposed.</summary>
    public bool IsDisposed { get; private set; }

    internal LifecycleRunner Lifecycle { get; }

    internal DelayedCallScheduler DelayedCalls { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Asks the main loop to end after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Creates a root object in the active scene.</summary>
    public SceneObject CreateObject(string name) =>
        (Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet; open a scene before creating objects.")).CreateObject(name);

    /// <summary>The system of type <typeparamref name="T"/>, added on first use.</summary>
    public T GetSystem<T>() where T : WorldSystem, new()
    {
        var found = FindSystem<T>();
        if (found is not null)
        {
            return found;
        }
        var system = new T();
        system.Attach(this);
        _systems.Add(system);
        system.OnAdded();
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/> when one has been added, else null.</summary>
    public T? FindSystem<T>() where T : WorldSystem
    {
        foreach (var system in _systems)
        {
            if (system is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Registers work to do when the world is disposed, such as clearing a static instance reference.</summary>
    public void OnDisposed(Action action) => _disposeActions.Add(action);

    internal void ScheduleDestroy(SceneObject target, double delaySeconds) =>
        _scheduledDestroys.Add((target, Time.Seconds + Math.Max(0, delaySeconds)));

    internal void ReportComponentError(Component component, Exception exception)
    {
        var message = $"{component} failed: {exception.GetType().Name}: {exception.Message}";
        if (_componentErrors.Count < 200)
        {
            _componentErrors.Add(message);
        }
        Log.Error(message);
        Diagnostics.Problem($"{message}{Environment.NewLine}{exception.StackTrace}");
    }

    /// <summary>Unloads every scene, survivors included, ends the systems and runs the dispose actions.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        Scenes.UnloadEverything();
        foreach (var system in _systems)
        {
            system.OnWorldDisposed();
        }
        foreach (var action in _disposeActions)
        {
            action();
        }
        _disposeActions.Clear();
        // The last chance for changes waiting on a failed write's retry, too.
        Store.Flush();
    }
}
