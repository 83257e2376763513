/*
 * Builds the mesh and colour for each toy that Level03TidyTheLivingRoom asks for by index. Each
 * toy is combined from simple shapes into one mesh whose lowest point is at y 0, and its parts are
 * white, except the car's wheels, to leave the colour to the material. Any index outside 0 to 3
 * gives the car, so a sixth toy would be a second car.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>The five toys lying about the living room: a ball, a block, a teddy, a rattle and a toy car.</summary>
internal static class Toys
{
    /// <summary>The toy's mesh (resting on its origin) and colour, by its place in the tidying order.</summary>
    public static (Mesh Mesh, Color Colour) Of(int index) => index switch
    {
        0 => (Placed(MeshShapes.Sphere(0.14f), 0.14f), Color.FromHex("#EE8C7C")),
        1 => (Placed(MeshShapes.Box(new Vector3(0.22f)), 0.11f), Color.FromHex("#F1C36A")),
        2 => (Teddy(), Color.FromHex("#C49A6C")),
        3 => (Rattle(), Color.FromHex("#A99AD4")),
        _ => (ToyCar(), Color.FromHex("#5DAFA8")),
    };

    /// <summary>
    /// The lift must be half the shape's height: the 0.22 block is raised by 0.11, and resizing it
    /// means changing both numbers.
    /// </summary>
    private static Mesh Placed(Mesh mesh, float lift) =>
        MeshCombiner.Combine([new MeshPart(mesh, Matrix4x4.CreateTranslation(0, lift, 0), Color.White)]);

    /// <summary>
    /// The body reaches up to 0.26 and the head starts at 0.23, so they overlap and leave no gap at
    /// the neck.
    /// </summary>
    private static Mesh Teddy() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Sphere(0.13f), Matrix4x4.CreateTranslation(0, 0.13f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.09f), Matrix4x4.CreateTranslation(0, 0.32f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.035f), Matrix4x4.CreateTranslation(-0.07f, 0.4f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.035f), Matrix4x4.CreateTranslation(0.07f, 0.4f, 0), Color.White),
    ]);

    /// <summary>
    /// The turn comes first in the product and lays the handle along X before it is moved; swapped,
    /// the offset would be turned too.
    /// </summary>
    private static Mesh Rattle() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Cylinder(0.02f, 0.2f, 10), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.05f, 0), Color.White),
        new MeshPart(MeshShapes.Sphere(0.06f), Matrix4x4.CreateTranslation(0.13f, 0.06f, 0), Color.White),
    ]);

    /// <summary>
    /// Each cylinder is a whole axle, longer than the body is wide, so its ends show as two wheels.
    /// </summary>
    private static Mesh ToyCar() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Box(new Vector3(0.3f, 0.1f, 0.16f)), Matrix4x4.CreateTranslation(0, 0.09f, 0), Color.White),
        new MeshPart(MeshShapes.Box(new Vector3(0.16f, 0.08f, 0.14f)), Matrix4x4.CreateTranslation(-0.02f, 0.18f, 0), Color.White),
        new MeshPart(MeshShapes.Cylinder(0.04f, 0.18f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.09f, 0.04f, 0), Color.Black),
        new MeshPart(MeshShapes.Cylinder(0.04f, 0.18f, 10), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(-0.09f, 0.04f, 0), Color.Black),
    ]);
}
