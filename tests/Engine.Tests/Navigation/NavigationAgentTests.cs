/*
 * Checks path finding and movement of a navigation agent in a small physics scene. AgentBehindWall
 * builds the floor, the wall, optional extra boxes and then the agent; tests set a destination and
 * step the world, which moves the agent's owner. The results are read from the agent's path,
 * velocity and remaining distance and from the owner's position. Distances are in metres, and the
 * tests rely on the floor's top lying at y = 0.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Navigation;

public class NavigationAgentTests
{
    /// <summary>A 40 m floor with a 10 m wall across the middle (z from −0.5 to 0.5) and an agent south of it.</summary>
    private static (World World, NavigationAgent Agent) AgentBehindWall(Action<NineMonths.Engine.Scenes.Scene>? furnish = null)
    {
        // Filled in by the callback, which WithScene has run by the time it returns; hence the
        // non-null assertion below.
        NavigationAgent? agent = null;
        var world = TestWorlds.WithScene(scene =>
        {
            PhysicsScenes.Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            PhysicsScenes.Box(scene, "Wall", new Vector3(0, 1, 0), new Vector3(10, 2, 1));
            furnish?.Invoke(scene);
            var walker = scene.CreateObject("Waiter");
            walker.LocalPosition = new Vector3(0, 0, -5);
            agent = walker.Add<NavigationAgent>();
        });
        return (world, agent!);
    }

    /// <summary>
    /// Looks from above and ignores height. The margin widens the wall on all sides: with 0.2 the
    /// forbidden area is |x| &lt; 5.2 and |z| &lt; 0.7.
    /// </summary>
    private static bool InsideWall(Vector3 p, float margin) => MathF.Abs(p.X) < 5 + margin && MathF.Abs(p.Z) < 0.5f + margin;

    [Fact]
    public void An_agent_walks_around_an_obstacle_and_arrives_with_remaining_distance_below_a_tenth()
    {
        var (world, agent) = AgentBehindWall();
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        Assert.True(agent.HasPath);
        // The straight line is 10 m. Around an end of the wall it is about 6.7 + 1 + 6.7 = 14.4 m,
        // so 11 separates a real detour from a path through the wall.
        Assert.True(agent.Path!.Length > 11, $"path of {agent.Path.Length} m cannot go around a 10 m wall");
        Assert.DoesNotContain(agent.Path.Corners, corner => InsideWall(corner, 0.2f));

        var seenInside = false;
        // Ends on arrival or after 900 frames, so an agent that gets stuck fails the checks below
        // instead of hanging the run.
        for (var frame = 0; frame < 60 * 15 && agent.RemainingDistance > 0; frame++)
        {
            world.Step(TestWorlds.Frame);
            seenInside |= InsideWall(agent.Owner.Position, 0.2f);
        }

        world.Step(TestWorlds.Frame);
        Assert.False(seenInside);
        // Arrival does not clear the path: HasPath stays true, and code that waits for arrival has
        // to look at the remaining distance.
        Assert.True(agent.HasPath);
        Assert.True(agent.RemainingDistance < 0.1f);
        Assert.True(Vector3.Distance(agent.Owner.Position, new Vector3(0, 0, 5)) < 0.1f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Speed_grows_by_the_acceleration_and_stays_under_the_top_speed()
    {
        var (world, agent) = AgentBehindWall();
        agent.Speed = 2;
        agent.Acceleration = 4;
        agent.SetDestination(new Vector3(15, 0, -5));
        world.StepFor(0.25);
        // 4 m/s² for 0.25 s gives 1 m/s; the range leaves room for the agent starting or stepping
        // a frame apart.
        Assert.InRange(agent.Velocity.Length(), 0.8f, 1.07f);
        world.StepFor(1);
        // Without the cap the speed would be 5 m/s after 1.25 s. The goal is 15 m away and less
        // than 2.5 m is covered, so slowing down for arrival plays no part.
        Assert.Equal(2f, agent.Velocity.Length(), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_agent_turns_its_object_towards_its_way_only_when_it_steers_the_rotation(bool steers)
    {
        var (world, agent) = AgentBehindWall();
        agent.SteersRotation = steers;
        agent.SetDestination(new Vector3(15, 0, -5));
        world.StepFor(1);
        var forward = agent.Owner.Forward;
        if (steers)
        {
            // The way leads along +X while the agent starts facing +Z, so one second must be
            // enough for nearly the full quarter turn.
            Assert.True(forward.X > 0.99f, $"faces {forward}");
        }
        else
        {
            Assert.Equal(Vector3.UnitZ, forward);
        }
    }

    [Fact]
    public void Switching_the_agent_off_stops_it_and_drops_its_path()
    {
        var (world, agent) = AgentBehindWall();
        agent.SetDestination(new Vector3(15, 0, -5));
        world.StepFor(0.5);
        // Done while the agent is moving, to show that it does not coast on and that the old
        // destination is forgotten.
        agent.IsEnabled = false;
        var stoppedAt = agent.Owner.Position;
        world.StepFor(1);

        Assert.Equal(stoppedAt, agent.Owner.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }

    [Fact]
    public void A_destination_inside_a_closed_yard_gives_a_partial_path_to_the_nearest_reachable_place()
    {
        // The four boxes overlap at the corners, so the yard has no gap. Its centre is (10, 0,
        // 11), and the outer faces lie 3.25 m from it.
        var (world, agent) = AgentBehindWall(scene =>
        {
            PhysicsScenes.Box(scene, "North", new Vector3(10, 1, 14), new Vector3(6, 2, 0.5f));
            PhysicsScenes.Box(scene, "South", new Vector3(10, 1, 8), new Vector3(6, 2, 0.5f));
            PhysicsScenes.Box(scene, "East", new Vector3(13, 1, 11), new Vector3(0.5f, 2, 6));
            PhysicsScenes.Box(scene, "West", new Vector3(7, 1, 11), new Vector3(0.5f, 2, 6));
        });
        // True here does not mean that the goal can be reached; IsPathPartial tells the
        // difference.
        Assert.True(agent.SetDestination(new Vector3(10, 0, 11)));
        Assert.True(agent.IsPathPartial);
        world.StepFor(20);
        // The remaining distance counts to the end of the partial path, so it drops to almost
        // nothing although the agent stands outside the yard, more than 2.5 m from the goal.
        Assert.True(agent.RemainingDistance < 0.1f);
        Assert.True(Vector3.Distance(agent.Owner.Position, new Vector3(10, 0, 11)) > 2.5f);
    }

    [Fact]
    public void An_agent_with_no_destination_has_no_path_and_an_infinite_remaining_distance()
    {
        var (world, agent) = AgentBehindWall();
        world.StepFrames(3);
        Assert.False(agent.HasPath);
        // Infinity keeps a check such as "remaining distance below 0.1" from taking an agent
        // without a destination for one that has arrived.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
    }
}
