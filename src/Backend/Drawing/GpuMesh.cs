/*
 * Copies an engine mesh into native arrays and graphics card buffers that raylib can draw. Upload
 * allocates the arrays, Fill writes them, and raylib then creates the buffers from them. The
 * arrays stay allocated afterwards, so Refresh can refill them and send them again without
 * allocating. GpuResources compares Version with the engine mesh to decide when to call Refresh,
 * and must keep the object it returns, which may be a new one.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;
using Raylib_cs;
using EngineMesh = NineMonths.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace NineMonths.Backend.Drawing;

/// <summary>One mesh on the graphics card, with the engine version it was uploaded from.</summary>
public sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Holds pointers to the native arrays as well as the buffer ids, so copies of this struct
    /// share both and are dead after Dispose.
    /// </summary>
    private RaylibMesh _mesh;
    /// <summary>
    /// Records whether the optional colour array was allocated; Refresh can't update in place if
    /// this changes.
    /// </summary>
    private readonly bool _hasColors;
    private readonly bool _hasParts;

    private GpuMesh(RaylibMesh mesh, int version, bool hasColors, bool hasParts)
    {
        _mesh = mesh;
        Version = version;
        _hasColors = hasColors;
        _hasParts = hasParts;
    }

    /// <summary>The engine mesh's version this copy holds.</summary>
    public int Version { get; private set; }

    /// <summary>The native mesh to draw.</summary>
    public RaylibMesh Native => _mesh;

    /// <summary>Uploads a mesh; 16-bit indices limit it to 65,535 vertices.</summary>
    public static GpuMesh Upload(EngineMesh mesh, bool dynamic)
    {
        mesh.Validate();
        if (mesh.Vertices.Length > ushort.MaxValue)
        {
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has {mesh.Vertices.Length} vertices; split it below 65,536 (static batching does this).");
        }
        var native = new RaylibMesh { VertexCount = mesh.Vertices.Length, TriangleCount = mesh.TriangleCount };
        native.Vertices = Allocate<float>(mesh.Vertices.Length * 3);
        native.Normals = Allocate<float>(mesh.Vertices.Length * 3);
        native.TexCoords = Allocate<float>(mesh.Vertices.Length * 2);
        native.Indices = Allocate<ushort>(mesh.Indices.Length);
        var hasColors = mesh.Colors.Length > 0;
        if (hasColors)
        {
            native.Colors = Allocate<byte>(mesh.Vertices.Length * 4);
        }
        // A jointed mesh's part numbers ride in the second texture coordinate, which nothing else uses.
        var hasParts = mesh.VertexParts.Length > 0;
        if (hasParts)
        {
            native.TexCoords2 = Allocate<float>(mesh.Vertices.Length * 2);
        }
        // Must come before UploadMesh, which reads the arrays. The struct is passed by value, but
        // its pointers lead Fill to the same memory.
        Fill(native, mesh);
        Raylib.UploadMesh(ref native, dynamic);
        return new GpuMesh(native, mesh.Version, hasColors, hasParts);
    }

    /// <summary>Brings the card's copy up to the mesh's version, in place when the sizes stayed the same.</summary>
    public GpuMesh Refresh(EngineMesh mesh)
    {
        mesh.Validate();
        // The arrays and buffers are sized once, so any change in counts or in the presence of
        // colours or parts needs a new upload.
        var sameShape = mesh.Vertices.Length == _mesh.VertexCount && mesh.TriangleCount == _mesh.TriangleCount && (mesh.Colors.Length > 0) == _hasColors && (mesh.VertexParts.Length > 0) == _hasParts;
        if (!sameShape)
        {
            // This object is finished from here on; the caller has to use the returned one
            // instead.
            Dispose();
            return Upload(mesh, dynamic: true);
        }
        Fill(_mesh, mesh);
        var vertices = mesh.Vertices.Length;
        // Sizes are in bytes: three floats take 12, two take 8, a colour 4 and an index 2. So 100
        // vertices send 1,200 bytes of positions.
        Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexVertices, _mesh.Vertices, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexNormals, _mesh.Normals, vertices * 12, 0);
        Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexTexCoords, _mesh.TexCoords, vertices * 8, 0);
        if (_hasColors)
        {
            Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexColors, _mesh.Colors, vertices * 4, 0);
        }
        if (_hasParts)
        {
            Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexTexCoords2, _mesh.TexCoords2, vertices * 8, 0);
        }
        Raylib.UpdateMeshBuffer(_mesh, RaylibMesh.VboIdIndexIndices, _mesh.Indices, mesh.Indices.Length * 2, 0);
        // Without this, GpuResources would find the versions unequal and refresh the mesh at each
        // request.
        Version = mesh.Version;
        return this;
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private static void Fill(RaylibMesh native, EngineMesh mesh)
    {
        new ReadOnlySpan<Vector3>(mesh.Vertices).CopyTo(new Span<Vector3>(native.Vertices, mesh.Vertices.Length));
        new ReadOnlySpan<Vector3>(mesh.Normals).CopyTo(new Span<Vector3>(native.Normals, mesh.Normals.Length));
        new ReadOnlySpan<Vector2>(mesh.Uvs).CopyTo(new Span<Vector2>(native.TexCoords, mesh.Uvs.Length));
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            // Indices below the vertex count survive the cast, because Upload caps that count at
            // 65,535.
            native.Indices[i] = (ushort)mesh.Indices[i];
        }
        // Runs zero times for a mesh without parts, whose TexCoords2 was never allocated; the
        // colour loop works likewise.
        for (var i = 0; i < mesh.VertexParts.Length; i++)
        {
            native.TexCoords2[i * 2] = mesh.VertexParts[i];
            native.TexCoords2[(i * 2) + 1] = 0;
        }
        for (var i = 0; i < mesh.Colors.Length; i++)
        {
            var c = mesh.Colors[i];
            native.Colors[(i * 4) + 0] = NineMonths.Engine.Rendering.Color.ToByte(c.R);
            native.Colors[(i * 4) + 1] = NineMonths.Engine.Rendering.Color.ToByte(c.G);
            native.Colors[(i * 4) + 2] = NineMonths.Engine.Rendering.Color.ToByte(c.B);
            native.Colors[(i * 4) + 3] = NineMonths.Engine.Rendering.Color.ToByte(c.A);
        }
    }

    /// <summary>
    /// Uses raylib's allocator because UnloadMesh frees these arrays with raylib's own free.
    /// </summary>
    private static T* Allocate<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));
}
