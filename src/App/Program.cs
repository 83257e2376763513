using System.Reflection;
using NineMonths.App.Scripting;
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
        var dataFolder = DataFolder.Resolve(options.DataDirectory);
        using var diagnostics = DiagnosticsLog.ToFile(Path.Combine(dataFolder, "nine-months.log"));
        diagnostics.Info($"nine-months {Version} starting: {string.Join(' ', args)}");
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            if (crash.ExceptionObject is Exception exception)
            {
                diagnostics.Crash(exception);
            }
        };
        try
        {
            return Run(options, diagnostics, dataFolder);
        }
        catch (StartupException exception)
        {
            diagnostics.Problem(exception.Message);
            Console.Error.WriteLine($"nine-months: {exception.Message}");
            return ExitCodes.BadInput;
        }
        catch (Exception exception)
        {
            diagnostics.Crash(exception);
            return ExitCodes.Crashed;
        }
    }

    private static int Run(CommandLineOptions options, DiagnosticsLog diagnostics, string dataFolder)
    {
        var script = options.ScriptFile is { } file ? PlayScript.Load(file, ScriptCommandRegistry.WithAllCommands()) : null;
        if (!options.Headless)
        {
            // The world comes first: a chosen drawing quality decides whether the window opens with edge smoothing.
            using var windowedWorld = GameStartup.CreateWorld(options, diagnostics, dataFolder);
            using var window = WindowedRun.OpenWindow(options, windowedWorld.GetSystem<GraphicsQuality>());
            var code = WindowedRun.Run(windowedWorld, window, options, script);
            diagnostics.Info($"stopped after {windowedWorld.Time.FrameCount} frames");
            return code;
        }
        using var world = GameStartup.CreateWorld(options, diagnostics, dataFolder);
        var exitCode = ExitCodes.Success;
        if (script is null)
        {
            HeadlessLoop.Run(world, options.Frames);
        }
        else
        {
            exitCode = HeadlessLoop.RunScript(world, script, options.Frames, Console.Out, Console.Error);
        }
        diagnostics.Info($"stopped after {world.Time.FrameCount} frames");
        return exitCode;
    }

    private static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}
