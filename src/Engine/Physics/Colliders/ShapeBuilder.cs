/*
 * Places the boxes, balls and capsules that colliders describe in their object's space into the
 * world. Centres go through the full world matrix, while sizes are scaled separately, because a
 * ball or capsule has to stay round under uneven scale.
 */
using System.Numerics;
using NineMonths.Engine.Physics.Geometry;

namespace NineMonths.Engine.Physics;

/// <summary>Turns primitive settings in an object's space into world shapes, applying the object's placement and scale.</summary>
internal static class ShapeBuilder
{
    public static WorldShape Box(Matrix4x4 world, Quaternion worldRotation, Vector3 scale, Vector3 center, Quaternion localRotation, Vector3 size) =>
        WorldShape.Box(Vector3.Transform(center, world), worldRotation * localRotation, size * 0.5f * scale);

    public static WorldShape Sphere(Matrix4x4 world, Vector3 scale, Vector3 center, float radius) =>
        WorldShape.Sphere(Vector3.Transform(center, world), radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));

    public static WorldShape Capsule(Matrix4x4 world, Vector3 scale, Vector3 center, Quaternion localRotation, CapsuleAxis axis, float radius, float height)
    {
        var localAxis = axis switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Z => Vector3.UnitZ, _ => Vector3.UnitY };
        var along = axis switch { CapsuleAxis.X => scale.X, CapsuleAxis.Z => scale.Z, _ => scale.Y };
        var across = axis switch
        {
            CapsuleAxis.X => MathF.Max(scale.Y, scale.Z),
            CapsuleAxis.Z => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var worldRadius = radius * across;
        // The full length includes both round ends, so the core loses one radius at each end:
        // height 2 and radius 0.5 at scale 1 leave 0.5. A capsule no longer than it is wide gets 0
        // and becomes a ball.
        var halfCore = MathF.Max(0, (height * along * 0.5f) - worldRadius);
        var middle = Vector3.Transform(center, world);
        // The matrix carries scale too, so unit length is restored before halfCore is measured
        // along it.
        var direction = Vector3.Normalize(Vector3.TransformNormal(Vector3.Transform(localAxis, localRotation), world));
        return WorldShape.Capsule(middle - (direction * halfCore), middle + (direction * halfCore), worldRadius);
    }
}
