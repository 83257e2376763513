using System.Diagnostics;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>How long a scene takes to build, without the loading overlay's hold: the first time in the process and again.</summary>
internal static class BuildMeasure
{
    public static (double FirstMs, double AgainMs) Scene(SceneCase scene)
    {
        using var world = GameWorlds.Create(scene with { Scene = "Splash", Level = null }, headless: true);
        if (scene.Level is { } level)
        {
            world.GetSystem<RequestedLevel>().Ask(level);
        }
        var first = Time(world.Scenes, scene.Scene);
        var again = Time(world.Scenes, scene.Scene);
        return (first, again);
    }

    private static double Time(SceneDirector scenes, string name)
    {
        var started = Stopwatch.GetTimestamp();
        scenes.Open(name);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
