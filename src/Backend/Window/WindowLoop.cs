using System.Diagnostics;
using NineMonths.Backend.Capture;
using NineMonths.Backend.Drawing;
using NineMonths.Backend.Input;
using NineMonths.Backend.Plugins;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;
using Raylib_cs;
using EngineKey = NineMonths.Engine.Input.Key;

namespace NineMonths.Backend.Window;

/// <summary>
/// The windowed main loop: feed the devices into the input, step the world by the real frame time, describe and draw
/// the frame, fulfil screen captures. Plug-ins join at fixed points of each frame.
/// </summary>
public sealed class WindowLoop : IDisposable
{
    /// <summary>The longest frame the world is stepped by, so a stall does not leap the game ahead.</summary>
    public const double MaxFrameSeconds = 0.25;

    private readonly World _world;
    private readonly GameWindow _window;
    private readonly List<IBackendPlugin> _plugins;
    private readonly GpuResources _resources = new();
    private readonly ProgramSet _programs;
    private readonly PassDrawer _drawer;
    private readonly FrameRenderer _renderer;
    private readonly ScreenCapture _capture;
    private readonly DeviceInput _devices = new();
    private bool _samplesOn;

    /// <summary>Sets the loop up over an open window; <paramref name="plugins"/> defaults to every plug-in the backend has.</summary>
    public WindowLoop(World world, GameWindow window, IEnumerable<IBackendPlugin>? plugins = null)
    {
        _world = world;
        _window = window;
        _plugins = plugins?.OrderBy(p => p.Order).ToList() ?? PluginCatalog.CreateAll();
        _programs = ProgramSet.Compile();
        _drawer = new PassDrawer(_resources, _programs, message => world.Diagnostics.Problem(message, tellPlayer: false));
        _renderer = new FrameRenderer(_resources, _drawer, _plugins);
        _capture = new ScreenCapture(_renderer);
        _samplesOn = window.Multisampling;
        world.GetSystem<GraphicsQuality>().SetWindow(window.RendererName, window.Multisampling);
        var smoothing = window.Multisampling ? "4x edge smoothing" : "no edge smoothing";
        world.Diagnostics.Info($"graphics: {GlInfo.Description()}, {smoothing}");
        var context = new BackendContext(world, window, _resources);
        foreach (var plugin in _plugins)
        {
            plugin.Attach(context);
        }
    }

    /// <summary>The plug-ins taking part, in their order.</summary>
    public IReadOnlyList<IBackendPlugin> Plugins => _plugins;

    /// <summary>The uploaded textures and meshes.</summary>
    public GpuResources Resources => _resources;

    /// <summary>The drawer of camera passes, whose switches benchmarks turn.</summary>
    public PassDrawer Drawer => _drawer;

    /// <summary>Milliseconds the last frame spent stepping the world and describing what to draw.</summary>
    public double LastEngineMilliseconds { get; private set; }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Runs frames until the window closes, the world asks to quit or <paramref name="afterFrame"/> returns false.</summary>
    public void Run(Func<bool>? beforeStep = null, Func<bool>? afterFrame = null)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var first = true;
        while (!_window.CloseRequested && !_world.QuitRequested)
        {
            var now = clock.Elapsed.TotalSeconds;
            var frameSeconds = Math.Clamp(now - last, 0, MaxFrameSeconds);
            last = now;
            if (!RunFrame(frameSeconds, beforeStep))
            {
                break;
            }
            if (first)
            {
                first = false;
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                _world.Diagnostics.Info($"first frame drawn {sinceStart.TotalMilliseconds:0} ms after the process started");
            }
            if (afterFrame?.Invoke() == false)
            {
                break;
            }
        }
    }

    /// <summary>One frame: input, step, draw. Returns false when <paramref name="beforeStep"/> asked to stop.</summary>
    public bool RunFrame(double frameSeconds, Func<bool>? beforeStep = null)
    {
        var input = _world.GetSystem<InputState>();
        _devices.Feed(input.Device);
        if (input.WasPressed(EngineKey.F11))
        {
            _window.ToggleFullscreen();
        }
        var rendering = _world.GetSystem<RenderSystem>();
        rendering.ScreenWidth = _window.Width;
        rendering.ScreenHeight = _window.Height;
        if (beforeStep?.Invoke() == false)
        {
            return false;
        }
        foreach (var plugin in _plugins)
        {
            plugin.BeforeStep(_world);
        }
        var started = Stopwatch.GetTimestamp();
        _world.Step(frameSeconds);
        foreach (var plugin in _plugins)
        {
            plugin.AfterStep(_world);
        }
        _window.CapFrameRate(_world.Time.TargetFrameRate);
        var frame = rendering.DescribeFrame();
        LastEngineMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        DrawFrame(frame);
        return true;
    }

    /// <summary>Saves what the world shows now to a PNG file at <paramref name="multiplier"/> times the window size; returns the reason when it failed.</summary>
    public string? Capture(string path, int multiplier = 1) => _capture.Save(_world.GetSystem<RenderSystem>().DescribeFrame(), path, multiplier);

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var plugin in _plugins)
        {
            plugin.Detach();
        }
        _programs.Dispose();
        _resources.Dispose();
    }

    /// <summary>A window opened with samples can stop and restart using them at once; one opened without must wait for the next start.</summary>
    private void ApplyMultisampling(GraphicsQualityLevel quality)
    {
        var wanted = _window.Multisampling && quality.Multisampling;
        if (wanted != _samplesOn)
        {
            GlInfo.SetMultisampling(wanted);
            _samplesOn = wanted;
        }
    }

    private void DrawFrame(FrameDescription frame)
    {
        ApplyMultisampling(frame.Quality);
        _resources.BeginFrame();
        _drawer.DrawCalls = 0;
        Raylib.BeginDrawing();
        _renderer.Draw(frame);
        Raylib.EndDrawing();
        LastDrawCalls = _drawer.DrawCalls;
        if (frame.Captures.Count > 0)
        {
            _capture.Fulfil(frame);
        }
    }
}
