/*
 * Checks when MergedMeshes.For hands back a mesh it merged before and when it merges anew. The
 * same key with equal parts must give the same mesh object, while a changed part or another key
 * must give a different one.
 */
using System.Numerics;
using NineMonths.Content.Town.Geometry;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public class MergedMeshesTests
{
    /// <summary>
    /// Builds new boxes on each call, so a mesh can only be reused by comparing what the parts
    /// hold. Lift and tint change the first box alone.
    /// </summary>
    private static List<MeshPart> Parts(float lift = 0, Color? tint = null) =>
    [
        new(MeshShapes.Box(new Vector3(2, 1, 2)), Matrix4x4.CreateTranslation(0, lift, 0), tint ?? Color.White),
        new(MeshShapes.Box(new Vector3(1, 3, 1)), Matrix4x4.CreateTranslation(4, 0, 0), Color.White),
    ];

    [Fact]
    public void The_same_scenery_placed_again_takes_the_mesh_merged_the_first_time()
    {
        var first = MergedMeshes.For("test/Home Scenery Brick", "Scenery Brick", Parts());

        var again = MergedMeshes.For("test/Home Scenery Brick", "Scenery Brick", Parts());

        Assert.Same(first, again);
        Assert.Equal("Scenery Brick", again.Name);
    }

    public static TheoryData<string, float, Color> Differences => new()
    {
        { "moved", 0.5f, Color.White },
        { "tinted", 0f, Color.FromHex("#FF0000") },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void Scenery_that_differs_in_any_part_is_merged_anew_with_the_difference(string difference, float lift, Color tint)
    {
        // Each row has its own key, so it cannot meet a mesh merged for another row.
        var key = $"test/{difference} Scenery Brick";
        var first = MergedMeshes.For(key, "Scenery Brick", Parts());

        var changed = MergedMeshes.For(key, "Scenery Brick", Parts(lift, tint));

        Assert.NotSame(first, changed);
        // A direct merge of the same parts serves as the yardstick, which shows that the new mesh
        // carries the change and is not merely another object.
        Assert.Equal(MeshCombiner.Combine(Parts(lift, tint)).Vertices, changed.Vertices);
        Assert.Equal(MeshCombiner.Combine(Parts(lift, tint)).Colors, changed.Colors);
    }

    [Fact]
    public void The_same_parts_in_two_places_of_town_are_kept_apart()
    {
        var home = MergedMeshes.For("test/Home Scenery Glass", "Scenery Glass", Parts());
        var gym = MergedMeshes.For("test/Gym Scenery Glass", "Scenery Glass", Parts());

        Assert.NotSame(home, gym);
        // Home is asked for again after the gym, to show that the second key did not push out the
        // first one's mesh.
        Assert.Same(home, MergedMeshes.For("test/Home Scenery Glass", "Scenery Glass", Parts()));
    }
}
