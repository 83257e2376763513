using NineMonths.Backend.Text;
using NineMonths.Content.Audio;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Menus;
using NineMonths.Content.Scenes;
using NineMonths.Engine.Config;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using NineMonths.Services.Addresses;

namespace NineMonths.App;

/// <summary>Builds the world the options ask for: data folder, diagnostics, saved store, settings and scenes.</summary>
internal static class GameStartup
{
    /// <summary>The settings file shipped beside the executable.</summary>
    public static string DefaultSettingsPath => Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");

    /// <summary>
    /// Makes the world and opens the first scene; throws <see cref="StartupException"/> for input the player must fix.
    /// With <paramref name="savingProblem"/> (a data folder the game cannot write in) the store is read but never written.
    /// </summary>
    public static World CreateWorld(CommandLineOptions options, DiagnosticsLog diagnostics, string dataFolder, string? savingProblem = null)
    {
        if (options.SettingsFile is not null && !File.Exists(options.SettingsFile))
        {
            throw new StartupException($"the settings file '{options.SettingsFile}' does not exist.");
        }
        // A settings file the player names must be usable; only the shipped one falls back to the defaults.
        if (options.SettingsFile is not null && SettingsFile.ProblemWith(options.SettingsFile) is { } problem)
        {
            throw new StartupException($"{problem}.");
        }
        var storePath = Path.Combine(dataFolder, SavedStore.FileName);
        var store = savingProblem is null ? SavedStore.Open(storePath, diagnostics) : SavedStore.OpenWithoutSaving(storePath, diagnostics, savingProblem);
        SavedProgressRepair.Apply(store, diagnostics);
        var world = new World(store, diagnostics, DateTime.UtcNow)
        {
            DataFolder = dataFolder,
            Random = new Random(),
            Settings = SettingsFile.Load(options.SettingsFile ?? DefaultSettingsPath, diagnostics),
        };
        // The log goes to the diagnostics file, and to standard error when asked for; standard output stays the script's.
        world.Log.AddSink((level, message) => diagnostics.Info(LogLine(level, message)));
        if (options.Verbose)
        {
            world.Log.AddSink(static (level, message) => Console.Error.WriteLine(LogLine(level, message)));
        }
        _ = GameSounds.PrepareInBackground();
        // Text is laid out with the bundled fonts as the shaper places their glyphs, with or without a window; the
        // window's font library measures with the same shaper.
        world.GetSystem<InterfaceSystem>().TextMeasurer = new FontTextMeasurer(shaper: TextShapers.ForThisProcess(message => diagnostics.Problem(message)));
        SceneCatalog.RegisterAll(world.Scenes.Registry);
        var sceneName = options.SceneName ?? SceneCatalog.StartScene;
        if (!world.Scenes.Registry.Contains(sceneName))
        {
            world.Dispose();
            throw new StartupException($"there is no scene named '{sceneName}'; scenes: {string.Join(", ", world.Scenes.Registry.Names)}.");
        }
        ApplyOptions(world, options);
        world.Scenes.Open(sceneName);
        if (store.SavingDisabledReason is { } reason)
        {
            // Said once, on standard error and on screen, before the player puts in any progress.
            diagnostics.Problem($"progress will not be saved: {reason}", tellPlayer: true);
            SavingProblemBanner.Show(world, reason);
        }
        return world;
    }

    private static string LogLine(LogLevel level, string message) => level == LogLevel.Info ? $"log: {message}" : $"log: {level}: {message}";

    // What the saved settings and the command line change in the game before the first scene opens.
    private static void ApplyOptions(World world, CommandLineOptions options)
    {
        if (options.SceneName == GameConstants.Gameplay)
        {
            world.GetSystem<StraightIntoPlay>().Ask();
        }
        if (options.Level is { } level)
        {
            // An unlocked level is stored as its menu tile would; a locked one is played for this run only.
            if (MenuLevels.IsUnlocked(world.Store, LevelPlans.All.Count, level))
            {
                MenuLevels.Select(world.Store, LevelPlans.All.Count, level);
            }
            else
            {
                world.GetSystem<RequestedLevel>().Ask(level);
            }
        }
        SavedSettings.ApplyAtStart(world);
        world.GetSystem<SceneChangeOptions>().QuickLoad = options.QuickLoad;
        if (!options.Headless)
        {
            world.GetSystem<AddressOpening>().Opener = new SystemBrowserOpener();
        }
    }
}
