/*
 * Drives the motion graphs of a door, a gate, a barrier, a garage door and a cupboard, and checks
 * the state or pose they end in. Each test builds a small world through Prop, fires triggers or
 * sets booleans on the returned player, steps the world by hand and then reads the state name or a
 * hinge's orientation. Time moves only in those step calls, so their lengths decide which part of
 * a motion a test sees.
 */
using NineMonths.Content.Characters.Props;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;

namespace NineMonths.Content.Tests.Characters;

public class PropGraphTests
{
    /// <summary>
    /// Logs the calls the graph makes on the door's script, in order. No test calls these methods;
    /// they are reached by name on the player's own object, so renaming one breaks the link to the
    /// graph.
    /// </summary>
    private sealed class DoorFlags : Component
    {
        public List<string> Calls { get; } = [];

        public void setDoorOpenLeft() => Calls.Add(nameof(setDoorOpenLeft));

        public void setDoorClosedLeft() => Calls.Add(nameof(setDoorClosedLeft));

        public void closeDoorLeft()
        {
            Calls.Add(nameof(closeDoorLeft));
            // The graph only asks for the door to close; this trigger is the answer, so the test
            // sees the whole cycle without firing CloseDoor itself.
            Owner.Get<MotionPlayer>()!.Fire("CloseDoor");
        }
    }

    private static (World World, MotionPlayer Player) Prop(MotionGraph graph, params string[] parts)
    {
        MotionPlayer? player = null;
        var world = new World();
        world.Scenes.Registry.Register("Test", scene =>
        {
            var prop = scene.CreateObject("Prop");
            foreach (var part in parts)
            {
                prop.CreateChild(part);
            }
            player = prop.Add<MotionPlayer>();
        });
        world.Scenes.Open("Test");
        // The player exists only once Open has run the build callback above, so the graph cannot
        // be set any earlier from here.
        player!.Graph = graph;
        return (world, player);
    }

    [Fact]
    public void A_door_opens_left_stands_open_asks_to_close_and_tells_its_script_each_time()
    {
        var (world, player) = Prop(PropGraphs.Door(), PropGraphs.DoorHinge);
        var flags = player.Owner.Add<DoorFlags>();

        player.Fire("OpenDoor");
        // Long enough for the opening swing but shorter than swing and hold together, so only the
        // open call has been logged.
        world.StepFor(1.2);
        Assert.Equal("OpenLeft", player.StateName);
        Assert.Equal(["setDoorOpenLeft"], flags.Calls);

        // Covers the rest of the hold and the closing swing, so the request to close and the
        // closed call both fall within this step.
        world.StepFor(PropGraphs.DoorHoldSeconds + 1.2);
        Assert.Equal("Closed", player.StateName);
        Assert.Equal(["setDoorOpenLeft", "closeDoorLeft", "setDoorClosedLeft"], flags.Calls);
    }

    [Fact]
    public void A_door_opened_to_the_right_turns_the_other_way_and_closes_on_its_own_trigger()
    {
        var (world, player) = Prop(PropGraphs.Door(), PropGraphs.DoorHinge);
        var hinge = player.Owner.FindChild(PropGraphs.DoorHinge)!;

        player.Fire("OpenDoorRight");
        world.StepFor(1.2);
        // For a unit vector, X below -0.9 puts the hinge within about 26 degrees of the negative X
        // axis, close to a full quarter turn.
        Assert.True(hinge.Forward.X < -0.9f, "the right-opening door should swing toward its left");

        player.Fire("CloseDoor");
        // CloseDoor belongs to the left-hand opening. Half a second gives the graph time to react
        // wrongly before the state is read.
        world.StepFor(0.5);
        Assert.Equal("OpenRight", player.StateName);

        player.Fire("CloseDoorRight");
        world.StepFor(1.2);
        Assert.Equal("Closed", player.StateName);
    }

    /// <summary>
    /// Either boolean opens the gate by itself: isOpen leads to OpenOutward, and isInside leads to
    /// OpenInward even while isOpen is false.
    /// </summary>
    [Theory]
    [InlineData(false, true, "OpenOutward")]
    [InlineData(true, false, "OpenInward")]
    [InlineData(false, false, "Closed")]
    public void The_gate_follows_its_two_booleans(bool isInside, bool isOpen, string expected)
    {
        var (world, player) = Prop(PropGraphs.Gate(), PropGraphs.GateLeftHinge, PropGraphs.GateRightHinge);

        player.Set("isInside", isInside);
        player.Set("isOpen", isOpen);
        world.StepFor(2);

        Assert.Equal(expected, player.StateName);
    }

    [Fact]
    public void The_barrier_stays_down_after_a_car_leaves_even_though_it_signalled_open_until_the_last_step()
    {
        var (world, player) = Prop(PropGraphs.Barrier(), PropGraphs.BarrierArm);
        for (var step = 0; step < 30; step++)
        {
            player.Fire("Open");
            world.StepFrames(1);
        }
        Assert.Equal("Up", player.StateName);

        // Both triggers wait for the same step, with Open fired first. The barrier must end Down
        // and not be lifted again by the leftover Open.
        player.Fire("Open");
        player.Fire("Close");
        world.StepFor(2);

        Assert.Equal("Down", player.StateName);
    }

    [Fact]
    public void The_garage_door_stays_shut_while_its_player_is_off_and_opens_once_switched_on()
    {
        var (world, player) = Prop(PropGraphs.GarageGate(), PropGraphs.GarageDoor);
        var door = player.Owner.FindChild(PropGraphs.GarageDoor)!;
        player.IsEnabled = false;
        world.StepFor(3);
        // Exact equality with the identity shows that no motion touched the door in those three
        // seconds.
        Assert.Equal(System.Numerics.Quaternion.Identity, door.LocalRotation);

        player.IsEnabled = true;
        world.StepFor(3);
        // Either sign of Z passes, because lying flat is what counts and not the direction of the
        // tilt.
        Assert.True(door.Up.Z > 0.9f || door.Up.Z < -0.9f, "the door should have tilted up to lie flat");
    }

    [Theory]
    [InlineData("isOpen_Obj_1", "Open")]
    [InlineData("OpenFromOutside", "OpenFromOutside")]
    public void A_cupboard_opens_the_way_its_boolean_says(string parameter, string expected)
    {
        var (world, player) = Prop(PropGraphs.Cupboard(), PropGraphs.CupboardHinge);

        player.Set(parameter, true);
        world.StepFor(1);

        Assert.Equal(expected, player.StateName);
    }
}
