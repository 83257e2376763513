/*
 * Builds the neighbours' houses from the footprints in TownPlan.Houses, adding them to a batch
 * supplied by the caller. Build numbers the houses in list order, and House uses that number to
 * choose wall, door, car and tree, so reordering the list changes how they look. A house is laid
 * out the same way whether it faces north or south: the x offsets stay and just the z side is
 * switched.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The neighbours: two-storey houses in varied colours with gardens, hedges and a car in each drive.</summary>
internal static class HousesBuilder
{
    private const float Eaves = 5.6f;

    public static void Build(SceneryBatch batch)
    {
        var n = 0;
        foreach (var house in TownPlan.Houses)
        {
            House(batch, house.Footprint, house.FacesNorth, n++);
        }
    }

    private static void House(SceneryBatch batch, Area a, bool facesNorth, int n)
    {
        var tint = TownPalette.HouseWalls[n % TownPalette.HouseWalls.Length];
        // Houses 0, 3, 6 and so on are brick, drawn with white in place of the tint.
        var brick = n % 3 == 0;
        var (surface, paint) = brick ? (Surface.Brick, Color.White) : (Surface.Painted, tint);
        Opening[] front = [Opening.Window(1.2f, 1.4f, 1f, 2.3f), Opening.Window(6.2f, 1.6f, 1f, 2.3f)];
        Opening[] side = [Opening.Window(2.5f, 1.2f, 1f, 2.3f)];
        // The walls are given south, north, west, east, so the front's openings go second for a
        // house facing north and first otherwise.
        BuildingShell.Walls(batch, a, Eaves, surface, paint, facesNorth ? side : front, facesNorth ? front : side, side, side);
        foreach (var x in new[] { a.MinX + 1.2f, a.MinX + 6.2f })
        {
            // The upper windows are panels set on the wall, not openings. Adding 0.7 centres the
            // first above the 1.4 m window below it.
            WindowUpstairs(batch, new Vector3(x + 0.7f, 4f, facesNorth ? a.MaxZ + 0.01f : a.MinZ - 0.01f));
        }
        var doorZ = facesNorth ? a.MaxZ + 0.02f : a.MinZ - 0.02f;
        batch.Box(Surface.Painted, TownPalette.CarBodies[(n + 2) % TownPalette.CarBodies.Length], new Vector3(a.MinX + 4.4f, 1.05f, doorZ), new Vector3(1f, 2.1f, 0.04f), solid: false);
        BuildingShell.GableRoof(batch, a, Eaves, Eaves + 2.6f, ridgeAlongZ: false, surface, paint);
        var step = facesNorth ? 1f : -1f;
        var gardenEdge = facesNorth ? a.MaxZ + 7f : a.MinZ - 7f;
        // For a house facing south the garden edge has the smaller z, so Min and Max keep the
        // area's bounds in order: with a.MinZ = 10 it runs from 3 to 9.98.
        var path = new Area(a.MinX + 3.9f, MathF.Min(doorZ, gardenEdge), a.MinX + 4.9f, MathF.Max(doorZ, gardenEdge));
        batch.Ground(Surface.Paving, Color.FromHex("#E6D3B3"), path, 0.04f, 0.1f);
        var drive = new Area(a.MaxX + 0.6f, MathF.Min(doorZ, gardenEdge), a.MaxX + 3.4f, MathF.Max(doorZ, gardenEdge));
        batch.Ground(Surface.Paving, TownPalette.Concrete, drive, 0.04f, 0.1f);
        // Half of the 7 m garden depth puts the car about midway along the drive.
        Hatchback.Parked(batch, new Vector3(drive.Centre.X, 0.04f, doorZ + (step * 3.5f)), facesNorth ? 0f : 180f, TownPalette.CarBodies[(n + 1) % TownPalette.CarBodies.Length]);
        StreetProps.Hedge(batch, new Area(a.MinX - 1f, gardenEdge - 0.3f, a.MinX + 3.7f, gardenEdge + 0.3f), 0.9f);
        // The two hedges leave a gap from 3.7 to 5.1 for the 1 m path, and this one stops 0.2 m
        // short of the drive.
        StreetProps.Hedge(batch, new Area(a.MinX + 5.1f, gardenEdge - 0.3f, a.MaxX + 0.4f, gardenEdge + 0.3f), 0.9f);
        // Centre.Y holds the z coordinate here, so the tree stands halfway between the house's
        // middle and the garden edge.
        StreetProps.Tree(batch, new Vector3(a.MinX - 2.5f, 0, (a.Centre.Y + gardenEdge) / 2), 200 + n);
    }

    private static void WindowUpstairs(SceneryBatch batch, Vector3 centre)
    {
        batch.Box(Surface.Painted, TownPalette.WarmWhite, centre, new Vector3(1.5f, 1.3f, 0.05f), solid: false);
        // Slightly thicker than the frame, the pane stands 1 cm in front of it and stays visible
        // though both share a centre.
        batch.Box(Surface.Painted, Color.FromHex("#8FB8CC"), centre, new Vector3(1.3f, 1.1f, 0.07f), solid: false);
    }
}
