using System.Numerics;
using NineMonths.Content.Characters.Props;
using NineMonths.Content.Town;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Animation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;
using NineMonths.Game.Props;

namespace NineMonths.Content.Gameplay;

/// <summary>
/// The town's moving props brought to life: the home's inside doors and the clinic's office door open for her from either side and shut again,
/// the main gate and the garage gate move when a level's step tells them, and the car-park barrier lifts for the car.
/// </summary>
public static class TownProps
{
    /// <summary>How far out from its wall a door's volume reaches on each side, in metres.</summary>
    public const float DoorVolumeDepth = 1.3f;

    /// <summary>The width of the home's inside doors.</summary>
    public const float InsideDoorWidth = 0.9f;

    /// <summary>How far the main gate's leaf swings out towards the street, in degrees.</summary>
    public const float MainGateOutwardYaw = 100f;

    /// <summary>How far the garage gate rolls up and in, in degrees.</summary>
    public const float GarageGateRoll = -88f;

    // The inside doors, each hung in a wall along X with its leaf running along +X from the hinge.
    private static readonly string[] InsideDoors =
    [
        TownLayout.DoorNames.Kitchen, TownLayout.DoorNames.LivingRoom, TownLayout.DoorNames.Nursery,
        TownLayout.DoorNames.SpareRoom, TownLayout.DoorNames.Bedroom, TownLayout.DoorNames.Bathroom,
    ];

    /// <summary>Gives <paramref name="town"/>'s props their animators and volumes and hands the gates' animators to <paramref name="manager"/>.</summary>
    public static void Build(Scene scene, TownObjects town, GameManager manager, SceneObject car)
    {
        var holder = scene.CreateObject("TownProps");
        foreach (var name in InsideDoors)
        {
            InsideDoor(holder, town.Door(name));
        }
        AnimateDoor(town.Door(TownLayout.DoorNames.ClinicOffice));
        Openers(holder, town.Door(TownLayout.DoorNames.ClinicOffice), 1f);
        OuterDoor(town.Door(TownLayout.DoorNames.Front));
        OuterDoor(town.Door(TownLayout.DoorNames.Back));
        manager.MainGateAnim = Animate(town.MainGate, PropGraphs.SingleLeafGate("", MainGateOutwardYaw));
        var garage = Animate(town.GarageGate, PropGraphs.UpAndOverGate("", GarageGateRoll));
        garage.IsEnabled = false;
        manager.GarageGateAnim = garage;
        Barrier(holder, town, car);
        HospitalDoors(town);
        Town.Props.FamilyDog.Place(scene);
    }

    /// <summary>How far each of the hospital's sliding leaves moves aside to open, in metres.</summary>
    public const float HospitalDoorSlide = 1.9f;

    /// <summary>The animator of the hospital's sliding entrance, on the building; its bool "isOpen_Obj_1" opens it.</summary>
    public static MotionPlayer? HospitalEntrance(TownObjects town) => town.HospitalDoors[0].Parent?.Get<MotionPlayer>();

    // Both glass leaves slide apart along X; a level's volume before them sets them going.
    private static MotionPlayer HospitalDoors(TownObjects town)
    {
        var (left, right) = (town.HospitalDoors[0], town.HospitalDoors[1]);
        var site = left.Parent ?? throw new InvalidOperationException("The hospital's doors hang in no building.");
        var open = PropClips.Hold("HospitalDoorsOpen", 1, pose => pose.Shift(left.Name, new Vector3(-HospitalDoorSlide, 0, 0)).Shift(right.Name, new Vector3(HospitalDoorSlide, 0, 0)));
        var graph = new MotionGraphBuilder("SlidingDoors")
            .Bool("isOpen_Obj_1")
            .State("Closed", PropClips.Hold("HospitalDoorsClosed", 1, _ => { }))
            .State("Open", open)
            .Transition("Closed", "Open", when => when.IsTrue("isOpen_Obj_1").Blend(1.1))
            .Build();
        return Animate(site, graph);
    }

    private static MotionPlayer Animate(SceneObject piece, MotionGraph graph)
    {
        var player = piece.Add<MotionPlayer>();
        player.Graph = graph;
        return player;
    }

    // An inside door and a volume on each side of its wall; each opens it away from whoever walks in.
    private static void InsideDoor(SceneObject holder, SceneObject door)
    {
        AnimateDoor(door);
        Openers(holder, door, InsideDoorWidth);
    }

    // The front and back doors move like the inside ones, but only a level that goes out through them gives them openers.
    private static void OuterDoor(SceneObject door) => AnimateDoor(door);

    private static void AnimateDoor(SceneObject door)
    {
        Animate(door, PropGraphs.Door(""));
        door.Add<DemoDoorScript>();
    }

    /// <summary>
    /// The two volumes of <paramref name="door"/> (one each side of its wall, under <paramref name="holder"/>), each
    /// opening it away from her; a door whose leaf is <paramref name="width"/> wide along its +X from the hinge.
    /// </summary>
    public static void Openers(SceneObject holder, SceneObject door, float width)
    {
        var script = door.Get<DemoDoorScript>() ?? throw new InvalidOperationException($"The door '{door.Name}' has no door script to open.");
        var middle = door.Position + Vector3.Transform(new Vector3(width / 2, 0, 0), door.Rotation);
        var across = Vector3.Transform(new Vector3(0, 0, DoorVolumeDepth / 2), door.Rotation);
        script.doorOpenerLeft = Opener(holder, door, middle + across, left: true);
        script.doorOpenerRight = Opener(holder, door, middle - across, left: false);
    }

    private static SceneObject Opener(SceneObject holder, SceneObject door, Vector3 centre, bool left)
    {
        var volume = holder.CreateChild($"{door.Name} {(left ? "left" : "right")} opener");
        volume.SetWorldPlacement(centre, door.Rotation);
        var box = volume.Add<BoxCollider>();
        box.Size = new Vector3(1.1f, 2f, DoorVolumeDepth + 0.2f);
        box.Center = new Vector3(0, 1f, 0);
        box.IsTrigger = true;
        var opener = volume.Add<EnemyInteractingWithDoor>();
        opener.door = door;
        opener.isLeft = left;
        opener.isRight = !left;
        return volume;
    }

    // The barrier's arm lifts when the car drives into the volume before it, and comes down behind it.
    private static void Barrier(SceneObject holder, TownObjects town, SceneObject car)
    {
        var barrier = town.BarrierArm.Parent ?? throw new InvalidOperationException("The barrier arm has no post to turn on.");
        var lift = LevelSteps.Volume(holder, "BarrierVolume", TownLayout.SupermarketBarrier, new Vector3(6f, 3f, 9f)).Add<BarrierController>();
        lift.Barrier = Animate(barrier, PropGraphs.Barrier(town.BarrierArm.Name));
        lift.OnlyFor = car;
    }
}
