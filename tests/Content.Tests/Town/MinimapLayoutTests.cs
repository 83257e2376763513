/*
 * Checks the geometry and the names of the minimap's shapes without building a world. Outline
 * points are two-dimensional, with Y holding the town's z. Building and road collisions are judged
 * by Overlap on the bounding boxes from Box, so a slanted or L-shaped outline counts with its
 * whole box.
 */
using System.Numerics;
using NineMonths.Content.Town.Layout;

namespace NineMonths.Content.Tests.Town;

public class MinimapLayoutTests
{
    private static (float MinX, float MinZ, float MaxX, float MaxZ) Box(MinimapShape shape) =>
        (shape.Outline.Min(p => p.X), shape.Outline.Min(p => p.Y), shape.Outline.Max(p => p.X), shape.Outline.Max(p => p.Y));

    private static bool Overlap(MinimapShape a, MinimapShape b)
    {
        var (p, q) = (Box(a), Box(b));
        // The slack of 0.01 lets shapes share an edge: if one ends at x = 10 and the next starts
        // there, 10 < 9.99 is false and they do not overlap.
        return p.MinX < q.MaxX - 0.01f && q.MinX < p.MaxX - 0.01f && p.MinZ < q.MaxZ - 0.01f && q.MinZ < p.MaxZ - 0.01f;
    }

    [Fact]
    public void Buildings_stand_apart_inside_the_town_and_off_the_roads()
    {
        var buildings = MinimapLayout.OfKind(MinimapKind.Building).ToList();
        var roads = MinimapLayout.OfKind(MinimapKind.Road).ToList();

        Assert.All(buildings, b => Assert.All(b.Outline, p => Assert.True(MathF.Abs(p.X) <= MinimapLayout.HalfSize && MathF.Abs(p.Y) <= MinimapLayout.HalfSize, b.Name)));
        foreach (var (a, i) in buildings.Select((b, i) => (b, i)))
        {
            // Skipping the buildings up to and including this one compares each pair once and
            // never a building with itself.
            Assert.All(buildings.Skip(i + 1), b => Assert.False(Overlap(a, b), $"{a.Name} overlaps {b.Name}."));
            Assert.All(roads, r => Assert.False(Overlap(a, r), $"{a.Name} stands on {r.Name}."));
        }
    }

    [Fact]
    public void Every_outline_turns_counter_clockwise_on_a_north_up_map()
    {
        foreach (var shape in MinimapLayout.Shapes)
        {
            // Sums the cross products of neighbouring corners, the last joined to the first by the
            // modulo. The unit square (0,0), (1,0), (1,1), (0,1) gives 2; walked the other way it
            // gives -2.
            var twiceArea = 0f;
            for (var i = 0; i < shape.Outline.Count; i++)
            {
                var (a, b) = (shape.Outline[i], shape.Outline[(i + 1) % shape.Outline.Count]);
                twiceArea += (a.X * b.Y) - (b.X * a.Y);
            }
            Assert.True(twiceArea > 0, $"{shape.Name} turns the wrong way.");
        }
    }

    [Fact]
    public void The_map_shows_every_place_the_levels_send_the_player_to()
    {
        var names = MinimapLayout.Shapes.Select(s => s.Name).ToHashSet();

        // The expected names come first and need only be contained in the map's, so further shapes
        // do not fail the test.
        Assert.Superset(new HashSet<string> { "House", "Park", "Pond", "Gym", "Swimming pool", "Restaurant", "Clinic", "Supermarket", "Supermarket car park", "Hospital" }, names);
        // One outline corner of any water shape inside the park is enough.
        Assert.Contains(MinimapLayout.OfKind(MinimapKind.Water), w => w.Outline.Select(p => new Vector3(p.X, 0, p.Y)).Any(p => TownPlan.Park.Contains(p)));
    }
}
