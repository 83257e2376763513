/*
 * Furnishes the house by adding boxes, spans, shapes and ready-made pieces to a SceneryBatch.
 * Build calls one method per room and passes the top of that room's floor as f, so heights are
 * relative to f while X and Z are absolute world metres. The room areas in HomePlan are not read
 * here, so moving a wall there leaves the furniture where it was. Cabinets at a south wall are
 * turned 0 degrees, at a west wall 90 and at a north wall 180. The room methods share nothing but
 * the batch, so none relies on another having run.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Home;

/// <summary>The furniture of the house, room by room.</summary>
internal static class HomeRooms
{
    public static void Build(SceneryBatch batch)
    {
        Kitchen(batch, HomePlan.GroundFloor);
        LivingRoom(batch, HomePlan.GroundFloor);
        // The hallway is on both floors but is furnished downstairs only, with pieces kept clear
        // of the stairs at X -62 to -58.
        Hallway(batch, HomePlan.GroundFloor);
        Bedroom(batch, HomePlan.UpperFloor);
        Bathroom(batch, HomePlan.UpperFloor);
        Nursery(batch, HomePlan.UpperFloor);
        SpareRoom(batch, HomePlan.UpperFloor);
    }

    /// <summary>
    /// The units start at the room faces of the outside walls: X -66 + 0.22 = -65.78 and Z -70 +
    /// 0.22 = -69.78. A change to HomePlan.OuterWall means moving them by hand.
    /// </summary>
    private static void Kitchen(SceneryBatch batch, float f)
    {
        var counter = Color.FromHex("#9CC3B2");
        batch.Span(Surface.Painted, counter, new(-65.78f, f, -69.78f), new(-59f, f + 0.86f, -69.18f));
        // The worktop rests on the counter body at f + 0.86 and reaches 0.06 past its front, from
        // Z -69.18 to -69.12.
        batch.Span(Surface.Painted, TownPalette.Oak, new(-65.78f, f + 0.86f, -69.8f), new(-59f, f + 0.92f, -69.12f), solid: false);
        // Stands 0.02 proud of the counter front so the two faces do not coincide, yet stays
        // behind the worktop's edge. The dark plate on the worktop repeats its X range, so the two
        // move together.
        batch.Span(Surface.Painted, TownPalette.Steel, new(-64.7f, f + 0.05f, -69.2f), new(-64.0f, f + 0.85f, -69.16f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Charcoal, new(-64.7f, f + 0.92f, -69.7f), new(-64.0f, f + 0.94f, -69.2f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Steel, new(-62.9f, f + 0.92f, -69.65f), new(-62.1f, f + 0.93f, -69.25f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Steel, new(-62.55f, f + 0.93f, -69.72f), new(-62.45f, f + 1.2f, -69.62f), solid: false);
        batch.Span(Surface.Painted, counter * 1.05f, new(-65.78f, f + 1.55f, -69.78f), new(-62.2f, f + 2.25f, -69.43f), solid: false);
        Furniture.Cabinet(batch, new Vector3(-58.5f, f, -69.45f), 0f, new Vector3(0.7f, 1.9f, 0.62f), TownPalette.Porcelain, TownPalette.Steel, 1);
        Furniture.Table(batch, new Vector3(-60.4f, f, -66.8f), new Vector2(1.6f, 0.9f), 0.76f, TownPalette.Oak, TownPalette.Walnut);
        // The chairs stand 0.85 either side of the table's centre line at Z -66.8; the southern
        // pair is turned 0 and the northern pair 180, so that both face the table.
        Furniture.Chair(batch, new Vector3(-60.8f, f, -67.65f), 0f, TownPalette.Mustard);
        Furniture.Chair(batch, new Vector3(-60.0f, f, -67.65f), 0f, TownPalette.Sage);
        Furniture.Chair(batch, new Vector3(-60.8f, f, -65.95f), 180f, TownPalette.Sage);
        Furniture.Chair(batch, new Vector3(-60.0f, f, -65.95f), 180f, TownPalette.Mustard);
        Furniture.Rug(batch, new Vector3(-60.4f, f, -66.8f), new Vector2(2.8f, 2.2f), Color.FromHex("#C98F6B"));
        batch.Box(Surface.Painted, TownPalette.Porcelain, new Vector3(-65.3f, f + 0.03f, -68.9f), new Vector3(0.25f, 0.06f, 0.25f), solid: false);
    }

    /// <summary>
    /// The long sofa, rug, low table, cabinet and dark panel share X -62.8 as their centre line, so
    /// shift them together. The cabinet ends at X -62.0, clear of the doorway that starts at X
    /// -60.5.
    /// </summary>
    private static void LivingRoom(SceneryBatch batch, float f)
    {
        Furniture.Sofa(batch, new Vector3(-62.8f, f, -56.7f), 180f, 2.4f, TownPalette.DustyBlue, Color.FromHex("#8FAAD3"));
        Furniture.Sofa(batch, new Vector3(-56.1f, f, -58.6f), -90f, 1.1f, TownPalette.Coral, Color.FromHex("#EC9A83"));
        Furniture.Rug(batch, new Vector3(-62.8f, f, -58.8f), new Vector2(2.8f, 2f), Color.FromHex("#D9A85B"));
        Furniture.Table(batch, new Vector3(-62.8f, f, -58.8f), new Vector2(1.1f, 0.6f), 0.42f, TownPalette.Oak, TownPalette.Walnut);
        Furniture.Cabinet(batch, new Vector3(-62.8f, f, -60.65f), 0f, new Vector3(1.6f, 0.5f, 0.45f), TownPalette.Oak, TownPalette.Walnut);
        batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(-62.8f, f + 1.05f, -60.78f), new Vector3(1.42f, 0.84f, 0.06f), solid: false);
        // Spans f + 0.51 to f + 0.65 and so runs 0.02 into the panel above, whose lower edge is at
        // f + 1.05 - 0.42 = f + 0.63; the join shows no gap.
        batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(-62.8f, f + 0.58f, -60.78f), new Vector3(0.3f, 0.14f, 0.2f), solid: false);
        Furniture.Cabinet(batch, new Vector3(-65.55f, f, -60.0f), 90f, new Vector3(1.2f, 1.8f, 0.4f), TownPalette.Sage, TownPalette.Walnut);
        batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(-65.3f, f + 0.9f, -56.6f), new Vector3(0.6f, 0.7f, 0.6f)));
        batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(-65.3f, f + 0.25f, -56.6f), new Vector3(0.35f, 0.5f, 0.35f)));
    }

    private static void Hallway(SceneryBatch batch, float f)
    {
        batch.Shape(Surface.Painted, TownPalette.CrossRed, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(-55f, f + 0.55f, -63.78f), new Vector3(0.16f, 0.5f, 0.16f)));
        // Starts at f + 0.8, where the red cylinder ends (0.55 + half of 0.5).
        batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(-55f, f + 0.85f, -63.78f), new Vector3(0.06f, 0.1f, 0.06f), solid: false);
        Furniture.Rug(batch, new Vector3(-56.2f, f, -62.1f), new Vector2(2.2f, 1.1f), TownPalette.Coral);
        Furniture.Cabinet(batch, new Vector3(-64.5f, f, -61.3f), 180f, new Vector3(1.2f, 0.9f, 0.4f), TownPalette.Oak, TownPalette.Walnut);
    }

    private static void Bedroom(SceneryBatch batch, float f)
    {
        // The bed is centred on X -62.8 with a small cabinet 1.3 to each side, at -64.1 and -61.5;
        // moving the bed means moving both.
        Furniture.Bed(batch, new Vector3(-62.8f, f, -57.32f), 180f, 1.6f, TownPalette.Lilac);
        Furniture.Cabinet(batch, new Vector3(-64.1f, f, -56.45f), 180f, new Vector3(0.45f, 0.5f, 0.4f), TownPalette.Oak, TownPalette.Walnut, 1);
        Furniture.Cabinet(batch, new Vector3(-61.5f, f, -56.45f), 180f, new Vector3(0.45f, 0.5f, 0.4f), TownPalette.Oak, TownPalette.Walnut, 1);
        // Turned 90 degrees, its 1.4 width runs along Z and its 0.6 depth along X, so it ends at X
        // -65.16, short of the doorway that starts at X -64.
        Furniture.Cabinet(batch, new Vector3(-65.46f, f, -60.1f), 90f, new Vector3(1.4f, 2.1f, 0.6f), TownPalette.WarmWhite, TownPalette.Walnut);
        Furniture.Rug(batch, new Vector3(-62.8f, f, -59.3f), new Vector2(2.2f, 1.2f), Color.FromHex("#C98BA0"));
    }

    private static void Bathroom(SceneryBatch batch, float f)
    {
        batch.Box(Surface.Painted, TownPalette.Porcelain, new Vector3(-57.62f, f + 0.4f, -59.6f), new Vector3(0.18f, 0.8f, 0.22f));
        // Its underside at f + 0.79 dips 0.01 into the pedestal, which ends at f + 0.8, so the two
        // look joined.
        batch.Box(Surface.Painted, TownPalette.Porcelain, new Vector3(-57.66f, f + 0.86f, -59.6f), new Vector3(0.5f, 0.14f, 0.55f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Steel, new Vector3(-57.85f, f + 1.0f, -59.6f), new Vector3(0.06f, 0.16f, 0.05f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Oak, new Vector3(-57.93f, f + 1.65f, -59.6f), new Vector3(0.03f, 0.8f, 0.65f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Porcelain, new(-57.9f, f, -56.95f), new(-56.2f, f + 0.58f, -56.22f));
        // The tub is a full block rather than a hollow, so this blue slab must rise above its top,
        // f + 0.59 against f + 0.58, to be seen. Its inset leaves a porcelain rim.
        batch.Span(Surface.Painted, Color.FromHex("#BFE0EA"), new(-57.8f, f + 0.5f, -56.88f), new(-56.3f, f + 0.59f, -56.3f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Porcelain, new Vector3(-54.55f, f + 0.22f, -60.3f), new Vector3(0.55f, 0.44f, 0.4f));
        batch.Box(Surface.Painted, TownPalette.Porcelain, new Vector3(-54.33f, f + 0.6f, -60.3f), new Vector3(0.15f, 0.4f, 0.4f), solid: false);
        Furniture.Rug(batch, new Vector3(-56.6f, f, -58.6f), new Vector2(1.1f, 0.7f), TownPalette.Teal);
    }

    private static void Nursery(SceneryBatch batch, float f)
    {
        // Centre of the crib at floor level; its parts are offsets from here.
        var crib = new Vector3(-64.9f, f, -68.9f);
        var white = TownPalette.WarmWhite;
        batch.Box(Surface.Painted, white, crib + new Vector3(0, 0.4f, 0), new Vector3(1.3f, 0.08f, 0.7f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Blush, crib + new Vector3(0, 0.48f, 0), new Vector3(1.22f, 0.1f, 0.62f), solid: false);
        // Posts 0.06 thick at 0.62 and 0.32 from the centre end at 0.65 and 0.35, flush with the
        // 1.3 by 0.7 base.
        foreach (var (x, z) in new[] { (-0.62f, -0.32f), (0.62f, -0.32f), (-0.62f, 0.32f), (0.62f, 0.32f) })
        {
            batch.Box(Surface.Painted, white, crib + new Vector3(x, 0.5f, z), new Vector3(0.06f, 1f, 0.06f), solid: false);
        }
        foreach (var z in new[] { -0.32f, 0.32f })
        {
            batch.Box(Surface.Painted, white, crib + new Vector3(0, 0.98f, z), new Vector3(1.3f, 0.05f, 0.05f), solid: false);
            // Nine bars per long side, from -0.5 to 0.5 in steps of 0.125; the limit of 0.51
            // admits the bar at 0.5 and stops before 0.625.
            for (var x = -0.5f; x <= 0.51f; x += 0.125f)
            {
                batch.Box(Surface.Painted, white, crib + new Vector3(x, 0.72f, z), new Vector3(0.025f, 0.5f, 0.025f), solid: false);
            }
        }
        // One solid box covers the whole crib, since its parts are passed solid: false.
        batch.Solid(crib + new Vector3(0, 0.5f, 0), new Vector3(1.3f, 1f, 0.7f));
        Furniture.Cabinet(batch, new Vector3(-61.2f, f, -69.45f), 0f, new Vector3(1.1f, 0.9f, 0.6f), TownPalette.Blush, white, 3);
        // The bar and its two balls repeat the crib's X and Z as plain numbers instead of using
        // crib, so they must be moved along with it. The balls hang at the bar's ends, 0.15 either
        // side of X -64.9.
        batch.Box(Surface.Painted, TownPalette.Mustard, new Vector3(-64.9f, f + 1.9f, -68.9f), new Vector3(0.3f, 0.02f, 0.02f), solid: false);
        batch.Shape(Surface.Painted, TownPalette.Mustard, UnitShapes.Ball, UnitShapes.Place(new Vector3(-64.75f, f + 1.78f, -68.9f), new Vector3(0.1f, 0.1f, 0.1f)));
        batch.Shape(Surface.Painted, TownPalette.Teal, UnitShapes.Ball, UnitShapes.Place(new Vector3(-65.05f, f + 1.78f, -68.9f), new Vector3(0.1f, 0.1f, 0.1f)));
        Furniture.Rug(batch, new Vector3(-63f, f, -67f), new Vector2(2.4f, 1.8f), Color.FromHex("#9CC3B2"));
    }

    private static void SpareRoom(SceneryBatch batch, float f)
    {
        Furniture.Table(batch, new Vector3(-56f, f, -69.4f), new Vector2(1.4f, 0.7f), 0.75f, TownPalette.Oak, TownPalette.Walnut);
        Furniture.Chair(batch, new Vector3(-56f, f, -68.7f), 180f, TownPalette.Teal);
        Furniture.Cabinet(batch, new Vector3(-59.6f, f, -66.5f), 90f, new Vector3(1.6f, 1.9f, 0.4f), TownPalette.Oak, TownPalette.Walnut, 2);
        // Ends at X -54.25, just short of the east wall's room face at -54 - 0.22 = -54.22.
        batch.Span(Surface.Painted, TownPalette.Sage, new(-55.2f, f, -67.8f), new(-54.25f, f + 0.45f, -65.3f));
    }
}
