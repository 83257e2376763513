/*
 * Checks how a motion graph chooses its states: triggers, conditions, exit points, transitions
 * from any state, cross-fades and errors found while building. Tests describe a small graph with
 * the builder, hand it to Play for a world with one player, then set parameters or fire triggers
 * and step frames. Parameter changes take effect on the state when the world steps, so assertions
 * on StateName follow a step. Most transitions blend over zero time, which keeps fades out of the
 * tests that are about choosing.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Animation;

public class MotionGraphTests
{
    /// <summary>
    /// Both transitions wait for the same trigger, so a trigger that outlived its first use would
    /// carry the player on to C.
    /// </summary>
    private static MotionGraph Chain() => new MotionGraphBuilder("Chain")
        .Trigger("Go")
        .State("A", TestRigs.Hold("a", "", 0))
        .State("B", TestRigs.Hold("b", "", 10))
        .State("C", TestRigs.Hold("c", "", 20))
        .Transition("A", "B", when => when.Fired("Go").Blend(0))
        .Transition("B", "C", when => when.Fired("Go").Blend(0))
        .Build();

    private static (World World, MotionPlayer Player) Play(MotionGraph graph)
    {
        MotionPlayer? player = null;
        var world = TestWorlds.WithScene(scene => player = scene.CreateObject("Door").Add<MotionPlayer>());
        player!.Graph = graph;
        return (world, player);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_one_transition_it_takes()
    {
        var (world, player) = Play(Chain());

        player.Fire("Go");
        // Ten frames leave ample time for a second transition, so ending in B shows that the
        // trigger was spent.
        world.StepFrames(10);

        Assert.Equal("B", player.StateName);
        Assert.False(player.Parameters.IsFired("Go"));

        player.Fire("Go");
        world.StepFrames(1);
        Assert.Equal("C", player.StateName);
    }

    [Fact]
    public void A_trigger_nothing_waits_for_stays_fired_until_a_transition_uses_it()
    {
        var graph = new MotionGraphBuilder("Gate")
            .State("Closed", TestRigs.Hold("closed", "", 0))
            .State("Opening", TestRigs.Hold("opening", "", 0))
            .State("Open", TestRigs.Hold("open", "", 90))
            .Transition("Closed", "Opening", when => when.IsTrue("Unlocked").Blend(0))
            .Transition("Opening", "Open", when => when.Fired("Open").Blend(0))
            .Build();
        var (world, player) = Play(graph);

        // Fired while the player is in Closed, whose one way out asks for Unlocked, so nothing
        // takes the trigger yet.
        player.Fire("Open");
        world.StepFrames(5);
        Assert.Equal("Closed", player.StateName);
        Assert.True(player.Parameters.IsFired("Open"));

        player.Set("Unlocked", true);
        // Two frames allow the two transitions in a row: Closed to Opening through Unlocked, then
        // Opening to Open through the trigger that is still pending.
        world.StepFrames(2);
        Assert.Equal("Open", player.StateName);
        Assert.False(player.Parameters.IsFired("Open"));
    }

    /// <summary>
    /// The threshold is 0.1 in both directions: 0.05 leaves the start state in place and 0.6 moves
    /// on to Run.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "Idle")]
    [InlineData(0.6f, "Run")]
    public void Float_conditions_choose_the_state(float speed, string expected)
    {
        var graph = new MotionGraphBuilder("Runner")
            .State("Idle", TestRigs.Hold("idle", "", 0))
            .State("Run", TestRigs.Hold("run", "", 0))
            .Transition("Idle", "Run", when => when.Above("Speed", 0.1f))
            .Transition("Run", "Idle", when => when.Below("Speed", 0.1f))
            .Build();
        var (world, player) = Play(graph);

        player.Set("Speed", speed);
        world.StepFrames(3);

        Assert.Equal(expected, player.StateName);
    }

    [Fact]
    public void An_exit_point_holds_the_transition_until_the_clip_has_played_that_far()
    {
        var graph = new MotionGraphBuilder("SitDown")
            .State("SitDown", TestRigs.Swing("sit-down", "", 90, seconds: 1, loops: false))
            .State("Sit", TestRigs.Hold("sit", "", 0))
            .Transition("SitDown", "Sit", when => when.AtEnd().Blend(0))
            .Build();
        var (world, player) = Play(graph);

        // The clip lasts 1 s: at 0.9 s the exit is still shut, and at 1.1 s in total it has been
        // passed.
        world.StepFor(0.9);
        Assert.Equal("SitDown", player.StateName);

        world.StepFor(0.2);
        Assert.Equal("Sit", player.StateName);
    }

    [Fact]
    public void A_transition_from_any_state_leaves_every_state_but_its_own()
    {
        var graph = new MotionGraphBuilder("Character")
            .State("Idle", TestRigs.Hold("idle", "", 0))
            .State("Walk", TestRigs.Hold("walk", "", 0))
            .State("Sit", TestRigs.Hold("sit", "", 0))
            .Transition("Idle", "Walk", when => when.Above("Speed", 0.1f))
            .TransitionFromAny("Sit", when => when.IsTrue("Sit"))
            .Build();
        var (world, player) = Play(graph);
        player.Set("Speed", 1f);
        world.StepFrames(2);

        player.Set("Sit", true);
        world.StepFrames(1);
        Assert.Equal("Sit", player.StateName);
        // The condition stays true, so a graph that re-entered Sit would put the phase back each
        // frame. The clip lasts 1 s, so a few frames cannot wrap it round and the phase must
        // simply grow.
        var phase = player.StatePhase;

        world.StepFrames(3);
        Assert.Equal("Sit", player.StateName);
        Assert.True(player.StatePhase > phase, "the state restarted although it was already playing");
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_ends_after_its_time()
    {
        var graph = new MotionGraphBuilder("Door")
            .State("Closed", TestRigs.Hold("closed", "", 0))
            .State("Open", TestRigs.Hold("open", "", 90))
            .Transition("Closed", "Open", when => when.Fired("OpenDoor").Blend(0.5))
            .Build();
        var (world, player) = Play(graph);

        player.Fire("OpenDoor");
        world.StepFor(0.25);
        Assert.True(player.IsInTransition);
        // Half of the 0.5 s fade has passed, so the pitch should be near the middle of 0 and 90
        // degrees; 10 degrees either way allow for frame timing and the blend.
        Assert.InRange(PitchDegrees(player.Owner), 35, 55);

        // Brings the total to 0.75 s, well past the end of the fade.
        world.StepFor(0.5);
        Assert.False(player.IsInTransition);
        Assert.Equal(90, PitchDegrees(player.Owner), 1);
    }

    [Fact]
    public void A_transition_that_clears_a_trigger_keeps_an_earlier_signal_from_undoing_it()
    {
        // Closing clears Open, so an Open that was fired earlier cannot raise the barrier again
        // from Down.
        var graph = new MotionGraphBuilder("Barrier")
            .State("Down", TestRigs.Hold("down", "", 0))
            .State("Up", TestRigs.Hold("up", "", 80))
            .Transition("Down", "Up", when => when.Fired("Open").Blend(0))
            .Transition("Up", "Down", when => when.Fired("Close").Clears("Open").Blend(0))
            .Build();
        var (world, player) = Play(graph);
        player.Fire("Open");
        world.StepFrames(1);

        // A car still in the volume keeps signalling Open until the very step it leaves.
        player.Fire("Open");
        player.Fire("Close");
        // More than one frame is needed: an Open left pending would be picked up only after Down
        // was reached.
        world.StepFrames(5);

        Assert.Equal("Down", player.StateName);
        Assert.False(player.Parameters.IsFired("Open"));
    }

    /// <summary>
    /// The whole chain sits inside the checked lambda, so the test does not depend on which builder
    /// call throws. In the second graph Open is declared as a bool and then awaited as a trigger.
    /// </summary>
    [Fact]
    public void Building_names_the_missing_state_or_the_clashing_parameter()
    {
        var missing = Assert.Throws<InvalidOperationException>(() => new MotionGraphBuilder("G")
            .State("A", TestRigs.Hold("a", "", 0))
            .Transition("A", "Nowhere")
            .Build());
        Assert.Contains("Nowhere", missing.Message);

        var clash = Assert.Throws<InvalidOperationException>(() => new MotionGraphBuilder("G")
            .Bool("Open")
            .State("A", TestRigs.Hold("a", "", 0))
            .Transition("A", "A", when => when.Fired("Open"))
            .Build());
        Assert.Contains("Open", clash.Message);
    }

    /// <summary>
    /// Turning +Z about X by an angle a gives (0, -sin a, cos a), so Atan2 of -Y and Z returns a.
    /// At 90 degrees forward is (0, -1, 0), and Atan2(1, 0) gives 90.
    /// </summary>
    internal static float PitchDegrees(SceneObject sceneObject)
    {
        var forward = sceneObject.Forward;
        return MathF.Atan2(-forward.Y, forward.Z) * 180f / MathF.PI;
    }
}
