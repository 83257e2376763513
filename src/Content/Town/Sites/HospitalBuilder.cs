/*
 * Builds the hospital in its site's batch: three storeys of walls under one roof, a furnished
 * lobby on the ground floor, and the canopy and forecourt to the south. Build loops over the
 * storeys through Storeys, then adds the lobby and the outside parts. The two glass door leaves
 * are made through kit.Movable and stored in TownObjects.HospitalDoors, left before right, so they
 * can slide apart from the fixed scenery. The lobby, canopy and doors use x = 0 as their middle,
 * so the entrance opening has to stay centred there too.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The hospital at the north edge: three storeys, a canopy over sliding glass doors, a lobby, and a drop-off bay in front.</summary>
internal static class HospitalBuilder
{
    /// <summary>
    /// Used for the storey spacing, the roof height and the lobby walls; the trim band in Storeys
    /// has its own fixed heights and would not follow a change.
    /// </summary>
    private const float Storey = 4f;
    private const float Floor = 0.06f;

    /// <summary>The lobby inside the entrance.</summary>
    public static readonly Area Lobby = new(-8f, 106f, 8f, 113f);

    /// <summary>Where cars turn in from the street and where they leave.</summary>
    public static readonly Area[] Drives = [new(-12f, 93.5f, -8f, 96f), new(8f, 93.5f, 12f, 96f)];

    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Hospital);
        var h = TownPlan.Hospital;
        for (var storey = 0; storey < 3; storey++)
        {
            Storeys(batch, h, storey);
        }
        BuildingShell.FlatRoof(batch, h, Storey * 3, TownPalette.DustyBlue);
        // The tiles run 0.25 m past the lobby's north edge so that they reach under the back wall,
        // which is centred on that edge and 0.2 m thick.
        BuildingShell.Floor(batch, Lobby with { MaxZ = Lobby.MaxZ + 0.25f }, Surface.Tiles, Color.FromHex("#E6EEF0"), Floor);
        WallBuilder.Wall(batch, Surface.Painted, TownPalette.WarmWhite, new(Lobby.MinX, 0, Lobby.MaxZ), new(Lobby.MaxX, 0, Lobby.MaxZ), Storey, 0.2f, false);
        WallBuilder.Wall(batch, Surface.Painted, TownPalette.WarmWhite, new(Lobby.MinX, 0, h.MinZ), new(Lobby.MinX, 0, Lobby.MaxZ), Storey, 0.2f, false);
        WallBuilder.Wall(batch, Surface.Painted, TownPalette.WarmWhite, new(Lobby.MaxX, 0, h.MinZ), new(Lobby.MaxX, 0, Lobby.MaxZ), Storey, 0.2f, false);
        // A ceiling slab from 3.8 to 4.0 m closes the lobby off from the storey above. It starts
        // 0.2 m behind the outer face to keep from showing through the front.
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(Lobby.MinX, Storey - 0.2f, h.MinZ + 0.2f), new(Lobby.MaxX, Storey, Lobby.MaxZ), solid: false);
        batch.Span(Surface.Painted, TownPalette.Teal, new(-3f, Floor, 111f), new(3f, Floor + 1.1f, 111.8f));
        // Places five chairs, from x = -6.5 to about -4.1.
        for (var x = -6.5f; x <= -4f; x += 0.6f)
        {
            Furniture.Chair(batch, new Vector3(x, Floor, 108.2f), 180f, TownPalette.Mustard);
        }
        Canopy(batch);
        Forecourt(batch);
        BuildingShell.Sign(batch, new Vector3(0f, 4.6f, h.MinZ - 0.1f), 10f, 180f, TownPalette.DustyBlue);
        Cross(batch, new Vector3(0f, 8.5f, h.MinZ - 0.1f));
        // Each leaf is 2 m wide and centred 1 m from the middle, so together they close the 4 m
        // entrance and meet at x = 0.
        objects.HospitalDoors = [SlidingDoor(kit, TownLayout.Pieces.HospitalDoorLeft, -1f), SlidingDoor(kit, TownLayout.Pieces.HospitalDoorRight, 1f)];
    }

    /// <summary>One storey's walls, windows in rows; the ground floor has the entrance in the middle of the south side.</summary>
    private static void Storeys(SceneryBatch batch, Area h, int storey)
    {
        var y = storey * Storey;
        // Twelve windows of 2 m start every 4.7 m. On the ground floor those whose middle (a + 1)
        // lies within 7 m of the entrance's middle at 30 are dropped: the ones at 27, 31.7 and
        // 36.4 go, while the one at 22.3, 7.7 m away, stays.
        var windows = Enumerable.Range(0, 12).Select(i => 2.5f + (i * 4.7f)).Where(a => storey > 0 || MathF.Abs(a + 1f - 30f) > 7f).Select(a => Opening.Window(a, 2f, 1f, 2.6f)).ToList();
        var south = storey == 0 ? [.. windows, Opening.Door(28f, 4f, 3f)] : windows.ToArray();
        var side = Enumerable.Range(0, 3).Select(i => Opening.Window(3f + (i * 5.5f), 2f, 1f, 2.6f)).ToArray();
        // Half the 0.25 m wall thickness. Moving the wall lines inwards by it puts the outer faces
        // exactly on the footprint.
        var half = 0.125f;
        var wall = Color.FromHex("#F4F1EA");
        WallBuilder.Wall(batch, Surface.Painted, wall, new(h.MinX, y, h.MinZ + half), new(h.MaxX, y, h.MinZ + half), Storey, 0.25f, true, south);
        // The north wall uses the same filtered list, so on the ground floor it has the same gap
        // in its windows but no door.
        WallBuilder.Wall(batch, Surface.Painted, wall, new(h.MinX, y, h.MaxZ - half), new(h.MaxX, y, h.MaxZ - half), Storey, 0.25f, true, [.. windows]);
        WallBuilder.Wall(batch, Surface.Painted, wall, new(h.MinX + half, y, h.MinZ), new(h.MinX + half, y, h.MaxZ), Storey, 0.25f, true, side);
        WallBuilder.Wall(batch, Surface.Painted, wall, new(h.MaxX - half, y, h.MinZ), new(h.MaxX - half, y, h.MaxZ), Storey, 0.25f, true, side);
        // The band covers the joint between storeys, from 0.1 m below it to 0.1 m above; on the
        // top storey it runs along the roof line at 12 m.
        batch.Span(Surface.Painted, TownPalette.DustyBlue, new(h.MinX - 0.05f, y + 3.9f, h.MinZ - 0.05f), new(h.MaxX + 0.05f, y + 4.1f, h.MinZ + 0.2f), solid: false);
    }

    private static void Canopy(SceneryBatch batch)
    {
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(-6f, 3.4f, 100.5f), new(6f, 3.7f, 106f), solid: false);
        foreach (var x in new[] { -5.6f, 5.6f })
        {
            // The posts are 3.4 m high and centred at 1.7, so they reach from the ground to the
            // underside of the canopy.
            batch.Box(Surface.Painted, TownPalette.DustyBlue, new Vector3(x, 1.7f, 100.9f), new Vector3(0.25f, 3.4f, 0.25f));
        }
        batch.Span(Surface.Glow, Color.White, new(-5f, 3.38f, 102f), new(5f, 3.4f, 104.5f), solid: false);
    }

    private static void Forecourt(SceneryBatch batch)
    {
        var f = TownPlan.HospitalForecourt;
        batch.Ground(Surface.Asphalt, Color.FromHex("#D8D8D8"), f, 0.03f, 0.1f);
        batch.Ground(Surface.Paving, TownPalette.Concrete, new Area(-6f, 104f, 6f, TownPlan.Hospital.MinZ + 0.25f), 0.06f, 0.1f);
        foreach (var drive in Drives)
        {
            // Takes just the x range from Drives and fills from z = 96 to the forecourt,
            // overlapping it by 1 cm so that no seam opens between the two.
            batch.Ground(Surface.Asphalt, Color.FromHex("#D8D8D8"), new Area(drive.MinX, 96f, drive.MaxX, f.MinZ + 0.01f), 0.03f, 0.1f);
        }
        batch.Box(Surface.Painted, TownPalette.YellowPaint, new Vector3(0, 0.045f, 101.2f), new Vector3(8f, 0.02f, 0.16f), solid: false);
        batch.Box(Surface.Painted, TownPalette.YellowPaint, new Vector3(0, 0.045f, 103.8f), new Vector3(8f, 0.02f, 0.16f), solid: false);
        // The fixed index needs at least five colours in CarBodies.
        Hatchback.Parked(batch, new Vector3(-11f, 0.03f, 102f), 0f, TownPalette.CarBodies[4]);
    }

    private static void Cross(SceneryBatch batch, Vector3 centre)
    {
        batch.Box(Surface.Painted, TownPalette.WarmWhite, centre, new Vector3(2.4f, 2.4f, 0.1f), solid: false);
        // The sign faces south, so the bars are moved towards -Z to stand in front of the board.
        batch.Box(Surface.Painted, TownPalette.CrossRed, centre - new Vector3(0, 0, 0.06f), new Vector3(0.6f, 1.8f, 0.04f), solid: false);
        batch.Box(Surface.Painted, TownPalette.CrossRed, centre - new Vector3(0, 0, 0.06f), new Vector3(1.8f, 0.6f, 0.04f), solid: false);
    }

    /// <summary>A glass leaf of the entrance, placed closed; it slides along X to open.</summary>
    private static SceneObject SlidingDoor(TownKit kit, string name, float side)
    {
        // The leaf sits at half the wall's thickness, in the middle of the opening. Side is both
        // its x and, below, the sign that tells left from right.
        var (door, leaf) = kit.Movable(kit.Holder(TownLayout.Sites.Hospital), name, new Vector3(side, Floor, TownPlan.Hospital.MinZ + 0.125f));
        leaf.Box(Surface.Glass, Color.White, new Vector3(0, 1.45f, 0), new Vector3(2f, 2.9f, 0.04f));
        leaf.Box(Surface.Painted, TownPalette.Steel, new Vector3(0, 2.93f, 0), new Vector3(2f, 0.06f, 0.08f), solid: false);
        // Puts the upright on the edge where the leaves meet: at x = -1 + 0.97 for the left and 1
        // - 0.97 for the right, so the two frames touch when closed.
        leaf.Box(Surface.Painted, TownPalette.Steel, new Vector3(side * -0.97f, 1.45f, 0), new Vector3(0.06f, 2.9f, 0.08f), solid: false);
        return door;
    }
}
