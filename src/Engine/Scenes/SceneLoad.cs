using NineMonths.Engine.Scheduling;

namespace NineMonths.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. The scene becomes ready when its load time has passed; it is activated at the end of
/// the first frame in which it is ready and <see cref="AllowActivation"/> is true. A load of an unknown name never finishes.
/// </summary>
public sealed class SceneLoad : BackgroundOperation
{
    internal SceneLoad(string sceneName, SceneLoadMode mode, SceneDefinition? definition, double startRealSeconds)
    {
        SceneName = sceneName;
        Mode = mode;
        Definition = definition;
        StartRealSeconds = startRealSeconds;
        ReadyAtRealSeconds = startRealSeconds + (definition?.LoadSeconds ?? 0);
    }

    /// <summary>The name that was asked for.</summary>
    public string SceneName { get; }

    /// <summary>Whether the scene replaces the loaded ones or joins them.</summary>
    public SceneLoadMode Mode { get; }

    /// <summary>While false, a ready scene waits; set it to let the scene take over.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>
    /// Lets the scene be built ahead while activation is held, not yet live, one step a frame from
    /// <paramref name="realSeconds"/> after the load started, so its activation only swaps it in. Steps still to run
    /// when activation is allowed run in the frame of activation, as the whole build does without this.
    /// </summary>
    public void BuildAheadAfter(double realSeconds) => BuildFromRealSeconds = StartRealSeconds + Math.Max(0, realSeconds);

    /// <summary>How many of the scene's build steps have run.</summary>
    public int BuildStepsRun => Build?.StepsRun ?? 0;

    /// <summary>The name of the build step run last, or null before the first.</summary>
    public string? LastBuildStep => Build?.LastStep;

    /// <summary>True when the load itself has finished, whether or not activation is allowed yet.</summary>
    public bool IsReady { get; internal set; }

    /// <summary>The scene, once activated.</summary>
    public Scene? Scene { get; internal set; }

    /// <inheritdoc />
    public override bool IsDone => Scene is not null;

    /// <summary>0 to 0.9 while loading, 0.9 when ready and held, 1 once activated.</summary>
    public override float Progress => IsDone ? 1f : IsReady ? 0.9f : 0f;

    internal SceneDefinition? Definition { get; }

    /// <summary>The definition's preparation, running on a worker thread since the load started; none without one.</summary>
    internal Task? Preparation { get; set; }

    internal double StartRealSeconds { get; }

    internal double ReadyAtRealSeconds { get; }

    internal double BuildFromRealSeconds { get; private set; } = double.PositiveInfinity;

    /// <summary>The scene's build once it has begun.</summary>
    internal SceneBuild? Build { get; set; }
}
