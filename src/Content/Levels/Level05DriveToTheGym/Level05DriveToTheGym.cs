using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 5, "Drive to the gym": out of the front door to the garage, whose gate opens as she comes; at the car's
/// door the drive button puts her at the wheel; out through the main gate, round the road works and into the gym's
/// marked bay, where standing five seconds wins.
/// </summary>
public sealed class Level05DriveToTheGym : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    public LevelPlan Plan { get; } = new(5, "Drive to the gym", 180, true, TownLayout.HallwayStart, "Get into the car and park in the gym's marked bay.", true);

    // Out of the garage and the main gate, north to the corner, east past the road works in the other lane, south
    // to the gym's car park and into the bay.
    private static readonly Vector3[] DriveRoute =
    [
        new(-53f, 0.05f, -50.5f), new(-44f, 0.05f, -50.5f), new(-36f, 0.05f, -50.5f), new(-31f, 0.05f, -48f),
        new(-28.3f, 0.05f, -42f), new(-28.3f, 0.05f, -35f), new(-24f, 0.05f, -31.75f), new(-12f, 0.05f, -31.75f),
        new(-1f, 0.05f, -30.5f), new(4f, 0.05f, -28.3f), new(16f, 0.05f, -28.3f), new(21f, 0.05f, -31f),
        new(26.5f, 0.05f, -34f), new(28.25f, 0.05f, -40f), new(29.5f, 0.05f, -46.5f), new(35f, 0.05f, -48f),
        new(41f, 0.05f, -48.8f),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        TownProps.Openers(kit.Root, kit.Town.Door(TownLayout.DoorNames.Front), 1f);
        var gate = LevelSteps.Volume(kit.Root, "MainGate", new TownPlace("MainGateInside", new(-40f, 0f, -50.5f), 90f), new Vector3(4f, 2.5f, 6f)).Add<GateController>();
        gate.isInside = true;
        var bay = CarSteps.ParkingBay(kit.Root, "GymBay", TownLayout.GymParkingBay);
        bay.IsActive = false;
        PathGuide.AddScaled(bay, 4f, DriveRoute);
        var car = CarSteps.EntryPoint(kit.Root, "CarDoor", TownLayout.GarageCarEntry, bay);
        car.Owner.IsActive = false;
        var garage = LevelSteps.Volume(kit.Root, "GarageGate", TownLayout.GarageEntry, new Vector3(2.6f, 2.5f, 3.2f));
        var open = garage.Add<AnimHandler>();
        open.NextPoint = car.Owner;
        open.MapPoint = StepMarker.Add(garage, new Vector3(1.6f, 0.04f, 2.2f));
        var walk = PathGuide.Add(garage, new(-55.5f, G, -62.4f), new(-53.2f, 0.04f, -62.5f), new(-49.5f, 0.04f, -62.5f), new(-45.4f, 0.04f, -61.4f), new(-45f, 0.04f, -57f), new(-45f, 0.04f, -53f), new(-48.5f, 0.03f, -50.5f), new(-52.5f, 0.03f, -50.5f));
        open.Obj = walk.Owner;
        PathGuide.Add(car.Owner, new(-57.4f, 0.03f, -49.1f), new(-59f, 0.03f, -49.2f));
    }
}
