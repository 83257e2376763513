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
        SceneBoxes.Add(world, "House behind the wall", new Vector3(15, 2, 15));
        return world;
    }

    [Fact]
    public void From_inside_only_what_the_gaps_show_of_the_outside_is_drawn()
    {
        using var world = RoomWithWindow(out _);

        var pass = world.GetSystem<RenderSystem>().DescribeFrame().Passes.Single();

        Assert.Equal(["Table inside", "Tree behind the window"], pass.Items.Select(i => i.Renderer!.Owner.Name).Order());
    }

    [Fact]
    public void Outside_the_zone_or_with_a_flat_view_everything_in_view_is_drawn()
    {
        using var world = RoomWithWindow(out var camera);
        var rendering = world.GetSystem<RenderSystem>();
        camera.Owner.LocalPosition = new Vector3(0, 2, -8);
        Assert.Equal(3, rendering.DescribeFrame().Passes.Single().Items.Count);

        camera.Owner.LocalPosition = new Vector3(0, 2, 0);
        camera.IsOrthographic = true;
        camera.OrthographicSize = 40;
        Assert.Equal(3, rendering.DescribeFrame().Passes.Single().Items.Count);
    }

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
}
