using NineMonths.App;
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>Worlds made the way the game makes them, on fresh saved data, with quick scene changes.</summary>
internal static class GameWorlds
{
    public static World Create(SceneCase scene, bool headless)
    {
        var arguments = new List<string> { "--quick-load", "--scene", scene.Scene };
        if (scene.Level is { } level)
        {
            arguments.AddRange(["--level", $"{level}"]);
        }
        if (headless)
        {
            arguments.Add("--headless");
        }
        var options = CommandLineOptions.Parse([.. arguments], out var error) ?? throw new InvalidOperationException(error);
        var folder = Directory.CreateTempSubdirectory("nine-months-bench-").FullName;
        var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), folder);
        if (scene.Scene == "Splash")
        {
            // The splash moves on after a second; held here so its frames can be measured.
            world.FindObject("Splash")!.IsActive = false;
        }
        return world;
    }

    /// <summary>Says on the error stream when a scene's script failed, so its figures are read with care.</summary>
    public static void ReportFailure(SceneCase scene, ScriptRunner runner)
    {
        if (runner.Failure is { } failure)
        {
            Console.Error.WriteLine($"{scene.Label}: the play script failed at {failure}");
        }
    }

    public static ScriptRunner Runner(World world, SceneCase scene) =>
        new(PlayScript.Parse(scene.Script, ScriptCommandRegistry.WithAllCommands()), new ScriptContext(world, TextWriter.Null, capture: null));
}
