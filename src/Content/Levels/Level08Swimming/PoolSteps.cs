using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>
/// What makes the pool swimmable: a floor under the water at the depth where a swimmer's body lies at the surface,
/// and tiled steps by the instructor that lead down into it and back out.
/// </summary>
public static class PoolSteps
{
    /// <summary>The top of the swimming floor: her feet rest here while her body lies along the water line.</summary>
    public const float SwimFloor = -1.15f;

    /// <summary>The deck's top.</summary>
    public const float Deck = 0.06f;

    /// <summary>The basin's north wall, where the steps start.</summary>
    public const float NorthWall = -67f;

    /// <summary>Each step's depth along the way down.</summary>
    public const float Tread = 0.45f;

    /// <summary>How many steps lead from the deck to the swimming floor.</summary>
    public const int Count = 4;

    /// <summary>The steps' west and east edges.</summary>
    public static readonly (float West, float East) Span = (52.5f, 54.5f);

    /// <summary>The basin's extent on the ground: X from 50 to 75 and Z from −77 to −67.</summary>
    public static readonly (Vector2 Min, Vector2 Max) Basin = (new(50f, -77f), new(75f, -67f));

    private static readonly Color Tile = Color.FromHex("#8CCBDD");

    /// <summary>The top of step <paramref name="index"/> (0 at the deck's edge), evenly between the deck and the floor.</summary>
    public static float StepTop(int index) => Deck - ((Deck - SwimFloor) * (index + 1) / (Count + 1));

    /// <summary>Builds the floor and the steps under <paramref name="parent"/>.</summary>
    public static void Build(SceneObject parent)
    {
        var centre = (Basin.Min + Basin.Max) / 2;
        var size = Basin.Max - Basin.Min;
        Block(parent, "SwimFloor", new Vector3(centre.X, SwimFloor - 0.1f, centre.Y), new Vector3(size.X, 0.2f, size.Y), null);
        var material = new Material(name: "Pool steps") { Color = Tile };
        var width = Span.East - Span.West;
        for (var i = 0; i < Count; i++)
        {
            var top = StepTop(i);
            var height = top - SwimFloor;
            var z = NorthWall - ((i + 0.5f) * Tread);
            Block(parent, $"PoolStep{i + 1}", new Vector3((Span.West + Span.East) / 2, SwimFloor + (height / 2), z), new Vector3(width, height, Tread), material);
        }
    }

    /// <summary>True when <paramref name="position"/> is over the basin.</summary>
    public static bool IsOverBasin(Vector3 position) =>
        position.X > Basin.Min.X && position.X < Basin.Max.X && position.Z > Basin.Min.Y && position.Z < Basin.Max.Y;

    private static void Block(SceneObject parent, string name, Vector3 centre, Vector3 size, Material? material)
    {
        var block = parent.CreateChild(name);
        block.Position = centre;
        block.Add<BoxCollider>().Size = size;
        if (material is not null)
        {
            block.Add(new MeshRenderer { Mesh = MeshShapes.Box(size), SharedMaterial = material });
        }
    }
}
