/*
 * Builds each mesh by combining simple shapes, lifted so the lowest one starts at height zero; the
 * level's Thing method pairs the mesh with its colour in a material.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>The three things carried to the nursery, each resting on its origin: a teddy, a folded blanket and a little lamp.</summary>
internal static class NurseryThings
{
    /// <summary>
    /// The index follows the order of the level's TakeAt and Ways; anything other than 0 or 1 gives
    /// the lamp.
    /// </summary>
    public static (Mesh Mesh, Color Colour) Of(int index) => index switch
    {
        0 => (Teddy(), Color.FromHex("#C49A6C")),
        1 => (MeshCombiner.Combine([new MeshPart(MeshShapes.Box(new Vector3(0.34f, 0.08f, 0.26f)), Matrix4x4.CreateTranslation(0, 0.04f, 0), Color.White)]), Color.FromHex("#F2B8C6")),
        _ => (Lamp(), Color.FromHex("#F1C36A")),
    };

    /// <summary>
    /// The head spans 0.19 to 0.35, sinking 0.03 into the body's top at 0.22, so no gap shows.
    /// </summary>
    private static Mesh Teddy() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Sphere(0.11f), Matrix4x4.CreateTranslation(0, 0.11f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.08f), Matrix4x4.CreateTranslation(0, 0.27f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.03f), Matrix4x4.CreateTranslation(-0.06f, 0.34f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.03f), Matrix4x4.CreateTranslation(0.06f, 0.34f, 0), Color.White),
    ]);

    /// <summary>
    /// Stacked upwards: base to 0.03, stem to 0.23, shade from 0.21, hiding the stem's end.
    /// </summary>
    private static Mesh Lamp() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Cylinder(0.07f, 0.03f, 14), Matrix4x4.CreateTranslation(0, 0.015f, 0), Color.FromHex("#8A6A4A")),
        new MeshPart(MeshShapes.Cylinder(0.015f, 0.2f, 8), Matrix4x4.CreateTranslation(0, 0.13f, 0), Color.FromHex("#8A6A4A")),
        new MeshPart(MeshShapes.Cylinder(0.09f, 0.12f, 14), Matrix4x4.CreateTranslation(0, 0.27f, 0), Color.White),
    ]);
}
