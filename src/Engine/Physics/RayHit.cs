using System.Numerics;

namespace NineMonths.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The point of the surface hit.</param>
/// <param name="Normal">The surface's outward direction there.</param>
/// <param name="Distance">How far along the ray the hit lies.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
