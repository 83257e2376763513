/*
 * Runs the built game as a separate process through GameProcess and compares its exit code,
 * standard output and standard error with what each kind of run may print. A real process is
 * needed because the console streams and the exit code are what is being checked. Every run gets
 * the test's temporary folder as its data directory, where the log file is then read.
 */
using NineMonths.App.Tests.Window;

namespace NineMonths.App.Tests;

/// <summary>
/// The console belongs to the player and to play scripts: the game's log and the native libraries' messages go to the
/// diagnostics file, and to standard error only with --verbose.
/// </summary>
public sealed class ConsoleOutputTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("nine-months-console-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Opens the file anew at each use, so it is to be read only after the run has ended; it throws
    /// if the game wrote no log.
    /// </summary>
    private string Diagnostics => File.ReadAllText(Path.Combine(_folder, "nine-months.log"));

    [Fact]
    public void A_level_start_prints_nothing_and_its_log_reaches_the_diagnostics_file()
    {
        var run = GameProcess.Run("--headless", "--scene", "Gameplay", "--level", "0", "--frames", "60", "--data-dir", _folder);

        // Comparing the three as one tuple makes a failure show the exit code together with
        // whatever was printed.
        Assert.Equal((0, "", ""), (run.ExitCode, run.Output, run.Errors));
        Assert.Contains("info: log: ", Diagnostics);
        Assert.Contains($"info: system: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}", Diagnostics);
    }

    [Fact]
    public void Verbose_writes_the_log_on_standard_error_and_nothing_on_standard_output()
    {
        var run = GameProcess.Run("--headless", "--verbose", "--scene", "Gameplay", "--level", "0", "--frames", "60", "--data-dir", _folder);

        Assert.Equal((0, ""), (run.ExitCode, run.Output));
        // On standard error the line begins with its source, whereas the diagnostics file puts the
        // severity "info: " before it.
        Assert.StartsWith("log: ", run.Errors);
    }

    [DisplayFact]
    public void A_window_without_a_sound_card_keeps_the_console_quiet_and_records_the_graphics_renderer()
    {
        var shot = Path.Combine(_folder, "menu.png");
        // There is no --headless here, so the game opens a window and can take the picture half a
        // second in.
        var run = GameProcess.Run("--scene", "MainMenu", "--quick-load", "--screenshot", shot, "--at", "0.5", "--data-dir", _folder);

        Assert.Equal((0, "", ""), (run.ExitCode, run.Output, run.Errors));
        Assert.True(File.Exists(shot));
        Assert.Matches("info: graphics: vendor .+, renderer .+, version .+", Diagnostics);
    }

    [Theory]
    [InlineData("missing-folder/shot.png", "does not exist")]
    [InlineData("/proc/shot.png", "does not take new files")]
    [InlineData("shot.jpg", "does not end in .png")]
    public void A_screenshot_path_that_cannot_be_written_is_refused_at_start(string path, string expected)
    {
        // The relative names land in the test's folder, where missing-folder is never created; the
        // /proc path is used as it is.
        var full = Path.IsPathRooted(path) ? path : Path.Combine(_folder, path);
        // The picture is asked for at 600 seconds but the run is limited to one frame, so the
        // refusal has to come from a check of the path at the start and not from a failed write.
        var run = GameProcess.Run("--scene", "MainMenu", "--screenshot", full, "--at", "600", "--frames", "1", "--data-dir", _folder);

        Assert.Equal(ExitCodes.BadInput, run.ExitCode);
        Assert.Contains($"--screenshot: ", run.Errors);
        Assert.Contains(expected, run.Errors);
    }
}
