using NineMonths.Engine.Scenes;

namespace NineMonths.Content.Scenes;

/// <summary>The first scene. It holds only its root object until the splash controller and loading overlay join it.</summary>
public static class SplashScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene) => scene.CreateObject("Splash");
}
