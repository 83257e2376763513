using Raylib_cs;

namespace NineMonths.Backend.Window;

/// <summary>The one native window: opening, closing, size, fullscreen and the frame-rate cap.</summary>
public sealed class GameWindow : IDisposable
{
    private readonly WindowOptions _options;
    private int _frameRateCap = -1;

    private GameWindow(WindowOptions options) => _options = options;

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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        flags |= options.Multisampling ? ConfigFlags.Msaa4xHint : 0;
        flags |= options.Hidden ? ConfigFlags.HiddenWindow : 0;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be opened (no OpenGL 3.3 context).";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        var window = new GameWindow(options);
        if (options.Fullscreen)
        {
            window.ToggleFullscreen();
        }
        return window;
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
