using System.Numerics;
using NineMonths.Content.Town.Home;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Town;

public sealed class HomeFurnitureTests(TownFixture town) : IClassFixture<TownFixture>
{
    // The room side of the bedroom's north wall, and the stretch of it behind the bed's headboard.
    private const float WallFace = -56.22f;
    private const float HeadboardLeft = -63.7f;
    private const float HeadboardRight = -61.9f;

    [Fact]
    public void Nothing_drawn_lies_flat_on_the_bedroom_wall_behind_the_bed()
    {
        // A face in the wall's own plane (the headboard flush with it) fights the wall's face in stripes as the camera moves.
        var home = town.World.FindByPath("Town/Home")!;
        var flush = home.FindAllInDescendants<MeshRenderer>()
            .SelectMany(renderer => renderer.Mesh!.Vertices.Select(vertex => renderer.Owner.ToWorldPoint(vertex)))
            .Where(point => MathF.Abs(point.Z - WallFace) < 0.005f && point.X > HeadboardLeft && point.X < HeadboardRight &&
                point.Y > HomePlan.UpperFloor && point.Y < HomePlan.UpperFloor + 1.5f)
            .ToList();

        Assert.True(flush.Count == 0, $"{flush.Count} corners on the wall's face, the first at {flush.FirstOrDefault()}");
    }
}
