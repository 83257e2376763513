/*
 * Adds the park's paths, pond, benches, trees, flower beds and play equipment to a SceneryBatch
 * that the caller hands in. Build calls one helper per feature, and the helpers share no state
 * beyond that batch. Positions are world coordinates with Y up; an Area is flat, so its Centre.Y
 * is a Z value. The pond's outline comes from TownPlan, while paths, benches and trees are fixed
 * numbers that have to be moved by hand if the pond moves.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Sites;

/// <summary>The park: lawns with paths from three streets to a walk round the pond, benches, trees, flower beds and a little playground.</summary>
internal static class ParkBuilder
{
    /// <summary>The paved paths, all at one height so they join without seams.</summary>
    public static readonly Area[] Paths =
    [
        new(-24f, -61f, -5f, -59f),
        new(-1f, -60f, 1f, -36f),
        new(20f, -71f, 24f, -69f),
        new(-6f, -80f, 20f, -78f),
        new(-6f, -62f, 20f, -60f),
        new(-6f, -78f, -4f, -62f),
        new(18f, -78f, 20f, -62f),
    ];

    public static void Build(SceneryBatch batch)
    {
        // The last four paths form a ring two units wide, from X -6 to 20 and Z -80 to -60, and
        // the first three run into it. Where paths overlap, the shared colour and height hide the
        // joint.
        foreach (var path in Paths)
        {
            batch.Ground(Surface.Paving, Color.FromHex("#E6D3B3"), path, 0.03f, 0.1f);
        }
        Pond(batch, TownPlan.Pond);
        // The benches stand 0.7 outside the ring walk, and those on opposite sides differ by half
        // a turn: 180 at Z -59.3 against 0 at Z -80.7.
        StreetProps.Bench(batch, new Vector3(5f, 0f, -59.3f), 180f);
        StreetProps.Bench(batch, new Vector3(11f, 0f, -59.3f), 180f);
        StreetProps.Bench(batch, new Vector3(7f, 0f, -80.7f), 0f);
        StreetProps.Bench(batch, new Vector3(-6.7f, 0f, -70f), 90f);
        Trees(batch);
        FlowerBed(batch, new Vector3(-14f, 0, -56f));
        FlowerBed(batch, new Vector3(-14f, 0, -64f));
        FlowerBed(batch, new Vector3(8f, 0, -46f));
        Playground(batch, new Vector3(-14f, 0, -76f));
    }

    private static void Pond(SceneryBatch batch, Area pond)
    {
        batch.Box(Surface.Water, Color.White, new Vector3(pond.Centre.X, 0.02f, pond.Centre.Y), new Vector3(pond.SizeX, 0.04f, pond.SizeZ), solid: false);
        var rim = TownPalette.Concrete;
        // The first two rim strips run 0.4 past the pond at both ends and so fill the corners; the
        // other two fit between them, so no two strips overlap.
        batch.Span(Surface.Painted, rim, new(pond.MinX - 0.4f, 0, pond.MinZ - 0.4f), new(pond.MaxX + 0.4f, 0.3f, pond.MinZ));
        batch.Span(Surface.Painted, rim, new(pond.MinX - 0.4f, 0, pond.MaxZ), new(pond.MaxX + 0.4f, 0.3f, pond.MaxZ + 0.4f));
        batch.Span(Surface.Painted, rim, new(pond.MinX - 0.4f, 0, pond.MinZ), new(pond.MinX, 0.3f, pond.MaxZ));
        batch.Span(Surface.Painted, rim, new(pond.MaxX, 0, pond.MinZ), new(pond.MaxX + 0.4f, 0.3f, pond.MaxZ));
        // The water itself is not solid, so this block without surface or colour, reaching from 0
        // to 1 in height, is what closes the pond off.
        batch.Solid(new Vector3(pond.Centre.X, 0.5f, pond.Centre.Y), new Vector3(pond.SizeX, 1f, pond.SizeZ));
        // The leaves lie at fixed world positions, just above the water's top at 0.04, and do not
        // follow the pond's Area as the reeds below do.
        foreach (var (x, z, s) in new[] { (2f, -70f, 1f), (11f, -67f, 0.8f), (13f, -73f, 0.7f) })
        {
            batch.Shape(Surface.Painted, TownPalette.Leaf, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(x, 0.05f, z), new Vector3(s, 0.02f, s)));
        }
        for (var i = 0; i < 6; i++)
        {
            batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Cylinder, UnitShapes.Place(new Vector3(pond.MaxX - 0.8f, 0.5f, pond.MinZ + 1f + (i * 0.35f)), new Vector3(0.08f, 1f, 0.08f)));
        }
    }

    private static void Trees(SceneryBatch batch)
    {
        (float X, float Z)[] spots =
        [
            (-20f, -40f), (-10f, -42f), (12f, -40f), (20f, -44f), (-20f, -50f), (16f, -52f), (-19f, -68f),
            (-20f, -82f), (-8f, -83f), (14f, -83f), (22f, -80f), (22f, -62f), (-10f, -48f), (6f, -52f),
        ];
        // Variants count up from 40 in list order, so the 14 spots get 40 to 53. Inserting a spot
        // in the middle gives the later trees other variants.
        var variant = 40;
        foreach (var (x, z) in spots)
        {
            StreetProps.Tree(batch, new Vector3(x, 0, z), variant++);
        }
    }

    private static void FlowerBed(SceneryBatch batch, Vector3 centre)
    {
        batch.Shape(Surface.Painted, Color.FromHex("#8B6A4E"), UnitShapes.Cylinder, UnitShapes.Place(centre + new Vector3(0, 0.1f, 0), new Vector3(3f, 0.2f, 3f)));
        Color[] blooms = [TownPalette.Coral, TownPalette.Mustard, TownPalette.Lilac, TownPalette.Blush, TownPalette.WarmWhite];
        for (var i = 0; i < 7; i++)
        {
            // Seven blooms share a full turn, about 51 degrees apart, on a circle of radius 0.9
            // inside the bed's 1.5. With five colours the sixth and seventh repeat Coral and
            // Mustard, and the ring still closes without equal neighbours.
            var angle = i * MathF.Tau / 7;
            var at = centre + new Vector3(MathF.Cos(angle) * 0.9f, 0.3f, MathF.Sin(angle) * 0.9f);
            batch.Shape(Surface.Painted, blooms[i % blooms.Length], UnitShapes.Ball, UnitShapes.Place(at, new Vector3(0.55f, 0.35f, 0.55f)));
        }
        batch.Shape(Surface.Painted, TownPalette.DeepLeaf, UnitShapes.Ball, UnitShapes.Place(centre + new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.6f, 0.9f)));
        // One square block stands in for the round bed: its sides lie 0.2 inside the bed's edge,
        // while its corners reach past it.
        batch.Solid(centre + new Vector3(0, 0.3f, 0), new Vector3(2.6f, 0.6f, 2.6f));
    }

    private static void Playground(SceneryBatch batch, Vector3 centre)
    {
        batch.Box(Surface.Painted, Color.FromHex("#E9D7A6"), centre + new Vector3(0, 0.02f, 0), new Vector3(8f, 0.04f, 6f), solid: false);
        var frame = TownPalette.Teal;
        foreach (var x in new[] { -3.2f, -0.8f })
        {
            batch.Box(Surface.Painted, frame, centre + new Vector3(x, 1.1f, -1.5f), new Vector3(0.1f, 2.2f, 0.1f));
        }
        // The beam spans X -3.3 to -0.7, just covering both posts, and its underside is at 2.15,
        // where the ropes below end.
        batch.Box(Surface.Painted, frame, centre + new Vector3(-2f, 2.2f, -1.5f), new Vector3(2.6f, 0.1f, 0.1f), solid: false);
        foreach (var x in new[] { -2.6f, -1.4f })
        {
            batch.Box(Surface.Painted, TownPalette.Charcoal, centre + new Vector3(x, 1.35f, -1.5f), new Vector3(0.03f, 1.6f, 0.03f), solid: false);
            batch.Box(Surface.Painted, TownPalette.Coral, centre + new Vector3(x, 0.5f, -1.5f), new Vector3(0.5f, 0.05f, 0.25f), solid: false);
        }
        batch.Box(Surface.Painted, TownPalette.Mustard, centre + new Vector3(2f, 0.75f, 1f), new Vector3(1f, 1.5f, 1f));
        // This is the top edge of the tower's -Z side. The slide falls 1.45 over 2.2 from here and
        // ends 0.05 above the ground.
        var slideTop = centre + new Vector3(2f, 1.5f, 0.5f);
        batch.Face(Surface.Painted, TownPalette.Coral, Vector3.UnitY, slideTop + new Vector3(-0.35f, 0, 0), slideTop + new Vector3(0.35f, 0, 0), slideTop + new Vector3(0.35f, -1.45f, -2.2f), slideTop + new Vector3(-0.35f, -1.45f, -2.2f));
    }
}
