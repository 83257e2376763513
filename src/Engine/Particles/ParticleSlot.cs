/*
 * Holds one particle's changeable state, which the emitter edits in place in its array; Age starts
 * at zero.
 */
using System.Numerics;

namespace NineMonths.Engine.Particles;

/// <summary>The stored state of one particle.</summary>
internal struct ParticleSlot(Vector3 position, Vector3 velocity, float lifetime, float startSize)
{
    public Vector3 Position = position;
    public Vector3 Velocity = velocity;
    public float Age;
    public float Lifetime = lifetime;
    public float StartSize = startSize;
}
