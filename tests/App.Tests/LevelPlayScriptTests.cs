/*
 * Plays whole levels by script in a headless game and takes the script's exit code as the verdict.
 * The tests differ mainly in the saved data they start from: the shared folder, a fresh subfolder,
 * or a subfolder seeded with coins by FolderWithCoins. All of them then go through Play, which
 * builds a world, runs the script and disposes the world again. What one Play leaves for a later
 * one is therefore what was saved in the folder.
 */
using NineMonths.App.Scripting;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.App.Tests;

/// <summary>
/// The repository's level play scripts, run headless with quick loads: the win and the loss one after the other on one
/// player's saved data, and the scripts that try what a player tries around a level's result, each on fresh data.
/// </summary>
[Collection(PlayScriptCollection.Name)]
public sealed class LevelPlayScriptTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-levels-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    /// <summary>
    /// Returns the script's exit code for the caller to judge, with the script's complaints
    /// collected in the given writer. Without a folder of its own, a call uses the instance's
    /// shared one and continues from what earlier calls saved there.
    /// </summary>
    private int Play(int level, string scriptName, TextWriter errors, string? dataFolder = null)
    {
        var options = CommandLineOptions.Parse(["--headless", "--quick-load", "--scene", "Gameplay", "--level", $"{level}", "--settings", AdsFreeSettings.Path], out _)!;
        using var world = GameStartup.CreateWorld(options, DiagnosticsLog.InMemory(), dataFolder ?? _dataFolder);
        var script = PlayScript.Load(Path.Combine(AppContext.BaseDirectory, "PlayScripts", scriptName), ScriptCommandRegistry.WithAllCommands());
        // The limit of 60 * 60 * 5 is 18,000 frames, which bounds a script that would otherwise
        // wait forever.
        var code = HeadlessLoop.RunScript(world, script, frameLimit: 60 * 60 * 5, TextWriter.Null, errors);
        // Checked before the code is returned, so a component that failed during play fails the
        // test even when the script reached its end.
        Assert.Empty(world.ComponentErrors);
        return code;
    }

    [Fact]
    public void LevelZeroIsWonOnFootAndLevelFourteenIsLostWhenTheClockRunsOut()
    {
        var errors = new StringWriter();
        // Neither call names a folder, so level 14 starts on the data that the win of level 0 left
        // behind.
        Assert.True(Play(0, "win-level-0.txt", errors) == ExitCodes.Success, errors.ToString());
        Assert.True(Play(14, "lose-level-14.txt", errors) == ExitCodes.Success, errors.ToString());
    }

    [Theory]
    [InlineData(1, "win-level-1.txt")]
    [InlineData(2, "win-level-2.txt")]
    [InlineData(3, "win-level-3.txt")]
    [InlineData(4, "win-level-4.txt")]
    [InlineData(4, "lose-level-4.txt")]
    [InlineData(5, "win-level-5.txt")]
    [InlineData(9, "win-level-9.txt")]
    [InlineData(11, "win-level-11.txt")]
    [InlineData(12, "win-level-12.txt")]
    [InlineData(12, "lose-level-12.txt")]
    [InlineData(18, "win-level-18.txt")]
    [InlineData(18, "lose-level-18.txt")]
    [InlineData(15, "win-level-15.txt")]
    [InlineData(16, "win-level-16.txt")]
    [InlineData(17, "win-level-17.txt")]
    [InlineData(19, "win-level-19.txt")]
    [InlineData(6, "win-level-6.txt")]
    [InlineData(7, "win-level-7.txt")]
    [InlineData(8, "win-level-8.txt")]
    [InlineData(8, "win-level-8-by-keys.txt")]
    [InlineData(13, "win-level-13.txt")]
    [InlineData(14, "win-level-14.txt")]
    [InlineData(13, "lose-level-13.txt")]
    [InlineData(14, "lose-level-14-on-the-lawn.txt")]
    [InlineData(14, "lose-level-14-at-the-road-works.txt")]
    public void EachBuiltLevelIsWonOrLostByItsScript(int level, string scriptName)
    {
        var errors = new StringWriter();
        // The subfolder takes the script's name without its extension, so win-level-8.txt plays in
        // win-level-8 and starts with nothing saved.
        var fresh = Directory.CreateDirectory(Path.Combine(_dataFolder, Path.GetFileNameWithoutExtension(scriptName))).FullName;
        Assert.True(Play(level, scriptName, errors, fresh) == ExitCodes.Success, errors.ToString());
    }

    [Theory]
    [InlineData(10, "win-level-10.txt")]
    [InlineData(10, "lose-level-10.txt")]
    public void AShoppingLevelIsWonWithTheCoinsOfTheLevelsBeforeIt(int level, string scriptName)
    {
        var errors = new StringWriter();
        // This counts 300 coins for each of the levels 0 to 9, so level 10 starts with 3000.
        var fresh = FolderWithCoins(scriptName, 300 * level);
        Assert.True(Play(level, scriptName, errors, fresh) == ExitCodes.Success, errors.ToString());
    }

    // A fresh data folder for the script whose saved balance is <paramref name="coins"/>.
    private string FolderWithCoins(string scriptName, int coins)
    {
        var fresh = Directory.CreateDirectory(Path.Combine(_dataFolder, Path.GetFileNameWithoutExtension(scriptName))).FullName;
        // With zero coins no store file is written, and the game starts as on a first run.
        if (coins > 0)
        {
            var store = SavedStore.Open(Path.Combine(fresh, SavedStore.FileName), DiagnosticsLog.InMemory());
            store.SetInt("TotalCoins", coins);
            // The game opens the same file through a store of its own, so the balance has to be on
            // disk before Play is called.
            store.Flush();
        }
        return fresh;
    }

    [Theory]
    [InlineData(0, "win-level-0-by-keys.txt", 0)]
    [InlineData(11, "win-level-11-by-keys.txt", 0)]
    [InlineData(14, "win-level-14-by-keys.txt", 0)]
    [InlineData(6, "win-level-6-by-keys.txt", 0)]
    [InlineData(12, "win-level-12-by-keys.txt", 0)]
    [InlineData(18, "win-level-18-by-keys.txt", 0)]
    [InlineData(10, "win-level-10-by-keys.txt", 3000)]
    public void ALevelIsWonWithTheKeyboardAloneAsAPersonPressesIt(int level, string scriptName, int coins)
    {
        // Reduces the script to the distinct first words of its lines, leaving out blank lines and
        // those starting with #. A line such as "wait 2" counts as "wait".
        var commands = File.ReadLines(Path.Combine(AppContext.BaseDirectory, "PlayScripts", scriptName))
            .Select(line => line.Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'))
            .Select(line => line.Split(' ')[0]).Distinct().Order();
        // Subset takes the allowed set first and the script's commands second. A script that uses
        // any other command fails here, before the game is started, so a win below can only come
        // from key presses.
        Assert.Subset(new HashSet<string> { "expect-active", "expect-hidden", "expect-store", "key", "wait", "wait-until-active" }, commands.ToHashSet());

        var errors = new StringWriter();
        // Only level 10 is given a balance, the same 3000 coins as in the shopping test.
        var fresh = FolderWithCoins(scriptName, coins);
        Assert.True(Play(level, scriptName, errors, fresh) == ExitCodes.Success, errors.ToString());
    }

    [Theory]
    [InlineData(11, "level-11-phone-put-down-midway.txt")]
    public void APhoneLeftMidwayIsTakenUpAgainAndItsAppFinished(int level, string scriptName)
    {
        var errors = new StringWriter();
        // The script needs no earlier progress, so it starts in an empty folder of its own.
        var fresh = Directory.CreateDirectory(Path.Combine(_dataFolder, Path.GetFileNameWithoutExtension(scriptName))).FullName;
        Assert.True(Play(level, scriptName, errors, fresh) == ExitCodes.Success, errors.ToString());
    }

    [Theory]
    [InlineData("level-0-win-pays-once.txt")]
    [InlineData("level-0-clock-stops-at-the-win.txt")]
    [InlineData("level-0-home-at-the-last-second.txt")]
    [InlineData("level-0-exit-dialog-over-pause.txt")]
    [InlineData("level-0-next-once-under-the-overlay.txt")]
    public void ALevelEndsOnceAndItsClockAndTimeScaleStayInIt(string scriptName)
    {
        var errors = new StringWriter();
        var fresh = Directory.CreateDirectory(Path.Combine(_dataFolder, Path.GetFileNameWithoutExtension(scriptName))).FullName;
        // Success here means that the script's own expectations held; the test adds only Play's
        // check for component errors.
        Assert.True(Play(0, scriptName, errors, fresh) == ExitCodes.Success, errors.ToString());
    }
}
