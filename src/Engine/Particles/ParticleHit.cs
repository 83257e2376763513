using System.Numerics;
using NineMonths.Engine.Physics;

namespace NineMonths.Engine.Particles;

/// <summary>A particle of an emitter meeting a collider.</summary>
/// <param name="Emitter">The emitter the particle came from.</param>
/// <param name="Collider">The collider hit; its object's parent often carries what was hit, such as a fire.</param>
/// <param name="Point">Where, in world space.</param>
/// <param name="Normal">The surface's outward direction there.</param>
/// <param name="Velocity">The particle's velocity as it hit, in world space.</param>
public readonly record struct ParticleHit(ParticleEmitter Emitter, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Velocity);
