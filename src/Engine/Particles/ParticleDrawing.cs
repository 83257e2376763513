using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>
/// At the end of each frame, turns every live emitter's particles into quads facing the main camera, one mesh per
/// emitter drawn by a renderer on the emitter's object. Without a camera nothing is built, so headless runs pay nothing.
/// </summary>
public sealed class ParticleDrawing : WorldSystem
{
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly Dictionary<ParticleEmitter, ParticleBatch> _batches = [];

    /// <summary>The soft round dot the emitters without a material of their own are drawn with.</summary>
    public Material DefaultMaterial => field ??= MakeDefaultMaterial();

    internal void Register(ParticleEmitter emitter)
    {
        if (!_emitters.Contains(emitter))
        {
            _emitters.Add(emitter);
        }
    }

    internal void Unregister(ParticleEmitter emitter)
    {
        _emitters.Remove(emitter);
        if (_batches.Remove(emitter, out var batch))
        {
            batch.Hide();
        }
    }

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        var camera = World.FindSystem<RenderSystem>()?.MainCamera;
        if (camera is null)
        {
            return;
        }
        foreach (var emitter in _emitters)
        {
            if (!_batches.TryGetValue(emitter, out var batch))
            {
                _batches[emitter] = batch = new ParticleBatch();
            }
            batch.Draw(emitter, camera.Owner, emitter.Material ?? DefaultMaterial);
        }
    }

    private static Material MakeDefaultMaterial()
    {
        var dot = Texture.Paint(32, 32, static (x, y) =>
        {
            var distance = MathF.Sqrt(((x - 0.5f) * (x - 0.5f)) + ((y - 0.5f) * (y - 0.5f))) * 2;
            var fade = Math.Clamp(1 - distance, 0, 1);
            return new Color(1, 1, 1, fade * fade * (3 - (2 * fade)));
        }, "Particle dot");
        return new Material(Shader.Unlit(), "Particles")
        {
            Blend = BlendMode.Transparent,
            Culling = CullMode.Off,
            MainTexture = dot,
        };
    }
}
