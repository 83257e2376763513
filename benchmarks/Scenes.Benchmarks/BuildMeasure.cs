using System.Diagnostics;
using NineMonths.Content.Audio;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// How long a scene takes to build, without the loading overlay's hold: the first time in the process and again. The
/// music loops are made in the background from the start while the splash and the first load's hold run, so a build is
/// timed once they are made, as in play; how long they took is measured on its own.
/// </summary>
internal static class BuildMeasure
{
    private static readonly TimeSpan MusicLimit = TimeSpan.FromSeconds(60);

    /// <summary>Milliseconds from the first world's start until the music loops were made; NaN until a build waited for them.</summary>
    public static double MusicMadeMs { get; private set; } = double.NaN;

    /// <summary>
    /// The scene's preparation (run off the main thread while a load's bar fills; NaN when it has none), then its first
    /// build in the process and a second one.
    /// </summary>
    public static (double PrepareMs, double FirstMs, double AgainMs) Scene(SceneCase scene)
    {
        var started = Stopwatch.GetTimestamp();
        using var world = GameWorlds.Create(scene with { Scene = "Splash", Level = null }, headless: true);
        if (scene.Level is { } level)
        {
            world.GetSystem<RequestedLevel>().Ask(level);
        }
        WaitForMusic(started);
        var prepare = Prepare(world.Scenes, scene.Scene);
        var first = Time(world.Scenes, scene.Scene);
        var again = Time(world.Scenes, scene.Scene);
        return (prepare, first, again);
    }

    /// <summary>Waits, as the splash and the first hold do in play, until the sounds made in the background are made.</summary>
    public static void WaitForMusic(long started)
    {
        if (!double.IsNaN(MusicMadeMs))
        {
            return;
        }
        while (!GameSounds.MusicIsMade && Stopwatch.GetElapsedTime(started) < MusicLimit)
        {
            Thread.Sleep(5);
        }
        MusicMadeMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // The other sounds are still being made on other threads; no frame is measured until they are.
        while (!GameSounds.AllAreMade && Stopwatch.GetElapsedTime(started) < MusicLimit)
        {
            Thread.Sleep(5);
        }
    }

    private static double Prepare(SceneDirector scenes, string name)
    {
        if (!scenes.Registry.TryGet(name, out var definition) || definition.Prepare is not { } prepare)
        {
            return double.NaN;
        }
        var started = Stopwatch.GetTimestamp();
        prepare();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static double Time(SceneDirector scenes, string name)
    {
        var started = Stopwatch.GetTimestamp();
        scenes.Open(name);
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        // What the build started off the main thread goes on in the hold, as in play, not under the next measure.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        return ms;
    }
}
