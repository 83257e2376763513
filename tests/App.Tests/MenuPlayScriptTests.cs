/*
 * Plays menu scripts in a headless game that starts without a scene or level option, then lets a
 * test look at the world the script left behind. Run creates a new world at each call but keeps to
 * the instance's one data folder. Two calls in a test therefore act as a restart by the same
 * player, with only the saved data carried over.
 */
using NineMonths.App.Scripting;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Game.Core;

namespace NineMonths.App.Tests;

/// <summary>The menu play scripts, run headless with quick loads from the game's first scene on one player's data folder.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class MenuPlayScriptTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-menu-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private void Run(string scriptName, Action<World>? check = null)
    {
        var options = CommandLineOptions.Parse(["--headless", "--quick-load", "--settings", AdsFreeSettings.Path], out _)!;
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "PlayScripts", scriptName), ScriptCommandRegistry.WithAllCommands());
        var errors = new StringWriter();
        var code = HeadlessLoop.RunScript(world, script, frameLimit: 60 * 60 * 5, TextWriter.Null, errors);
        Assert.True(code == ExitCodes.Success, errors.ToString());
        Assert.Empty(world.ComponentErrors);
        // Called while the world is still alive, since it is disposed when Run returns; a check
        // should not keep the world for later.
        check?.Invoke(world);
    }

    [Fact]
    public void FirstStartGoesThroughTheMenusIntoTheFirstLevelAndOnToTheSecond() => Run("menus-to-level-1.txt");

    [Fact]
    public void LevelZerosCoinsBuyTheCheapestOutfitAndSheWearsItInLevelOne() => Run("buy-an-outfit-and-wear-it.txt", world =>
    {
        var manager = GameManager.Instance!;
        // Compares by reference: the material must hold the very texture at index 2 of Characters,
        // not one that merely looks alike.
        Assert.Same(manager.Characters[2], manager.CharacterMat!.MainTexture);
    });

    [Fact]
    public void MusicSwitchedOffStaysOffAfterARestart()
    {
        // The order matters: this run saves the choice, and the next one reads it in a new world
        // on the same folder.
        Run("settings-music-off.txt");
        Run("settings-music-still-off.txt", world => Assert.False(SoundAndMusicController.Instance!.Music!.IsPlaying));
    }
}
