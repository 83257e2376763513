/*
 * Builds the pool hall round a real hole in the floor. Build raises the shell, lays the deck as
 * the pieces left when the basin is cut from the hall, then lets Basin line the hole and add lane
 * marks, ropes and starting blocks, and Furnish add what stands on the deck. The water is no part
 * of the batch: Water makes a separate object, and its renderer goes to TownObjects.PoolWater.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The indoor swimming pool: a bright hall with a tiled deck round a sunken basin, lane ropes and a water surface of its own.</summary>
internal static class PoolBuilder
{
    private const float Height = 6f;

    /// <summary>The depth of the basin's floor below the deck.</summary>
    public const float BasinFloor = -1.6f;

    /// <summary>The water line.</summary>
    public const float WaterLine = -0.2f;

    /// <summary>Where the lane ropes run, along X.</summary>
    public static readonly float[] LaneRopes = [-74.5f, -72f, -69.5f];

    public static void Build(TownKit kit, TownObjects objects)
    {
        var batch = kit.Batch(TownLayout.Sites.Pool);
        var hall = TownPlan.PoolHall;
        // Eight windows 3.5 wide start every 4.5, from 2 to 33.5, which leaves 1 between them; the
        // two long walls share the list, so a change shows on both.
        Opening[] glazing = [.. Enumerable.Range(0, 8).Select(i => Opening.Window(2f + (i * 4.5f), 3.5f, 0.8f, 4.8f))];
        Opening[] west = [Opening.Window(2f, 5f, 1f, 4f), Opening.Door(9f, 2f, 2.6f), Opening.Window(13f, 5f, 1f, 4f)];
        Opening[] east = [Opening.Window(3f, 5f, 1f, 4f), Opening.Window(12f, 5f, 1f, 4f)];
        BuildingShell.Walls(batch, hall, Height, Surface.Painted, Color.FromHex("#D9E4EE"), glazing, glazing, west, east);
        batch.KeepApart(BuildingShell.Zone(kit.Holder(TownLayout.Sites.Pool), hall, Height, 4f, glazing, glazing, west, east));
        BuildingShell.FlatRoof(batch, hall, Height, TownPalette.DustyBlue);
        BuildingShell.Sign(batch, new Vector3(hall.MinX - 0.1f, 3.5f, -72f), 5f, -90f, TownPalette.DustyBlue);
        // Without the cut, the deck at 0.06 would cover the water at -0.2. The hall is first
        // shrunk by 0.25 so that the tiles stay within the walls.
        foreach (var deck in AreaCutter.Subtract(hall.Grow(-0.25f), [TownPlan.PoolBasin]))
        {
            batch.Ground(Surface.Tiles, Color.FromHex("#E4EEF2"), deck, 0.06f, 0.1f);
        }
        batch.Ground(Surface.Paving, Color.FromHex("#E6D3B3"), new Area(36f, -73f, hall.MinX + 0.25f, -71f), 0.04f, 0.1f);
        Basin(batch, TownPlan.PoolBasin);
        Furnish(batch, hall);
        objects.PoolWater = Water(kit.Holder(TownLayout.Sites.Pool), TownPlan.PoolBasin);
    }

    private static void Basin(SceneryBatch batch, Area basin)
    {
        var tile = Color.FromHex("#9FD3E3");
        batch.Ground(Surface.Tiles, tile, basin, BasinFloor, 0.2f);
        var (low, top) = (BasinFloor, 0.06f);
        // The basin's walls are 0.3 thick and stand outside its area, so the full area stays open.
        // The two along X run 0.3 past each end to fill the corners, and the two along Z fit
        // between them.
        batch.Span(Surface.Tiles, tile, new(basin.MinX - 0.3f, low, basin.MinZ - 0.3f), new(basin.MaxX + 0.3f, top, basin.MinZ));
        batch.Span(Surface.Tiles, tile, new(basin.MinX - 0.3f, low, basin.MaxZ), new(basin.MaxX + 0.3f, top, basin.MaxZ + 0.3f));
        batch.Span(Surface.Tiles, tile, new(basin.MinX - 0.3f, low, basin.MinZ), new(basin.MinX, top, basin.MaxZ));
        batch.Span(Surface.Tiles, tile, new(basin.MaxX, low, basin.MinZ), new(basin.MaxX + 0.3f, top, basin.MaxZ));
        foreach (var z in new[] { -75.75f, -73.25f, -70.75f, -68.25f })
        {
            // Each mark stops 1.5 short of the basin at both ends. The marks are 2.5 apart and the
            // ropes in LaneRopes run midway between them, so the two sets have to change together.
            batch.Box(Surface.Painted, TownPalette.DustyBlue, new Vector3(basin.Centre.X, BasinFloor + 0.01f, z), new Vector3(basin.SizeX - 3f, 0.02f, 0.25f), solid: false);
        }
        foreach (var z in LaneRopes)
        {
            for (var x = basin.MinX + 0.25f; x < basin.MaxX; x += 0.5f)
            {
                // Because x starts half a step in, the quotient lies midway between whole numbers
                // and rounding can't shift it: offsets 0.25, 0.75, 1.25 and 1.75 give 0, 1, 2 and
                // 3, painted red, red, white, white, and 2.25 starts again with red.
                var paint = ((int)((x - basin.MinX) / 0.5f) % 4) < 2 ? TownPalette.CrossRed : TownPalette.WarmWhite;
                batch.Shape(Surface.Painted, paint, UnitShapes.Cylinder, UnitShapes.Lying(new Vector3(x, WaterLine + 0.02f, z), 0.12f, 0.48f));
            }
        }
        foreach (var z in new[] { -75.75f, -73.25f, -70.75f, -68.25f })
        {
            batch.Box(Surface.Painted, TownPalette.WarmWhite, new Vector3(basin.MinX - 0.55f, 0.4f, z), new Vector3(0.5f, 0.7f, 0.5f));
        }
    }

    private static void Furnish(SceneryBatch batch, Area hall)
    {
        for (var x = 52f; x < 74f; x += 5f)
        {
            batch.Box(Surface.Painted, TownPalette.Oak, new Vector3(x, 0.3f, hall.MaxZ - 0.7f), new Vector3(3f, 0.45f, 0.5f));
        }
        var chair = new Vector3(77.5f, 0.06f, -65f);
        batch.Box(Surface.Painted, TownPalette.WarmWhite, chair + new Vector3(0, 1f, 0), new Vector3(0.8f, 2f, 0.8f));
        batch.Box(Surface.Painted, TownPalette.CrossRed, chair + new Vector3(0, 2.1f, 0), new Vector3(0.8f, 0.2f, 0.8f), solid: false);
        for (var i = 0; i < 4; i++)
        {
            batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(new Vector3(46f, 0.8f, -80.5f + (i * 5.5f)), new Vector3(0.8f, 1f, 0.8f)));
        }
        StreetProps.Bench(batch, new Vector3(79.5f, 0.06f, -78f), -90f);
    }

    /// <summary>The water surface: a flat panel at the water line over the basin, with its own see-through material.</summary>
    private static MeshRenderer Water(SceneObject pool, Area basin)
    {
        var water = pool.CreateChild(TownLayout.Pieces.PoolWater);
        // The basin's centre is a flat point whose Y is the town's Z. Taking away the pool's
        // position turns the town position into a local one, which is right only while the holder
        // is neither turned nor scaled.
        water.LocalPosition = new Vector3(basin.Centre.X, WaterLine, basin.Centre.Y) - pool.Position;
        var renderer = water.Add<MeshRenderer>();
        renderer.Mesh = MeshShapes.Plane(basin.SizeX, basin.SizeZ, 4);
        renderer.SharedMaterial = new Material(name: "Pool water")
        {
            Color = TownPalette.PoolWater.WithAlpha(0.72f),
            Blend = BlendMode.Transparent,
        };
        return renderer;
    }
}
