/*
 * Builds the streets page's ground and describes the same place as a minimap layout. Build works
 * in coordinates local to the root, which it moves to Origin, while Map adds Origin itself to give
 * world metres, so the root needs a parent without an offset or none. Both read the shared sizes
 * and the Boxes table, but the park and pond are written out separately in each and must be
 * changed together. Solid makes parts with a collider and Look makes parts that are only seen.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Minimap;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The ground of the sandbox's streets page: one block with houses, a little park and benches, ringed by a road with
/// raised pavements on both sides, and its map for the minimap, both from the same figures.
/// </summary>
internal static class StreetsBlock
{
    /// <summary>Where the block's centre lies, well away from the sandbox room.</summary>
    public static readonly Vector3 Origin = new(0, 0, 300);

    /// <summary>Half the size of the raised block inside the road ring.</summary>
    public const float BlockHalf = 20f;

    /// <summary>Half the size of the road ring's outer edge.</summary>
    public const float RoadHalf = 28f;

    private const float KerbHeight = 0.15f;
    private const float OuterPavement = 3f;
    private const float GroundHalf = 80f;

    /// <summary>
    /// Centre.Y is the height of the box's underside, not its middle; Build adds half the height. A
    /// bench thus has its middle at 0.15 + 0.25 = 0.4. Kind only affects the map.
    /// </summary>
    private static readonly (string Name, Vector3 Centre, Vector3 Size, Color Colour, MapAreaKind Kind)[] Boxes =
    [
        ("House", new(-10, 0, 10), new(13, 7, 11), SandboxPalette.Lavender, MapAreaKind.Building),
        ("Shop", new(10, 0, 11), new(13, 5, 10), SandboxPalette.Teal, MapAreaKind.Building),
        ("Bakery", new(-12, 0, 42), new(16, 6, 9), SandboxPalette.Coral, MapAreaKind.Building),
        ("Flats", new(14, 0, 44), new(18, 11, 11), SandboxPalette.Mustard, MapAreaKind.Building),
        ("Garage", new(44, 0, -6), new(10, 4, 14), SandboxPalette.Blush, MapAreaKind.Building),
        ("Bench west", new(-8, KerbHeight, -8), new(2.2f, 0.5f, 0.6f), SandboxPalette.Oak, MapAreaKind.Pavement),
        ("Bench east", new(6, KerbHeight, -12), new(2.2f, 0.5f, 0.6f), SandboxPalette.Oak, MapAreaKind.Pavement),
    ];

    /// <summary>Builds the ground, roads, pavements, buildings, trees and benches under <paramref name="root"/>.</summary>
    public static void Build(SceneObject root)
    {
        root.LocalPosition = Origin;
        // One unit thick and centred at -0.5, so the top is at 0. Its collider also carries
        // whatever is on the road, which has none of its own.
        Solid(root, "Grass", new Vector3(0, -0.5f, 0), new Vector3(GroundHalf * 2, 1, GroundHalf * 2), Color.FromHex("#A8CF8E"));
        Look(root, "Road", new Vector3(0, 0.005f, 0), new Vector3(RoadHalf * 2, 0.01f, RoadHalf * 2), Color.FromHex("#8D8A97"));
        Solid(root, "Block pavement", new Vector3(0, KerbHeight / 2, 0), new Vector3(BlockHalf * 2, KerbHeight, BlockHalf * 2), Color.FromHex("#E6DDD0"));
        Look(root, "Park lawn", new Vector3(0, KerbHeight + 0.005f, -11), new Vector3(34, 0.01f, 14), Color.FromHex("#92C47F"));
        foreach (var side in new[] { -1f, 1f })
        {
            // The outer strips are centred at 28 + 1.5 = 29.5. The pair along z is 62 long and
            // fills the corners; the pair along x is 56 long and fits between them without
            // overlap.
            var middle = RoadHalf + (OuterPavement / 2);
            Solid(root, "Outer pavement", new Vector3(side * middle, KerbHeight / 2, 0), new Vector3(OuterPavement, KerbHeight, (RoadHalf + OuterPavement) * 2), Color.FromHex("#E6DDD0"));
            Solid(root, "Outer pavement", new Vector3(0, KerbHeight / 2, side * middle), new Vector3(RoadHalf * 2, KerbHeight, OuterPavement), Color.FromHex("#E6DDD0"));
            // 24 is midway between BlockHalf (20) and RoadHalf (28), and 40 is the block's full
            // width. These are plain numbers, so they need changing by hand with those constants.
            Look(root, "Lane line", new Vector3(side * 24, 0.012f, 0), new Vector3(0.15f, 0.01f, 40), Color.White);
            Look(root, "Lane line", new Vector3(0, 0.012f, side * 24), new Vector3(40, 0.01f, 0.15f), Color.White);
        }
        foreach (var (name, centre, size, colour, _) in Boxes)
        {
            Solid(root, name, centre + new Vector3(0, size.Y / 2, 0), size, colour);
        }
        foreach (var (x, z) in new[] { (-14f, -14f), (-4f, -16f), (12f, -6f), (16f, -15f), (-16f, -4f) })
        {
            Tree(root, new Vector3(x, KerbHeight, z));
        }
        Look(root, "Pond", new Vector3(-46, 0.01f, -40), new Vector3(18, 0.01f, 12), SandboxPalette.Water);
    }

    /// <summary>The block's map for the minimap, in world metres.</summary>
    public static MapLayout Map()
    {
        var (x, z) = (Origin.X, Origin.Z);
        // The nested squares go in from the outside, at 31, 28 and 20 from the centre, so the road
        // shows as a ring only while later areas cover earlier ones. The park and water figures
        // repeat the edges of the lawn and pond in Build: the pond at x -46, 18 wide, gives -55 to
        // -37.
        var map = new MapLayout(x - GroundHalf, z - GroundHalf, x + GroundHalf, z + GroundHalf)
            .Add(MapAreaKind.Pavement, x - RoadHalf - OuterPavement, z - RoadHalf - OuterPavement, x + RoadHalf + OuterPavement, z + RoadHalf + OuterPavement)
            .Add(MapAreaKind.Road, x - RoadHalf, z - RoadHalf, x + RoadHalf, z + RoadHalf)
            .Add(MapAreaKind.Pavement, x - BlockHalf, z - BlockHalf, x + BlockHalf, z + BlockHalf)
            .Add(MapAreaKind.Park, x - 17, z - 18, x + 17, z - 4)
            .Add(MapAreaKind.Water, x - 55, z - 46, x - 37, z - 34);
        foreach (var (_, centre, size, _, kind) in Boxes)
        {
            // Leaves out the benches, whose kind is Pavement. For the house, z runs from 300 + 10
            // - 5.5 = 304.5 to 315.5.
            if (kind == MapAreaKind.Building)
            {
                map.Add(kind, x + centre.X - (size.X / 2), z + centre.Z - (size.Z / 2), x + centre.X + (size.X / 2), z + centre.Z + (size.Z / 2));
            }
        }
        return map;
    }

    private static void Tree(SceneObject root, Vector3 foot)
    {
        var trunk = Solid(root, "Tree trunk", foot + new Vector3(0, 1.2f, 0), new Vector3(0.35f, 2.4f, 0.35f), SandboxPalette.OakDark);
        // Replaces only the visible mesh; the collider remains the 0.35-wide box that Solid added.
        trunk.Get<MeshRenderer>()!.Mesh = MeshShapes.Cylinder(0.18f, 2.4f, 12);
        // The crown has no collider. Its underside is at 3.2 - 1.5 = 1.7 above the foot, so it
        // hides the top of the 2.4-high trunk.
        var crown = SandboxScene.Add(root, "Tree crown", MeshShapes.Sphere(1.5f, 16, 12), new Material(name: "Leaves") { Color = Color.FromHex("#6FAE6A") }, foot + new Vector3(0, 3.2f, 0));
        crown.CastsBlobShadow = true;
        crown.BlobShadowRadius = 1.6f;
        // Adds Origin.Y because foot is local to the root; the shadow then falls on the raised
        // pavement at 0.15, not on the grass.
        crown.BlobShadowGroundHeight = Origin.Y + foot.Y;
    }

    private static SceneObject Solid(SceneObject root, string name, Vector3 centre, Vector3 size, Color colour)
    {
        var part = Look(root, name, centre, size, colour);
        part.Add<BoxCollider>().Size = size;
        return part;
    }

    private static SceneObject Look(SceneObject root, string name, Vector3 centre, Vector3 size, Color colour) =>
        SandboxScene.Add(root, name, MeshShapes.Box(size), new Material(name: name) { Color = colour }, centre).Owner;
}
