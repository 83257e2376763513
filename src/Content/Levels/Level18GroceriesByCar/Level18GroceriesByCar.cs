using System.Numerics;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;
using NineMonths.Game.Props;
using NineMonths.Game.Vehicles;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 18, "Groceries by car": from the garage, whose gate opens as she goes to the car, she drives to the
/// supermarket, in under the barrier and into the marked bay; out of the car, "Let's get what we need." at the back
/// door; milk, bread and fruit from the list, back to the car, and out through the car park's exit.
/// </summary>
public sealed class Level18GroceriesByCar : ILevelHome
{
    private const float Floor = 0.06f;

    public LevelPlan Plan { get; } = new(18, "Groceries by car", 240, true, TownLayout.GarageStart, "Drive to the supermarket, shop, and head for the car park exit.", true);

    // Inside the back door, the way on to each thing and back.
    private static readonly Vector3 Hub = new(58.4f, Floor, 7.8f);

    // The milk from the chillers, the bread from the shelf across the aisle and red apples from the first crate,
    // each in a straight line from the back door.
    private static readonly Grocery[] List =
    [
        Groceries.Milk,
        Groceries.Bread with { StandAt = new TownPlace("ShelfBreadAisle", new(53f, Floor, 8.6f), 0f), LiesAt = new(53f, Floor + 0.95f, 9.4f) },
        Groceries.Fruit with { StandAt = new TownPlace("ShelfFruitAisle", new(45.6f, Floor, 9f), -90f), LiesAt = new(44.5f, Floor + 0.9f, 9f) },
    ];

    private static readonly Vector3[][] Ways =
    [
        [Hub, new(60.3f, Floor, 4f), new(60f, Floor, 0f), new(59.9f, Floor, -2.6f)],
        [Hub, new(56.5f, Floor, 8.1f), new(55f, Floor, 8.3f)],
        [Hub, new(56f, Floor, 8.2f), new(51f, Floor, 8.4f), new(47.5f, Floor, 8.8f)],
    ];

    // Out of the garage and the main gate, north up the home's street, east along the street past the restaurant,
    // south to the car park's entry, in under the barrier and up to the bay.
    private static readonly Vector3[] DriveThere =
    [
        new(-53f, 0.05f, -50.5f), new(-44f, 0.05f, -50.5f), new(-36f, 0.05f, -50.5f), new(-31f, 0.05f, -48f),
        new(-28.3f, 0.05f, -40f), new(-28.3f, 0.05f, -10f), new(-28.3f, 0.05f, 28.3f), new(0f, 0.05f, 28.3f),
        new(40f, 0.05f, 28.3f), new(88.3f, 0.05f, 28.3f), new(88.3f, 0.05f, 10f), new(88.3f, 0.05f, -3.5f),
        new(80f, 0.05f, -3.5f), new(74f, 0.05f, -1f), new(69f, 0.05f, -0.4f),
    ];

    // A few steps in from the back door, facing the aisles, so the camera behind her stays inside after the scene.
    private static readonly TownPlace InsideBackDoor = new("InsideBackDoor", new(58.6f, Floor, 7.6f), -90f);

    /// <summary>Beside the parked car's driver door, in the free bay next to it.</summary>
    public static readonly TownPlace ParkedCarDoor = new("ParkedCarDoor", TownLayout.SupermarketParkingBay.Position + new Vector3(-0.6f, 0, 1.8f), 180f);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var gate = LevelSteps.Volume(kit.Root, "MainGate", new TownPlace("MainGateInside", new(-40f, 0f, -50.5f), 90f), new Vector3(4f, 2.5f, 6f)).Add<GateController>();
        gate.isInside = true;
        var exit = LevelSteps.Goal(kit.Root, "CarParkExit", TownLayout.SupermarketParkingExit, new Vector3(3f, 2.5f, 5f));
        exit.IsActive = false;
        PathGuide.AddScaled(exit, 2f, new(70f, 0.05f, 1.5f), new(75f, 0.05f, 5f), new(78.5f, 0.05f, 10f), new(81f, 0.05f, 14.5f));
        var drive = CarSteps.EntryPoint(kit.Root, "ParkedCarDoor", ParkedCarDoor, exit);
        drive.Owner.IsActive = false;
        PathGuide.Add(drive.Owner, Hub, new(63.6f, Floor, 8f), new(65.2f, 0.04f, 6f), new(66.4f, 0.04f, 3.6f));
        var list = ShoppingList.Build(kit, "ShoppingList", List, Ways, drive.Owner);
        list.Owner.IsActive = false;
        var letsGo = kit.CutSceneStep<LevelHandler>("BackDoor", TownLayout.SupermarketBackDoor, InsideBackDoor, new Vector3(55.6f, 1.7f, 6.3f), "L18_LETS_GET", "Let's get what we need.", CharacterGraphs.Playing(ActivityClips.Talk()));
        letsGo.Owner.IsActive = false;
        letsGo.NextPoint = list.Owner;
        PathGuide.Add(letsGo.Owner, new(66.2f, 0.04f, 2.6f), new(65.4f, 0.04f, 5.4f), new(64.4f, 0.04f, 7.6f));
        var bay = CarSteps.ParkingBay(kit.Root, "CarParkBay", TownLayout.SupermarketParkingBay);
        bay.IsActive = false;
        PathGuide.AddScaled(bay, 4f, DriveThere);
        var getOut = bay.Add<CarControls>();
        getOut.IsEnabled = false;
        getOut.NextPoint = letsGo.Owner;
        Garage(kit, CarSteps.EntryPoint(kit.Root, "CarDoor", TownLayout.GarageCarEntry, bay));
    }

    // She starts in the garage; going to the car opens the gate and shows the car's door.
    private static void Garage(LevelKit kit, CarControls car)
    {
        car.Owner.IsActive = false;
        var volume = LevelSteps.Volume(kit.Root, "GarageGate", TownLayout.GarageStart with { Position = TownLayout.GarageStart.Position + new Vector3(1.2f, 0, -0.4f) }, new Vector3(2.2f, 2.5f, 2f));
        var open = volume.Add<AnimHandler>();
        open.NextPoint = car.Owner;
        open.MapPoint = StepMarker.Add(volume, new Vector3(1.4f, 0.04f, 1.4f));
        PathGuide.Add(car.Owner, new Vector3(-61.6f, 0.03f, -48.5f), new Vector3(-60.6f, 0.03f, -48.9f));
    }
}
