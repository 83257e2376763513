/*
 * Turns a named look into emitter settings: Apply picks a case, Set writes the shared numbers, and
 * the case then adds its colours and, for the two jets, direction and collisions. Set must run
 * first, because it resets Direction and Collides and would wipe out what a jet sets. Settings
 * that neither touches, such as Bursts, Duration, WorldSpace and Material, keep the values the
 * emitter had.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>Sets an emitter's numbers and colours to one of the game's ready-made looks; change any setting afterwards.</summary>
public static class ParticleLooks
{
    /// <summary>Gives <paramref name="emitter"/> the look and returns it.</summary>
    public static ParticleEmitter Apply(ParticleEmitter emitter, ParticleLook look)
    {
        switch (look)
        {
            case ParticleLook.Fire:
                // Negative gravity makes flames speed up upwards at about 2.9 m/s², while the end
                // factor shrinks them from 0.45 m to 0.09 m.
                Set(emitter, rate: 40, lifetime: 0.9f, size: 0.45f, endSize: 0.2f, speed: 1.2f, cone: 12, radius: 0.15f, gravity: -0.3f, drag: 0.5f);
                // Alpha starts and ends at 0, so flames fade in and out rather than popping.
                emitter.ColourOverLife = new ColourGradient(new Color(1f, 0.95f, 0.6f, 0f))
                    .Add(0.15f, new Color(1f, 0.75f, 0.2f, 0.9f)).Add(0.6f, new Color(0.95f, 0.3f, 0.05f, 0.7f)).Add(1f, new Color(0.3f, 0.1f, 0.05f, 0f));
                break;
            case ParticleLook.Smoke:
                Set(emitter, rate: 12, lifetime: 3f, size: 0.6f, endSize: 3f, speed: 0.8f, cone: 20, radius: 0.2f, gravity: -0.05f, drag: 0.3f);
                emitter.ColourOverLife = new ColourGradient(new Color(0.35f, 0.35f, 0.38f, 0f), new Color(0.4f, 0.4f, 0.42f, 0.5f), new Color(0.55f, 0.55f, 0.58f, 0f));
                break;
            case ParticleLook.WaterSpray:
                // Rate times lifetime gives about 144 live drops, within the emitter's default
                // limit of 300; raising either further may need a higher MaxParticles.
                Set(emitter, rate: 120, lifetime: 1.2f, size: 0.08f, endSize: 1.5f, speed: 8f, cone: 6, radius: 0.02f, gravity: 1f, drag: 0.1f);
                emitter.Direction = Vector3.UnitZ;
                emitter.Collides = true;
                emitter.ColourOverLife = new ColourGradient(new Color(0.75f, 0.88f, 1f, 0.8f), new Color(0.85f, 0.93f, 1f, 0f));
                break;
            case ParticleLook.ExtinguisherFoam:
                Set(emitter, rate: 80, lifetime: 1.5f, size: 0.15f, endSize: 2.5f, speed: 6f, cone: 8, radius: 0.03f, gravity: 0.6f, drag: 0.4f);
                emitter.Direction = Vector3.UnitZ;
                emitter.Collides = true;
                emitter.ColourOverLife = new ColourGradient(new Color(1f, 1f, 1f, 0.9f), new Color(0.92f, 0.95f, 1f, 0f));
                break;
            // Sparkles lands here, and so does a value outside the enum. The 180-degree cone sends
            // glints every way, and end size 0 shrinks them to nothing.
            default:
                Set(emitter, rate: 8, lifetime: 1f, size: 0.12f, endSize: 0f, speed: 0.6f, cone: 180, radius: 0.4f, gravity: -0.1f, drag: 0f);
                emitter.ColourOverLife = new ColourGradient(new Color(1f, 0.95f, 0.6f, 0f))
                    .Add(0.3f, new Color(1f, 0.85f, 0.3f, 1f)).Add(1f, new Color(1f, 1f, 0.9f, 0f));
                break;
        }
        return emitter;
    }

    private static void Set(ParticleEmitter emitter, float rate, float lifetime, float size, float endSize, float speed, float cone, float radius, float gravity, float drag)
    {
        emitter.RatePerSecond = rate;
        emitter.Lifetime = lifetime;
        // The variations are the same for every look: lifetime and size range over 0.7 to 1.3
        // times their base, speed over 0.8 to 1.2.
        emitter.LifetimeVariation = 0.3f;
        emitter.StartSize = size;
        emitter.SizeVariation = 0.3f;
        emitter.EndSizeFactor = endSize;
        emitter.StartSpeed = speed;
        emitter.SpeedVariation = 0.2f;
        emitter.ConeAngle = cone;
        emitter.EmitterRadius = radius;
        emitter.GravityFactor = gravity;
        emitter.Drag = drag;
        // Undoes what an earlier jet look left behind when an emitter changes looks.
        emitter.Direction = Vector3.UnitY;
        emitter.Collides = false;
    }
}
