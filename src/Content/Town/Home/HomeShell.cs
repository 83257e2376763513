/*
 * Builds the house's fabric into a SceneryBatch: two-layer outside walls, inside walls, floor and
 * ceiling slabs, stairs and roof. OuterWallRuns is the one list of outside walls and their
 * openings; OuterWalls turns it into geometry and Portals into view openings, so the holes and the
 * portals agree. Levels and room areas come from HomePlan and the outline from TownPlan.House, but
 * the inside walls repeat room edges as plain numbers and must be changed with them. The building
 * steps only add to the batch, so they do not depend on each other's results.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Content.Town.Layout;
using NineMonths.Content.Town.Look;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Town.Home;

/// <summary>The house's walls, floors, stairs and roof: brick outside, warm plaster inside, a tiled gable roof.</summary>
internal static class HomeShell
{
    /// <summary>
    /// Brick and Plaster together must equal HomePlan.OuterWall (0.16 + 0.06 = 0.22), because the
    /// inside walls and the top ceiling are cut back by that value to meet the plaster.
    /// </summary>
    private const float Brick = 0.16f;
    private const float Plaster = 0.06f;

    public static void Build(SceneryBatch batch)
    {
        OuterWalls(batch);
        InnerWalls(batch);
        Floors(batch);
        Stairs(batch);
        Roof(batch);
    }

    /// <summary>The outside walls, each from its start to its end along the outer face, with its height and gaps.</summary>
    private static IEnumerable<(Vector3 Start, Vector3 End, float Height, Opening[] Openings)> OuterWallRuns()
    {
        var h = TownPlan.House;
        // Here g is the level of the upper floor, 3.3, and so the height of the lower runs, which
        // start at 0; in InnerWalls g is the ground floor. The upper runs are u = 6.2 - 3.3 = 2.9
        // high.
        var (g, u, e) = (HomePlan.UpperFloor, HomePlan.Eaves - HomePlan.UpperFloor, HomePlan.Eaves);
        // Front (east), along Z from the south corner.
        yield return (new(h.MaxX, 0, h.MinZ), new(h.MaxX, 0, h.MaxZ), g,
            [Opening.Window(1.8f, 1.4f, 1f, 2.3f), Opening.Door(7f, 1f, 2.2f), Opening.Window(10.5f, 2f, 1f, 2.3f)]);
        // Openings are measured from their own run: along from its start, and up from its base. On
        // an upper run, heights therefore count from 3.3, not from the ground.
        yield return (new(h.MaxX, g, h.MinZ), new(h.MaxX, g, h.MaxZ), e - g,
            [Opening.Window(3f, 1.4f), Opening.Window(7f, 1f), Opening.Window(11.5f, 1f, 1.2f)]);
        // Back (west).
        yield return (new(h.MinX, 0, h.MinZ), new(h.MinX, 0, h.MaxZ), g,
            [Opening.Door(2f, 0.9f, 2.2f), Opening.Window(7f, 1f, 1f, 2.3f), Opening.Window(11.2f, 1.6f, 1f, 2.3f)]);
        yield return (new(h.MinX, g, h.MinZ), new(h.MinX, g, h.MaxZ), e - g, [Opening.Window(2.5f, 1.4f), Opening.Window(11f, 1.2f)]);
        // South side, along X from the back.
        yield return (new(h.MinX, 0, h.MinZ), new(h.MaxX, 0, h.MinZ), g, [Opening.Window(4.5f, 1.6f, 1.1f, 2.3f), Opening.Window(9.5f, 1f, 1f, 2.3f)]);
        yield return (new(h.MinX, g, h.MinZ), new(h.MaxX, g, h.MinZ), e - g, [Opening.Window(2f, 1.2f), Opening.Window(8f, 1.2f)]);
        // North side.
        yield return (new(h.MinX, 0, h.MaxZ), new(h.MaxX, 0, h.MaxZ), g, [Opening.Window(5f, 1.4f, 1f, 2.3f)]);
        yield return (new(h.MinX, g, h.MaxZ), new(h.MaxX, g, h.MaxZ), u, [Opening.Window(6.2f, 1.2f)]);
    }

    private static void OuterWalls(SceneryBatch batch)
    {
        foreach (var (start, end, height, openings) in OuterWallRuns())
        {
            Outer(batch, start, end, height, openings);
        }
    }

    /// <summary>The windows and doorways of the outside walls, on their outer face, through which the town is seen from inside.</summary>
    public static IEnumerable<ZonePortal> Portals()
    {
        foreach (var (start, end, _, openings) in OuterWallRuns())
        {
            var along = Vector3.Normalize(end - start);
            foreach (var opening in openings)
            {
                // Along is the opening's near edge, not its middle: an opening at 7 with width 1
                // covers 7 to 8 from the run's start. The four corners then go round the hole:
                // bottom near, bottom far, top far, top near.
                var near = start + (along * opening.Along);
                var far = near + (along * opening.Width);
                yield return new ZonePortal(
                    near + (Vector3.UnitY * opening.Bottom), far + (Vector3.UnitY * opening.Bottom),
                    far + (Vector3.UnitY * opening.Top), near + (Vector3.UnitY * opening.Top));
            }
        }
    }

    /// <summary>An outside wall: brick on the street side, plaster on the room side.</summary>
    private static void Outer(SceneryBatch batch, Vector3 start, Vector3 end, float height, params Opening[] openings)
    {
        var centre = TownPlan.House.Centre;
        var middle = (start + end) / 2;
        // Keeps only the part of the way to the house's centre that is square to the wall, then
        // makes it one metre long: a wall along Z keeps X, so the east wall gets (-1, 0, 0). This
        // needs walls along an axis and off the centre line, as a zero vector cannot be
        // normalized. Centre is two-dimensional, its Y being world Z.
        var inward = Vector3.Normalize(new Vector3(centre.X - middle.X, 0, centre.Y - middle.Z) * (MathF.Abs(start.X - end.X) < 0.01f ? Vector3.UnitX : Vector3.UnitZ));
        // Runs lie on the outer face, so each layer is moved in to its own middle: brick by 0.08
        // to fill 0 to 0.16, plaster by 0.19 to fill 0.16 to 0.22. Both get the same openings, so
        // the holes line up.
        var brick = inward * (Brick / 2);
        var plaster = inward * (Brick + (Plaster / 2));
        WallBuilder.Wall(batch, Surface.Brick, Color.White, start + brick, end + brick, height, Brick, true, openings);
        WallBuilder.Wall(batch, Surface.Painted, TownPalette.WarmWhite, start + plaster, end + plaster, height, Plaster, false, openings);
    }

    private static void InnerWalls(SceneryBatch batch)
    {
        var (g, u) = (HomePlan.GroundFloor, HomePlan.UpperFloor);
        // Stops at the underside of the ceiling, 0.2 below the upper floor: 3.3 - 0.2 - 0.1 = 3.0
        // high.
        var groundHeight = u - 0.2f - g;
        var upperHeight = HomePlan.Eaves - u;
        Inner(batch, new(-66f, g, -64f), new(-54f, g, -64f), groundHeight, Opening.Door(9f));
        Inner(batch, new(-66f, g, -61f), new(-54f, g, -61f), groundHeight, Opening.Door(5.5f));
        // Door positions count from the untrimmed start at X -66, so these begin at X -65 and -57.
        // Both miss the stair opening at X -62 to -58, where a door would lead onto the drop.
        Inner(batch, new(-66f, u, -64f), new(-54f, u, -64f), upperHeight, Opening.Door(1f), Opening.Door(9f));
        Inner(batch, new(-66f, u, -61f), new(-54f, u, -61f), upperHeight, Opening.Door(2f), Opening.Door(9.5f));
        Inner(batch, new(-60f, u, -70f), new(-60f, u, -64f), upperHeight);
        Inner(batch, new(-58f, u, -61f), new(-58f, u, -56f), upperHeight);
    }

    // An inside wall ends at the outside walls' room face, so its end never shows through the brick.
    private static void Inner(SceneryBatch batch, Vector3 start, Vector3 end, float height, params Opening[] openings)
    {
        var along = Vector3.Normalize(end - start);
        var trimStart = MeetsOuterWall(start) ? HomePlan.OuterWall : 0;
        var trimEnd = MeetsOuterWall(end) ? HomePlan.OuterWall : 0;
        // Trimming moves the wall's start, so openings move back by the same amount to stay put: a
        // door at 9 becomes 8.78 from X -65.78, still X -57.
        var shifted = openings.Select(opening => opening with { Along = opening.Along - trimStart }).ToArray();
        WallBuilder.Wall(batch, Surface.Painted, TownPalette.WarmWhite, start + (along * trimStart), end - (along * trimEnd), height, HomePlan.InnerWall, false, shifted);
    }

    /// <summary>
    /// True for a point within 0.01 of a line through any side of the house; it does not check that
    /// the point lies within that side's length, which is enough for wall ends inside the outline.
    /// </summary>
    private static bool MeetsOuterWall(Vector3 point)
    {
        var house = TownPlan.House;
        const float near = 0.01f;
        return MathF.Abs(point.X - house.MinX) < near || MathF.Abs(point.X - house.MaxX) < near
            || MathF.Abs(point.Z - house.MinZ) < near || MathF.Abs(point.Z - house.MaxZ) < near;
    }

    private static void Floors(SceneryBatch batch)
    {
        const float inset = 0.1f;
        batch.Ground(Surface.Tiles, Color.FromHex("#E2D2BC"), HomePlan.Kitchen.Grow(-inset), HomePlan.GroundFloor, 0.15f);
        // Only the two ends at the outside walls are pulled in; the long sides keep the hallway's
        // full width.
        batch.Ground(Surface.Wood, Color.White, HomePlan.Hallway with { MinX = HomePlan.Hallway.MinX + inset, MaxX = HomePlan.Hallway.MaxX - inset }, HomePlan.GroundFloor, 0.15f);
        batch.Ground(Surface.Wood, Color.White, HomePlan.LivingRoom.Grow(-inset), HomePlan.GroundFloor, 0.15f);
        var upper = HomePlan.UpperFloor;
        batch.Ground(Surface.Wood, Color.FromHex("#F3E2D0"), HomePlan.Nursery.Grow(-inset), upper, 0.18f);
        batch.Ground(Surface.Wood, Color.White, HomePlan.SpareRoom.Grow(-inset), upper, 0.18f);
        batch.Ground(Surface.Wood, Color.White, HomePlan.Bedroom.Grow(-inset), upper, 0.18f);
        batch.Ground(Surface.Tiles, Color.FromHex("#DDEBEE"), HomePlan.Bathroom.Grow(-inset), upper, 0.18f);
        // The X limits are the hallway's ends with the 0.1 inset already applied, so they must
        // follow a change to either. Cutting out the stairs leaves the opening they climb through.
        foreach (var landing in AreaCutter.Subtract(HomePlan.Hallway with { MinX = -65.9f, MaxX = -54.1f }, [HomePlan.Stairs]))
        {
            batch.Ground(Surface.Wood, Color.White, landing, upper, 0.18f);
        }
        var inside = TownPlan.House.Grow(-inset);
        // The ceiling needs the same hole as the landing. It fills 3.1 to 3.12, right below the
        // 0.18 thick upper floors.
        foreach (var ceiling in AreaCutter.Subtract(inside, [HomePlan.Stairs]))
        {
            batch.Span(Surface.Painted, TownPalette.WarmWhite, new(ceiling.MinX, upper - 0.2f, ceiling.MinZ), new(ceiling.MaxX, upper - 0.18f, ceiling.MaxZ), solid: false);
        }
        // The top ceiling stands a little above the walls' top, so it stops at their room face and never shows outside.
        var underRoof = TownPlan.House.Grow(-HomePlan.OuterWall);
        batch.Span(Surface.Painted, TownPalette.WarmWhite, new(underRoof.MinX, HomePlan.Eaves, underRoof.MinZ), new(underRoof.MaxX, HomePlan.Eaves + 0.1f, underRoof.MaxZ));
        // Reaches 0.05 outside the walls as a visible base, while its top at 0.08 stays under the
        // ground floor's 0.1 and so does not show indoors.
        var plinth = TownPlan.House.Grow(0.05f);
        batch.Span(Surface.Painted, TownPalette.Concrete, new(plinth.MinX, 0, plinth.MinZ), new(plinth.MaxX, 0.08f, plinth.MaxZ), solid: false);
    }

    /// <summary>The flight climbs westwards along the hallway's south wall, with a railing round the opening upstairs.</summary>
    private static void Stairs(SceneryBatch batch)
    {
        var s = HomePlan.Stairs;
        const int steps = 15;
        // Dividing the full climb and length by the count makes the last step end at the upper
        // floor and the stairs' west edge: 3.2 / 15 is about 0.213 up and 4 / 15 about 0.267
        // along.
        var rise = (HomePlan.UpperFloor - HomePlan.GroundFloor) / steps;
        var run = s.SizeX / steps;
        for (var i = 0; i < steps; i++)
        {
            var top = HomePlan.GroundFloor + (rise * (i + 1));
            var east = s.MaxX - (run * i);
            // Each step is a block standing on the ground floor, so there are no gaps beneath. It
            // starts 0.06 in, at the face of the south wall, which is half of InnerWall thick on
            // this side.
            batch.Span(Surface.Wood, Color.FromHex("#E8C9A6"), new(east - run, HomePlan.GroundFloor, s.MinZ + 0.06f), new(east, top, s.MaxZ));
        }
        var u = HomePlan.UpperFloor;
        batch.Span(Surface.Painted, TownPalette.Walnut, new(s.MinX, u + 0.95f, s.MaxZ - 0.03f), new(s.MaxX, u + 1f, s.MaxZ + 0.03f), solid: false);
        batch.Span(Surface.Painted, TownPalette.Walnut, new(s.MaxX - 0.03f, u + 0.95f, s.MinZ), new(s.MaxX + 0.03f, u + 1f, s.MaxZ), solid: false);
        for (var x = s.MinX + 0.4f; x <= s.MaxX; x += 0.4f)
        {
            batch.Span(Surface.Painted, TownPalette.WarmWhite, new(x - 0.02f, u, s.MaxZ - 0.02f), new(x + 0.02f, u + 0.95f, s.MaxZ + 0.02f), solid: false);
        }
        // The rails and posts are not solid, so two boxes, 1 high, block the north and east edges
        // of the opening. The west edge stays free because the flight arrives there.
        batch.Solid(new Vector3(s.Centre.X, u + 0.5f, s.MaxZ), new Vector3(s.SizeX, 1f, 0.06f));
        batch.Solid(new Vector3(s.MaxX, u + 0.5f, s.Centre.Y), new Vector3(0.06f, 1f, s.SizeZ));
    }

    private static void Roof(SceneryBatch batch)
    {
        var h = TownPlan.House;
        var topY = HomePlan.Ridge;
        BuildingShell.GableRoof(batch, h, HomePlan.Eaves, topY, ridgeAlongZ: true, Surface.Brick, Color.White);
        // Reaches from 7.0 to 9.6: the foot is sunk into the roof slope so no gap shows on its low
        // side, and the top stands 0.8 above the ridge. The cap starts at exactly 9.6.
        batch.Box(Surface.Brick, Color.White, new Vector3(h.MinX + 2.5f, topY - 0.5f, h.MinZ + 3f), new Vector3(0.8f, 2.6f, 0.8f), solid: false);
        batch.Box(Surface.Painted, TownPalette.Charcoal, new Vector3(h.MinX + 2.5f, topY + 0.85f, h.MinZ + 3f), new Vector3(0.9f, 0.1f, 0.9f), solid: false);
    }
}
