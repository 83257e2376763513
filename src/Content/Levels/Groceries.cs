using System.Numerics;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>One thing on a shopping list: its entry, where she stands to take it, where it lies, and how it looks.</summary>
internal sealed record Grocery(string Key, string English, TownPlace StandAt, Vector3 LiesAt, Func<Mesh> Model, Color Colour, bool IsCarried);

/// <summary>The groceries of the supermarket, each waiting at its own shelf, crate or chiller.</summary>
internal static class Groceries
{
    private const float Floor = 0.06f;

    public static readonly Grocery Milk = new("LIST_MILK", "Milk", TownLayout.ShelfMilk, new(60.7f, Floor + 0.95f, -4f), Carton, Color.White, false);
    public static readonly Grocery Bread = new("LIST_BREAD", "Bread", TownLayout.ShelfBread, new(52f, Floor + 0.95f, 10.35f), Loaf, Color.FromHex("#D9A45B"), false);
    public static readonly Grocery Fruit = new("LIST_FRUIT", "Fruit", TownLayout.ShelfFruit, new(44.4f, Floor + 0.86f, 11.4f), Apples, Color.White, false);
    public static readonly Grocery Nappies = new("LIST_NAPPIES", "Nappies", TownLayout.ShelfNappies, new(52f, Floor + 1f, -9.25f), NappyPack, Color.White, true);

    // A milk carton: white with a blue band and a gable top.
    private static Mesh Carton() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Box(new Vector3(0.09f, 0.18f, 0.09f)), Matrix4x4.CreateTranslation(0, 0.09f, 0), Color.White),
        new MeshPart(MeshShapes.Box(new Vector3(0.092f, 0.05f, 0.092f)), Matrix4x4.CreateTranslation(0, 0.1f, 0), Color.FromHex("#6FA8DC")),
        new MeshPart(MeshShapes.Box(new Vector3(0.065f, 0.065f, 0.09f)), Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.18f, 0), Color.White),
    ]);

    // A round loaf with three cuts across its top.
    private static Mesh Loaf() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Sphere(0.1f), Matrix4x4.CreateScale(1.6f, 0.8f, 1f) * Matrix4x4.CreateTranslation(0, 0.08f, 0), Color.White),
        new MeshPart(MeshShapes.Box(new Vector3(0.02f, 0.01f, 0.14f)), Matrix4x4.CreateTranslation(-0.06f, 0.158f, 0), Color.FromHex("#F3DDB5")),
        new MeshPart(MeshShapes.Box(new Vector3(0.02f, 0.01f, 0.14f)), Matrix4x4.CreateTranslation(0, 0.16f, 0), Color.FromHex("#F3DDB5")),
        new MeshPart(MeshShapes.Box(new Vector3(0.02f, 0.01f, 0.14f)), Matrix4x4.CreateTranslation(0.06f, 0.158f, 0), Color.FromHex("#F3DDB5")),
    ]);

    // A little paper bag of red apples.
    private static Mesh Apples() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Box(new Vector3(0.2f, 0.14f, 0.14f)), Matrix4x4.CreateTranslation(0, 0.07f, 0), Color.FromHex("#D8B98A")),
        new MeshPart(MeshShapes.Sphere(0.05f), Matrix4x4.CreateTranslation(-0.05f, 0.16f, 0), Color.FromHex("#E05A4E")),
        new MeshPart(MeshShapes.Sphere(0.05f), Matrix4x4.CreateTranslation(0.05f, 0.16f, 0.01f), Color.FromHex("#E05A4E")),
        new MeshPart(MeshShapes.Sphere(0.05f), Matrix4x4.CreateTranslation(0, 0.18f, -0.03f), Color.FromHex("#7BC67E")),
    ]);

    // A pack of nappies, green with a white band, carried by its handle.
    private static Mesh NappyPack() => MeshCombiner.Combine([
        new MeshPart(MeshShapes.Box(new Vector3(0.28f, 0.3f, 0.16f)), Matrix4x4.CreateTranslation(0, -0.17f, 0), Color.FromHex("#7BC67E")),
        new MeshPart(MeshShapes.Box(new Vector3(0.285f, 0.08f, 0.165f)), Matrix4x4.CreateTranslation(0, -0.16f, 0), Color.White),
        new MeshPart(MeshShapes.Box(new Vector3(0.1f, 0.03f, 0.03f)), Matrix4x4.CreateTranslation(0, -0.01f, 0), Color.FromHex("#5A9E5D")),
    ]);
}
