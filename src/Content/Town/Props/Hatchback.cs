/*
 * Adds a complete parked car to a SceneryBatch from two extruded side profiles, a set of boxes and
 * four cylinders. The profiles are placed by a matrix and the other parts by a matching quaternion
 * in At, so both must keep the same yaw and centre or the car comes apart.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Props;

/// <summary>A small friendly family hatchback made of a few rounded-looking blocks, for parking along streets and in car parks.</summary>
internal static class Hatchback
{
    /// <summary>Overall length, front to back.</summary>
    public const float Length = 3.8f;

    /// <summary>Overall width.</summary>
    public const float Width = 1.7f;

    /// <summary>
    /// Each profile point is a distance along the car, then a height. The cabin starts at 0.9, just
    /// below the top of the body, so no gap shows between them. Both meshes are built once and
    /// shared by all cars.
    /// </summary>
    private static readonly Mesh Cabin = BoxMesh.Extrude(
        [new(-1.75f, 0.9f), new(0.95f, 0.9f), new(0.35f, 1.45f), new(-1.55f, 1.45f), new(-1.82f, 1.1f)], Width - 0.16f);

    private static readonly Mesh Body = BoxMesh.Extrude(
        [new(-1.9f, 0.3f), new(1.9f, 0.3f), new(1.9f, 0.72f), new(1.55f, 0.92f), new(-1.85f, 0.95f)], Width);

    /// <summary>A parked car at <paramref name="centre"/> (on the ground) facing <paramref name="yawDegrees"/> (0 = +Z).</summary>
    public static void Parked(SceneryBatch batch, Vector3 centre, float yawDegrees, Color paint)
    {
        // Rotation comes first in the product, so the car turns about its own centre; the other
        // order would swing it around the world's origin.
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        Vector3 At(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x, y, z), rotation);
        batch.Shape(Surface.Painted, paint, Body, turn);
        batch.Shape(Surface.Painted, Color.FromHex("#3A4656"), Cabin, turn);
        // The painted roof spans 1.44 to 1.5, overlapping the top of the cabin at 1.45.
        batch.Box(Surface.Painted, paint, At(0, 1.47f, -0.6f), new Vector3(Width - 0.2f, 0.06f, 1.95f), yawDegrees, solid: false);
        foreach (var (x, z) in new[] { (-0.78f, 1.2f), (0.78f, 1.2f), (-0.78f, -1.25f), (0.78f, -1.25f) })
        {
            batch.Shape(Surface.Painted, TownPalette.Charcoal, UnitShapes.Cylinder, UnitShapes.Lying(At(x, 0.32f, z), 0.62f, 0.24f, yawDegrees));
        }
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            batch.Box(Surface.Glow, Color.White, At(x, 0.72f, 1.9f), new Vector3(0.32f, 0.14f, 0.04f), yawDegrees, solid: false);
            batch.Box(Surface.Painted, TownPalette.CrossRed, At(x, 0.78f, -1.88f), new Vector3(0.28f, 0.14f, 0.04f), yawDegrees, solid: false);
        }
        batch.Box(Surface.Painted, TownPalette.Charcoal, At(0, 0.42f, 1.92f), new Vector3(Width - 0.1f, 0.14f, 0.08f), yawDegrees, solid: false);
        batch.Box(Surface.Painted, TownPalette.Charcoal, At(0, 0.42f, -1.92f), new Vector3(Width - 0.1f, 0.14f, 0.08f), yawDegrees, solid: false);
        // One box reaches from the ground to the roof's top at 1.5; the bumpers stick out 0.06
        // beyond its ends.
        batch.Solid(At(0, 0.75f, 0), new Vector3(Width, 1.5f, Length), yawDegrees);
    }
}
