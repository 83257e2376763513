/*
 * Builds the dog as one scene object whose mesh is put together from coloured boxes. Place sets
 * the object at the spot and rotation held in TownLayout, gives it the mesh from Body, adds a Dog
 * component and returns it to the caller.
 */
using System.Numerics;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Props;

namespace NineMonths.Content.Town.Props;

/// <summary>The family dog, sitting in front of its kennel in the back garden and looking at the house.</summary>
public static class FamilyDog
{
    private static readonly Color Coat = Color.FromHex("#C8924F");
    private static readonly Color Patch = Color.FromHex("#F3E3C8");
    private static readonly Color Nose = Color.FromHex("#2B2622");

    /// <summary>Places the dog, marked as the scene's dog.</summary>
    public static SceneObject Place(Scene scene)
    {
        var dog = scene.CreateObject("Dog");
        dog.SetWorldPlacement(TownLayout.Dog.Position, TownLayout.Dog.Rotation);
        // The material is plain white because each box brings its own colour into the combined
        // mesh.
        dog.Add(new MeshRenderer { Mesh = Body(), SharedMaterial = new Material(name: "Dog") { Color = Color.White } });
        dog.Add<Dog>();
        return dog;
    }

    /// <summary>
    /// Measures are in the dog's own space: y 0 is the ground under the front paws (0.13 - 0.26 / 2
    /// = 0), and +Z is the way it looks, with the nose at 0.34 and the tail at -0.38.
    /// </summary>
    private static Mesh Body()
    {
        // Rotation comes before translation, so a box tilts about its own middle and then moves
        // into place; the other order would swing it round the dog's origin. The pitch is in
        // radians.
        MeshPart Box(Vector3 size, Vector3 at, Color colour, float pitch = 0) =>
            new(MeshShapes.Box(size), Matrix4x4.CreateRotationX(pitch) * Matrix4x4.CreateTranslation(at), colour);
        var parts = new List<MeshPart>
        {
            Box(new Vector3(0.26f, 0.26f, 0.46f), new Vector3(0, 0.3f, -0.06f), Coat, 0.5f),
            Box(new Vector3(0.2f, 0.2f, 0.22f), new Vector3(0, 0.54f, 0.12f), Coat),
            Box(new Vector3(0.12f, 0.09f, 0.12f), new Vector3(0, 0.5f, 0.27f), Patch),
            Box(new Vector3(0.05f, 0.04f, 0.03f), new Vector3(0, 0.53f, 0.34f), Nose),
            Box(new Vector3(0.05f, 0.12f, 0.07f), new Vector3(-0.09f, 0.62f, 0.1f), Nose, -0.3f),
            Box(new Vector3(0.05f, 0.12f, 0.07f), new Vector3(0.09f, 0.62f, 0.1f), Nose, -0.3f),
            Box(new Vector3(0.16f, 0.14f, 0.04f), new Vector3(0, 0.36f, 0.13f), Patch),
            Box(new Vector3(0.06f, 0.26f, 0.06f), new Vector3(-0.08f, 0.13f, 0.1f), Coat),
            Box(new Vector3(0.06f, 0.26f, 0.06f), new Vector3(0.08f, 0.13f, 0.1f), Coat),
            Box(new Vector3(0.08f, 0.12f, 0.22f), new Vector3(-0.1f, 0.07f, -0.2f), Coat),
            Box(new Vector3(0.08f, 0.12f, 0.22f), new Vector3(0.1f, 0.07f, -0.2f), Coat),
            Box(new Vector3(0.04f, 0.04f, 0.26f), new Vector3(0, 0.18f, -0.38f), Coat, -0.4f),
        };
        return MeshCombiner.Combine(parts);
    }
}
