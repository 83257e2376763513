/*
 * Turns one emitter's live particles into camera-facing quads each frame. Draw finds or adds the
 * renderer, sizes the mesh arrays through EnsureCapacity and then has Fill write the corners; the
 * order matters, because Fill loops over the capacity and writes into the arrays made for it.
 * Texture coordinates and indices depend only on the capacity, so they are built there, while
 * positions, colours and normals are rewritten per frame.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>
/// The mesh of one emitter's quads, rebuilt each frame in the emitter's own space so its renderer places it. Room
/// grows in steps of 64 quads; unused quads shrink to a point, so arrays are not remade every frame.
/// </summary>
internal sealed class ParticleBatch
{
    private const int Step = 64;

    private readonly Mesh _mesh = new("Particles");
    private MeshRenderer? _renderer;
    /// <summary>
    /// Quads the arrays have room for; -1 matches no rounded count, so the first draw with
    /// particles builds them.
    /// </summary>
    private int _capacity = -1;

    public void Draw(ParticleEmitter emitter, SceneObject camera, Material material)
    {
        var renderer = RendererOn(emitter);
        if (renderer.SharedMaterial != material)
        {
            renderer.SharedMaterial = material;
        }
        var count = emitter.ParticleCount;
        renderer.IsEnabled = count > 0;
        if (count == 0)
        {
            return;
        }
        // Rounds up to a whole step: 65 particles give (65 + 63) / 64 = 2 steps, room for 128
        // quads; back at 64 the arrays are remade for one step.
        EnsureCapacity(((count + Step - 1) / Step) * Step);
        Fill(emitter, camera, count);
    }

    public void Hide()
    {
        if (_renderer is { IsDestroyed: false })
        {
            _renderer.IsEnabled = false;
        }
    }

    private MeshRenderer RendererOn(ParticleEmitter emitter)
    {
        // A renderer destroyed from elsewhere is replaced, and the new one shows the same mesh.
        if (_renderer is null || _renderer.IsDestroyed)
        {
            _renderer = emitter.Owner.Add(new MeshRenderer { Mesh = _mesh });
        }
        return _renderer;
    }

    private void Fill(ParticleEmitter emitter, SceneObject camera, int count)
    {
        Matrix4x4.Invert(emitter.Owner.WorldMatrix, out var toLocal);
        var right = camera.Right;
        var up = camera.Up;
        // Scale in the inverse matrix changes the direction's length, hence the normalising after
        // the transform.
        var normal = Vector3.Normalize(Vector3.TransformNormal(-camera.Forward, toLocal));
        var vertices = _mesh.Vertices;
        var normals = _mesh.Normals;
        var colors = _mesh.Colors;
        var slots = emitter.Slots;
        for (var i = 0; i < _capacity; i++)
        {
            var v = i * 4;
            if (i >= count)
            {
                // Four equal corners have no area, so leftover quads show nothing although the
                // indices still name them.
                vertices[v] = vertices[v + 1] = vertices[v + 2] = vertices[v + 3] = Vector3.Zero;
                continue;
            }
            var slot = slots[i];
            var life = slot.Age / slot.Lifetime;
            var half = emitter.SizeAt(slot, life) * 0.5f;
            // Corners are laid out in world space, where the camera axes apply, then taken back to
            // the object's space; the renderer's placement undoes that, so the object's scale does
            // not resize the quads.
            var center = emitter.ToWorld(slot.Position);
            vertices[v] = Vector3.Transform(center - (right * half) - (up * half), toLocal);
            vertices[v + 1] = Vector3.Transform(center + (right * half) - (up * half), toLocal);
            vertices[v + 2] = Vector3.Transform(center + (right * half) + (up * half), toLocal);
            vertices[v + 3] = Vector3.Transform(center - (right * half) + (up * half), toLocal);
            var color = emitter.ColourOverLife.Evaluate(life);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
            normals[v] = normals[v + 1] = normals[v + 2] = normals[v + 3] = normal;
        }
        _mesh.MarkChanged();
    }

    private void EnsureCapacity(int quads)
    {
        if (quads == _capacity)
        {
            return;
        }
        _capacity = quads;
        var uvs = new Vector2[quads * 4];
        var indices = new int[quads * 6];
        for (var i = 0; i < quads; i++)
        {
            var v = i * 4;
            uvs[v] = new Vector2(0, 0);
            uvs[v + 1] = new Vector2(1, 0);
            uvs[v + 2] = new Vector2(1, 1);
            uvs[v + 3] = new Vector2(0, 1);
            // Wound so the front faces the camera.
            indices[(i * 6) + 0] = v;
            indices[(i * 6) + 1] = v + 2;
            indices[(i * 6) + 2] = v + 1;
            indices[(i * 6) + 3] = v;
            indices[(i * 6) + 4] = v + 3;
            indices[(i * 6) + 5] = v + 2;
        }
        _mesh.Vertices = new Vector3[quads * 4];
        _mesh.Normals = new Vector3[quads * 4];
        _mesh.Colors = new Color[quads * 4];
        _mesh.Uvs = uvs;
        _mesh.Indices = indices;
    }
}
