using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Keeps the world's cameras, renderers, lights and overlays and describes each frame for the backend. The world's
/// lighting settings (ambient, sky) and the screen's size live here.
/// </summary>
public sealed class RenderSystem : WorldSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<VisibilityZone> _zones = [];
    private readonly List<Occluders> _occluders = [];
    private readonly List<IOverlayLayer> _overlays = [];
    private readonly List<ScreenCaptureRequest> _captures = [];
    private readonly FrameDescription _frame = new();
    private readonly FrameBuilder _builder;
    private GraphicsQuality? _quality;

    /// <summary>Makes the system; the world adds it on first use.</summary>
    public RenderSystem() => _builder = new FrameBuilder(this);

    /// <summary>The window's width in pixels; the backend keeps it up to date.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>The window's height in pixels; the backend keeps it up to date.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Ambient light from above.</summary>
    public Color AmbientSky { get; set; } = Color.FromHex("#8FA3C0");

    /// <summary>Ambient light from below.</summary>
    public Color AmbientGround { get; set; } = Color.FromHex("#5E5248");

    /// <summary>The sky's colour straight up, for cameras that clear to the sky.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#6FA8DC");

    /// <summary>The sky's colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#F4E3C9");

    /// <summary>While true, passes leave out front faces instead of back faces; a mirror camera sets it around its pass.</summary>
    public bool InvertCulling { get; set; }

    /// <summary>The cameras that are live now, in the order they became live.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The renderers that are live now.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>The overlays drawn on top of the cameras.</summary>
    public IReadOnlyList<IOverlayLayer> Overlays => _overlays;

    /// <summary>The live camera marked main; else the live window camera of lowest depth; else none.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var camera in _cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
                if (camera.TargetTexture is null && (fallback is null || camera.Depth < fallback.Depth))
                {
                    fallback = camera;
                }
            }
            return fallback;
        }
    }

    /// <summary>The first live directional light; none lights the world with ambient only.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[0] : null;

    /// <summary>Adds a flat layer drawn over the cameras.</summary>
    public void AddOverlay(IOverlayLayer overlay)
    {
        if (!_overlays.Contains(overlay))
        {
            _overlays.Add(overlay);
        }
    }

    /// <summary>Removes an overlay.</summary>
    public void RemoveOverlay(IOverlayLayer overlay) => _overlays.Remove(overlay);

    /// <summary>Asks for the next drawn frame to be saved as a PNG at <paramref name="multiplier"/> times the screen size.</summary>
    public ScreenCaptureRequest CaptureScreen(string path, int multiplier = 1)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            throw new ArgumentException("A screen capture needs a file path.", nameof(path));
        }
        if (multiplier is < 1 or > 8)
        {
            throw new ArgumentOutOfRangeException(nameof(multiplier), multiplier, "A capture is 1 to 8 times the screen size.");
        }
        var request = new ScreenCaptureRequest(path, multiplier);
        _captures.Add(request);
        return request;
    }

    /// <summary>Describes what to draw now. The result is reused by the next call; read it before describing again.</summary>
    public FrameDescription DescribeFrame()
    {
        _frame.FrameCount = World.Time.FrameCount;
        _frame.ScreenWidth = ScreenWidth;
        _frame.ScreenHeight = ScreenHeight;
        _frame.Lighting = Lighting();
        _quality ??= World.GetSystem<GraphicsQuality>();
        _frame.Quality = _quality.Current;
        _builder.BuildPasses(_frame.PassList, _cameras, _renderers, _zones, _occluders, _frame.Quality);
        _frame.OverlayList.Clear();
        _frame.OverlayList.AddRange(_overlays);
        _frame.OverlayList.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _frame.CaptureList.Clear();
        _frame.CaptureList.AddRange(_captures);
        _captures.Clear();
        return _frame;
    }

    internal void Register(Camera camera) => AddOnce(_cameras, camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(MeshRenderer renderer) => AddOnce(_renderers, renderer);

    internal void Unregister(MeshRenderer renderer) => _renderers.Remove(renderer);

    internal void Register(VisibilityZone zone) => AddOnce(_zones, zone);

    internal void Unregister(VisibilityZone zone) => _zones.Remove(zone);

    internal void Register(Occluders occluders) => AddOnce(_occluders, occluders);

    internal void Unregister(Occluders occluders) => _occluders.Remove(occluders);

    internal void Register(DirectionalLight light) => AddOnce(_lights, light);

    internal void Unregister(DirectionalLight light) => _lights.Remove(light);

    private SceneLighting Lighting()
    {
        var sun = Sun;
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Owner.Forward);
        return new SceneLighting(direction, sun?.Color ?? Color.Black, sun?.Intensity ?? 0f, AmbientSky, AmbientGround, SkyTop, SkyHorizon);
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
