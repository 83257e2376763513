/*
 * Checks which trigger reports PhysicsWorld sends, to whom and in which step. The tests build a
 * small world, hang a TriggerJournal on the objects, change a position or a switch directly and
 * then step the world; the reports come out of the step, not out of the change. Journals in one
 * test write into one shared list, so an exact comparison also fixes the order between the two
 * sides. Tests with several phases clear that list in between, so later assertions see only the
 * newest lines.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Physics;

public class TriggerReportTests
{
    /// <summary>
    /// One physics step, 0.02 s. World.Step(PhysicsStep) is expected to run one such step and
    /// World.Step(PhysicsStep * 3) three, which the stay counts below depend on.
    /// </summary>
    private const double PhysicsStep = 1.0 / 50;

    /// <summary>
    /// The trigger box reaches from -1 to 1 in x and z and from 0 to 2 in y; the walker starts at x
    /// = -5, well outside it. The two journals share the returned list.
    /// </summary>
    private static (World World, SceneObject Player, TriggerJournal Volume, TriggerJournal PlayerSide, List<string> Lines) VolumeAndPlayer()
    {
        var lines = new List<string>();
        TriggerJournal? volume = null;
        TriggerJournal? playerSide = null;
        SceneObject? player = null;
        // WithScene has to run the callback before it returns, as the locals set inside it are
        // handed out below as non-null.
        var world = TestWorlds.WithScene(scene =>
        {
            var box = PhysicsScenes.Box(scene, "Volume", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
            volume = box.Owner.Add(new TriggerJournal { Label = "volume", Lines = lines });
            player = PhysicsScenes.Walker(scene, "Player", new Vector3(-5, 0, 0));
            playerSide = player.Add(new TriggerJournal { Label = "player", Lines = lines });
        });
        return (world, player!, volume!, playerSide!, lines);
    }

    /// <summary>
    /// The player is placed, not walked, so one step takes it from outside to inside. The first
    /// step inside writes the enters alone; stays begin with the step after it.
    /// </summary>
    [Fact]
    public void A_body_walking_through_a_volume_reports_enter_then_a_stay_each_step_then_leave_to_both_sides()
    {
        var (world, player, _, _, lines) = VolumeAndPlayer();
        world.Step(PhysicsStep);
        Assert.Empty(lines);

        player.Position = Vector3.Zero;
        world.Step(PhysicsStep);
        Assert.Equal(["volume:enter:Player", "player:enter:Volume"], lines);

        lines.Clear();
        // One call that covers three steps must give three stays per side, not one per call.
        world.Step(PhysicsStep * 3);
        Assert.Equal(3, lines.Count(l => l == "volume:stay:Player"));
        Assert.Equal(3, lines.Count(l => l == "player:stay:Volume"));

        lines.Clear();
        // x = 5 is 4 beyond the volume's edge, so this step writes the leaves and no last stay.
        player.Position = new Vector3(5, 0, 0);
        world.Step(PhysicsStep);
        Assert.Equal(["volume:leave:Player", "player:leave:Volume"], lines);

        lines.Clear();
        world.StepFrames(10);
        Assert.Empty(lines);
    }

    /// <summary>
    /// The filter sits in the journal, not in the physics: OnlyTag makes the volume's journal drop
    /// lines about other tags, while the player's journal has no filter.
    /// </summary>
    [Fact]
    public void Listeners_filter_by_the_other_objects_tag_and_a_walker_with_another_tag_is_reported_too()
    {
        var (world, player, volume, _, lines) = VolumeAndPlayer();
        volume.OnlyTag = "Player";
        var scene = world.Scenes.ActiveScene!;
        var waiter = PhysicsScenes.Walker(scene, "Waiter", new Vector3(0.5f, 0, 0), tag: "Waiter");
        player.Position = new Vector3(-0.5f, 0, 0);
        world.Step(PhysicsStep);

        Assert.Contains("volume:enter:Player", lines);
        Assert.DoesNotContain("volume:enter:Waiter", lines);
        Assert.Contains("player:enter:Volume", lines);
        // The missing Waiter line would prove little if the waiter stood elsewhere, so an overlap
        // query confirms that its collider is inside the volume.
        Assert.Contains(waiter.Name, string.Join(",", world.GetSystem<PhysicsWorld>().OverlapSphere(new Vector3(0.5f, 1, 0), 0.1f).Select(c => c.Owner.Name)));
    }

    /// <summary>
    /// The wall lies wholly inside the volume, so the silence comes from neither having a body, not
    /// from distance.
    /// </summary>
    [Fact]
    public void Colliders_without_a_body_never_report_to_each_other()
    {
        var lines = new List<string>();
        var world = TestWorlds.WithScene(scene =>
        {
            var volume = PhysicsScenes.Box(scene, "Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            volume.Owner.Add(new TriggerJournal { Label = "volume", Lines = lines });
            var wall = PhysicsScenes.Box(scene, "Wall", Vector3.Zero, Vector3.One);
            wall.Owner.Add(new TriggerJournal { Label = "wall", Lines = lines });
        });
        world.StepFrames(5);
        Assert.Empty(lines);
    }

    /// <summary>
    /// Pairs an ending with the exact lines expected in the step after it. The text is also the key
    /// of the switch in the test: a new row needs its own arm there, because unmatched text takes
    /// the last arm, which makes the volume solid. In that row the touch changes kind, so the
    /// leaves are followed by contacts in the same step.
    /// </summary>
    public static TheoryData<string, string[]> EndingsOfATouch => new()
    {
        // The player's collider switched off: its own object's listeners are live and hear the leave as well.
        { "switch the player's collider off", ["volume:leave:Player", "player:leave:Volume"] },
        // The player hidden or destroyed: only the volume, still live, hears it.
        { "remove the player's collider", ["volume:leave:Player", "player:leave:Volume"] },
        { "hide the player", ["volume:leave:Player"] },
        { "destroy the player", ["volume:leave:Player"] },
        { "switch the volume's collider off", ["volume:leave:Player", "player:leave:Volume"] },
        { "destroy the volume", ["player:leave:Volume"] },
        { "make the volume solid", ["volume:leave:Player", "player:leave:Volume", "volume:contact:Player", "player:contact:Volume"] },
    };

    [Theory]
    [MemberData(nameof(EndingsOfATouch))]
    public void Ending_a_touch_by_switching_off_hiding_or_destroying_reports_one_leave_in_the_next_step(string ending, string[] expected)
    {
        var (world, player, volume, _, lines) = VolumeAndPlayer();
        player.Position = Vector3.Zero;
        world.Step(PhysicsStep);
        lines.Clear();

        Action end = ending switch
        {
            "switch the player's collider off" => () => player.Get<CapsuleCollider>()!.IsEnabled = false,
            "remove the player's collider" => () => player.Remove(player.Get<CapsuleCollider>()!),
            "hide the player" => () => player.IsActive = false,
            "destroy the player" => player.Destroy,
            "switch the volume's collider off" => () => volume.Owner.Get<BoxCollider>()!.IsEnabled = false,
            "destroy the volume" => volume.Owner.Destroy,
            _ => () => volume.Owner.Get<BoxCollider>()!.IsTrigger = false,
        };
        end();
        // The change itself reports nothing; the leave waits for the next physics step.
        Assert.Empty(lines);
        world.Step(PhysicsStep);
        Assert.Equal(expected, lines);

        // Stay and contact lines pass this check; only a second leave or a fresh enter fails it.
        lines.Clear();
        world.StepFrames(5);
        Assert.DoesNotContain(lines, l => l.Contains(":leave:") || l.Contains(":enter:"));
    }

    [Fact]
    public void A_handler_that_switches_off_its_own_collider_on_entry_hears_one_leave_and_no_stays()
    {
        var (world, player, volume, _, lines) = VolumeAndPlayer();
        // The handler runs inside OnEntered, after the enter line is written, so the collider goes
        // off while that step's report is being delivered.
        volume.WhenEntered = other => volume.Owner.Get<BoxCollider>()!.IsEnabled = false;
        player.Position = Vector3.Zero;
        // Running on for 0.5 s instead of one step gives a stray stay or a second leave time to
        // show.
        world.StepFor(0.5, PhysicsStep);

        Assert.Equal(1, lines.Count(l => l == "volume:enter:Player"));
        Assert.Equal(1, lines.Count(l => l == "volume:leave:Player"));
        Assert.DoesNotContain("volume:stay:Player", lines);
    }

    [Fact]
    public void Switching_a_collider_back_on_inside_a_volume_enters_again()
    {
        var (world, player, _, _, lines) = VolumeAndPlayer();
        player.Position = Vector3.Zero;
        world.Step(PhysicsStep);
        var capsule = player.Get<CapsuleCollider>()!;
        // A step with the collider off lets the leave out before the list is cleared. The player
        // does not move afterwards, so the switch alone causes the new enter.
        capsule.IsEnabled = false;
        world.Step(PhysicsStep);
        lines.Clear();

        capsule.IsEnabled = true;
        world.Step(PhysicsStep);
        Assert.Equal(["volume:enter:Player", "player:enter:Volume"], lines);
    }

    [Fact]
    public void Layers_that_do_not_meet_never_report()
    {
        var (world, player, _, _, lines) = VolumeAndPlayer();
        world.GetSystem<PhysicsWorld>().SetLayersMeet(0, 5, false);
        player.Layer = 5;
        player.Position = Vector3.Zero;
        world.StepFrames(5);
        Assert.Empty(lines);

        // Back on layer 0 the player enters without moving, which shows that the layer rule, not
        // the position, kept the list empty.
        player.Layer = 0;
        world.Step(PhysicsStep);
        Assert.Contains("volume:enter:Player", lines);
    }

    /// <summary>
    /// The body sits on the car and the collider on its child, so listeners on both objects hear
    /// the report, the collider's own object first. The volume has no journal here, hence two
    /// lines.
    /// </summary>
    [Fact]
    public void A_collider_on_a_child_of_a_body_reports_to_the_bodys_object_too()
    {
        var lines = new List<string>();
        var world = TestWorlds.WithScene(scene =>
        {
            var volume = PhysicsScenes.Box(scene, "Volume", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            var car = scene.CreateObject("Car");
            car.Add<PhysicsBody>().IsKinematic = true;
            car.Add(new TriggerJournal { Label = "car", Lines = lines });
            var bumper = car.CreateChild("Bumper");
            bumper.LocalPosition = new Vector3(0, 0, 20);
            bumper.Add<BoxCollider>();
            bumper.Add(new TriggerJournal { Label = "bumper", Lines = lines });
        });
        // The bumper hangs 20 ahead of the car, so this puts it at z = 0, in the volume, while the
        // car's own position is far outside.
        world.FindObject("Car")!.Position = new Vector3(0, 0, -20);
        world.Step(PhysicsStep);
        Assert.Equal(["bumper:enter:Volume", "car:enter:Volume"], lines);
    }

    [Fact]
    public void A_paused_world_runs_no_physics_step_and_reports_nothing()
    {
        var (world, player, _, _, lines) = VolumeAndPlayer();
        // At scale 0 the frames bring no physics step, so the touch goes unnoticed until the first
        // step after the scale is 1 again.
        world.Time.Scale = 0;
        player.Position = Vector3.Zero;
        world.StepFrames(10);
        Assert.Empty(lines);
        world.Time.Scale = 1;
        world.Step(PhysicsStep);
        Assert.Contains("volume:enter:Player", lines);
    }

    [Fact]
    public void An_item_taken_into_the_hand_moves_with_the_players_body_and_reports_the_volumes_it_is_carried_into()
    {
        var (world, player, _, _, lines) = VolumeAndPlayer();
        var scene = world.Scenes.ActiveScene!;
        var item = PhysicsScenes.Box(scene, "Glass", new Vector3(-5, 1, 0.25f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        item.Owner.Add(new TriggerJournal { Label = "glass", Lines = lines });
        world.Step(PhysicsStep);
        // Sorted, so the comparison does not depend on which side hears first.
        Assert.Equal(["glass:enter:Player", "player:enter:Glass"], lines.Order());

        lines.Clear();
        var hand = player.CreateChild("Hand");
        hand.LocalPosition = new Vector3(0.3f, 1, 0);
        // From here the glass belongs to the player's body, and its touch with the player ends.
        // The local position is set after the parenting so that it is measured from the hand.
        item.Owner.SetParent(hand);
        item.Owner.LocalPosition = Vector3.Zero;
        world.Step(PhysicsStep);
        Assert.Equal(["glass:leave:Player", "player:leave:Glass"], lines.Order());

        lines.Clear();
        // The hand is 0.3 to the side, so the glass arrives at x = -0.2, inside the volume. The
        // two triggers report to each other because the glass is now carried by a body.
        player.Position = new Vector3(-0.5f, 0, 0);
        world.Step(PhysicsStep);
        Assert.Contains("glass:enter:Volume", lines);
        Assert.Contains("volume:enter:Glass", lines);
        Assert.Contains("player:enter:Volume", lines);
    }

    /// <summary>
    /// The volume spans only z = 5.49 to 5.51 and the runner asks for 1 per frame, so it passes
    /// from 5 to 6 without stopping in it. The enter and the leave must come from the path moved,
    /// not from where a frame ends.
    /// </summary>
    [Fact]
    public void A_mover_crossing_a_thin_volume_between_two_physics_steps_still_enters_and_leaves_it()
    {
        var lines = new List<string>();
        SceneObject? runner = null;
        var world = TestWorlds.WithScene(scene =>
        {
            var line = PhysicsScenes.Box(scene, "Finish line", new Vector3(0, 1, 5.5f), new Vector3(10, 2, 0.02f), trigger: true);
            line.Owner.Add(new TriggerJournal { Label = "line", Lines = lines });
            runner = PhysicsScenes.Walker(scene, "Player", Vector3.Zero);
        });
        var mover = runner!.Get<CharacterMover>()!;
        for (var frame = 0; frame < 12; frame++)
        {
            mover.Move(new Vector3(0, 0, 1));
            world.Step(TestWorlds.Frame);
            // Guards the premise, using the half extents of the finish line: with a wider capsule
            // or another stride the runner could rest in the volume, and the test would no longer
            // be about crossing.
            Assert.DoesNotContain(runner.Get<CapsuleCollider>()!, world.GetSystem<PhysicsWorld>().OverlapBox(new Vector3(0, 1, 5.5f), new Vector3(5, 1, 0.01f)));
        }
        Assert.Equal(["line:enter:Player", "line:leave:Player"], lines);
    }
}
