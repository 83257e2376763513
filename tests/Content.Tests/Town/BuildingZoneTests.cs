using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public class BuildingZoneTests
{
    public static TheoryData<string, Vector3, Vector3, float, bool> Views() => new()
    {
        // From the gym's hall out through its west door, and from its yoga room at the blank stretch of the east wall.
        { "gym door", new Vector3(58f, 1.6f, -49f), new Vector3(45f, 1.3f, -49f), 0.5f, true },
        { "gym blank wall", new Vector3(76f, 1.6f, -42f), new Vector3(90f, 1.6f, -56f), 0.5f, false },
        // From the pool's deck out through its north glazing, and at the wall between two panes of the south glazing.
        { "pool glazing", new Vector3(52.25f, 1.6f, -66f), new Vector3(52.25f, 2f, -50f), 0.5f, true },
        { "pool between panes", new Vector3(50f, 1.6f, -65f), new Vector3(50f, 2f, -95f), 0.2f, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void From_inside_the_gym_and_the_pool_hall_the_town_is_seen_only_through_their_openings(string view, Vector3 eye, Vector3 centre, float radius, bool seen)
    {
        using var fixture = new TownFixture();
        var zone = fixture.World.FindComponents<VisibilityZone>().Single(z => z.Contains(eye));

        Assert.False(zone.Touches(centre, radius), $"{view}: the outside point is inside the zone");
        Assert.Equal(seen, zone.SeenThroughPortal(eye, centre, radius));
    }

    public static TheoryData<string, string, Vector3, Vector3, bool> OutsideViews() => new()
    {
        // From the car park at the blank stretch of the supermarket's east wall, then through its east door.
        { "supermarket blank wall", "Supermarket", new Vector3(70f, 1.7f, -10f), new Vector3(62f, 2f, -10f), false },
        { "supermarket door", "Supermarket", new Vector3(70f, 1.5f, 8f), new Vector3(50f, 1.2f, 8f), true },
        // From the town square through the restaurant's windows.
        { "restaurant windows", "Restaurant", new Vector3(-9f, 1.7f, 32f), new Vector3(-9f, 1.2f, 14f), true },
        // From above the supermarket's roof, looking down on it: no opening shows its floor.
        { "supermarket roof", "Supermarket", new Vector3(50f, 15f, 0f), new Vector3(50f, 0f, 0.5f), false },
    };

    [Theory]
    [MemberData(nameof(OutsideViews))]
    public void From_outside_the_walls_are_drawn_and_what_stands_within_only_through_the_openings(string view, string site, Vector3 eye, Vector3 target, bool inside)
    {
        using var fixture = new TownFixture();
        var zone = fixture.World.FindObject("Town")!.FindChild(site)!.Get<VisibilityZone>()!;
        var camera = fixture.World.CreateObject("Camera");
        camera.LocalPosition = eye;
        camera.LookAt(target);
        camera.Add<Camera>().IsMain = true;

        var drawn = fixture.World.GetSystem<RenderSystem>().DescribeFrame().Passes.Single(p => p.Camera.Owner == camera).Items
            .Select(i => i.Renderer!).Where(r => IsUnder(r.Owner, site)).ToList();
        bool Within(MeshRenderer r)
        {
            var (min, max) = r.Mesh!.BoundsPlacedBy(r.Owner.WorldMatrix);
            return zone.HoldsWithin(min, max);
        }

        Assert.False(zone.Contains(eye), $"{view}: the eye is inside");
        Assert.Contains(drawn, r => !Within(r));
        Assert.True(inside == drawn.Any(Within), $"{view}: drawn within the walls: {string.Join(", ", drawn.Where(Within).Select(r => r.Owner.Name))}");
    }

    private static bool IsUnder(SceneObject o, string site) => o.Parent is { } parent && (parent.Name == site || IsUnder(parent, site));
}
