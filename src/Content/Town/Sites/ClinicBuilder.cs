/*
 * Builds the clinic from fixed measures into the batch for its site. Build raises the shell from
 * TownPlan.Clinic, hangs the office door and hands it to TownObjects, then calls WaitingRoom and
 * Office to furnish the two sides of the partition and lays the car park last. The furniture
 * stands at absolute town coordinates, not offsets from the plan, so moving the clinic's area or
 * Partition means moving those numbers too. BayCentre repeats the offsets Build gives to
 * ParkingLot.Row, and the two must stay equal.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The clinic: a waiting room with a reception desk and rows of chairs, the doctor's office behind, a car park in front.</summary>
internal static class ClinicBuilder
{
    private const float Height = 4.2f;
    /// <summary>
    /// The top of the floor; heights in both rooms are added to it, so raising it lifts their
    /// contents as well.
    /// </summary>
    private const float Floor = 0.06f;

    /// <summary>The wall between the waiting room (east) and the doctor's office (west).</summary>
    public const float Partition = -64f;

    /// <summary>The bay marked for parking at the clinic.</summary>
    public const int MarkedBay = 6;

    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Clinic);
        var c = TownPlan.Clinic;
        Opening[] south = [Opening.Window(3f, 3f), Opening.Window(9f, 3f), Opening.Window(16f, 3f)];
        Opening[] north = [Opening.Window(3f, 3f), Opening.Window(9f, 3f), Opening.Window(16f, 3f)];
        Opening[] west = [Opening.Window(5f, 3f), Opening.Window(12f, 3f)];
        // The path laid further down runs from z -5 to -3, as wide as the 2 m door in this wall,
        // so the door and the path have to move together.
        Opening[] east = [Opening.Window(3f, 4f, 0.9f, 2.6f), Opening.Door(9f, 2f, 2.6f), Opening.Window(13f, 4f, 0.9f, 2.6f)];
        BuildingShell.Walls(batch, c, Height, Surface.Painted, TownPalette.WarmWhite, south, north, west, east);
        // The zone gets the same four opening lists as the walls, so a changed window or door
        // reaches both.
        batch.KeepApart(BuildingShell.Zone(kit.Holder(TownLayout.Sites.Clinic), c, Height, 1f, south, north, west, east));
        BuildingShell.FlatRoof(batch, c, Height, TownPalette.Teal);
        BuildingShell.Sign(batch, new Vector3(c.MaxX + 0.1f, 3.4f, -4f), 4f, 90f, TownPalette.Teal);
        Cross(batch, new Vector3(c.MaxX + 0.2f, 3.4f, -7f));
        BuildingShell.Floor(batch, c, Surface.Tiles, Color.FromHex("#CFDCDA"), Floor);
        // The partition starts on the floor, so its own height is Height - Floor, 4.14, to end at
        // Height.
        BuildingShell.Partition(batch, Color.FromHex("#DCEEEA"), c, Partition, Floor, Height - Floor, 0.15f, Opening.Door(9.5f, 1f));
        // The door's origin is its hinge edge, not its middle: the leaf is built from local x 0.01
        // to 0.99, so it turns about one side and fits the 1 m opening made in the partition.
        var (door, leaf) = kit.Movable(kit.Holder(TownLayout.Sites.Clinic), TownLayout.DoorNames.ClinicOffice, new Vector3(Partition, Floor, -4.5f), -90f);
        leaf.Box(Surface.Painted, TownPalette.Sage, new Vector3(0.5f, 1.04f, 0), new Vector3(0.98f, 2.08f, 0.05f));
        leaf.Box(Surface.Painted, TownPalette.Mustard, new Vector3(0.9f, 1f, 0), new Vector3(0.05f, 0.05f, 0.16f), solid: false);
        objects.AddDoor(door);
        WaitingRoom(batch);
        Office(batch);
        var lot = TownPlan.ClinicParking;
        batch.Ground(Surface.Asphalt, Color.FromHex("#D8D8D8"), lot, 0.03f, 0.1f);
        // The path starts 0.25 inside the outer line of the wall, so it reaches into the doorway,
        // and lies level with the clinic's floor, above the asphalt at 0.03.
        batch.Ground(Surface.Paving, TownPalette.Concrete, new Area(c.MaxX - 0.25f, -5f, lot.MinX, -3f), 0.06f, 0.1f);
        // The row's middle is 2.6 in from the lot's edge, so the 5 m bays begin 0.1 inside it.
        // MarkedBay has to stay out of the taken bays or a car would stand in it; the middle of
        // bay 6 is 1 + 6 * 2.6 + 1.3 = 17.9 from the lot's south edge.
        ParkingLot.Row(batch, lot.MinX + 2.6f, lot.MinZ + 1f, 16, MarkedBay, -90f, 1, 2, 9, 12, 14);
    }

    /// <summary>The middle of a clinic car park bay.</summary>
    public static Vector3 BayCentre(int bay) => ParkingLot.BayCentre(TownPlan.ClinicParking.MinX + 2.6f, TownPlan.ClinicParking.MinZ + 1f, bay);

    /// <summary>A red cross on a white board, facing east.</summary>
    public static void Cross(SceneryBatch batch, Vector3 centre)
    {
        batch.Box(Surface.Painted, TownPalette.WarmWhite, centre, new Vector3(0.1f, 1.2f, 1.2f), solid: false);
        // The bars are on the board's +X side only: its face is at 0.05 and they reach from 0.04
        // to 0.08, so they sink in by 0.01 and stand out by 0.03.
        batch.Box(Surface.Painted, TownPalette.CrossRed, centre + new Vector3(0.06f, 0, 0), new Vector3(0.04f, 0.9f, 0.3f), solid: false);
        batch.Box(Surface.Painted, TownPalette.CrossRed, centre + new Vector3(0.06f, 0, 0), new Vector3(0.04f, 0.3f, 0.9f), solid: false);
    }

    private static void WaitingRoom(SceneryBatch batch)
    {
        batch.Span(Surface.Painted, TownPalette.Teal, new(-57.5f, Floor, 0.5f), new(-54.5f, Floor + 1.1f, 1.2f));
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(-57.55f, Floor + 1.1f, 0.45f), new(-54.45f, Floor + 1.16f, 1.25f), solid: false);
        foreach (var z in new[] { -11.5f, -9.5f })
        {
            // Steps of 0.6 from -62.5 reach -55.3 before passing -55, which gives 13 chairs in
            // each row.
            for (var x = -62.5f; x <= -55f; x += 0.6f)
            {
                Furniture.Chair(batch, new Vector3(x, Floor, z), 0f, TownPalette.Mustard);
            }
        }
        foreach (var (x, z) in new[] { (-63.3f, 5.3f), (-52.8f, -13.3f), (-63.3f, -13.3f) })
        {
            batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(x, Floor + 1f, z), new Vector3(0.7f, 1f, 0.7f)));
            batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(x, Floor + 0.25f, z), new Vector3(0.45f, 0.5f, 0.45f)));
            batch.Solid(new Vector3(x, Floor + 0.6f, z), new Vector3(0.6f, 1.2f, 0.6f));
        }
        Furniture.Rug(batch, new Vector3(-58.5f, Floor, -5f), new Vector2(4f, 3f), TownPalette.Sage);
    }

    private static void Office(SceneryBatch batch)
    {
        Furniture.Table(batch, new Vector3(-70f, Floor, -4f), new Vector2(0.9f, 1.8f), 0.76f, TownPalette.Oak, TownPalette.Walnut);
        // The single chair west of the desk and the pair east of it have opposite yaws, so they
        // face each other across it; the pair sits 0.5 either side of the desk's middle at z -4.
        Furniture.Chair(batch, new Vector3(-70.8f, Floor, -4f), 90f, TownPalette.DustyBlue);
        Furniture.Chair(batch, new Vector3(-69.2f, Floor, -4.5f), -90f, TownPalette.Sage);
        Furniture.Chair(batch, new Vector3(-69.2f, Floor, -3.5f), -90f, TownPalette.Sage);
        batch.Span(Surface.Painted, TownPalette.DustyBlue, new(-75.5f, Floor, 3.8f), new(-72.5f, Floor + 0.75f, 5.6f));
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(-75.3f, Floor + 0.75f, 4.0f), new(-72.7f, Floor + 0.85f, 5.4f), solid: false);
        Furniture.Cabinet(batch, new Vector3(-75.5f, Floor, -10f), 90f, new Vector3(1.6f, 1.9f, 0.45f), TownPalette.WarmWhite, TownPalette.Steel);
        batch.Box(Surface.Painted, Color.FromHex("#DCEAF0"), new Vector3(-70f, Floor + 1.6f, -13.7f), new Vector3(1.4f, 0.9f, 0.04f), solid: false);
        Furniture.Rug(batch, new Vector3(-70f, Floor, -4f), new Vector2(4f, 3.4f), Color.FromHex("#B8D8CF"));
        Furniture.Cabinet(batch, new Vector3(-75.55f, Floor, -4f), 90f, new Vector3(2.4f, 2f, 0.4f), TownPalette.Oak, TownPalette.Walnut, 3);
        Furniture.Cabinet(batch, new Vector3(-75.55f, Floor, 1f), 90f, new Vector3(1.6f, 2f, 0.4f), TownPalette.Oak, TownPalette.Walnut, 2);
        batch.Box(Surface.Painted, TownPalette.Lilac, new Vector3(-71.6f, Floor + 1f, 4.7f), new Vector3(0.05f, 1.7f, 1.8f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Steel, new Vector3(-71.6f, Floor + 1.9f, 4.7f), new Vector3(0.04f, 0.04f, 1.9f), solid: false);
        // The panel and its rail are thin and not solid, so this box does the blocking for both;
        // it is 0.1 thick, twice the panel, and ends at Floor + 1.95, just above the rail.
        batch.Solid(new Vector3(-71.6f, Floor + 1f, 4.7f), new Vector3(0.1f, 1.9f, 1.8f));
        batch.Box(Surface.Painted, TownPalette.WarmWhite, new Vector3(-66f, Floor + 0.04f, 4.5f), new Vector3(0.4f, 0.08f, 0.35f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Steel, new Vector3(-66f, Floor + 0.6f, 4.65f), new Vector3(0.05f, 1.1f, 0.05f), solid: false);
        foreach (var (x, paint) in new[] { (-73f, TownPalette.Blush), (-67f, TownPalette.Sage) })
        {
            batch.Box(Surface.Painted, paint, new Vector3(x, Floor + 1.8f, 5.74f), new Vector3(1f, 1.3f, 0.03f), solid: false);
        }
        foreach (var (x, z) in new[] { (-75.3f, -13.3f), (-64.8f, 5.3f), (-64.8f, -13.3f) })
        {
            batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(x, Floor + 1f, z), new Vector3(0.7f, 1f, 0.7f)));
            batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(x, Floor + 0.25f, z), new Vector3(0.45f, 0.5f, 0.45f)));
            batch.Solid(new Vector3(x, Floor + 0.6f, z), new Vector3(0.6f, 1.2f, 0.6f));
        }
        batch.Box(Surface.Glow, Color.White, new Vector3(-69.7f, Floor + 0.95f, -3.2f), new Vector3(0.2f, 0.12f, 0.2f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(-70.1f, Floor + 1.0f, -4.6f), new Vector3(0.05f, 0.35f, 0.5f), solid: false);
    }
}
