using System.Numerics;

namespace NineMonths.Engine.Physics;

/// <summary>A touch between two solid colliders, seen from one side.</summary>
/// <param name="Own">The listener's collider.</param>
/// <param name="Other">The collider it touches.</param>
/// <param name="Point">A point of the touch.</param>
/// <param name="Normal">The direction from the other collider towards the listener's.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vector3 Point, Vector3 Normal);
