/*
 * Fills the Home's plot with still scenery, all added to the batch that Build receives. Build
 * first cuts the lawn around the house, garage and paving, then lays the paving slightly higher,
 * and last calls the helpers for fences, garage, kennel, back garden and flowers. Positions are
 * world metres, partly taken from TownPlan and HomePlan and partly written out here, so a change
 * to the plan does not move everything. The garage front and the fence leave openings that
 * HomeBuilder's gates fill.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Home;

/// <summary>Around the house: lawns, the drive and garden path, the fences and hedges, the garage and the dog house.</summary>
internal static class HomeGrounds
{
    /// <summary>
    /// The two strips form an L: they meet at Z -61.8, and the second ends at the drive's south
    /// edge, Z -52.5, so no paving overlaps at the joints.
    /// </summary>
    private static readonly Area GardenPath = new(-54f, -63.2f, -44.3f, -61.8f);
    private static readonly Area PathToDrive = new(-45.7f, -61.8f, -44.3f, -52.5f);

    public static void Build(SceneryBatch batch)
    {
        var plot = TownPlan.HomePlot;
        // Grass is laid only where nothing else covers the ground, so a new building or path must
        // be added to this list as well as drawn.
        foreach (var lawn in AreaCutter.Subtract(plot, [TownPlan.House, HomePlan.Drive, GardenPath, PathToDrive, TownPlan.Garage]))
        {
            batch.Ground(Surface.Grass, Color.White, lawn, 0f);
        }
        // The drive's own area runs to X -33.5; replacing MaxX makes the paving end at the plot's
        // edge instead.
        batch.Ground(Surface.Paving, TownPalette.Concrete, HomePlan.Drive with { MaxX = plot.MaxX }, 0.03f);
        batch.Ground(Surface.Paving, Color.FromHex("#E8D9C4"), GardenPath, 0.04f);
        batch.Ground(Surface.Paving, Color.FromHex("#E8D9C4"), PathToDrive, 0.04f);
        // The front doorstep rises from the ground to the ground floor's level, lies over the
        // first 0.8 of the path and is 0.2 wider than it on either side.
        batch.Span(Surface.Paving, Color.FromHex("#E8D9C4"), new(-54f, 0, -63.4f), new(-53.2f, HomePlan.GroundFloor, -61.6f));
        Fences(batch, plot);
        Garage(batch);
        DogHouse(batch, new Vector3(-77f, 0, -63f));
        BackGarden(batch);
        Flowers(batch);
        StreetProps.Tree(batch, new Vector3(-80f, 0, -48f), 3);
        StreetProps.Tree(batch, new Vector3(-79f, 0, -74f), 8);
        StreetProps.Tree(batch, new Vector3(-42f, 0, -72f), 5);
        StreetProps.Bench(batch, new Vector3(-72f, 0, -74.5f), 0f);
    }

    private static void Fences(SceneryBatch batch, Area plot)
    {
        var white = TownPalette.WarmWhite;
        var fence = HomePlan.FenceX;
        // Each stretch of fence ends at the centre of a gate post, 0.15 outside the opening. The
        // posts are 0.3 thick, so their inner faces fall exactly on the gate's two ends, Z -52.5
        // and -48.5.
        StreetProps.Fence(batch, new Vector3(fence, 0, plot.MinZ), new Vector3(fence, 0, HomePlan.MainGateHingeZ - 0.15f), white);
        StreetProps.Fence(batch, new Vector3(fence, 0, HomePlan.MainGateHingeZ + HomePlan.MainGateWidth + 0.15f), new Vector3(fence, 0, plot.MaxZ), white);
        foreach (var z in new[] { HomePlan.MainGateHingeZ - 0.15f, HomePlan.MainGateHingeZ + HomePlan.MainGateWidth + 0.15f })
        {
            batch.Box(Surface.Brick, Color.White, new Vector3(fence, 0.7f, z), new Vector3(0.3f, 1.4f, 0.3f));
            batch.Box(Surface.Painted, TownPalette.Concrete, new Vector3(fence, 1.43f, z), new Vector3(0.36f, 0.06f, 0.36f), solid: false);
        }
        // The south and north hedges take the corners; the west one is shortened by their depth of
        // 0.6 at both ends so that they do not overlap. The east side has the fence instead.
        StreetProps.Hedge(batch, new Area(plot.MinX, plot.MinZ, fence, plot.MinZ + 0.6f), 1.3f);
        StreetProps.Hedge(batch, new Area(plot.MinX, plot.MaxZ - 0.6f, fence, plot.MaxZ), 1.3f);
        StreetProps.Hedge(batch, new Area(plot.MinX, plot.MinZ + 0.6f, plot.MinX + 0.6f, plot.MaxZ - 0.6f), 1.3f);
    }

    /// <summary>A brick garage with a flat roof; the gate itself is a separate piece.</summary>
    private static void Garage(SceneryBatch batch)
    {
        var g = TownPlan.Garage;
        const float height = 3f;
        const float t = 0.2f;
        // Openings are measured from a wall's start, so the front wall has to run from MinZ
        // northwards for this distance to be right.
        var gateAlong = HomePlan.GarageGateSouthZ - g.MinZ;
        // Wall lines are moved inwards by half the thickness, which puts the outer faces on the
        // edges of the area. The gate's gap starts at the floor, so WallBuilder adds neither glass
        // nor sill although glazing is on, only the brick above it from 2.3 to 3.
        WallBuilder.Wall(batch, Surface.Brick, Color.White, new(g.MaxX - (t / 2), 0, g.MinZ), new(g.MaxX - (t / 2), 0, g.MaxZ), height, t, true,
            new Opening(gateAlong, HomePlan.GarageGateWidth, 0f, HomePlan.GarageGateHeight));
        WallBuilder.Wall(batch, Surface.Brick, Color.White, new(g.MinX + (t / 2), 0, g.MinZ), new(g.MinX + (t / 2), 0, g.MaxZ), height, t, true);
        WallBuilder.Wall(batch, Surface.Brick, Color.White, new(g.MinX, 0, g.MinZ + (t / 2)), new(g.MaxX, 0, g.MinZ + (t / 2)), height, t, true);
        WallBuilder.Wall(batch, Surface.Brick, Color.White, new(g.MinX, 0, g.MaxZ - (t / 2)), new(g.MaxX, 0, g.MaxZ - (t / 2)), height, t, true, Opening.Window(3f, 1.2f, 1.2f, 2.2f));
        batch.Ground(Surface.Paving, TownPalette.Concrete, g.Grow(-t), 0.03f);
        // The roof slab rests on the walls and overhangs by 0.2, or 0.3 at the front, where it
        // reaches out over the hanging gate.
        batch.Span(Surface.Painted, TownPalette.Concrete, new(g.MinX - 0.2f, height, g.MinZ - 0.2f), new(g.MaxX + 0.3f, height + 0.2f, g.MaxZ + 0.2f));
        batch.Span(Surface.Painted, TownPalette.Oak, new(g.MinX + 0.25f, 0.03f, g.MaxZ - 0.7f), new(g.MinX + 2.5f, 1.8f, g.MaxZ - 0.25f));
    }

    /// <summary>A little wooden kennel facing the house (east).</summary>
    private static void DogHouse(SceneryBatch batch, Vector3 foot)
    {
        var wood = Color.FromHex("#D9A066");
        batch.Box(Surface.Painted, wood, foot + new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.9f, 1f));
        // The doorway is a dark plate laid on the front face at 0.6, not a hole.
        batch.Box(Surface.Painted, TownPalette.Charcoal, foot + new Vector3(0.61f, 0.35f, 0), new Vector3(0.02f, 0.55f, 0.45f), solid: false);
        foreach (var side in new[] { -1f, 1f })
        {
            // Each slope runs from the eaves at 0.85 to the ridge at 1.35 and overhangs the box by
            // 0.1 on every side. It is added twice with opposite normals, so that the underside of
            // the overhang has a face too.
            Vector3[] roof = [foot + new Vector3(-0.7f, 0.85f, side * 0.6f), foot + new Vector3(0.7f, 0.85f, side * 0.6f), foot + new Vector3(0.7f, 1.35f, 0), foot + new Vector3(-0.7f, 1.35f, 0)];
            batch.Face(Surface.Painted, TownPalette.CrossRed, new Vector3(0, 1, side), roof);
            batch.Face(Surface.Painted, TownPalette.CrossRed, new Vector3(0, -1, -side), roof);
        }
        foreach (var x in new[] { -0.6f, 0.6f })
        {
            // The gable triangle closes the gap between box and roof; its tip at 1.33 stays just
            // under the ridge. The sign of x also turns the normal outwards.
            batch.Face(Surface.Painted, wood, new Vector3(x, 0, 0), foot + new Vector3(x, 0.9f, -0.5f), foot + new Vector3(x, 0.9f, 0.5f), foot + new Vector3(x, 1.33f, 0));
        }
        batch.Shape(Surface.Painted, TownPalette.Coral, UnitShapes.Cylinder, UnitShapes.Place(foot + new Vector3(1.2f, 0.05f, 0.8f), new Vector3(0.3f, 0.1f, 0.3f)));
    }

    /// <summary>Stepping stones from the back door to the kennel, a washing line, a shed and a vegetable bed.</summary>
    private static void BackGarden(SceneryBatch batch)
    {
        for (var i = 0; i < 6; i++)
        {
            // Dividing by 5, one less than the number of stones, puts the first and last exactly
            // on the two end points; the float divisor keeps the steps between.
            var at = Vector3.Lerp(new Vector3(-67.2f, 0, -67.4f), new Vector3(-75.2f, 0, -63.6f), i / 5f);
            batch.Shape(Surface.Painted, TownPalette.Concrete, UnitShapes.Cylinder, UnitShapes.Place(at + new Vector3(0, 0.015f, 0), new Vector3(0.7f, 0.03f, 0.7f)));
        }
        foreach (var z in new[] { -54f, -46f })
        {
            batch.Box(Surface.Painted, TownPalette.Steel, new Vector3(-74f, 0.9f, z), new Vector3(0.06f, 1.8f, 0.06f));
        }
        batch.Box(Surface.Painted, TownPalette.WarmWhite, new Vector3(-74f, 1.75f, -50f), new Vector3(0.02f, 0.02f, 8f), solid: false);
        Color[] washing = [TownPalette.Coral, TownPalette.WarmWhite, TownPalette.Teal, TownPalette.Mustard, TownPalette.Blush];
        // The count must match the washing array. Pieces are 0.7 wide at steps of 1.2, and their
        // tops, 1.45 + 0.3, meet the line at 1.75.
        for (var i = 0; i < 5; i++)
        {
            batch.Box(Surface.Painted, washing[i], new Vector3(-74f, 1.45f, -52.5f + (i * 1.2f)), new Vector3(0.02f, 0.6f, 0.7f), solid: false);
        }
        var shed = new Area(-83.2f, -52f, -80f, -48f);
        batch.Span(Surface.Painted, Color.FromHex("#9CB8A0"), new(shed.MinX, 0, shed.MinZ), new(shed.MaxX, 2.2f, shed.MaxZ));
        BuildingShell.GableRoof(batch, shed, 2.2f, 2.9f, ridgeAlongZ: false, Surface.Painted, Color.FromHex("#9CB8A0"));
        batch.Box(Surface.Painted, TownPalette.Walnut, new Vector3(shed.MaxX + 0.01f, 0.95f, -50f), new Vector3(0.02f, 1.9f, 0.9f), solid: false);
        batch.Span(Surface.Painted, Color.FromHex("#7A5A40"), new(-82f, 0, -72f), new(-78f, 0.25f, -68f));
        for (var i = 0; i < 8; i++)
        {
            // The remainder gives the column and the whole-number division the row: plant 5 stands
            // in column 1 of row 1, at X -80.4, Z -69. Each ball dips 0.025 into the bed, whose
            // top is at 0.25.
            batch.Shape(Surface.Painted, TownPalette.Leaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(-81.4f + ((i % 4) * 1f), 0.4f, -71f + ((i / 4) * 2f)), new Vector3(0.5f, 0.35f, 0.5f)));
        }
    }

    private static void Flowers(SceneryBatch batch)
    {
        Color[] blooms = [TownPalette.Coral, TownPalette.Mustard, TownPalette.Lilac, TownPalette.Blush];
        for (var i = 0; i < 12; i++)
        {
            var foot = new Vector3(-53.4f + (i * 1.2f), 0, -64.2f);
            // The row stops here before the loop's own limit: clump 6 at X -46.2 is the last
            // planted, as clump 7 would stand at -45.
            if (foot.X > -45.8f)
            {
                break;
            }
            batch.Box(Surface.Painted, TownPalette.DeepLeaf, foot + new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.3f, 0.6f), solid: false);
            batch.Shape(Surface.Painted, blooms[i % blooms.Length], UnitShapes.Ball, UnitShapes.Place(foot + new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.25f, 0.4f)));
        }
        // Six solid bushes along the house front, from Z -77 to -66, each 1.6 long with 0.6
        // between them.
        for (var z = -77f; z < -64f; z += 2.2f)
        {
            batch.Box(Surface.Painted, TownPalette.DeepLeaf, new Vector3(-53.4f, 0.25f, z), new Vector3(0.9f, 0.5f, 1.6f));
        }
    }
}
