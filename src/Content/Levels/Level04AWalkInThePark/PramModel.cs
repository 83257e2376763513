/*
 * Builds the pram as one mesh standing on y 0, from boxes and cylinders that each carry their own
 * colour. Level04AWalkInThePark draws it with a single white material, so the part colours are
 * what tell body, hood and frame apart. That level first places the origin 0.95 ahead of her,
 * which brings the handle, at z -0.52, to 0.43 ahead.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>The pram: a deep body on four wheels with a folded-back hood and the handle towards her (its -Z end).</summary>
internal static class PramModel
{
    private static readonly Color Body = Color.FromHex("#8FB8DE");
    private static readonly Color Hood = Color.FromHex("#5C86B5");
    private static readonly Color Frame = Color.FromHex("#3B3F46");

    public static Mesh Build()
    {
        var wheel = MeshShapes.Cylinder(0.11f, 0.04f, 14);
        // Turns a cylinder's upright axis to lie along X, for the handle bar and the wheels alike;
        // it stands before the translation so that the offset itself is not turned.
        var across = Matrix4x4.CreateRotationZ(MathF.PI / 2);
        var parts = new List<MeshPart>
        {
            new(MeshShapes.Box(new Vector3(0.46f, 0.3f, 0.72f)), Matrix4x4.CreateTranslation(0, 0.58f, 0.05f), Body),
            new(MeshShapes.Box(new Vector3(0.48f, 0.28f, 0.08f)), Matrix4x4.CreateRotationX(-0.5f) * Matrix4x4.CreateTranslation(0, 0.82f, -0.24f), Hood),
            new(MeshShapes.Box(new Vector3(0.48f, 0.05f, 0.3f)), Matrix4x4.CreateTranslation(0, 0.9f, -0.12f), Hood),
            new(MeshShapes.Box(new Vector3(0.03f, 0.5f, 0.03f)), Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(-0.2f, 0.72f, -0.42f), Frame),
            new(MeshShapes.Box(new Vector3(0.03f, 0.5f, 0.03f)), Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateTranslation(0.2f, 0.72f, -0.42f), Frame),
            new(MeshShapes.Cylinder(0.02f, 0.44f, 10), across * Matrix4x4.CreateTranslation(0, 0.95f, -0.52f), Frame),
            new(MeshShapes.Box(new Vector3(0.42f, 0.03f, 0.7f)), Matrix4x4.CreateTranslation(0, 0.3f, 0.05f), Frame),
        };
        foreach (var (x, z) in new[] { (-0.25f, 0.3f), (0.25f, 0.3f), (-0.25f, -0.22f), (0.25f, -0.22f) })
        {
            // The height equals the wheel's radius, so a wheel of another size needs both changed
            // to stay on the ground.
            parts.Add(new MeshPart(wheel, across * Matrix4x4.CreateTranslation(x, 0.11f, z), Frame));
        }
        return MeshCombiner.Combine(parts);
    }
}
