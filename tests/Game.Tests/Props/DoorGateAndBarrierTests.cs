/*
 * Checks the props that open when something enters their volume: a two-sided door, the main gate,
 * a car barrier and hinged objects. Each test builds the prop in the first level, calls the
 * volume's trigger callbacks by hand with a chosen collider, and reads the result from the
 * animator's parameters. Doors, gate and hinged objects answer to the player, whereas the barrier
 * answers to the car it is given, or to any collider when none is set. Fired triggers remain
 * readable until they are cleared, so tests clear them before checking for a second firing.
 */
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Props;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Props;

public class DoorGateAndBarrierTests
{
    /// <summary>
    /// Builds one door with an opener volume on each side. Both openers point to the same door
    /// object, so they share its open state, and Leaf is the collider that blocks the way while the
    /// door is shut.
    /// </summary>
    private static (DemoDoorScript Door, EnemyInteractingWithDoor Left, EnemyInteractingWithDoor Right, BoxCollider Leaf) Door(GameplayFixture game)
    {
        var level = game.Manager.LevelObjects[0];
        var door = level.CreateChild("Door");
        door.Add<MotionPlayer>();
        var leaf = door.CreateChild("Leaf").Add<BoxCollider>();
        var script = door.Add<DemoDoorScript>();
        // Exactly one of isLeft and isRight is set on each opener, which decides the side the door
        // is opened from.
        EnemyInteractingWithDoor Side(string name, bool left)
        {
            var volume = level.CreateChild(name);
            volume.Add<BoxCollider>().IsTrigger = true;
            var opener = volume.Add<EnemyInteractingWithDoor>();
            opener.door = door;
            opener.isLeft = left;
            opener.isRight = !left;
            return opener;
        }
        return (script, Side("LeftOpener", true), Side("RightOpener", false), leaf);
    }

    /// <summary>
    /// The left opener fires OpenDoor and the right one OpenDoorRight. The side she comes from is
    /// then the only one recorded as open, and the leaf stops blocking at once.
    /// </summary>
    [Theory]
    [InlineData(true, "OpenDoor")]
    [InlineData(false, "OpenDoorRight")]
    public void EitherSideOpensTheDoorForHerAndTheOtherSideThenChangesNothing(bool fromLeft, string trigger)
    {
        using var game = GameplayFixture.Start();
        var (door, left, right, leaf) = Door(game);
        var (near, far) = fromLeft ? (left, right) : (right, left);
        var animator = door.Owner.Get<MotionPlayer>()!;

        near.OnEntered(game.PlayerCollider);
        Assert.True(animator.Parameters.IsFired(trigger));
        Assert.Equal(fromLeft, door.isDoorOpenLeft());
        Assert.Equal(!fromLeft, door.isDoorOpenRight());
        Assert.False(leaf.IsEnabled);

        // The first firing is cleared so that the checks below can only see a new one. She then
        // reaches the far volume while passing through, and that must neither fire again nor
        // change the recorded side.
        animator.Parameters.ClearFired(trigger);
        far.OnEntered(game.PlayerCollider);
        far.OnStaying(game.PlayerCollider);
        Assert.False(animator.Parameters.IsFired("OpenDoor"));
        Assert.False(animator.Parameters.IsFired("OpenDoorRight"));
        Assert.Equal(fromLeft, door.isDoorOpenLeft());
    }

    /// <summary>
    /// Covers a collider with no special tag and one on the player's car, which carries a tag of
    /// its own. Neither may open the door, whether it enters or stays.
    /// </summary>
    [Fact]
    public void NobodyButHerOpensTheDoor()
    {
        using var game = GameplayFixture.Start();
        var (door, left, right, leaf) = Door(game);
        var walker = game.Manager.LevelObjects[0].CreateChild("PasserBy").Add<CapsuleCollider>();
        var parkedCar = game.Car.Add<BoxCollider>();
        game.Car.Tag = "PlayerCar";

        foreach (var other in new Collider[] { walker, parkedCar })
        {
            left.OnEntered(other);
            right.OnStaying(other);
        }
        Assert.False(door.isDoorOpenLeft() || door.isDoorOpenRight());
        Assert.True(leaf.IsEnabled);
    }

    [Fact]
    public void AShutDoorOpensAgainWhileSheStillStandsBeforeItAndIsSolidOnceShut()
    {
        using var game = GameplayFixture.Start();
        var (door, left, _, leaf) = Door(game);
        left.OnEntered(game.PlayerCollider);
        // The calls follow a full cycle: opened, closing, closed. The door already counts as not
        // open after closeDoorLeft, but the leaf is checked for being solid only after
        // setDoorClosedLeft.
        door.setDoorOpenLeft();
        door.closeDoorLeft();
        Assert.False(door.isDoorOpenLeft());
        door.setDoorClosedLeft();
        Assert.True(leaf.IsEnabled);

        // She never left the volume, so no new entry would come. OnStaying has to reopen the door,
        // or she would be stuck in front of it.
        left.OnStaying(game.PlayerCollider);
        Assert.True(door.isDoorOpenLeft());
        Assert.False(leaf.IsEnabled);
    }

