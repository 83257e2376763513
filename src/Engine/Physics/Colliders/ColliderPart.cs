using System.Numerics;

namespace NineMonths.Engine.Physics;

/// <summary>One primitive of a compound collider, in the object's space.</summary>
/// <param name="Kind">Which primitive it is.</param>
/// <param name="Center">Its centre.</param>
/// <param name="Rotation">Its turn (boxes and capsules).</param>
/// <param name="Size">A box's full size.</param>
/// <param name="Radius">A ball's or capsule's radius.</param>
/// <param name="Height">A capsule's full length.</param>
/// <param name="Axis">The axis a capsule runs along.</param>
public readonly record struct ColliderPart(ColliderPartKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Size, float Radius, float Height, CapsuleAxis Axis);
