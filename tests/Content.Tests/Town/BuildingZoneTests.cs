using System.Numerics;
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
}
