/*
 * Watches the five passers-by of level 3 as they walk their rounds, make way for her and block her
 * path. The first test follows all of them over time; the other two pick the one walker whose
 * round has a point named after the square and place her in relation to it. Distances are compared
 * with the set walking pace or with a direction taken from the walker's velocity or the camera's
 * yaw.
 */
using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The passers-by walk their rounds over the town's ground, stand a moment at each point and walk on.</summary>
[Collection(InterfaceCollection.Name)]
public class TownWalkersTests
{
    [Fact]
    public void EachPasserByReachesItsPointsOnFootAndWalksOnRoundItsRound()
    {
        using var world = GameplayWorld.Open(3);
        world.StepFor(0.1);
        var walkers = world.FindComponents<PasserBy>().ToList();
        Assert.Equal(5, walkers.Count);
        var starts = walkers.Select(walker => walker.Owner.Position).ToList();

        world.StepFor(10);
        var walked = walkers.Select((walker, i) => Vector3.Distance(walker.Owner.Position, starts[i])).ToList();
        // Ten seconds at full pace is the upper limit, with 0.1 m to spare. The lower limit of 80
        // percent leaves room for setting off and for turns, which shorten the straight-line
        // distance.
        Assert.All(walked, metres => Assert.InRange(metres, 0.8f * 10 * TownWalkers.Pace, 10 * TownWalkers.Pace + 0.1f));

        world.StepFor(40);
        foreach (var walker in walkers)
        {
            Assert.True(walker.Arrivals >= 1, $"{walker.Owner.Name} never reached a point of its round");
            Assert.InRange(walker.Owner.Position.Y, -0.05f, 0.3f);
            Assert.Equal("Walker", walker.Owner.FindInDescendants<MotionPlayer>()!.Graph!.Name);
        }
        // A second arrival shows that a walker goes on after its first stop instead of staying
        // there.
        Assert.Contains(walkers, walker => walker.Arrivals >= 2);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void APasserByWaitsWhileSheStandsInItsWayAndWalksOnWhenSheStepsAside()
    {
        using var world = GameplayWorld.Open(3);
        world.StepFor(0.5);
        var walker = SquareWalker(world);
        var her = world.FindComponent<GameManager>()!.PlayerCharacter!;
        // The walker must already be moving here, because normalising a zero velocity gives no
        // usable direction. The half second before this provides for that.
        var way = Vector3.Normalize(walker.Walk!.agent!.Velocity with { Y = 0 });
        her.Position = walker.Owner.Position + (way * 2.5f);

        world.StepFor(3);
        Assert.True(walker.Owner.Get<GivesWay>()!.IsWaiting, "the passer-by did not stop for her");
        // Heights are dropped so that only ground distance counts. She was placed 2.5 m ahead, so
        // the walker has to come closer but stop at least 0.5 m short.
        Assert.InRange(Vector3.Distance(walker.Owner.Position with { Y = 0 }, her.Position with { Y = 0 }), 0.5f, 1.6f);

        her.Position += new Vector3(0, 0, 3f);
        var waitedAt = walker.Owner.Position;
        world.StepFor(2);
        Assert.False(walker.Owner.Get<GivesWay>()!.IsWaiting);
        Assert.True(Vector3.Distance(walker.Owner.Position, waitedAt) > 1.5f, "the passer-by did not walk on");
    }

    [Fact]
    public void SheCannotWalkThroughAPasserBy()
    {
        using var world = GameplayWorld.Open(3);
        world.StepFor(0.5);
        var walker = SquareWalker(world);
        // Both the round and its agent are switched off, so the walker stands still and cannot
        // step aside for her.
        walker.IsEnabled = false;
        walker.Walk!.agent!.IsEnabled = false;
        var her = world.FindComponent<GameManager>()!.PlayerCharacter!;
        var camera = world.FindComponent<Game.ThirdPersonController.ThirdPersonCamera>()!;
        // Turns the yaw from degrees into a ground direction: 0 gives +Z and 90 gives +X. W moves
        // her along it.
        var ahead = new Vector3(MathF.Sin(camera.Yaw * MathF.PI / 180f), 0, MathF.Cos(camera.Yaw * MathF.PI / 180f));
        her.Position = walker.Owner.Position - (ahead * 2f);
        var input = world.GetSystem<InputState>().Scripted;

        input.SetKey(Key.W, true);
        world.StepFor(3);
        input.SetKey(Key.W, false);

        // Her signed distance along the way: she starts at -2, 0 would be level with the walker
        // and a positive value past it.
        var along = Vector3.Dot(her.Position - walker.Owner.Position, ahead);
        Assert.True(along < -0.4f, $"she stands {along:0.00} m along her way past the passer-by");
    }

    /// <summary>
    /// Single makes the test fail if no walker, or more than one, has such a point.
    /// </summary>
    private static PasserBy SquareWalker(World world) =>
        world.FindComponents<PasserBy>().Single(walker => walker.Points.Any(point => point.Name.StartsWith("Square", StringComparison.Ordinal)));
}
