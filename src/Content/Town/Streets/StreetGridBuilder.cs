/*
 * Lays roads, pavements, kerbs, lawns, crossings, trees and lamps for the whole town. Build goes
 * from the ground up: roads along each street line in both directions, a pavement ring and lawn
 * for each of the nine blocks, an outer pavement, the surrounding grass, then crossings and street
 * furniture. Each piece goes to a batch named by Quarter from its position, so long strips are cut
 * at zero first. The same drives list lowers pavements and keeps trees and lamps away, so both
 * need to receive the same one.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Content.Town.Props;

namespace NineMonths.Content.Town.Streets;

/// <summary>
/// The street grid: roads with a dashed centre line, raised pavements with kerbs (lowered where drives cross), zebra
/// crossings, street trees and lamps, and the grass around town. Each quarter of town is its own batch so the
/// camera can leave out the quarters it does not see.
/// </summary>
internal static class StreetGridBuilder
{
    private const float Outer = 96f;
    /// <summary>
    /// Roads end here, where the outer pavement begins.
    /// </summary>
    private const float RoadOuter = Outer - TownPlan.PavementWidth;

    /// <summary>
    /// Builds the streets; <paramref name="drives"/> are where cars cross the pavements, and the blocks get lawn except
    /// on <paramref name="ownGround"/>, the places that lay their own ground or have a hole in it.
    /// </summary>
    public static void Build(TownKit kit, IReadOnlyList<Area> drives, IReadOnlyList<Area> ownGround)
    {
        var lines = TownPlan.StreetLines;
        foreach (var line in lines)
        {
            Road(kit, new Area(line - TownPlan.RoadHalfWidth, -RoadOuter, line + TownPlan.RoadHalfWidth, RoadOuter), alongZ: true);
            Road(kit, new Area(-RoadOuter, line - TownPlan.RoadHalfWidth, RoadOuter, line + TownPlan.RoadHalfWidth), alongZ: false);
        }
        for (var column = 0; column < 3; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                var block = TownPlan.Block(column, row);
                Pavements(kit, block.Grow(TownPlan.PavementWidth), block, drives);
                // Cutting out ownGround keeps grass from lying over a sunken basin or another
                // floor.
                foreach (var lawn in AreaCutter.Subtract(block, ownGround))
                {
                    BatchAt(kit, lawn).Ground(Surface.Grass, Color(), lawn, 0f);
                }
            }
        }
        // Here the road is on the inner side of the frame, the reverse of a block's pavement, so
        // outward moves the kerb to the other edge.
        Pavements(kit, new Area(-Outer, -Outer, Outer, Outer), new Area(-RoadOuter, -RoadOuter, RoadOuter, RoadOuter), drives, outward: true);
        GrassAround(kit);
        Crossing(kit, new Vector3(-30f, 0, -60f), alongZ: true);
        Crossing(kit, new Vector3(30f, 0, -4f), alongZ: true);
        Crossing(kit, new Vector3(0f, 0, 90f), alongZ: false);
        StreetFurniture(kit, drives);
    }

    /// <summary>The name of the batch of the quarter of town a point lies in.</summary>
    public static string Quarter(float x, float z) => $"Streets {(z >= 0 ? "North" : "South")}{(x >= 0 ? "east" : "west")}";

    /// <summary>
    /// The centre alone decides, so an area that straddles zero goes whole into one quarter. Long
    /// strips therefore pass through SplitAtMiddle first.
    /// </summary>
    private static SceneryBatch BatchAt(TownKit kit, Area area) => kit.Batch(Quarter(area.Centre.X, area.Centre.Y));

    private static void Road(TownKit kit, Area road, bool alongZ)
    {
        foreach (var piece in SplitAtMiddle(road, alongZ))
        {
            BatchAt(kit, piece).Ground(Surface.Asphalt, Color(), piece, 0f);
        }
        var (from, to) = alongZ ? (road.MinZ, road.MaxZ) : (road.MinX, road.MaxX);
        var middle = alongZ ? road.Centre.X : road.Centre.Y;
        // Dashes are 3 long with gaps of 3, and one is laid only if it ends before the road does.
        // Here at is the dash's start, so its middle is at + 1.5.
        for (var at = from + 1.5f; at + 3f < to; at += 6f)
        {
            if (NearJunction(at + 1.5f))
            {
                continue;
            }
            var centre = alongZ ? new Vector3(middle, 0.01f, at + 1.5f) : new Vector3(at + 1.5f, 0.01f, middle);
            var size = alongZ ? new Vector3(0.14f, 0.02f, 3f) : new Vector3(3f, 0.02f, 0.14f);
            kit.Batch(Quarter(centre.X, centre.Z)).Box(Surface.Painted, TownPalette.LinePaint, centre, size, solid: false);
        }
    }

    /// <summary>
    /// The area has to cross zero along the chosen axis. A strip from 10 to 20 would become 10 to 0
    /// and 0 to 20, the first with a negative size.
    /// </summary>
    private static IEnumerable<Area> SplitAtMiddle(Area area, bool alongZ) => alongZ
        ? [area with { MaxZ = 0 }, area with { MinZ = 0 }]
        : [area with { MaxX = 0 }, area with { MinX = 0 }];

    /// <summary>
    /// One list of lines serves both axes, so a single coordinate along a street is enough to find
    /// the crossing streets.
    /// </summary>
    private static bool NearJunction(float at) => TownPlan.StreetLines.Any(line => MathF.Abs(at - line) < TownPlan.StreetHalfWidth + 1f);

    private static void Pavements(TownKit kit, Area outer, Area inner, IReadOnlyList<Area> drives, bool outward = false)
    {
        // The first two strips include the corners and the last two fit between them, so the frame
        // has no overlaps.
        Area[] frame =
        [
            new(outer.MinX, outer.MinZ, outer.MaxX, inner.MinZ),
            new(outer.MinX, inner.MaxZ, outer.MaxX, outer.MaxZ),
            new(outer.MinX, inner.MinZ, inner.MinX, inner.MaxZ),
            new(inner.MaxX, inner.MinZ, outer.MaxX, inner.MaxZ),
        ];
        // Only the outer frame runs the length of the town and needs cutting at zero; a block's
        // sides stay whole.
        var pieces = frame.SelectMany(side => outward ? SplitAtMiddle(side, side.SizeZ > side.SizeX) : [side]);
        foreach (var side in pieces)
        {
            foreach (var piece in AreaCutter.Subtract(side, drives))
            {
                var batch = BatchAt(kit, piece);
                batch.Ground(Surface.Paving, Color(), piece, TownPlan.KerbHeight);
                Kerb(batch, piece, outward ? outer : inner, outward);
            }
            foreach (var drive in drives)
            {
                // Where a drive meets this side, the gap left by the cut is filled with concrete
                // at 0.03, without a kerb, so cars meet no step. No overlap gives null and is
                // skipped.
                if (AreaCutter.Overlap(side, drive) is { } lowered)
                {
                    BatchAt(kit, lowered).Ground(Surface.Paving, TownPalette.Concrete, lowered, 0.03f);
                }
            }
        }
    }

    /// <summary>The kerb stones along the road side of a pavement piece.</summary>
    private static void Kerb(SceneryBatch batch, Area piece, Area edge, bool outward)
    {
        const float w = 0.2f;
        var top = TownPlan.KerbHeight + 0.01f;
        Area? stones = null;
        if (!outward)
        {
            // A piece below the block's MinZ has its road further towards -Z, so the stones go
            // along its MinZ; the other sides follow the same way. The margin of 1e-3 absorbs
            // rounding where edges touch.
            stones = piece.MaxZ <= edge.MinZ + 1e-3f ? piece with { MinZ = piece.MinZ, MaxZ = piece.MinZ + w }
                : piece.MinZ >= edge.MaxZ - 1e-3f ? piece with { MinZ = piece.MaxZ - w }
                : piece.MaxX <= edge.MinX + 1e-3f ? piece with { MaxX = piece.MinX + w }
                : piece with { MinX = piece.MaxX - w };
        }
        else
        {
            // For the outer pavement the road lies towards the town's middle, so the opposite edge
            // is taken. These tests use RoadOuter and do not read edge.
            stones = piece.MaxZ <= -RoadOuter + 1e-3f ? piece with { MinZ = piece.MaxZ - w }
                : piece.MinZ >= RoadOuter - 1e-3f ? piece with { MaxZ = piece.MinZ + w }
                : piece.MaxX <= -RoadOuter + 1e-3f ? piece with { MinX = piece.MaxX - w }
                : piece with { MaxX = piece.MinX + w };
        }
        var a = stones.Value;
        // The stones rise from the ground to 0.01 above the paving, so the two tops do not
        // coincide.
        batch.Box(Surface.Painted, TownPalette.Concrete, new Vector3(a.Centre.X, top / 2, a.Centre.Y), new Vector3(a.SizeX, top, a.SizeZ), solid: false);
    }

    private static void Crossing(TownKit kit, Vector3 centre, bool alongZ)
    {
        var batch = kit.Batch(Quarter(centre.X, centre.Z));
        // Seven stripes, 0.5 wide with gaps of 0.5, are set side by side across the road. Their
        // height of 0.012 lifts them 0.002 above the centre dashes, so the two do not flicker
        // where they meet.
        for (var offset = -3f; offset <= 3f; offset += 1f)
        {
            var at = alongZ ? centre + new Vector3(offset, 0.012f, 0) : centre + new Vector3(0, 0.012f, offset);
            var size = alongZ ? new Vector3(0.5f, 0.02f, 3f) : new Vector3(3f, 0.02f, 0.5f);
            batch.Box(Surface.Painted, TownPalette.LinePaint, at, size, solid: false);
        }
    }

    private static void GrassAround(TownKit kit)
    {
        var all = new Area(-TownPlan.HalfSize, -TownPlan.HalfSize, TownPlan.HalfSize, TownPlan.HalfSize);
        foreach (var piece in AreaCutter.Subtract(all, [new Area(-Outer, -Outer, Outer, Outer)]))
        {
            foreach (var half in SplitAtMiddle(piece, piece.SizeZ > piece.SizeX))
            {
                BatchAt(kit, half).Ground(Surface.Grass, Color(), half, 0f);
            }
        }
        var variant = 0;
        for (var at = -118f; at <= 118f; at += 9f)
        {
            foreach (var foot in new[] { new Vector3(at, 0, -110f), new Vector3(at, 0, 112f), new Vector3(-110f, 0, at), new Vector3(112f, 0, at) })
            {
                if (!TownPlan.Hospital.Grow(4f).Contains(foot) && !TownPlan.HospitalForecourt.Grow(4f).Contains(foot))
                {
                    // Arguments are evaluated from left to right, so the shift and the tree use
                    // the same number before it is raised. Skipped spots use none, so moving the
                    // hospital changes the trees that follow. The batch is chosen from the spot
                    // before the shift.
                    StreetProps.Tree(kit.Batch(Quarter(foot.X, foot.Z)), foot + new Vector3(Noise.Hash(variant, 1, 2) * 3f, 0, 0), variant++);
                }
            }
        }
    }

    /// <summary>Trees and lamps along the pavements, kept clear of junctions, crossings and drives.</summary>
    private static void StreetFurniture(TownKit kit, IReadOnlyList<Area> drives)
    {
        var variant = 100;
        foreach (var line in TownPlan.StreetLines)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Trees stand 1.3 in from the road's edge, on the side that the sign gives.
                var offset = line + (side * (TownPlan.RoadHalfWidth + 1.3f));
                for (var at = -88f; at <= 88f; at += 14f)
                {
                    // The variant is passed by reference, so one count runs through both
                    // directions and only planted trees advance it.
                    Furnish(kit, new Vector3(offset, TownPlan.KerbHeight, at), side, alongZ: true, ref variant, drives);
                    Furnish(kit, new Vector3(at, TownPlan.KerbHeight, offset), side, alongZ: false, ref variant, drives);
                }
            }
        }
    }

    private static void Furnish(TownKit kit, Vector3 foot, float side, bool alongZ, ref int variant, IReadOnlyList<Area> drives)
    {
        var along = alongZ ? foot.Z : foot.X;
        if (NearJunction(along) || drives.Any(d => d.Grow(2f).Contains(foot)) || MathF.Abs(foot.X) > Outer || MathF.Abs(foot.Z) > Outer)
        {
            return;
        }
        var batch = kit.Batch(Quarter(foot.X, foot.Z));
        // The place along the street decides, not a counter: -88 gives 0 and a tree, -74 gives 1
        // and a lamp. Skipped spots thus do not upset the pattern. The 88 and 14 must match the
        // loop in StreetFurniture.
        if ((int)MathF.Round((along + 88f) / 14f) % 2 == 0)
        {
            StreetProps.Tree(batch, foot, variant++);
            return;
        }
        var towardsRoad = alongZ ? (side > 0 ? -90f : 90f) : (side > 0 ? 180f : 0f);
        // Lamps move 0.9 towards the road, to 0.4 from its edge, and are turned to face it.
        StreetProps.Lamp(batch, foot + (alongZ ? new Vector3(-side * 0.9f, 0, 0) : new Vector3(0, 0, -side * 0.9f)), towardsRoad);
    }

    /// <summary>
    /// Engine.Rendering is written out because its namespace is not imported here; it resolves
    /// through the enclosing NineMonths namespace.
    /// </summary>
    private static Engine.Rendering.Color Color() => Engine.Rendering.Color.White;
}
