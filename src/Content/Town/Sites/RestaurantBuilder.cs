/*
 * Fills one scenery batch with a restaurant and the paved square beside it. Build takes the
 * footprint from TownPlan, puts up the shell and then hands the batch to the private helpers,
 * which share little beyond that batch and the floor height. Walls, roof, floor and awning follow
 * the footprint, while the counter, tables, potted plants and fountain stand at fixed world
 * coordinates, so moving the footprint alone would leave them behind. TownBuilder runs Build
 * before the kit's finishing steps.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The restaurant on the square: tables laid for two, a counter with shelves behind, warm pendant lights; the square with its fountain.</summary>
internal static class RestaurantBuilder
{
    private const float Height = 4.2f;
    /// <summary>
    /// Base level for the interior: counter, tables and plants add their heights to it, so they
    /// rise together if it changes.
    /// </summary>
    private const float Floor = 0.06f;

    /// <summary>The tables' centres.</summary>
    public static readonly Vector2[] Tables = [new(-16f, 12.5f), new(-11f, 12.5f), new(-5f, 12.5f), new(-16f, 17.5f), new(-5f, 17.5f), new(0.5f, 15f)];

    public static void Build(TownKit kit)
    {
        var batch = kit.Batch(TownLayout.Sites.Restaurant);
        var r = TownPlan.Restaurant;
        // These opening lists go unchanged to both Walls and Zone, so a window moved here moves
        // for both. The last list serves two walls, which therefore match.
        Opening[] south = [Opening.Window(3f, 4f, 0.9f, 2.8f), Opening.Window(10f, 4f, 0.9f, 2.8f), Opening.Window(17f, 4f, 0.9f, 2.8f)];
        Opening[] north = [Opening.Window(2f, 5f, 0.8f, 2.8f), Opening.Door(10f, 2f, 2.6f), Opening.Window(14f, 6f, 0.8f, 2.8f)];
        Opening[] sides = [Opening.Window(4f, 3f, 0.9f, 2.8f), Opening.Window(10f, 3f, 0.9f, 2.8f)];
        BuildingShell.Walls(batch, r, Height, Surface.Painted, Color.FromHex("#F1CFC7"), south, north, sides, sides);
        batch.KeepApart(BuildingShell.Zone(kit.Holder(TownLayout.Sites.Restaurant), r, Height, 1f, south, north, sides, sides));
        BuildingShell.FlatRoof(batch, r, Height, TownPalette.Coral);
        BuildingShell.Sign(batch, new Vector3(-9f, 3.4f, r.MaxZ + 0.1f), 5f, 0f, TownPalette.Coral);
        BuildingShell.Floor(batch, r, Surface.Wood, Color.FromHex("#E8C9A6"), Floor);
        // The paving runs from the front wall out to z 24 at the same level as Floor, so the
        // doorway has no step; change the two values together.
        batch.Ground(Surface.Paving, Color.FromHex("#E6D3B3"), new Area(r.MinX, r.MaxZ, r.MaxX, 24f), 0.06f, 0.1f);
        Counter(batch);
        Dining(batch);
        Awning(batch, r);
        Square(batch, TownPlan.TownSquare);
    }

    private static void Counter(SceneryBatch batch)
    {
        batch.Span(Surface.Painted, TownPalette.Walnut, new(-16f, Floor, 8.4f), new(-6f, Floor + 1.05f, 9.1f));
        // The worktop starts where the body ends, 1.05 above the floor, and overhangs it by 0.05
        // all round. It is not solid because the body beneath already blocks the way.
        batch.Span(Surface.Painted, TownPalette.Oak, new(-16.05f, Floor + 1.05f, 8.35f), new(-5.95f, Floor + 1.12f, 9.15f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Oak, new(-16f, Floor, 6.25f), new(-6f, Floor + 2.2f, 6.65f));
        Color[] bottles = [TownPalette.Sage, TownPalette.Mustard, TownPalette.Coral, TownPalette.DustyBlue];
        for (var i = 0; i < 16; i++)
        {
            // Colours repeat every four bottles and heights every two, so a colour keeps to one
            // row: i = 0 and 4 are both Sage at 1.5, i = 1 and 5 both Mustard at 1.95. The row
            // runs from x -15.5 to -6.5, just in front of the shelf unit's face at z 6.65.
            batch.Box(Surface.Painted, bottles[i % bottles.Length], new Vector3(-15.5f + (i * 0.6f), Floor + 1.5f + ((i % 2) * 0.45f), 6.75f), new Vector3(0.12f, 0.32f, 0.12f), solid: false);
        }
        batch.Box(Surface.Painted, TownPalette.Steel, new Vector3(-7f, Floor + 1.3f, 8.75f), new Vector3(0.6f, 0.4f, 0.45f), solid: false);
    }

    private static void Dining(SceneryBatch batch)
    {
        Color[] cloths = [TownPalette.WarmWhite, Color.FromHex("#F6E3A8")];
        var i = 0;
        foreach (var table in Tables)
        {
            // Tables holds positions on the ground plan, so the Vector2's Y becomes world Z.
            var centre = new Vector3(table.X, Floor, table.Y);
            Furniture.Table(batch, centre, new Vector2(0.9f, 0.9f), 0.76f, cloths[i++ % cloths.Length], TownPalette.Walnut);
            Furniture.Chair(batch, centre + new Vector3(-0.75f, 0, 0), 90f, TownPalette.Sage);
            Furniture.Chair(batch, centre + new Vector3(0.75f, 0, 0), -90f, TownPalette.Sage);
            // Centred at 0.84 and 0.16 tall, it stands exactly on the 0.76 table top; a new table
            // height needs a new centre here.
            batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(centre + new Vector3(0, 0.84f, 0), new Vector3(0.08f, 0.16f, 0.08f)));
            // The cord spans 2.25 to 4.15 above the floor: its lower end is hidden inside the lamp
            // ball, which reaches 2.35, and its upper end comes to 4.21, just past Height. These
            // numbers are not derived from Height, so they must be changed with it.
            batch.Box(Surface.Painted, TownPalette.Charcoal, centre + new Vector3(0, 3.2f, 0), new Vector3(0.02f, 1.9f, 0.02f), solid: false);
            batch.Shape(Surface.Glow, Color.White, UnitShapes.Ball, UnitShapes.Place(centre + new Vector3(0, 2.2f, 0), new Vector3(0.35f, 0.3f, 0.35f)));
        }
        foreach (var (x, z) in new[] { (-19.3f, 7f), (3.3f, 7f), (3.3f, 21.3f), (-19.3f, 21.3f) })
        {
            batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(x, Floor + 1f, z), new Vector3(0.7f, 1f, 0.7f)));
            batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(x, Floor + 0.25f, z), new Vector3(0.45f, 0.5f, 0.45f)));
            // One box, 1.2 tall from the floor, gives collision to pot and foliage together.
            batch.Solid(new Vector3(x, Floor + 0.6f, z), new Vector3(0.6f, 1.2f, 0.6f));
        }
    }

    /// <summary>A striped awning over the front windows.</summary>
    private static void Awning(SceneryBatch batch, Area r)
    {
        // Only a stripe's left edge is tested, so the last one may pass MaxX - 1 by less than 0.8,
        // which the margin of 1 keeps within the wall.
        for (var x = r.MinX + 1f; x < r.MaxX - 1f; x += 0.8f)
        {
            // The stripe's number picks its colour. The first is 1 / 0.8 = 1.25, cut to 1 and so
            // white; the next is 2.25, cut to 2 and so coral. That steady quarter keeps small
            // rounding errors in x from flipping a colour.
            var paint = (int)((x - r.MinX) / 0.8f) % 2 == 0 ? TownPalette.Coral : TownPalette.WarmWhite;
            var (a, b) = (x, x + 0.8f);
            batch.Face(Surface.Painted, paint, new Vector3(0, 1, 1), new(a, 3.1f, r.MaxZ), new(b, 3.1f, r.MaxZ), new(b, 2.7f, r.MaxZ + 1.4f), new(a, 2.7f, r.MaxZ + 1.4f));
            // The underside reuses the same four corners with the normal reversed and a darker
            // paint, so the awning also shows from below.
            batch.Face(Surface.Painted, paint * 0.8f, new Vector3(0, -1, -1), new(a, 3.1f, r.MaxZ), new(b, 3.1f, r.MaxZ), new(b, 2.7f, r.MaxZ + 1.4f), new(a, 2.7f, r.MaxZ + 1.4f));
        }
    }

    /// <summary>The paved square south of the restaurant, with a fountain, benches and trees in planters.</summary>
    private static void Square(SceneryBatch batch, Area square)
    {
        batch.Ground(Surface.Paving, Color.FromHex("#E9DCC6"), square, 0.04f, 0.1f);
        var fountain = new Vector3(0f, 0.04f, -10f);
        batch.Shape(Surface.Painted, TownPalette.Concrete, UnitShapes.Cylinder, UnitShapes.Place(fountain + new Vector3(0, 0.25f, 0), new Vector3(6f, 0.5f, 6f)));
        // Raised 0.01 above the basin's centre at equal height, so the water's top lies just over
        // the concrete and is not hidden by it.
        batch.Shape(Surface.Water, Color.White, UnitShapes.Cylinder, UnitShapes.Place(fountain + new Vector3(0, 0.26f, 0), new Vector3(5.4f, 0.5f, 5.4f)));
        batch.Shape(Surface.Painted, TownPalette.Concrete, UnitShapes.Cylinder, UnitShapes.Place(fountain + new Vector3(0, 1.2f, 0), new Vector3(0.6f, 2.4f, 0.6f)));
        batch.Shape(Surface.Painted, TownPalette.Concrete, UnitShapes.Cylinder, UnitShapes.Place(fountain + new Vector3(0, 2.4f, 0), new Vector3(1.8f, 0.2f, 1.8f)));
        // A single square block, 1 high, stands in for the round basin and the foot of the column.
        batch.Solid(fountain + new Vector3(0, 0.5f, 0), new Vector3(5.6f, 1f, 5.6f));
        // The four benches stand 5.5 from the centre, 2.5 clear of the basin's rim, and turn with
        // their position so that each has the same side towards the fountain.
        StreetProps.Bench(batch, fountain + new Vector3(0, 0, -5.5f), 0f);
        StreetProps.Bench(batch, fountain + new Vector3(0, 0, 5.5f), 180f);
        StreetProps.Bench(batch, fountain + new Vector3(-5.5f, 0, 0), 90f);
        StreetProps.Bench(batch, fountain + new Vector3(5.5f, 0, 0), -90f);
        var variant = 70;
        foreach (var (x, z) in new[] { (-18f, -18f), (18f, -18f), (-18f, -2f), (18f, -2f), (-9f, -21f), (9f, -21f) })
        {
            var foot = new Vector3(x, 0.04f, z);
            batch.Box(Surface.Painted, TownPalette.Concrete, foot + new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.5f, 1.6f));
            // The tree starts at the planter's top, 0.5 up, and each takes its own variant, 70 to
            // 75.
            StreetProps.Tree(batch, foot + new Vector3(0, 0.5f, 0), variant++);
        }
    }
}
