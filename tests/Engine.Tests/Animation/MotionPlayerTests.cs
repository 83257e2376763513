/*
 * Checks the life of a motion player: taking, keeping, swapping and clearing a graph, being
 * switched off, and writing poses to bones and named children. Character supplies a body with a
 * skeleton and a player, while Standing and CutScene supply two graphs that pose the same arm at
 * clearly different angles. That difference lets a test tell from the arm's rotation which graph
 * is driving it.
 */
using System.Numerics;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Animation;

public class MotionPlayerTests
{
    /// <summary>
    /// Idle holds the arm at 10 degrees and Sit at 60, with no fade between them, so the switch
    /// needs no blend time.
    /// </summary>
    private static MotionGraph Standing() => new MotionGraphBuilder("Standing")
        .Bool("Sit")
        .State("Idle", TestRigs.Hold("idle", "RightUpperArm", 10))
        .State("Sit", TestRigs.Hold("sit", "RightUpperArm", 60))
        .Transition("Idle", "Sit", when => when.IsTrue("Sit").Blend(0))
        .Build();

    private static MotionGraph CutScene() => new MotionGraphBuilder("CutScene")
        .Float("Speed", 0.6f)
        .State("Wave", TestRigs.Hold("wave", "RightUpperArm", -120))
        .Build();

    private static (World World, SceneObject Body, MotionPlayer Player) Character()
    {
        SceneObject? body = null;
        var world = TestWorlds.WithScene(scene => body = TestRigs.Body(scene));
        return (world, body!, body!.Add<MotionPlayer>());
    }

    [Fact]
    public void A_new_graph_starts_in_its_start_state_with_its_own_parameters()
    {
        var (world, _, player) = Character();
        player.Graph = Standing();
        player.Set("Sit", true);
        // The graph does not declare Extra, so this also covers parameters added at run time when
        // the graph is swapped.
        player.Set("Extra", 4);
        world.StepFrames(2);
        Assert.Equal("Sit", player.StateName);

        player.Graph = CutScene();

        // No frame is stepped after the swap, so the new start state and parameters must be in
        // place as soon as the graph is assigned.
        Assert.Equal("Wave", player.StateName);
        Assert.Equal(0.6f, player.Parameters.Float("Speed"));
        Assert.Null(player.Parameters.KindOf("Sit"));
        Assert.Null(player.Parameters.KindOf("Extra"));
    }

    [Fact]
    public void Giving_the_same_graph_again_keeps_the_state_and_parameters()
    {
        var (world, _, player) = Character();
        var graph = Standing();
        player.Graph = graph;
        player.Set("Sit", true);
        world.StepFrames(2);

        // This is the same instance. A restart would show as Idle with Sit back at false.
        player.Graph = graph;

        Assert.Equal("Sit", player.StateName);
        Assert.True(player.Parameters.Bool("Sit"));
    }

    [Fact]
    public void Clearing_the_graph_stops_playing_and_leaves_the_pose_where_it_was()
    {
        var (world, body, player) = Character();
        player.Graph = CutScene();
        world.StepFrames(2);
        var arm = body.Get<Skeleton>()!.Find(BodyBone.RightUpperArm)!;
        var posed = arm.LocalRotation;

        player.Graph = null;
        // Frames run after clearing, so a bone put back to its rest by a later step would be
        // noticed.
        world.StepFrames(5);

        Assert.Null(player.StateName);
        Assert.Equal(posed, arm.LocalRotation);
    }

    [Fact]
    public void A_switched_off_player_freezes_its_pose_and_time_and_carries_on_when_switched_on()
    {
        var (world, body, player) = Character();
        player.Graph = new MotionGraphBuilder("Swing").State("Swing", TestRigs.Swing("swing", "", 90, seconds: 2)).Build();
        // A quarter of the 2 s clip, so the phase stands at about 0.25.
        world.StepFor(0.5);
        var rotation = body.LocalRotation;
        var phase = player.StatePhase;

        player.IsEnabled = false;
        world.StepFor(0.5);
        Assert.Equal(rotation, body.LocalRotation);
        Assert.Equal(phase, player.StatePhase);

        player.IsEnabled = true;
        // Playing time now totals about 1 s of 2 s. The clip has not wrapped, so a larger phase
        // does mean that it carried on.
        world.StepFor(0.5);
        Assert.True(player.StatePhase > phase);
    }

    [Fact]
    public void Clips_turn_bones_from_their_rest_and_targets_by_path()
    {
        SceneObject? door = null;
        var world = TestWorlds.WithScene(scene =>
        {
            door = scene.CreateObject("Door");
            var hinge = door.CreateChild("Hinge");
            // The rest rotation is not identity, so a clip that replaced it rather than turning
            // from it would give a different result.
            hinge.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
            hinge.CreateChild("Leaf");
        });
        var player = door!.Add<MotionPlayer>();
        // Read before the first frame, while the hinge still has its rest rotation.
        var hingeRest = door.FindChild("Hinge")!.LocalRotation;
        player.Graph = new MotionGraphBuilder("Door")
            .State("Open", new ProceduralClip("open", 1, false, (_, pose) => pose.Turn("Hinge", 0, 90).Shift("Hinge/Leaf", new Vector3(0, 0.1f, 0))))
            .Build();

        world.StepFrames(1);

        // The rest of 0.5 radians (about 29 degrees) plus the clip's 90 makes roughly 119 degrees
        // about Y. A dot product above 0.9999 allows an error of about 1.6 degrees.
        var expected = hingeRest * Pose.Degrees(0, 90, 0);
        Assert.True(Quaternion.Dot(expected, door.FindChild("Hinge")!.LocalRotation) > 0.9999f);
        Assert.Equal(new Vector3(0, 0.1f, 0), door.FindDescendant("Hinge/Leaf")!.LocalPosition);
    }

    [Fact]
    public void A_child_model_s_own_graph_wins_over_its_parent_s_and_the_parent_drives_again_once_cleared()
    {
        SceneObject? outer = null;
        SceneObject? model = null;
        var world = TestWorlds.WithScene(scene =>
        {
            outer = scene.CreateObject("Player");
            model = TestRigs.Body(scene, "Model");
            model.SetParent(outer);
        });
        // The model's player is added before the outer one, so its win cannot come from being the
        // last one added.
        var modelPlayer = model!.Add<MotionPlayer>();
        var outerPlayer = outer!.Add<MotionPlayer>();
        // Both players now drive the same skeleton, which creates the contest this test is about.
        outerPlayer.Skeleton = model.Get<Skeleton>();
        outerPlayer.Graph = Standing();
        modelPlayer.Graph = CutScene();
        var arm = model.Get<Skeleton>()!.Find(BodyBone.RightUpperArm)!;

        world.StepFrames(1);
        Assert.True(Quaternion.Dot(Pose.Degrees(-120, 0, 0), arm.LocalRotation) > 0.9999f);

        // With its own graph gone the model gives way, and the arm goes from -120 degrees to the
        // 10 of the outer graph's Idle.
        modelPlayer.Graph = null;
        world.StepFrames(1);
        Assert.True(Quaternion.Dot(Pose.Degrees(10, 0, 0), arm.LocalRotation) > 0.9999f);
    }
}
