using NineMonths.Engine.Diagnostics;

namespace NineMonths.Backend.Window;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>Width of the window's drawing area in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height of the window's drawing area in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>True to start in fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>True to keep the window off screen (captures and benchmarks still draw).</summary>
    public bool Hidden { get; init; }

    /// <summary>True to smooth edges with four samples per pixel, false not to; none smooths them unless the renderer draws in software.</summary>
    public bool? Multisampling { get; init; }

    /// <summary>Where the drawing library's warnings and errors go; without it they are printed on standard output.</summary>
    public Action<LogLevel, string>? LibraryLog { get; init; }

    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Nine Months";
}
