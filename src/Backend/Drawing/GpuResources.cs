using NineMonths.Engine.Rendering;
using Raylib_cs;
using EngineMesh = NineMonths.Engine.Rendering.Mesh;
using EngineTexture = NineMonths.Engine.Rendering.Texture;
using EngineTextureFilter = NineMonths.Engine.Rendering.TextureFilter;
using EngineTextureWrap = NineMonths.Engine.Rendering.TextureWrap;
using RaylibTextureFilter = Raylib_cs.TextureFilter;
using RaylibTextureWrap = Raylib_cs.TextureWrap;

namespace NineMonths.Backend.Drawing;

/// <summary>
/// The textures, render textures and meshes uploaded to the graphics card, kept by the identity of the engine's object
/// and uploaded again only when its version changes. What has not been drawn for a while is freed.
/// </summary>
public sealed class GpuResources : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;

    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version, long LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTexture2D Gpu, long LastUsed)> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineMesh, (GpuMesh Gpu, long LastUsed)> _meshes = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    /// <summary>Uploads since start: textures, render textures and meshes, for tests and benchmarks.</summary>
    public int UploadCount { get; private set; }

    /// <summary>A white pixel, sampled where a material has no texture.</summary>
    public Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Marks the start of a frame, freeing what went unused.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 120 == 0)
        {
            FreeUnused();
        }
    }

    /// <summary>The card's copy of a texture or render texture; white for none or a released render texture.</summary>
    public Texture2D Texture(TextureSource? source) => source switch
    {
        EngineTexture texture => Upload(texture),
        RenderTexture target when !target.IsReleased => Target(target).Texture,
        _ => White,
    };

    /// <summary>The card's framebuffer for a render texture, made on first use.</summary>
    public RenderTexture2D Target(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var entry))
        {
            _targets[target] = (entry.Gpu, _frame);
            return entry.Gpu;
        }
        var gpu = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.SetTextureFilter(gpu.Texture, target.Filter == EngineTextureFilter.Point ? RaylibTextureFilter.Point : RaylibTextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu.Texture, target.Wrap == EngineTextureWrap.Repeat ? RaylibTextureWrap.Repeat : RaylibTextureWrap.Clamp);
        _targets[target] = (gpu, _frame);
        UploadCount++;
        return gpu;
    }

    /// <summary>The card's copy of a mesh, uploaded again after it changed; none for an empty mesh.</summary>
    public GpuMesh? Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry) && entry.Gpu.Version == mesh.Version)
        {
            _meshes[mesh] = (entry.Gpu, _frame);
            return entry.Gpu;
        }
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length == 0)
        {
            return null;
        }
        var gpu = entry.Gpu is { } old ? old.Refresh(mesh) : GpuMesh.Upload(mesh, dynamic: false);
        _meshes[mesh] = (gpu, _frame);
        UploadCount++;
        return gpu;
    }

    /// <summary>Frees a released render texture at once.</summary>
    public void Forget(RenderTexture target)
    {
        if (_targets.Remove(target, out var entry))
        {
            Raylib.UnloadRenderTexture(entry.Gpu);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }
        foreach (var entry in _targets.Values)
        {
            Raylib.UnloadRenderTexture(entry.Gpu);
        }
        foreach (var entry in _meshes.Values)
        {
            entry.Gpu.Dispose();
        }
        _textures.Clear();
        _targets.Clear();
        _meshes.Clear();
    }

    private unsafe Texture2D Upload(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                fixed (byte* pixels = texture.Pixels)
                {
                    Raylib.UpdateTexture(entry.Gpu, pixels);
                }
                UploadCount++;
            }
            _textures[texture] = (entry.Gpu, texture.Version, _frame);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            gpu = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        Raylib.SetTextureFilter(gpu, texture.Filter == EngineTextureFilter.Point ? RaylibTextureFilter.Point : RaylibTextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, texture.Wrap == EngineTextureWrap.Repeat ? RaylibTextureWrap.Repeat : RaylibTextureWrap.Clamp);
        _textures[texture] = (gpu, texture.Version, _frame);
        UploadCount++;
        return gpu;
    }

    private void FreeUnused()
    {
        var before = _frame - UnusedFramesBeforeFree;
        foreach (var (texture, entry) in _textures.Where(e => e.Value.LastUsed < before).ToList())
        {
            Raylib.UnloadTexture(entry.Gpu);
            _textures.Remove(texture);
        }
        foreach (var (target, entry) in _targets.Where(e => e.Value.LastUsed < before || e.Key.IsReleased).ToList())
        {
            Raylib.UnloadRenderTexture(entry.Gpu);
            _targets.Remove(target);
        }
        foreach (var (mesh, entry) in _meshes.Where(e => e.Value.LastUsed < before).ToList())
        {
            entry.Gpu.Dispose();
            _meshes.Remove(mesh);
        }
    }
}
