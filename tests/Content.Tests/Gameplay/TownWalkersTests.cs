using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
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
        Assert.All(walked, metres => Assert.InRange(metres, 0.8f * 10 * TownWalkers.Pace, 10 * TownWalkers.Pace + 0.1f));

        world.StepFor(40);
        foreach (var walker in walkers)
        {
            Assert.True(walker.Arrivals >= 1, $"{walker.Owner.Name} never reached a point of its round");
            Assert.InRange(walker.Owner.Position.Y, -0.05f, 0.3f);
            Assert.Equal("Walker", walker.Owner.FindInDescendants<MotionPlayer>()!.Graph!.Name);
        }
        Assert.Contains(walkers, walker => walker.Arrivals >= 2);
        Assert.Empty(world.ComponentErrors);
    }
}
