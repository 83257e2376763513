namespace NineMonths.Engine.Rendering;

/// <summary>Everything to draw in one frame: camera passes in depth order, the lighting, then the overlays on top.</summary>
public sealed class FrameDescription
{
    internal List<CameraPass> PassList { get; } = [];

    internal List<IOverlayLayer> OverlayList { get; } = [];

    internal List<ScreenCaptureRequest> CaptureList { get; } = [];

    /// <summary>The frame counter of the world when this was described.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>The window's size in pixels.</summary>
    public int ScreenWidth { get; internal set; }

    /// <summary>The window's height in pixels.</summary>
    public int ScreenHeight { get; internal set; }

    /// <summary>The camera passes, lowest depth first.</summary>
    public IReadOnlyList<CameraPass> Passes => PassList;

    /// <summary>The drawing quality this frame was described at.</summary>
    public GraphicsQualityLevel Quality { get; internal set; } = GraphicsQuality.High;

    /// <summary>Sun, ambient and sky.</summary>
    public SceneLighting Lighting { get; internal set; }

    /// <summary>Flat layers drawn over the passes, lowest order first.</summary>
    public IReadOnlyList<IOverlayLayer> Overlays => OverlayList;

    /// <summary>Screen captures waiting for this frame to be drawn.</summary>
    public IReadOnlyList<ScreenCaptureRequest> Captures => CaptureList;
}
