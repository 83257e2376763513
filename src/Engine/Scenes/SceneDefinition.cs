namespace NineMonths.Engine.Scenes;

/// <summary>
/// A registered scene: its exact name, the steps that build its objects, how long its load takes in real seconds (zero
/// for scenes built at once; more lets tests stand in for a slow device), and optional <paramref name="Prepare"/> work
/// that touches no world (painting pictures, making meshes) run on a worker thread as soon as a load starts, so the
/// build at the end of the load finds it done.
/// </summary>
public sealed record SceneDefinition(string Name, SceneSteps Steps, double LoadSeconds = 0, Action? Prepare = null)
{
    /// <summary>A scene built by <paramref name="build"/> in one step.</summary>
    public SceneDefinition(string name, Action<Scene> build, double loadSeconds = 0, Action? prepare = null)
        : this(name, InOneStep(build), loadSeconds, prepare)
    {
    }

    private static SceneSteps InOneStep(Action<Scene> build) => scene => OneStep(scene, build);

    private static IEnumerable<string> OneStep(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return scene.Name;
    }
}
