/*
 * Checks the solver that turns an upper and a lower arm so that the hand arrives at a target.
 * RightArm gives a fresh arm hanging straight down, 0.30 m plus 0.25 m long. Tests place a target
 * relative to the shoulder, call the solver directly with a weight and a bend hint, and measure
 * the joints without stepping a world.
 */
using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Animation;

public class TwoBoneSolverTests
{
    private const float Millimetre = 0.001f;

    private static (SceneObject Upper, SceneObject Lower, SceneObject Hand) RightArm()
    {
        SceneObject? body = null;
        TestWorlds.WithScene(scene => body = TestRigs.Body(scene));
        var skeleton = body!.Get<Skeleton>()!;
        return (skeleton[BodyBone.RightUpperArm], skeleton[BodyBone.RightLowerArm], skeleton[BodyBone.RightHand]);
    }

    /// <summary>
    /// A bent arm reaches distances from 0.30 - 0.25 = 0.05 m to 0.55 m. These offsets run from
    /// about 0.09 m to 0.50 m, so they come near both ends.
    /// </summary>
    public static TheoryData<Vector3> ReachableOffsets => new()
    {
        new Vector3(0.1f, -0.2f, 0.3f),
        new Vector3(-0.25f, -0.1f, 0.25f),
        new Vector3(0, 0.2f, 0.35f),
        new Vector3(0.3f, 0.3f, 0),
        new Vector3(0, -0.5f, 0.05f),
        new Vector3(0.05f, 0, 0.08f),
    };

    [Theory]
    [MemberData(nameof(ReachableOffsets))]
    public void The_hand_reaches_a_target_within_reach_to_a_few_millimetres(Vector3 offsetFromShoulder)
    {
        var (upper, lower, hand) = RightArm();
        var target = upper.Position + offsetFromShoulder;

        TwoBoneSolver.Solve(upper, lower, hand, target, 1, new Vector3(0.6f, -1, -0.5f));

        Assert.True(Vector3.Distance(hand.Position, target) < 3 * Millimetre, $"missed by {Vector3.Distance(hand.Position, target) * 1000:F2} mm");
        // Unchanged bone lengths show that the hand got there by turning joints, not by being
        // moved or stretched.
        Assert.Equal(TestRigs.UpperArm, Vector3.Distance(upper.Position, lower.Position), 4);
        Assert.Equal(TestRigs.Forearm, Vector3.Distance(lower.Position, hand.Position), 4);
    }

    [Fact]
    public void A_target_out_of_reach_straightens_the_arm_toward_it()
    {
        var (upper, lower, hand) = RightArm();
        // This target is 1.3 m away, more than twice the arm's length, so the hand can only point
        // at it from 0.55 m.
        var target = upper.Position + new Vector3(0.4f, 0.3f, 1.2f);

        TwoBoneSolver.Solve(upper, lower, hand, target, 1, new Vector3(0.6f, -1, -0.5f));

        var toTarget = Vector3.Normalize(target - upper.Position);
        var toHand = hand.Position - upper.Position;
        Assert.Equal(TestRigs.UpperArm + TestRigs.Forearm, toHand.Length(), 2);
        Assert.True(Vector3.Dot(Vector3.Normalize(toHand), toTarget) > 0.9999f, "the arm does not point at the target");
    }

    [Fact]
    public void The_elbow_bends_toward_the_hint()
    {
        var (upper, lower, hand) = RightArm();
        // At about 0.32 m the arm has to bend, which leaves the hint to decide where the elbow
        // goes.
        var target = upper.Position + new Vector3(0, -0.1f, 0.3f);

        TwoBoneSolver.Solve(upper, lower, hand, target, 1, -Vector3.UnitY);

        Assert.True(lower.Position.Y < upper.Position.Y - 0.05f, "the elbow should drop below the shoulder");
    }

    [Fact]
    public void A_weight_of_zero_leaves_the_arm_alone_and_a_half_weight_goes_half_way()
    {
        var (upper, lower, hand) = RightArm();
        var start = hand.Position;
        var target = upper.Position + new Vector3(0, 0, 0.4f);

        TwoBoneSolver.Solve(upper, lower, hand, target, 0, -Vector3.UnitY);
        Assert.Equal(start, hand.Position);
        Assert.Equal(Quaternion.Identity, upper.LocalRotation);

        // The zero-weight call changed nothing, so this one starts from the hanging pose. The
        // midpoint lies about 0.34 m from the shoulder, within reach, so the hand can get there.
        TwoBoneSolver.Solve(upper, lower, hand, target, 0.5f, -Vector3.UnitY);
        Assert.True(Vector3.Distance(hand.Position, Vector3.Lerp(start, target, 0.5f)) < 3 * Millimetre);
    }
}
