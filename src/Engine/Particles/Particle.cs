using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Particles;

/// <summary>One live particle as the emitter last moved it.</summary>
/// <param name="Position">Where it is, in world space (or the emitter's space when the emitter keeps particles local).</param>
/// <param name="Velocity">How it moves, in metres per second, in the same space.</param>
/// <param name="Age">Seconds since it was born.</param>
/// <param name="Lifetime">Seconds it lives in all.</param>
/// <param name="Size">Its current size in metres.</param>
/// <param name="Color">Its current colour.</param>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Size, Color Color);
