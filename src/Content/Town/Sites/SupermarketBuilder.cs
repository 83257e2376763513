/*
 * Builds a supermarket, its goods and its car park out of simple shapes at fixed world positions
 * or offsets from the plan's areas. Build puts up the shell, lets one helper after another add to
 * the site's batch, and finally stores the barrier arm in the shared TownObjects, since that is
 * the one piece here that moves. Entry places the barrier and the painted line, and TownBuilder
 * also lists it with Exit among the street's drives, so moving Entry shifts all of these together.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The supermarket: aisles of stocked shelves, chillers, fruit crates and two checkouts; its car park behind, through a barrier.</summary>
internal static class SupermarketBuilder
{
    private const float Height = 5.5f;
    private const float Floor = 0.06f;

    /// <summary>The shelf units' middles along Z; each runs from x 47 to 57.</summary>
    public static readonly float[] Aisles = [-15f, -10f, -5f, 5f, 10f, 15f];

    /// <summary>Where cars come in from the street through the barrier.</summary>
    public static readonly Area Entry = new(84f, -6f, 86.5f, -1f);

    /// <summary>Where cars leave for the street.</summary>
    public static readonly Area Exit = new(84f, 14f, 86.5f, 19f);

    /// <summary>The bay marked for parking in the car park's west row.</summary>
    public const int MarkedBay = 8;

    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Supermarket);
        var s = TownPlan.Supermarket;
        // The four opening lists go to both Walls and Zone, so edit them here rather than at
        // either call.
        Opening[] south = [Opening.Window(4f, 6f, 0.6f, 3f), Opening.Window(14f, 6f, 0.6f, 3f)];
        Opening[] north = [Opening.Window(4f, 6f, 0.6f, 3f), Opening.Window(14f, 6f, 0.6f, 3f)];
        Opening[] west = [Opening.Window(3f, 12f, 0.5f, 3.2f), Opening.Door(18f, 4f, 2.8f), Opening.Window(25f, 12f, 0.5f, 3.2f)];
        Opening[] east = [Opening.Door(27f, 2f, 2.4f)];
        BuildingShell.Walls(batch, s, Height, Surface.Painted, Color.FromHex("#F6E3A8"), south, north, west, east);
        batch.KeepApart(BuildingShell.Zone(kit.Holder(TownLayout.Sites.Supermarket), s, Height, 1f, south, north, west, east));
        BuildingShell.FlatRoof(batch, s, Height, TownPalette.Mustard);
        BuildingShell.Sign(batch, new Vector3(s.MinX - 0.1f, 4.2f, 0f), 8f, -90f, TownPalette.Coral);
        // The canopy is 6 wide and centred on z 0, like the sign and the front path; the west
        // door, 4 wide, is placed separately by its offset of 18 along the wall.
        batch.Span(Surface.Painted, TownPalette.Coral, new(s.MinX - 2.2f, 3.3f, -3f), new(s.MinX, 3.45f, 3f), solid: false);
        BuildingShell.Floor(batch, s, Surface.Tiles, Color.FromHex("#DDD6CB"), Floor);
        // Reaches 0.25 inside the store's edge at the floor's own level, leaving no bare strip or
        // step in the doorway.
        batch.Ground(Surface.Paving, TownPalette.Concrete, new Area(36f, -4f, s.MinX + 0.25f, 4f), 0.06f, 0.1f);
        Shelves(batch);
        Chillers(batch, s);
        Fruit(batch);
        Checkouts(batch);
        CarPark(batch, TownPlan.SupermarketParking, s);
        // BarrierArm is unset until this runs, so code that moves the arm has to wait for this
        // step of the town's build.
        objects.BarrierArm = Barrier(kit, kit.Holder(TownLayout.Sites.Supermarket));
    }

    private static void Shelves(SceneryBatch batch)
    {
        Color[] goods = [TownPalette.Coral, TownPalette.Teal, TownPalette.Mustard, TownPalette.DustyBlue, TownPalette.Sage, TownPalette.Blush, TownPalette.Lilac, TownPalette.WarmWhite];
        // Counts items across all units without resetting. A row holds 18 items, and 18 % 8 = 2,
        // so each row starts two colours further on than the one before and the shelves don't line
        // up in columns of one colour.
        var n = 0;
        foreach (var z in Aisles)
        {
            batch.Span(Surface.Painted, TownPalette.Steel, new(47f, Floor, z - 0.45f), new(57f, Floor + 1.8f, z + 0.45f));
            foreach (var side in new[] { -1f, 1f })
            {
                for (var level = 0; level < 3; level++)
                {
                    // Gives 18 items, the last at x 56.75; with half its width of 0.21 it ends at
                    // 56.96, still within the unit's end at 57.
                    for (var x = 47.4f; x < 56.8f; x += 0.55f)
                    {
                        // The height varies with the item's number. n is read here and raised only
                        // on the next line, so size and colour belong to the same item.
                        var size = new Vector3(0.42f, 0.3f + (Noise.Hash(n, level, 3) * 0.15f), 0.2f);
                        // Adding half the height stands every item on its level, however tall it
                        // is. The 0.52 offset sinks its back 0.03 into the unit's face at 0.45, so
                        // no gap shows; the unit alone is solid.
                        batch.Box(Surface.Painted, goods[n++ % goods.Length], new Vector3(x, Floor + 0.3f + (level * 0.55f) + (size.Y / 2), z + (side * 0.52f)), size, solid: false);
                    }
                }
            }
        }
    }

    private static void Chillers(SceneryBatch batch, Area s)
    {
        // The chillers' back stands 0.25 inside the store's east edge, and everything else is
        // measured from it towards the west.
        var back = s.MaxX - 0.25f;
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(back - 0.9f, Floor, -14f), new(back, Floor + 2f, 4f));
        batch.Span(Surface.Glow, Color.White, new(back - 0.92f, Floor + 1.85f, -14f), new(back - 0.9f, Floor + 1.95f, 4f), solid: false);
        // Places 44 columns from z -13.6 to 3.6. The limit lies half a step beyond the last one,
        // so rounding in the repeated additions can't add or drop a column.
        for (var z = -13.6f; z < 3.8f; z += 0.4f)
        {
            for (var level = 0; level < 3; level++)
            {
                // Centred 0.98 from the back and 0.12 deep, the packs sit 0.02 in front of the
                // cabinet's face at 0.9.
                batch.Box(Surface.Painted, level == 1 ? TownPalette.DustyBlue : TownPalette.WarmWhite, new Vector3(back - 0.98f, Floor + 0.45f + (level * 0.5f), z), new Vector3(0.12f, 0.3f, 0.18f), solid: false);
            }
        }
    }

    private static void Fruit(SceneryBatch batch)
    {
        Color[] fruit = [TownPalette.CrossRed, TownPalette.Mustard, TownPalette.Leaf, Color.FromHex("#F29E4C")];
        // The crate's number also picks its fruit colour with no wrap-around, so a fifth crate
        // needs a fifth colour or the lookup throws.
        for (var i = 0; i < 4; i++)
        {
            var crate = new Vector3(44.2f, Floor, 9f + (i * 1.6f));
            batch.Box(Surface.Painted, TownPalette.Oak, crate + new Vector3(0, 0.4f, 0), new Vector3(1.2f, 0.8f, 1.2f));
            for (var j = 0; j < 9; j++)
            {
                // Splits j into a 3 by 3 grid: j = 5 gives column 2 and row 1, so offsets of 0.35
                // and 0. At 0.88 the balls, 0.26 across, dip 0.05 into the crate's top at 0.8 and
                // seem to rest in it.
                var at = crate + new Vector3(-0.35f + ((j % 3) * 0.35f), 0.88f, -0.35f + ((j / 3) * 0.35f));
                batch.Shape(Surface.Painted, fruit[i], UnitShapes.Ball, UnitShapes.Place(at, new Vector3(0.26f)));
            }
        }
    }

    private static void Checkouts(SceneryBatch batch)
    {
        foreach (var z in new[] { -8f, -13f })
        {
            batch.Span(Surface.Painted, TownPalette.Teal, new(43f, Floor, z - 0.4f), new(45.5f, Floor + 0.9f, z + 0.4f));
            batch.Span(Surface.Painted, TownPalette.Charcoal, new(43.1f, Floor + 0.9f, z - 0.3f), new(45.4f, Floor + 0.93f, z + 0.3f), solid: false);
            batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(43.4f, Floor + 1.15f, z), new Vector3(0.3f, 0.3f, 0.05f), solid: false);
            batch.Box(Surface.Glow, Color.White, new Vector3(44.2f, Floor + 2.6f, z), new Vector3(0.6f, 0.3f, 0.08f), solid: false);
            // The rod's lower end, at 2.75 above the floor, meets the top of the lit sign; move
            // the two together.
            batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(44.2f, Floor + 3.6f, z), new Vector3(0.03f, 1.7f, 0.03f), solid: false);
        }
    }

    private static void CarPark(SceneryBatch batch, Area lot, Area store)
    {
        batch.Ground(Surface.Asphalt, Color.FromHex("#D8D8D8"), lot with { MaxX = lot.MaxX }, 0.03f, 0.1f);
        // This path is 2 wide, as is the store's east door, but the door is placed by its own
        // offset along the wall, so shift both if either moves.
        batch.Ground(Surface.Paving, Color.FromHex("#E6D3B3"), new Area(store.MaxX - 0.25f, 7f, lot.MinX, 9f), 0.06f, 0.1f);
        ParkingLot.Row(batch, lot.MinX + 2.6f, lot.MinZ + 0.5f, 17, MarkedBay, -90f, 1, 3, 4, 11, 14, 15);
        // Passes -1, which is no bay's index, where the west row passes MarkedBay.
        ParkingLot.Row(batch, lot.MaxX - 3.2f, lot.MinZ + 0.5f, 6, -1, 90f, 0, 2, 5);
        // Centre is a point on the plan, so its Y is world Z. The line's top, at 0.055, lies just
        // above the asphalt at 0.03 and so stays visible.
        batch.Box(Surface.Painted, TownPalette.YellowPaint, new Vector3(lot.MaxX - 1f, 0.045f, Entry.Centre.Y), new Vector3(0.3f, 0.02f, Entry.SizeZ), solid: false);
        StreetProps.Lamp(batch, new Vector3(lot.Centre.X, 0.03f, lot.MinZ + 0.3f), 0f);
        StreetProps.Lamp(batch, new Vector3(lot.Centre.X, 0.03f, lot.MaxZ - 0.3f), 180f);
    }

    /// <summary>The barrier at the car park's entry: a post and a striped arm that lifts about its pivot on the post.</summary>
    private static SceneObject Barrier(TownKit kit, SceneObject site)
    {
        // The post stands just outside Entry's corner, at x 83.4 and z -6.4, clear of the lane.
        var postFoot = new Vector3(Entry.MinX - 0.6f, 0.03f, Entry.MinZ - 0.4f);
        var batch = kit.Batch(TownLayout.Sites.Supermarket);
        batch.Box(Surface.Painted, TownPalette.WarmWhite, postFoot + new Vector3(0, 0.55f, 0), new Vector3(0.35f, 1.1f, 0.35f));
        batch.Box(Surface.Painted, TownPalette.CrossRed, postFoot + new Vector3(0, 1.1f, 0), new Vector3(0.4f, 0.12f, 0.4f), solid: false);
        var holder = site.CreateChild(TownLayout.Pieces.Barrier);
        // The arm gets its own object and batch so that it can turn while the post stays still.
        // Its pieces are placed relative to the pivot, 1 above the post's foot, and the -90 turn
        // points their local X along world +Z, across the entry.
        var (arm, pieces) = kit.Movable(holder, TownLayout.Pieces.BarrierArm, postFoot + new Vector3(0, 1f, 0.2f), -90f);
        // With Entry 5 wide this is 5.4, so from the pivot at z -6.2 the arm reaches -0.8, a
        // little past the lane's far edge at -1.
        var length = Entry.SizeZ + 0.4f;
        for (var i = 0; i < 6; i++)
        {
            var paint = i % 2 == 0 ? TownPalette.CrossRed : TownPalette.WarmWhite;
            // Adding a half centres each of the six stripes in its sixth: at length 5.4 they are
            // 0.9 long, with centres at 0.45, 1.35 and so on to 4.95.
            pieces.Box(Surface.Painted, paint, new Vector3((length / 6) * (i + 0.5f), 0, 0), new Vector3(length / 6, 0.1f, 0.08f), solid: false);
        }
        // One block serves for all six stripes. It is taller than the arm and reaches further
        // below it, from 0.35 under the pivot to 0.15 over.
        pieces.Solid(new Vector3(length / 2, -0.1f, 0), new Vector3(length, 0.5f, 0.2f));
        return arm;
    }
}
