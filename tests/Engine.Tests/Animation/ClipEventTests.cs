/*
 * Checks when a playing clip raises the events placed on it, and who hears them. Play builds a
 * world with one player and a single-state graph, and collects the names of raised events in a
 * list. The tests then step the world for a chosen time and compare that list, or a component's
 * counter, with the number of event points the clip must have passed.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Animation;

public class ClipEventTests
{
    private sealed class DoorLog : Component
    {
        public int Opened { get; private set; }

        /// <summary>
        /// The event finds this method by its name, so the name must stay equal to the string given
        /// to WithEvent in the test below.
        /// </summary>
        public void setDoorOpenLeft() => Opened++;
    }

    private static (World World, MotionPlayer Player, List<string> Heard) Play(PoseClip clip, double rate = 1)
    {
        MotionPlayer? player = null;
        var world = TestWorlds.WithScene(scene => player = scene.CreateObject("Door").Add<MotionPlayer>());
        var heard = new List<string>();
        // Listening starts before the graph is set, so an event raised on entering the first state
        // is not missed.
        player!.EventReached += (_, clipEvent) => heard.Add(clipEvent.Name);
        player.Speed = (float)rate;
        player.Graph = new MotionGraphBuilder("G").State("S", clip).Build();
        return (world, player, heard);
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 20)]
    [InlineData(0.3)]
    public void A_looping_clip_raises_its_event_once_per_pass_whatever_the_frame_length(double frameSeconds)
    {
        var clip = TestRigs.Swing("step", "", 10).WithEvent(0.5, "Step");
        var (world, _, heard) = Play(clip);

        // The clip lasts 1 s, so 3.2 s pass the event at 0.5, 1.5 and 2.5 s; the next would come
        // at 3.5 s.
        world.StepFor(3.2, frameSeconds);

        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void A_held_clip_raises_its_end_event_once_and_not_again_while_it_holds()
    {
        var clip = TestRigs.Swing("open", "", 90, seconds: 1, loops: false).WithEvent(1, "Opened");
        var (world, _, heard) = Play(clip);

        // Three clip lengths, so an event repeated by a held clip would show up as extra entries.
        world.StepFor(3);

        Assert.Equal(["Opened"], heard);
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_left_at_its_end_is_raised_before_leaving()
    {
        // 0.9 s at 60 frames a second sums to a little under 0.9, and the exit at the end used to win.
        var opening = TestRigs.Swing("opening", "", 90, seconds: 0.9, loops: false).WithEvent(0.9, "Opened");
        MotionPlayer? player = null;
        var world = TestWorlds.WithScene(scene => player = scene.CreateObject("Door").Add<MotionPlayer>());
        var heard = new List<string>();
        player!.EventReached += (_, clipEvent) => heard.Add(clipEvent.Name);
        player.Graph = new MotionGraphBuilder("Door")
            .State("Opening", opening)
            .State("Open", TestRigs.Hold("open", "", 90))
            .Transition("Opening", "Open", when => when.AtEnd().Blend(0))
            .Build();

        world.StepFor(2);

        Assert.Equal("Open", player.StateName);
        Assert.Equal(["Opened"], heard);
    }

    [Fact]
    public void An_event_at_the_start_is_raised_on_entering_the_state()
    {
        var clip = TestRigs.Swing("wave", "", 10).WithEvent(0, "Begin");
        var (world, _, heard) = Play(clip);

        world.StepFrames(1);
        Assert.Equal(["Begin"], heard);

        // The first frame plus 1.01 s goes just past the 1 s loop point, so the start is entered a
        // second time.
        world.StepFor(1.01);
        Assert.Equal(["Begin", "Begin"], heard);
    }

    [Fact]
    public void The_event_runs_the_operation_of_that_name_on_the_object_s_components()
    {
        var clip = TestRigs.Swing("open", "", 90, seconds: 0.5, loops: false).WithEvent(0.5, "setDoorOpenLeft");
        var (world, player, _) = Play(clip);
        // The component joins after the graph is set, so the name has to be matched against
        // components added later too.
        var log = player.Owner.Add<DoorLog>();

        world.StepFor(2);

        Assert.Equal(1, log.Opened);
    }

    [Fact]
    public void Faster_playback_passes_more_points()
    {
        var clip = TestRigs.Swing("step", "", 10).WithEvent(0.25, "Step");
        var (world, _, heard) = Play(clip, rate: 2);

        // At double speed 2 s play 4 s of clip, passing 0.25, 1.25, 2.25 and 3.25.
        world.StepFor(2);

        Assert.Equal(4, heard.Count);
    }
}
