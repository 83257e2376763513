using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Rendering;

/// <summary>
/// Draws the world from its object's place into the window or a render texture. Cameras draw in order of
/// <see cref="Depth"/>, lowest first. Matrices follow <see cref="CameraMatrices"/>; explicit ones replace those of the
/// object's placement until reset.
/// </summary>
public sealed class Camera : Component
{
    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;

    /// <summary>True for the game's main camera; <see cref="RenderSystem.MainCamera"/> prefers it.</summary>
    public bool IsMain { get; set; }

    /// <summary>True for an orthographic view, false for perspective.</summary>
    public bool IsOrthographic { get; set; }

    /// <summary>Vertical field of view in degrees, for perspective views.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in metres, for orthographic views.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Nearest distance drawn, in metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn, in metres.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Width over height; when unset, that of the target texture or the screen.</summary>
    public float? Aspect { get; set; }

    /// <summary>What happens to the target before drawing.</summary>
    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Skybox;

    /// <summary>The fill colour for <see cref="CameraClearMode.SolidColor"/>.</summary>
    public Color Background { get; set; } = Color.FromHex("#31456A");

    /// <summary>Draw order among cameras; lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    public uint CullingMask { get; set; } = Layers.All;

    /// <summary>The render texture drawn into; none means the window.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the target drawn into, in 0–1 coordinates from the bottom left (x, y, width, height).</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>True while an explicit world-to-camera matrix replaces the placement's.</summary>
    public bool HasExplicitWorldToCamera => _worldToCamera.HasValue;

    /// <summary>True while an explicit projection replaces the one from the settings.</summary>
    public bool HasExplicitProjection => _projection.HasValue;

    /// <summary>The world-to-camera matrix: the explicit one when set, else from the object's placement.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? CameraMatrices.WorldToCamera(Owner.Position, Owner.Rotation);
        set => _worldToCamera = value;
    }

    /// <summary>The projection matrix: the explicit one when set, else from the field of view or size, clip distances and aspect.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? SettingsProjection();
        set => _projection = value;
    }

    /// <summary>Goes back to the world-to-camera matrix of the object's placement.</summary>
    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>Goes back to the projection from the camera's settings.</summary>
    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>The aspect used now: the set one, else the target's or the screen's.</summary>
    public float EffectiveAspect
    {
        get
        {
            if (Aspect is { } aspect)
            {
                return aspect;
            }
            if (TargetTexture is { } target)
            {
                return (float)target.Width / target.Height;
            }
            var screen = World.GetSystem<RenderSystem>();
            return screen.ScreenWidth * Viewport.Z / Math.Max(1f, screen.ScreenHeight * Viewport.W);
        }
    }

    /// <summary>The ray from the camera through a point of the screen in pixels from the top left.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screenPoint)
    {
        var screen = World.GetSystem<RenderSystem>();
        var x = (2f * screenPoint.X / Math.Max(1, screen.ScreenWidth)) - 1f;
        var y = 1f - (2f * screenPoint.Y / Math.Max(1, screen.ScreenHeight));
        Matrix4x4.Invert(WorldToCameraMatrix * ProjectionMatrix, out var clipToWorld);
        var near = Vector4.Transform(new Vector4(x, y, -1, 1), clipToWorld);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), clipToWorld);
        var origin = new Vector3(near.X, near.Y, near.Z) / near.W;
        var end = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (origin, Vector3.Normalize(end - origin));
    }

    /// <summary>Where a world point lands on the screen, in pixels from the top left, with its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var screen = World.GetSystem<RenderSystem>();
        var clip = Vector4.Transform(new Vector4(worldPoint, 1), WorldToCameraMatrix * ProjectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(((clip.X / w) + 1) * 0.5f * screen.ScreenWidth, (1 - (clip.Y / w)) * 0.5f * screen.ScreenHeight, clip.W);
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<RenderSystem>().Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<RenderSystem>().Unregister(this);

    private Matrix4x4 SettingsProjection() => IsOrthographic
        ? CameraMatrices.Orthographic(OrthographicSize, EffectiveAspect, NearClip, FarClip)
        : CameraMatrices.Perspective(FieldOfView, EffectiveAspect, NearClip, FarClip);
}
