/*
 * Checks that a VisibilityZone, a room with gaps in its walls, hides what its walls cover and
 * nothing that can be seen through its gaps. RoomWithWindow builds the fixed scene for the worked
 * cases, which read the names of the drawn items or ask the zone directly. The two random tests
 * build their own rooms and compare each frame with Unblocked, which finds where a line crosses
 * the room's faces and asks InGap whether a gap is there. The same gap arrays feed both the zones
 * and Unblocked, so the two sides judge the same room.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Rendering;

public class VisibilityZoneTests
{
    // A 10 m room round the origin with one 2 m window in its far wall (z = 5), which the camera looks towards.
    private static World RoomWithWindow(out Camera camera)
    {
        // The camera keeps its unturned rotation and so looks along +z through the window. The
        // caller must dispose the world.
        var world = TestWorlds.WithScene();
        var zone = world.CreateObject("Room").Add<VisibilityZone>();
        zone.Min = new Vector3(-5, 0, -5);
        zone.Max = new Vector3(5, 4, 5);
        zone.AddPortal(new ZonePortal(new(-1, 1, 5), new(1, 1, 5), new(1, 3, 5), new(-1, 3, 5)));
        camera = world.CreateObject("Camera").Add<Camera>();
        camera.Owner.LocalPosition = new Vector3(0, 2, 0);
        camera.FieldOfView = 100;
        SceneBoxes.Add(world, "Table inside", new Vector3(3, 1, 3));
        SceneBoxes.Add(world, "Tree behind the window", new Vector3(0, 2, 20));
        // Stands 45° off the middle of the view, inside the 50° that half the field of view
        // covers, so the wall is what hides it. The window spans only 1 m to each side at 5 m,
        // about 11°.
        SceneBoxes.Add(world, "House behind the wall", new Vector3(15, 2, 15));
        return world;
    }

    [Fact]
    public void From_inside_only_what_the_gaps_show_of_the_outside_is_drawn()
    {
        using var world = RoomWithWindow(out _);

        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();

        // Sorting by name keeps the check free of the order in which the items are drawn.
        Assert.Equal(["Table inside", "Tree behind the window"], pass.Items.Select(i => i.Renderer!.Owner.Name).Order());
    }

    [Fact]
    public void From_outside_what_stands_within_the_walls_is_drawn_only_through_a_gap_and_a_flat_view_draws_everything()
    {
        using var world = RoomWithWindow(out var camera);
        var rendering = world.GetSystem<RenderSystem>();
        string[] Drawn() => [.. rendering.DescribeFrame().Passes.Single().Items.Select(i => i.Renderer!.Owner.Name).Order()];

        // The eye is behind the room, whose wall at z = -5 has no gap, so the table is hidden. The
        // tree and the house are drawn although the room stands between: with both eye and object
        // outside, its walls hide nothing here.
        camera.Owner.LocalPosition = new Vector3(0, 2, -8);
        Assert.Equal(["House behind the wall", "Tree behind the window"], Drawn());

        // The line to the table's middle crosses z = 5 at x = 1.44, just beside the window. The
        // line to its corner (2.5, 1.5, 2.5) crosses at x = 0.79, y = 1.63, inside it, so the
        // table must be drawn for its size and not its middle.
        camera.Owner.LocalPosition = new Vector3(-4, 2, 12);
        camera.Owner.LookAt(new Vector3(3, 1, 3));
        Assert.Contains("Table inside", Drawn());

        camera.Owner.LocalPosition = new Vector3(0, 2, 0);
        // Undoes the LookAt above. From this place a perspective view leaves the house out, so a
        // count of 3 shows that the flat view skips the zone.
        camera.Owner.LocalRotation = System.Numerics.Quaternion.Identity;
        camera.IsOrthographic = true;
        camera.OrthographicSize = 40;
        Assert.Equal(3, Drawn().Length);
    }

    /// <summary>
    /// Being inside the room is not enough. In the first row the box is 3 cm from the wall at x =
    /// -5 and does not count; in the third, 10 cm from floor and ceiling is clear enough. The
    /// second touches faces and the last straddles one.
    /// </summary>
    [Theory]
    [InlineData(-4.97f, 0.1f, -4.9f, -4.5f, 3f, -4.5f, false)]
    [InlineData(-5f, 0f, -4.75f, 5f, 4f, -5f + 0.25f, false)]
    [InlineData(-4.5f, 0.1f, -4.5f, 4.5f, 3.9f, 4.5f, true)]
    [InlineData(-6f, 1f, 1f, -4f, 2f, 2f, false)]
    public void Only_what_keeps_clear_of_the_faces_counts_as_within_the_walls(float minX, float minY, float minZ, float maxX, float maxY, float maxZ, bool within)
    {
        using var world = RoomWithWindow(out _);
        var zone = world.FindObject("Room")!.Get<VisibilityZone>()!;

        Assert.Equal(within, zone.HoldsWithin(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ)));
    }

    /// <summary>
    /// Seen from (0, 2, 0) the window opens by 1 m in 5, so at z = 20 the view reaches x = 4. A
    /// sphere at x = 12 is 8 / √1.04 = 7.8 m from the edge of that view: a radius of 0.5 falls
    /// short, 9 reaches in. The row at z = 60 shows that distance alone hides nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 20f, 0.5f, true)]
    [InlineData(0f, 2f, 60f, 0.5f, true)]
    [InlineData(12f, 2f, 20f, 0.5f, false)]
    [InlineData(12f, 2f, 20f, 9f, true)]
    [InlineData(0f, 20f, 20f, 0.5f, false)]
    public void A_sphere_is_seen_through_a_gap_when_it_reaches_into_the_gap_s_view(float x, float y, float z, float radius, bool seen)
    {
        using var world = RoomWithWindow(out _);
        var zone = world.FindObject("Room")!.Get<VisibilityZone>()!;

        Assert.Equal(seen, zone.SeenThroughPortal(new Vector3(0, 2, 0), new Vector3(x, y, z), radius));
    }

    // Eyes inside and outside a room with gaps in three walls, each looking at a small box somewhere: whenever a
    // straight line from the eye reaches a corner or the middle of the box without crossing a wall outside the gaps,
    // the box must be drawn.
    [Fact]
    public void A_box_any_point_of_which_the_eye_sees_past_the_walls_is_always_drawn()
    {
        using var world = TestWorlds.WithScene();
        var zone = world.CreateObject("Room").Add<VisibilityZone>();
        (zone.Min, zone.Max) = (new Vector3(-5, 0, -5), new Vector3(5, 4, 5));
        // A window, a door down to the floor and a small hatch, in three different walls. The wall
        // at x = -5 stays whole.
        ZonePortal[] gaps =
        [
            new(new(-1, 1, 5), new(1, 1, 5), new(1, 3, 5), new(-1, 3, 5)),
            new(new(5, 0, -2), new(5, 0, 0), new(5, 2.5f, 0), new(5, 2.5f, -2)),
            new(new(-3, 1, -5), new(-2, 1, -5), new(-2, 2, -5), new(-3, 2, -5)),
        ];
        foreach (var gap in gaps)
        {
            zone.AddPortal(gap);
        }
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.FieldOfView = 90;
        var box = SceneBoxes.Add(world, "Box", Vector3.Zero);
        box.Owner.LocalScale = new Vector3(0.4f);
        var rendering = world.GetSystem<RenderSystem>();
        var random = new Random(22);
        var (seen, hidden) = (0, 0);
        for (var trial = 0; trial < 600; trial++)
        {
            // A reach of 9 round a room that ends at 5 puts eyes and boxes on both sides of the
            // walls, so the four pairings of inside and outside can come up.
            var eye = RandomPoint(random, 9, 0.5f, 3.5f);
            var at = RandomPoint(random, 9, 0.3f, 3.7f);
            if (Vector3.Distance(eye, at) < 1.5f)
            {
                continue;
            }
            camera.Owner.LocalPosition = eye;
            camera.Owner.LookAt(at);
            box.Owner.LocalPosition = at;
            // The 0.2 is half of the box's scale and must change with it.
            var visible = BoxPoints(at, 0.2f).Any(point => Unblocked(eye, point, zone, gaps));
            var drawn = rendering.DescribeFrame().Passes.Single().Items.Count == 1;
            // Only a box that is seen but left out fails. Drawing one too many is allowed, as the
            // zone may judge more loosely than these lines do.
            Assert.True(drawn || !visible, $"the box at {at} is seen from {eye} past the walls but was left out");
            (seen, hidden) = (seen + (visible ? 1 : 0), hidden + (drawn ? 0 : 1));
        }
        Assert.True(seen > 100 && hidden > 50, $"the trials saw {seen} boxes and left out {hidden}; they should test both");
    }

    // From inside one room to a box inside another 7 m away, each with gaps: whenever a straight line from the eye
    // reaches a point of the box crossing both rooms' walls only in their gaps, the box must be drawn.
    [Fact]
    public void A_box_in_another_room_seen_through_a_gap_of_each_is_always_drawn()
    {
        using var world = TestWorlds.WithScene();
        var here = world.CreateObject("Here").Add<VisibilityZone>();
        (here.Min, here.Max) = (new Vector3(-5, 0, -5), new Vector3(5, 4, 5));
        // Eyes stay below z = 4.5 and box points below 4.7, so no tested line gets to the gaps at
        // z = 5. A clear line has to leave by the gap at x = 5 and enter by the one at x = 12.
        ZonePortal[] hereGaps = [new(new(5, 1, -3), new(5, 1, 0), new(5, 3, 0), new(5, 3, -3)), new(new(-1, 1, 5), new(1, 1, 5), new(1, 3, 5), new(-1, 3, 5))];
        var there = world.CreateObject("There").Add<VisibilityZone>();
        (there.Min, there.Max) = (new Vector3(12, 0, -5), new Vector3(22, 4, 5));
        ZonePortal[] thereGaps = [new(new(12, 1, 1), new(12, 1, 3), new(12, 3, 3), new(12, 3, 1)), new(new(15, 1, 5), new(17, 1, 5), new(17, 3, 5), new(15, 3, 5))];
        foreach (var gap in hereGaps)
        {
            here.AddPortal(gap);
        }
        foreach (var gap in thereGaps)
        {
            there.AddPortal(gap);
        }
        var camera = world.CreateObject("Camera").Add<Camera>();
        camera.FieldOfView = 100;
        var box = SceneBoxes.Add(world, "Box", Vector3.Zero);
        box.Owner.LocalScale = new Vector3(0.6f);
        var rendering = world.GetSystem<RenderSystem>();
        var random = new Random(23);
        var (seen, hidden) = (0, 0);
        for (var trial = 0; trial < 600; trial++)
        {
            var eye = RandomPoint(random, 4.5f, 0.5f, 3.5f);
            // Centred on the far room. With the box's half size of 0.3 it keeps at least 0.3 m
            // from the side walls and 0.1 m from floor and ceiling, so it never pokes through a
            // face.
            var at = new Vector3(17, 0, 0) + RandomPoint(random, 4.4f, 0.4f, 3.6f);
            camera.Owner.LocalPosition = eye;
            camera.Owner.LookAt(at);
            box.Owner.LocalPosition = at;
            var visible = BoxPoints(at, 0.3f).Any(point => Unblocked(eye, point, here, hereGaps) && Unblocked(eye, point, there, thereGaps));
            var drawn = rendering.DescribeFrame().Passes.Single().Items.Count == 1;
            Assert.True(drawn || !visible, $"the box at {at} is seen from {eye} through both rooms' gaps but was left out");
            (seen, hidden) = (seen + (visible ? 1 : 0), hidden + (drawn ? 0 : 1));
        }
        // Few lines pass two gaps in a row, so the floor for seen boxes is much lower than in the
        // test of one room, and the one for hidden boxes higher.
        Assert.True(seen > 30 && hidden > 300, $"the trials saw {seen} boxes and left out {hidden}; they should test both");
    }

    /// <summary>
    /// X and Z run from -reach up to reach, Y from low up to high.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float reach, float low, float high) =>
        new((random.NextSingle() * 2 - 1) * reach, low + (random.NextSingle() * (high - low)), (random.NextSingle() * 2 - 1) * reach);

    /// <summary>
    /// Nine points: the middle and the corners. A box of which only part of a face shows may count
    /// as unseen, which makes the test milder but can't make it fail wrongly.
    /// </summary>
    private static IEnumerable<Vector3> BoxPoints(Vector3 centre, float half)
    {
        yield return centre;
        foreach (var x in new[] { -half, half })
        {
            foreach (var y in new[] { -half, half })
            {
                foreach (var z in new[] { -half, half })
                {
                    yield return centre + new Vector3(x, y, z);
                }
            }
        }
    }

    /// <summary>True when the segment crosses the room's walls, floor and ceiling only inside the gaps.</summary>
    private static bool Unblocked(Vector3 from, Vector3 to, VisibilityZone room, ZonePortal[] gaps)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var face in new[] { room.Min[axis], room.Max[axis] })
            {
                var (a, b) = (from[axis], to[axis]);
                // Both ends on one side, or an end on the face itself, is no crossing. What is
                // left has a and b on opposite sides, so the division below can't be by zero.
                if ((a - face) * (b - face) >= 0)
                {
                    continue;
                }
                // From z = 0 to z = 20 the face z = 5 is crossed at 5 / 20 = 0.25 of the way.
                var crossing = Vector3.Lerp(from, to, (face - a) / (b - a));
                // A face's plane goes on beyond the room, and a crossing out there meets no wall.
                // Only the two other axes are compared, since rounding could put the crossing just
                // off the face on its own axis.
                var onWall = Enumerable.Range(0, 3).Where(other => other != axis).All(other => crossing[other] >= room.Min[other] && crossing[other] <= room.Max[other]);
                if (onWall && !gaps.Any(gap => InGap(crossing, gap)))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool InGap(Vector3 point, ZonePortal gap)
    {
        // Takes the box round the four corners, which equals the gap only while gaps are
        // rectangles along the axes, as they are here.
        var (min, max) = (Vector3.Min(Vector3.Min(gap.A, gap.B), Vector3.Min(gap.C, gap.D)), Vector3.Max(Vector3.Max(gap.A, gap.B), Vector3.Max(gap.C, gap.D)));
        // A gap is flat, so on one axis min equals max; without this millimetre a rounding error
        // in the crossing would miss it.
        const float edge = 1e-3f;
        return point.X >= min.X - edge && point.X <= max.X + edge && point.Y >= min.Y - edge && point.Y <= max.Y + edge && point.Z >= min.Z - edge && point.Z <= max.Z + edge;
    }
}
