/*
 * Plays a level won and a level lost through the headless loop and expects both scripts to
 * succeed. Each call of Play builds a new world on the same temporary folder, so the second level
 * starts from whatever the first one saved there. Dispose removes the folder after the test.
 */
using NineMonths.App.Scripting;
using NineMonths.Engine.Diagnostics;

namespace NineMonths.App.Tests;

/// <summary>The repository's level play scripts, run headless one after the other on one player's saved data.</summary>
[Collection(PlayScriptCollection.Name)]
public sealed class LevelPlayScriptTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-levels-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private int Play(int level, string scriptName, TextWriter errors)
    {
        var options = CommandLineOptions.Parse(["--headless", "--scene", "Gameplay", "--level", $"{level}"], out _)!;
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), _dataFolder);
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "PlayScripts", scriptName), ScriptCommandRegistry.WithAllCommands());
        // The limit is 18000 frames, five minutes at 60 frames a second, so a script that hangs
        // still ends.
        var code = HeadlessLoop.RunScript(world, script, frameLimit: 60 * 60 * 5, TextWriter.Null, errors);
        Assert.Empty(world.ComponentErrors);
        return code;
    }

    [Fact]
    public void LevelZeroIsWonOnFootAndLevelFourteenIsLostWhenTheClockRunsOut()
    {
        // Script errors gather here and become the assertion's message.
        var errors = new StringWriter();
        Assert.True(Play(0, "win-level-0.txt", errors) == ExitCodes.Success, errors.ToString());
        Assert.True(Play(14, "lose-level-14.txt", errors) == ExitCodes.Success, errors.ToString());
    }
}
