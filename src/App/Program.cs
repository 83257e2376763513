/*
 * Turns the command line into one run of the game, and the way that run ends into the process exit
 * code. Main first settles what needs no world (bad options, help, version), then opens the data
 * folder and hands over to Run, whose exceptions it maps to exit codes. Run loads the script
 * before it builds a world, then takes the windowed or the headless path. Both paths poll the same
 * shutdown signals through a delegate, so a signal ends the loop and the disposals still happen.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using NineMonths.App.Scripting;
using NineMonths.Backend.Capture;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Storage;

namespace NineMonths.App;

/// <summary>The game's entry point: the game itself and its test driver.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLineOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"nine-months: {error}");
            Console.Error.WriteLine("Try --help.");
            return ExitCodes.BadInput;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.Success;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"nine-months {Version}");
            return ExitCodes.Success;
        }
        // Declared before the signals and the world, so it is disposed last. A null start means
        // refused, and the exit code then comes from the out argument.
        using var start = DataFolderStart.Begin(options, Console.Error, out var refusal);
        if (start is null)
        {
            return refusal;
        }
        var diagnostics = start.Diagnostics;
        using var signals = new ShutdownSignals();
        diagnostics.Info($"nine-months {Version} starting: {string.Join(' ', args)}");
        diagnostics.Info($"system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        // Covers exceptions on other threads, which the catch blocks below cannot see.
        // ExceptionObject is typed as object, hence the test.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            if (crash.ExceptionObject is Exception exception)
            {
                diagnostics.Crash(exception);
            }
        };
        try
        {
            return Run(options, diagnostics, start, signals);
        }
        catch (StartupException exception)
        {
            // An expected refusal, such as an unreadable script: the user gets one line and the
            // log gets no crash entry.
            diagnostics.Problem(exception.Message);
            Console.Error.WriteLine($"nine-months: {exception.Message}");
            return ExitCodes.BadInput;
        }
        catch (Exception exception)
        {
            // Swallowed after logging, so the handler above does not record the same crash twice.
            diagnostics.Crash(exception);
            return ExitCodes.Crashed;
        }
    }

    private static int Run(CommandLineOptions options, DiagnosticsLog diagnostics, DataFolderStart start, ShutdownSignals signals)
    {
        var dataFolder = start.Folder;
        // Loaded before any world or window exists, so a mistake in the script ends the run at
        // once through StartupException.
        var script = options.ScriptFile is { } file ? PlayScript.Load(file, ScriptCommandRegistry.WithAllCommands()) : null;
        // Told now, not after the wait for the capture's moment.
        if (options.ScreenshotFile is { } shot && CaptureFile.ProblemWith(shot) is { } shotProblem)
        {
            throw new StartupException($"--screenshot: {shotProblem}");
        }
        if (!options.Headless)
        {
            // The world comes first: a chosen drawing quality decides whether the window opens with edge smoothing.
            using var windowedWorld = GameStartup.CreateWorld(options, diagnostics, dataFolder, start.SavingProblem);
            using var window = WindowedRun.OpenWindow(options, windowedWorld.GetSystem<GraphicsQuality>(), windowedWorld.Log);
            var code = WindowedRun.Run(windowedWorld, window, options, script, () => signals.Requested);
            diagnostics.Info(StoppedLine(windowedWorld, signals));
            return code;
        }
        using var world = GameStartup.CreateWorld(options, diagnostics, dataFolder, start.SavingProblem);
        // Stays Success without a script, whether the frame limit, a quit request or a signal
        // ended the loop.
        var exitCode = ExitCodes.Success;
        if (script is null)
        {
            HeadlessLoop.Run(world, options.Frames, () => signals.Requested);
        }
        else
        {
            // A signal that leaves steps undone makes this return ExpectationFailed, since the
            // runner reports the unfinished line.
            exitCode = HeadlessLoop.RunScript(world, script, options.Frames, Console.Out, Console.Error, () => signals.Requested);
        }
        diagnostics.Info(StoppedLine(world, signals));
        return exitCode;
    }

    // The frame a signal came in is finished and saved like any other before the run ends.
    private static string StoppedLine(World world, ShutdownSignals signals) =>
        signals.Received is { } signal
            ? $"stopped by {signal} after {world.Time.FrameCount} frames"
            : $"stopped after {world.Time.FrameCount} frames";

    /// <summary>
    /// Drops build metadata: "1.4.0+abc" gives "1.4.0". A missing attribute skips the whole chain,
    /// indexer included, and gives "unknown".
    /// </summary>
    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
