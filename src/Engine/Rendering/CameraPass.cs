using System.Numerics;

namespace NineMonths.Engine.Rendering;

/// <summary>What one camera draws in a frame: its matrices, target, clearing and the items it sees.</summary>
public sealed class CameraPass
{
    internal CameraPass(Camera camera) => Camera = camera;

    /// <summary>The camera this pass belongs to.</summary>
    public Camera Camera { get; internal set; }

    /// <summary>The world-to-camera matrix used.</summary>
    public Matrix4x4 WorldToCamera { get; internal set; }

    /// <summary>The projection used.</summary>
    public Matrix4x4 Projection { get; internal set; }

    /// <summary>Where the camera is in the world (for sorting and lighting).</summary>
    public Vector3 CameraPosition { get; internal set; }

    /// <summary>The render texture drawn into; none means the window.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>The part of the target drawn into, in 0–1 coordinates from the bottom left.</summary>
    public Vector4 Viewport { get; internal set; }

    /// <summary>What happens to the target before drawing.</summary>
    public CameraClearMode ClearMode { get; internal set; }

    /// <summary>The fill colour for a solid clear.</summary>
    public Color Background { get; internal set; }

    /// <summary>True when front faces are left out instead of back faces, as a mirrored view needs.</summary>
    public bool InvertCulling { get; internal set; }

    /// <summary>The layers drawn.</summary>
    public uint CullingMask { get; internal set; }

    /// <summary>Opaque items first (in runs of one material and mesh, the nearest run first), then see-through items from far to near.</summary>
    public List<DrawItem> Items { get; } = [];

    /// <summary>The objects that lay a soft shadow on the ground in this pass.</summary>
    public List<MeshRenderer> BlobShadows { get; } = [];
}
