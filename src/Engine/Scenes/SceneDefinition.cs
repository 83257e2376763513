namespace NineMonths.Engine.Scenes;

/// <summary>
/// A registered scene: its exact name, the code that builds its objects, how long its load takes in real seconds (zero
/// for scenes built at once; more lets tests stand in for a slow device), and optional <paramref name="Prepare"/> work
/// that touches no world (painting pictures, making meshes) run on a worker thread as soon as a load starts, so the
/// build at the end of the load finds it done.
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, double LoadSeconds = 0, Action? Prepare = null);
