using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;

namespace NineMonths.Engine.Tests.Support;

/// <summary>Small worlds for tests: a fresh world with one open scene built by the caller.</summary>
internal static class TestWorlds
{
    public const double Frame = 1.0 / 60;

    /// <summary>A world with a scene named "Test" opened after <paramref name="build"/> filled it.</summary>
    public static World WithScene(Action<Scene>? build = null)
    {
        var world = new World();
        world.Scenes.Registry.Register("Test", scene => build?.Invoke(scene));
        world.Scenes.Open("Test");
        return world;
    }
}
