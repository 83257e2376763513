namespace NineMonths.Engine.Particles;

/// <summary>A number of particles let out at once, <paramref name="Time"/> seconds into each cycle of the emitter.</summary>
/// <param name="Time">Seconds into the cycle.</param>
/// <param name="Count">How many particles.</param>
public readonly record struct ParticleBurst(float Time, int Count);
