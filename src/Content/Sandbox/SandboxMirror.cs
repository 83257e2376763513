using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// A flat reflecting surface for the sandbox: after every frame it puts a camera at the mirror image of the main
/// camera, lets it draw into a render texture, and hands the texture and its projection to the surface's material.
/// </summary>
public sealed class SandboxMirror : Component
{
    /// <summary>The layer of reflecting surfaces, left out of their own reflection.</summary>
    public const int SurfaceLayer = 4;

    private Camera? _reflection;
    private RenderTexture? _texture;

    /// <summary>Side of the square reflection texture in pixels; none follows the drawing quality's reflection size.</summary>
    public int? TextureSize { get; set; }

    /// <inheritdoc />
    protected override void OnAfterFrame()
    {
        var main = World.GetSystem<RenderSystem>().MainCamera;
        if (main is null || !Owner.TryGet<MeshRenderer>(out var surface) || surface.SharedMaterial is null)
        {
            return;
        }
        var size = TextureSize ?? World.GetSystem<GraphicsQuality>().Current.ReflectionResolution;
        if (_texture is null || _texture.Width != size)
        {
            _texture?.Release();
            _texture = new RenderTexture(size, size, 16, "Sandbox reflection");
        }
        _reflection ??= CreateCamera();
        _reflection.TargetTexture = _texture;
        var normal = Owner.Up;
        var plane = new Vector4(normal, -Vector3.Dot(normal, Owner.Position));
        _reflection.Owner.SetWorldPlacement(Vector3.Transform(main.Owner.Position, Reflection(plane)), main.Owner.Rotation);
        var view = Reflection(plane) * main.WorldToCameraMatrix;
        _reflection.WorldToCameraMatrix = view;
        _reflection.ProjectionMatrix = CameraMatrices.ObliqueNearPlane(main.ProjectionMatrix, CameraSpacePlane(view, Owner.Position, normal));
        _reflection.Depth = main.Depth - 1;
        _reflection.CullingMask = Layers.Without(main.CullingMask, SurfaceLayer);
        _reflection.ClearMode = main.ClearMode;
        _reflection.Background = main.Background;
        var material = surface.SharedMaterial;
        material.SetTexture("_ReflectionTex", _texture);
        material.SetMatrix("_ProjMatrix", main.WorldToCameraMatrix * main.ProjectionMatrix * ClipToTexture);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _texture?.Release();
        _texture = null;
        _reflection?.Owner.Destroy();
        _reflection = null;
    }

    /// <summary>The surface's plane seen from the mirrored camera, facing so that what is behind the mirror is cut away.</summary>
    private static Vector4 CameraSpacePlane(Matrix4x4 view, Vector3 point, Vector3 normal)
    {
        var p = Vector3.Transform(point, view);
        var n = Vector3.Normalize(Vector3.TransformNormal(normal, view));
        return new Vector4(n, -Vector3.Dot(p, n));
    }

    /// <summary>Maps clip space (−1…1) to texture space (0…1).</summary>
    private static Matrix4x4 ClipToTexture => Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    /// <summary>The mirror transform about a plane (n, d) with n·x + d = 0, for row vectors.</summary>
    private static Matrix4x4 Reflection(Vector4 plane)
    {
        var (x, y, z, w) = (plane.X, plane.Y, plane.Z, plane.W);
        return new Matrix4x4(
            1 - (2 * x * x), -2 * x * y, -2 * x * z, 0,
            -2 * y * x, 1 - (2 * y * y), -2 * y * z, 0,
            -2 * z * x, -2 * z * y, 1 - (2 * z * z), 0,
            -2 * w * x, -2 * w * y, -2 * w * z, 1);
    }

    private Camera CreateCamera()
    {
        var holder = World.CreateObject($"{Owner.Name} reflection camera");
        var camera = holder.Add<Camera>();
        camera.TargetTexture = _texture;
        holder.Add<FlipCulling>();
        return camera;
    }

    /// <summary>Mirrored views reverse the winding of every face, so culling flips while they draw.</summary>
    private sealed class FlipCulling : Component, ICameraRenderHook
    {
        public void OnBeforeCameraRender(Camera camera) => World.GetSystem<RenderSystem>().InvertCulling = true;

        public void OnAfterCameraRender(Camera camera) => World.GetSystem<RenderSystem>().InvertCulling = false;
    }
}
