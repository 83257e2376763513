namespace NineMonths.Engine.Scenes;

/// <summary>
/// Builds a scene in steps: each yielded name says which part was just built. A load that builds ahead runs one step a
/// frame while its scene is not yet live; an immediate build runs them all at once, to the same scene.
/// </summary>
public delegate IEnumerable<string> SceneSteps(Scene scene);
