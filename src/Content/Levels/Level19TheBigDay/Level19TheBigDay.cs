using System.Numerics;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 19, "The big day", the last one: "It's time!" on the front step, to the garage and into the car, the drive
/// to the hospital against the clock, parked at the entrance, out of the car and in through the sliding doors.
/// </summary>
public sealed class Level19TheBigDay : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    public LevelPlan Plan { get; } = new(19, "The big day", 150, true, TownLayout.FrontDoor, "It's time! Drive to the hospital and walk in.", true);

    // Out of the garage and the main gate, north all the way up the home's street, east along the last street and
    // into the hospital's forecourt to the bay under the canopy.
    private static readonly Vector3[] DriveRoute =
    [
        new(-53f, 0.05f, -50.5f), new(-44f, 0.05f, -50.5f), new(-36f, 0.05f, -50.5f), new(-31f, 0.05f, -48f),
        new(-28.3f, 0.05f, -40f), new(-28.3f, 0.05f, -20f), new(-28.3f, 0.05f, 0f), new(-28.3f, 0.05f, 20f),
        new(-28.3f, 0.05f, 40f), new(-28.3f, 0.05f, 60f), new(-28.3f, 0.05f, 80f), new(-25f, 0.05f, 87.5f),
        new(-16f, 0.05f, 88.3f), new(-10.5f, 0.05f, 91.5f), new(-10f, 0.05f, 96.5f), new(-7.5f, 0.05f, 101f),
        new(-3.5f, 0.05f, 102.5f),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        TownProps.Openers(kit.Root, kit.Town.Door(TownLayout.DoorNames.Front), 1f);
        var gate = LevelSteps.Volume(kit.Root, "MainGate", new TownPlace("MainGateInside", new(-40f, 0f, -50.5f), 90f), new Vector3(4f, 2.5f, 6f)).Add<GateController>();
        gate.isInside = true;
        var time = kit.CutSceneStep<LevelHandler>("ItsTime", FacingTheStreet, FacingTheStreet, new Vector3(-50.6f, 1.6f, -61.2f), "L19_ITS_TIME", "It's time! The baby is on the way. Off to the hospital!", CharacterGraphs.Playing(ActivityClips.Talk()), first: true);
        PathGuide.Add(time.Owner, new(-55.6f, G, -62.5f), new(-54.3f, G, -62.5f));
        var doors = Doors(kit);
        var entrance = kit.CutSceneStep<LevelHandler>("Entrance", TownLayout.HospitalEntrance, TownLayout.HospitalEntrance, new Vector3(3.2f, 1.7f, 101.8f), "L19_WE_MADE_IT", "We made it. Let's go and meet our baby!", CharacterGraphs.Playing(ActivityClips.Talk()));
        entrance.NextPoint = doors;
        var bay = CarSteps.ParkingBay(kit.Root, "EntranceBay", TownLayout.HospitalEntranceBay);
        bay.IsActive = false;
        PathGuide.AddScaled(bay, 4f, DriveRoute);
        var getOut = bay.Add<Game.Vehicles.CarControls>();
        getOut.IsEnabled = false;
        getOut.NextPoint = entrance.Owner;
        var car = CarSteps.EntryPoint(kit.Root, "CarDoor", TownLayout.GarageCarEntry, bay);
        car.Owner.IsActive = false;
        var garage = LevelSteps.Volume(kit.Root, "GarageGate", TownLayout.GarageEntry, new Vector3(2.6f, 2.5f, 3.2f));
        garage.IsActive = false;
        var open = garage.Add<AnimHandler>();
        open.NextPoint = car.Owner;
        open.MapPoint = StepMarker.Add(garage, new Vector3(1.6f, 0.04f, 2.2f));
        time.NextPoint = garage;
        open.Obj = PathGuide.Add(garage, new(-49.5f, 0.04f, -62.5f), new(-45.4f, 0.04f, -61.4f), new(-45f, 0.04f, -57f), new(-45f, 0.04f, -53f), new(-48.5f, 0.03f, -50.5f), new(-52.5f, 0.03f, -50.5f)).Owner;
        PathGuide.Add(car.Owner, new(-57.4f, 0.03f, -49.1f), new(-59f, 0.03f, -49.2f));
        PathGuide.Add(entrance.Owner, new Vector3(-2.2f, 0.06f, 103.6f), new Vector3(-1f, 0.06f, 104.4f));
    }

    // On the front step, looking out at the street.
    private static TownPlace FacingTheStreet => TownLayout.FrontDoorStep with { FacingDegrees = 90f };

    // The sliding doors open as she comes up to them; just inside, the level is won.
    private static SceneObject Doors(LevelKit kit)
    {
        var goal = LevelSteps.Goal(kit.Root, "HospitalDoors", TownLayout.HospitalDoors, new Vector3(3f, 2.5f, 1.6f));
        goal.IsActive = false;
        var opener = LevelSteps.Volume(goal, "DoorsOpen", new TownPlace("DoorsOpen", TownLayout.HospitalEntrance.Position, 0f), new Vector3(5f, 2.5f, 3f)).Add<MoveableObject>();
        opener.DoorAnim = TownProps.HospitalEntrance(kit.Town);
        PathGuide.Add(goal, new Vector3(0f, 0.06f, 105.6f), new Vector3(0f, 0.06f, 106.8f));
        return goal;
    }
}
