/*
 * Checks that one data folder serves one running game at a time and is free again after a clean
 * stop. The test starts a first game, waits for its save, sees a second one refused, ends the
 * first with SIGTERM and then runs a third. The order matters, since each start relies on the
 * state the one before it left in the folder.
 */
using System.Diagnostics;

namespace NineMonths.App.Tests;

/// <summary>Two starts of the real game, as child processes, on one temporary data folder.</summary>
public sealed class TwoGamesOnOneFolderTests : IDisposable
{
    /// <summary>
    /// Applies to each wait on its own, not to the whole test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("nine-months-two-").FullName;

    private string LogPath => Path.Combine(_dataFolder, DataFolderStart.LogFileName);

    [Fact]
    public async Task TheSecondIsRefusedPlainlyAndTheFirstEndsCleanlyOnSigterm()
    {
        using var first = StartGame("--headless", "--quick-load", "--data-dir", _dataFolder);
        // The saved file shows that the first game is up and using the folder. Started sooner, the
        // second could get there first.
        await WaitUntil(() => File.Exists(Path.Combine(_dataFolder, "store.json")));

        // The frame count makes this game end by itself if it is not refused, so the test fails on
        // the exit code instead of hanging.
        using var second = StartGame("--headless", "--frames", "5", "--data-dir", _dataFolder);
        var refusal = await second.StandardError.ReadToEndAsync().WaitAsync(Limit);
        await second.WaitForExitAsync().WaitAsync(Limit);
        Assert.Equal(ExitCodes.AlreadyRunning, second.ExitCode);
        Assert.Contains($"the game is already running with the data folder {_dataFolder}", refusal);
        Assert.False(first.HasExited);

        using (var kill = Process.Start("kill", ["-TERM", $"{first.Id}"]))
        {
            await kill.WaitForExitAsync();
        }
        await first.WaitForExitAsync().WaitAsync(Limit);
        Assert.Equal(ExitCodes.Success, first.ExitCode);
        // Read before the third start, which uses the same folder. A single " starting: " line
        // shows that the refused game logged no start of its own, and the last line must report at
        // least one frame.
        var log = File.ReadAllLines(LogPath);
        Assert.Single(log, line => line.Contains(" starting: "));
        Assert.Matches(@"info: stopped by SIGTERM after [1-9]\d* frames$", log[^1]);

        // A third start that succeeds shows that the stopped game no longer holds the folder.
        using var third = StartGame("--headless", "--frames", "5", "--data-dir", _dataFolder);
        await third.WaitForExitAsync().WaitAsync(Limit);
        Assert.Equal(ExitCodes.Success, third.ExitCode);
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    private static Process StartGame(params string[] arguments)
    {
        var game = GameProcess.Start(arguments);
        // Standard output is drained so a chatty game never blocks on a full pipe.
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        return game;
    }

    private static async Task WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Limit, "the first game never saved");
            await Task.Delay(50);
        }
    }
}
