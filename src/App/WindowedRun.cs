using NineMonths.App.Scripting;
using NineMonths.Backend.Window;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Rendering;

namespace NineMonths.App;

/// <summary>The game in a window: opens it, runs the loop, takes the asked-for screenshot.</summary>
internal static class WindowedRun
{
    /// <summary>Opens the window, smoothing edges as the chosen quality asks (else as the renderer allows), or throws <see cref="StartupException"/> when no display is available.</summary>
    public static GameWindow OpenWindow(CommandLineOptions options, GraphicsQuality quality, EngineLog log)
    {
        var windowOptions = new WindowOptions
        {
            Width = options.WindowSize.Width,
            Height = options.WindowSize.Height,
            Fullscreen = options.Fullscreen,
            Multisampling = quality.IsChosen ? quality.Current.Multisampling : null,
            LibraryLog = log.Write,
        };
        return GameWindow.Open(windowOptions, out var problem) ?? throw new StartupException(problem);
    }

    /// <summary>Runs frames until the window closes, the game quits, the frame limit or the screenshot time; returns the exit code.</summary>
    public static int Run(World world, GameWindow window, CommandLineOptions options, PlayScript? script, Func<bool>? interrupted = null)
    {
        using var loop = new WindowLoop(world, window);
        var runner = script is null ? null : new ScriptRunner(script, new ScriptContext(world, Console.Out, file => loop.Capture(file)));
        string? captureProblem = null;
        loop.Run(beforeStep: () =>
        {
            runner?.BeforeFrame();
            return runner?.IsFinished != true;
        }, afterFrame: () =>
        {
            if (interrupted?.Invoke() == true || options.Frames is { } limit && world.Time.FrameCount >= limit)
            {
                return false;
            }
            if (options.ScreenshotFile is { } file && world.Time.RealSeconds >= options.ScreenshotAtSeconds)
            {
                captureProblem = loop.Capture(file);
                return false;
            }
            return true;
        });
        if (captureProblem is not null)
        {
            throw new StartupException($"--screenshot: {captureProblem}");
        }
        return runner?.Finish(Console.Error) ?? ExitCodes.Success;
    }
}
