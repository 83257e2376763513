/*
 * Walks a capsule-shaped character through the town to check that stairs carry it up and that
 * doors block or admit it. A test creates its own TownFixture, places a walker with Walker, pushes
 * it along with WalkTowards and then judges where it ended up. The walker's position lies 0.9 m
 * above its feet, so a floor height is compared after taking 0.9 off.
 */
using System.Numerics;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Content.Tests.Town;

public class TownWalkingTests
{
    private const float Step = 1f / 50;

    private static CharacterMover Walker(TownFixture fixture, Vector3 feet)
    {
        var walker = fixture.World.CreateObject("Walker");
        walker.LocalPosition = feet + new Vector3(0, 0.9f, 0);
        walker.Add<CapsuleCollider>().Height = 1.7f;
        walker.Get<CapsuleCollider>()!.Radius = 0.25f;
        var mover = walker.Add<CharacterMover>();
        // A frame runs before the mover is handed out, so its first move comes after the world has
        // stepped with it.
        fixture.World.StepFrames(1);
        return mover;
    }

    private static void WalkTowards(TownFixture fixture, CharacterMover mover, Vector3 target, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            var flat = target - mover.Owner.Position;
            flat.Y = 0;
            // Within 0.1 m of the target (0.01 squared) the stride is zero, which avoids
            // overshooting and normalizing a zero vector. Otherwise a step covers 1.4 / 50 = 0.028
            // m.
            var stride = flat.LengthSquared() > 0.01f ? Vector3.Normalize(flat) * (1.4f * Step) : Vector3.Zero;
            mover.Move(stride + new Vector3(0, -2f * Step, 0));
        }
    }

    [Fact]
    public void A_walker_climbs_the_stairs_from_the_hallway_to_the_landing()
    {
        using var fixture = new TownFixture();
        var mover = Walker(fixture, new Vector3(-57.4f, HomePlan.GroundFloor, -63.45f));

        // The way is 6.1 m, about 4.4 s at 1.4 m/s, so 8 s leaves slack for the climb.
        WalkTowards(fixture, mover, new Vector3(-63.5f, 0, -63.45f), 8f);

        Assert.InRange(mover.Owner.Position.X, -64f, -62.2f);
        Assert.InRange(mover.Owner.Position.Y - 0.9f, HomePlan.UpperFloor - 0.1f, HomePlan.UpperFloor + 0.1f);
    }

    [Theory]
    [InlineData(TownLayout.DoorNames.Front)]
    [InlineData(TownLayout.DoorNames.Kitchen)]
    public void A_closed_door_stops_a_walker_and_an_opened_one_lets_her_through(string door)
    {
        using var fixture = new TownFixture();
        var leaf = fixture.Objects.Door(door);
        var across = Vector3.Transform(Vector3.UnitZ, leaf.Rotation);
        var middle = leaf.Position + (Vector3.Transform(Vector3.UnitX, leaf.Rotation) * 0.45f);
        // Distances along across are signed: the walker starts at -1.2 m, and a positive value
        // means it has passed the leaf.
        var start = middle - (across * 1.2f);
        var mover = Walker(fixture, start);

        WalkTowards(fixture, mover, middle + (across * 1.5f), 3f);
        var stopped = Vector3.Dot(mover.Owner.Position - middle, across);
        leaf.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        fixture.World.StepFrames(1);
        WalkTowards(fixture, mover, middle + (across * 1.5f), 3f);
        var through = Vector3.Dot(mover.Owner.Position - middle, across);

        Assert.True(stopped < 0f, $"The closed {door} let the walker through ({stopped:F2} m past it).");
        Assert.True(through > 0.8f, $"The opened {door} still held the walker ({through:F2} m).");
    }
}
