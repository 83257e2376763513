/*
 * Plays the way from the first scene to level 0 with a script file and expects it to end in
 * success with no component errors. The world is built from the bare headless option on an empty
 * temporary folder, which Dispose deletes afterwards.
 */
using NineMonths.App.Scripting;
using NineMonths.Engine.Diagnostics;
using NineMonths.Game.Menus;

namespace NineMonths.App.Tests;

/// <summary>The menu play script, run headless from the game's first scene on a fresh player's data.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class MenuPlayScriptTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-menu-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [Fact]
    public void FirstStartGoesFromTheSplashThroughTheMenuIntoTheFirstLevel()
    {
        var options = CommandLineOptions.Parse(["--headless"], out _)!;
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        // Set before the script's first frame, so it holds for the scene changes the script
        // causes.
        world.GetSystem<SceneChangeOptions>().QuickLoad = true;
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "PlayScripts", "menu-to-level-0.txt"), ScriptCommandRegistry.WithAllCommands());
        var errors = new StringWriter();
        // 1800 frames are thirty seconds at 60 a second.
        var code = HeadlessLoop.RunScript(world, script, frameLimit: 60 * 30, TextWriter.Null, errors);
        Assert.True(code == ExitCodes.Success, errors.ToString());
        Assert.Empty(world.ComponentErrors);
    }
}
