namespace NineMonths.Engine.Scenes;

/// <summary>
/// A registered scene: its exact name, the code that builds its objects, and how long its load takes
/// in real seconds (zero for scenes built at once; more lets tests stand in for a slow device).
/// </summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build, double LoadSeconds = 0);