    /// <summary>
    /// The parameter names run opposite to the field: a volume with isInside true sets isOpen, and
    /// one with isInside false sets the isInside parameter. isClose overrides both and leaves the
    /// two parameters false, whatever the side.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, false)]
    public void TheGateSwingsAwayFromHerSideOrCloses(bool isInside, bool isClose, bool expectInside, bool expectOpen)
    {
        using var game = GameplayFixture.Start();
        var gate = game.Manager.LevelObjects[0].CreateChild("Gate").Add<MotionPlayer>();
        game.Manager.MainGateAnim = gate;
        var volume = game.Manager.LevelObjects[0].CreateChild("GateVolume");
        volume.Add<BoxCollider>().IsTrigger = true;
        var controller = volume.Add<GateController>();
        controller.isInside = isInside;
        controller.isClose = isClose;
        controller.Gate = gate;

        // Another collider goes first and must leave both parameters false, so what is seen
        // afterwards comes from the player's entry.
        controller.OnEntered(game.Manager.LevelObjects[0].CreateChild("Cat").Add<SphereCollider>());
        Assert.False(gate.Parameters.Bool("isOpen") || gate.Parameters.Bool("isInside"));

        controller.OnEntered(game.PlayerCollider);
        Assert.Equal(expectInside, gate.Parameters.Bool("isInside"));
        Assert.Equal(expectOpen, gate.Parameters.Bool("isOpen"));
    }

    [Fact]
    public void TheGateTakesTheGameManagersAnimatorWhateverTheSceneSet()
    {
        using var game = GameplayFixture.Start();
        var shared = game.Manager.LevelObjects[0].CreateChild("MainGate").Add<MotionPlayer>();
        game.Manager.MainGateAnim = shared;
        var volume = game.Manager.LevelObjects[0].CreateChild("GateVolume");
        // The volume is inactive while the controller is added, and becoming active is what makes
        // it fetch the animator. MainGateAnim therefore has to be set before the activation below;
        // the test itself never assigns Gate.
        volume.IsActive = false;
        var controller = volume.Add<GateController>();
        volume.IsActive = true;
        Assert.Same(shared, controller.Gate);
    }

    [Fact]
    public void TheBarrierLiftsForTheCarOnlyAndComesDownWhenTheCarLeaves()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var arm = level.CreateChild("Barrier").Add<MotionPlayer>();
        var controller = level.CreateChild("BarrierVolume").Add<BarrierController>();
        controller.Barrier = arm;
        controller.OnlyFor = game.Car;
        // The collider sits on a child of the car, as OnlyFor names the car object itself. The
        // barrier must recognise a part as belonging to the car.
        var wheels = game.Car.CreateChild("Body").Add<BoxCollider>();
        var shopper = level.CreateChild("Shopper").Add<CapsuleCollider>();

        controller.OnEntered(game.PlayerCollider);
        controller.OnStaying(shopper);
        Assert.False(arm.Parameters.IsFired("Open"));

        controller.OnEntered(wheels);
        Assert.True(arm.Parameters.IsFired("Open"));
        // Cleared to show that OnStaying fires Open again by itself, so the arm is told to lift
        // while the car remains in the volume.
        arm.Parameters.ClearFired("Open");
        controller.OnStaying(wheels);
        Assert.True(arm.Parameters.IsFired("Open"));

        // A shopper walking out must not lower the arm; only the car leaving fires Close.
        controller.OnLeft(shopper);
        Assert.False(arm.Parameters.IsFired("Close"));
        controller.OnLeft(wheels);
        Assert.True(arm.Parameters.IsFired("Close"));
    }

    /// <summary>
    /// OnlyFor is left unset, which lifts the restriction: the same kind of collider that is
    /// ignored when a car is named now opens the barrier.
    /// </summary>
    [Fact]
    public void WithoutACarNamedAnyColliderLiftsTheBarrier()
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var arm = level.CreateChild("Barrier").Add<MotionPlayer>();
        var controller = level.CreateChild("BarrierVolume").Add<BarrierController>();
        controller.Barrier = arm;

        controller.OnEntered(level.CreateChild("Shopper").Add<CapsuleCollider>());
        Assert.True(arm.Parameters.IsFired("Open"));
    }

    /// <summary>
    /// isOpenOutside selects which parameter is set: OpenFromOutside when true, isOpen_Obj_1 when
    /// false. Both are bools and not triggers, so the value holds without being fired again.
    /// </summary>
    [Theory]
    [InlineData(true, "OpenFromOutside")]
    [InlineData(false, "isOpen_Obj_1")]
    public void AHingedObjectOpensItsWayForHerAndStaysOpen(bool outside, string parameter)
    {
        using var game = GameplayFixture.Start();
        var level = game.Manager.LevelObjects[0];
        var cupboard = level.CreateChild("Cupboard").Add<MotionPlayer>();
        var volume = level.CreateChild("CupboardVolume").Add<MoveableObject>();
        volume.DoorAnim = cupboard;
        volume.isOpenOutside = outside;

        // The cat enters first and must leave the parameter false, which shows that the later
        // change is due to the player.
        volume.OnEntered(level.CreateChild("Cat").Add<SphereCollider>());
        Assert.False(cupboard.Parameters.Bool(parameter));
        volume.OnEntered(game.PlayerCollider);
        Assert.True(cupboard.Parameters.Bool(parameter));
    }
}
