using NineMonths.Backend.Drawing;
using NineMonths.Engine.Rendering;
using Raylib_cs;

namespace NineMonths.Backend.Window;

/// <summary>The one native window: opening, closing, size, fullscreen and the frame-rate cap.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly WindowOptions _options;
    private int _frameRateCap = -1;

    private GameWindow(WindowOptions options, string rendererName, bool multisampling)
    {
        _options = options;
        RendererName = rendererName;
        Multisampling = multisampling;
    }

    /// <summary>The graphics renderer's name; empty when it could not be read.</summary>
    public string RendererName { get; }

    /// <summary>True when the window has four samples a pixel for smoothed edges; fixed while it is open.</summary>
    public bool Multisampling { get; }

    /// <summary>The drawing area's width in pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>The drawing area's height in pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    /// <summary>True once the player asked the window to close.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null with the reason when no display is available.</summary>
    public static GameWindow? Open(WindowOptions options, out string problem)
    {
        using var connection = DisplayCheck.Connect(out problem);
        if (connection is null)
        {
            return null;
        }
        if (options.LibraryLog is { } log)
        {
            LibraryMessages.SendTo(log);
        }
        else
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        var multisampling = options.Multisampling ?? false;
        if (!OpenNative(options, multisampling))
        {
            problem = "the window could not be opened (no OpenGL 3.3 context).";
            return null;
        }
        var renderer = GlInfo.RendererName();
        // The samples are fixed when the window opens, and only the open window tells the renderer: reopen to smooth on real hardware.
        if (options.Multisampling is null && renderer.Length > 0 && !GraphicsQuality.IsSoftware(renderer))
        {
            Raylib.CloseWindow();
            multisampling = OpenNative(options, multisampling: true);
            if (!multisampling && !OpenNative(options, multisampling: false))
            {
                problem = "the window could not be opened again with edge smoothing.";
                return null;
            }
        }
        var window = new GameWindow(options, renderer, multisampling);
        if (options.Fullscreen)
        {
            window.ToggleFullscreen();
        }
        return window;
    }

    private static bool OpenNative(WindowOptions options, bool multisampling)
    {
        var flags = ConfigFlags.ResizableWindow;
        flags |= multisampling ? ConfigFlags.Msaa4xHint : 0;
        flags |= options.Hidden ? ConfigFlags.HiddenWindow : 0;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        return true;
    }

    /// <summary>Switches between the window and fullscreen on the current monitor.</summary>
    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_options.Width, _options.Height);
        }
    }

    /// <summary>Caps the frame rate; 0 or less means as fast as possible.</summary>
    public void CapFrameRate(int framesPerSecond)
    {
        if (framesPerSecond != _frameRateCap)
        {
            _frameRateCap = framesPerSecond;
            Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
