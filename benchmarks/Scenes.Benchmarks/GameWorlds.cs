using NineMonths.App;
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Services.Ads.Consent;

namespace NineMonths.Scenes.Benchmarks;

/// <summary>
/// Worlds made the way the game makes them, with quick scene changes, on fresh saved data where the player already
/// answered the ad consent form (as on every start after the first) and with the shipped settings but for the app-open
/// ad, which would otherwise cover the screen part-way through a measure.
/// </summary>
internal static class GameWorlds
{
    private static readonly Lazy<string> SteadySettings = new(WriteSteadySettings);

    public static World Create(SceneCase scene, bool headless)
    {
        var arguments = new List<string> { "--quick-load", "--scene", scene.Scene, "--settings", SteadySettings.Value };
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
        File.WriteAllText(Path.Combine(folder, BluebellConsent.FileName), """{"status":"Obtained","personalised":false}""");
        var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), folder);
        if (scene.Scene == "Splash")
        {
            // The splash moves on after a second; held here so its frames can be measured.
            world.FindObject("Splash")!.IsActive = false;
        }
        return world;
    }

    private static string WriteSteadySettings()
    {
        const string appOpenOn = "\"enableAppOpen\": true";
        var shipped = File.ReadAllText(GameStartup.DefaultSettingsPath);
        if (!shipped.Contains(appOpenOn, StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"the shipped settings no longer say {appOpenOn}; the benchmark cannot switch the app-open ad off");
        }
        var path = Path.Combine(Directory.CreateTempSubdirectory("nine-months-bench-settings-").FullName, "settings.json");
        File.WriteAllText(path, shipped.Replace(appOpenOn, "\"enableAppOpen\": false", StringComparison.Ordinal));
        return path;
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
