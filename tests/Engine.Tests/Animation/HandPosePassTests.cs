/*
 * Checks how hand and look goals are laid over the animated pose. Scene builds a body with a
 * looping arm animation, a box to hold, and a Holder component whose PoseHands is called by the
 * player to set goals from the Holder's properties. Tests change those properties, step the world
 * and read the bones. Where the plain animation is the yardstick, a second scene with no goals
 * runs for the same number of frames.
 */
using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Animation;

public class HandPosePassTests
{
    private sealed class Holder : Component, IHandPoser
    {
        public SceneObject? Target { get; set; }
        public float Weight { get; set; } = 1;
        public bool BothHands { get; set; }
        public Vector3? Look { get; set; }
        public int Passes { get; private set; }

        public void PoseHands(MotionPlayer player)
        {
            // Counted before the early return, so a pass without a target counts as well.
            Passes++;
            if (Look is { } look)
            {
                player.Hands.LookAt(look, Weight);
            }
            // Returning here sets no new goals but does not release earlier ones; the release test
            // relies on that for the left hand.
            if (Target is null)
            {
                return;
            }
            // The grips lie 0.1 m to either side along the world's X axis and do not turn with the
            // box, so the assertions use the same unrotated offsets.
            player.Hands.Right.Reach(Target.Position + new Vector3(0.1f, 0, 0), Target.Rotation, Weight, Weight);
            if (BothHands)
            {
                player.Hands.Left.Reach(Target.Position - new Vector3(0.1f, 0, 0), Target.Rotation, Weight, Weight);
            }
        }
    }

    private static (World World, Skeleton Skeleton, MotionPlayer Player, Holder Holder, SceneObject Box) Scene()
    {
        SceneObject? body = null;
        SceneObject? box = null;
        var world = TestWorlds.WithScene(scene =>
        {
            body = TestRigs.Body(scene);
            box = scene.CreateObject("Box");
            // Within reach: from the right shoulder at (0.2, 1.3, 0) to the grip at (0.1, 1.1,
            // 0.3) is about 0.37 m, and the arm is 0.55 m long.
            box.Position = new Vector3(0, 1.1f, 0.3f);
            box.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f);
        });
        var player = body!.Add<MotionPlayer>();
        // The upper arms swing from 5 to 15 degrees over 2 s, so the hands would drift off the box
        // if the goals were not applied after the animation.
        player.Graph = new MotionGraphBuilder("Idle")
            .State("Idle", new ProceduralClip("idle", 2, true, (phase, pose) => pose
                .Turn(BodyBone.RightUpperArm, 5 + 10 * phase)
                .Turn(BodyBone.LeftUpperArm, 5 + 10 * phase)))
            .Build();
        var holder = body.Add<Holder>();
        return (world, body.Get<Skeleton>()!, player, holder, box!);
    }

    [Fact]
    public void Both_hands_hold_the_item_after_the_animation_of_each_frame()
    {
        var (world, skeleton, _, holder, box) = Scene();
        holder.Target = box;
        holder.BothHands = true;

        world.StepFrames(30);

        var right = skeleton[BodyBone.RightHand];
        var left = skeleton[BodyBone.LeftHand];
        Assert.True(Vector3.Distance(right.Position, box.Position + new Vector3(0.1f, 0, 0)) < 0.003f);
        Assert.True(Vector3.Distance(left.Position, box.Position - new Vector3(0.1f, 0, 0)) < 0.003f);
        Assert.True(Quaternion.Dot(right.Rotation, box.Rotation) > 0.9999f);
        // One pass for each of the 30 frames stepped.
        Assert.Equal(30, holder.Passes);
    }

    [Fact]
    public void Weights_of_zero_leave_the_animated_pose_exactly_as_it_was()
    {
        var (world, skeleton, _, holder, box) = Scene();
        var (freeWorld, freeSkeleton, _, _, _) = Scene();
        holder.Target = box;
        holder.BothHands = true;
        holder.Look = new Vector3(2, 2, 2);
        holder.Weight = 0;

        world.StepFrames(20);
        freeWorld.StepFrames(20);

        foreach (var bone in skeleton.BoundBones)
        {
            // Compared exactly, without a tolerance, so a zero weight may not even leave a
            // rounding difference in a bone.
            Assert.Equal(freeSkeleton[bone].LocalRotation, skeleton[bone].LocalRotation);
        }
    }

    [Fact]
    public void A_pass_never_builds_on_the_one_before()
    {
        var (world, skeleton, player, holder, box) = Scene();
        holder.Target = box;
        holder.Weight = 0.5f;
        // With the animation frozen, a change in the hand can only come from the passes. If a
        // half-weight pass started from the last result, the remaining gap would halve each frame
        // and the hand would creep to the box.
        player.Speed = 0;
        world.StepFrames(1);
        var afterOne = skeleton[BodyBone.RightHand].Position;

        world.StepFrames(10);

        Assert.True(Vector3.Distance(afterOne, skeleton[BodyBone.RightHand].Position) < 1e-4f);
    }

    [Fact]
    public void Releasing_a_hand_gives_it_back_to_the_animation_and_the_other_hand_keeps_its_goal()
    {
        var (world, skeleton, player, holder, box) = Scene();
        var (freeWorld, freeSkeleton, _, _, _) = Scene();
        holder.Target = box;
        holder.BothHands = true;
        world.StepFrames(5);

        // Without a target the Holder no longer renews its goals; otherwise the next pass would
        // set the right hand's goal again after the release.
        holder.Target = null;
        player.Hands.Right.Release();
        world.StepFrames(5);
        // Ten frames match the 5 + 5 above, so both animations stand at the same phase and can be
        // compared exactly.
        freeWorld.StepFrames(10);

        Assert.Equal(freeSkeleton[BodyBone.RightUpperArm].LocalRotation, skeleton[BodyBone.RightUpperArm].LocalRotation);
        Assert.True(Vector3.Distance(skeleton[BodyBone.LeftHand].Position, box.Position - new Vector3(0.1f, 0, 0)) < 0.003f);
    }

    [Fact]
    public void The_head_turns_toward_the_look_target_and_the_neck_shares_the_turn()
    {
        var (world, skeleton, _, holder, _) = Scene();
        var head = skeleton[BodyBone.Head];
        // This lies 45 degrees to the side of the body's +Z facing.
        var target = head.Position + new Vector3(1, 0, 1);
        holder.Look = target;
        holder.Target = null;
        world.StepFrames(1);

        // The direction is worked out again after the step, because turning the neck may move the
        // head.
        Assert.True(Vector3.Dot(head.Forward, Vector3.Normalize(target - head.Position)) > 0.999f);
        Assert.NotEqual(Quaternion.Identity, skeleton[BodyBone.Neck].LocalRotation);
    }

    [Fact]
    public void A_target_behind_turns_the_head_only_as_far_as_a_person_can()
    {
        var (world, skeleton, _, holder, _) = Scene();
        var head = skeleton[BodyBone.Head];
        holder.Look = head.Position - new Vector3(0, 0, 2);
        world.StepFrames(1);

        // Rounding can push the dot product slightly beyond 1, where Acos would give NaN. The
        // target is 180 degrees behind, so the result shows the limit, to about 3 degrees.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, Vector3.UnitZ), -1, 1));
        Assert.InRange(turned, LookSolver.MaxTurnRadians - 0.05f, LookSolver.MaxTurnRadians + 0.05f);
    }
}
