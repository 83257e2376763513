using System.Numerics;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Phone;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;
using NineMonths.Game.Minimap;
using NineMonths.Game.Phone;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 11, "Book a doctor": in the kitchen the phone lies on the counter; in its clinic app she books one of three
/// doctors, which shows the car's door in the garage; she drives to the clinic, parks in the marked bay and gets out,
/// and "You're right on time." wins.
/// </summary>
public sealed class Level11BookADoctor : ILevelHome
{
    private const float G = HomePlan.GroundFloor;
    private const float Deck = 0.06f;

    public LevelPlan Plan { get; } = new(11, "Book a doctor", 180, true, TownLayout.KitchenStart, "Book a doctor on the phone, then drive to the clinic.", true);

    /// <summary>Where she stands to take the phone, at the west end of the counter.</summary>
    public static readonly TownPlace PhoneStand = new("KitchenPhone", new(-64.9f, G, -68.5f), 180f);

    /// <summary>The cut-scene's text at the bay.</summary>
    public const string OnTimeKey = "L11_RIGHT_ON_TIME";

    // Out of the garage and the main gate, north up the home's street and left into the clinic's car park, round to
    // the marked bay.
    private static readonly Vector3[] DriveRoute =
    [
        new(-53f, 0.05f, -50.5f), new(-44f, 0.05f, -50.5f), new(-36f, 0.05f, -50.5f), new(-31f, 0.05f, -48f),
        new(-28.3f, 0.05f, -40f), new(-28.3f, 0.05f, -25f), new(-28.3f, 0.05f, -10f), new(-29.5f, 0.05f, -2.5f),
        new(-34.6f, 0.05f, -0.2f), new(-39.5f, 0.05f, -1.8f), new(-43.2f, 0.05f, -3.8f),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        TownProps.Openers(kit.Root, kit.Town.Door(TownLayout.DoorNames.Front), 1f);
        var gate = LevelSteps.Volume(kit.Root, "MainGate", new TownPlace("MainGateInside", new(-40f, 0f, -50.5f), 90f), new Vector3(4f, 2.5f, 6f)).Add<GateController>();
        gate.isInside = true;
        LevelSteps.Volume(kit.Root, "GarageGate", TownLayout.GarageEntry, new Vector3(2.6f, 2.5f, 3.2f)).Add<AnimHandler>();
        var bay = ClinicBay(kit);
        var car = CarSteps.EntryPoint(kit.Root, "CarDoor", TownLayout.GarageCarEntry, bay);
        car.Owner.IsActive = false;
        PathGuide.Add(car.Owner, new(-62.5f, G, -68.4f), new(-59.4f, G, -68.4f), new(-57.6f, G, -66.5f), new(-56.6f, G, -64.4f), new(-55.5f, G, -62.5f), new(-53.2f, 0.04f, -62.5f), new(-49.5f, 0.04f, -62.5f), new(-45.4f, 0.04f, -61.4f), new(-45f, 0.04f, -57f), new(-45f, 0.04f, -53f), new(-48.5f, 0.03f, -50.5f), new(-52.5f, 0.03f, -50.5f), new(-57.4f, 0.03f, -49.1f));
        Phone(kit, car.Owner);
    }

    // The phone on the counter with its three screens; booking shows the car's door and takes the phone away.
    private static void Phone(LevelKit kit, SceneObject carDoor)
    {
        var phone = PhoneProp.Place<MobileBookAppointment>(kit.Root, "Phone", PhoneStand, new Vector3(-65.1f, G + 0.925f, -69.45f), 20f);
        phone.NextPoint = carDoor;
        phone.ItemToDeactivate = phone.Owner;
        AppointmentApp.Build(kit.Interface, phone);
        PathGuide.Add(phone.Owner, new(-58.6f, G, -68.2f), new(-60.4f, G, -68.4f), new(-62.4f, G, -68.5f));
    }

    // The marked bay at the clinic: standing in it five seconds offers the drive button, which lets her out by the
    // car and plays her arrival at the clinic's door.
    private static SceneObject ClinicBay(LevelKit kit)
    {
        var bay = CarSteps.ParkingBay(kit.Root, "ClinicBay", TownLayout.ClinicParkingBay);
        bay.IsActive = false;
        PathGuide.AddScaled(bay, 4f, DriveRoute);
        var arrival = kit.CutSceneOn<LevelHandler>(bay, ClinicStep, new Vector3(-47.2f, 1.7f, -2.6f), OnTimeKey, "You're right on time.", CharacterGraphs.Playing(ActivityClips.Talk()));
        arrival.PickItemButton = kit.Manager.CarDriveButton;
        arrival.MapPoint = bay.Get<MinimapMarker>();
        return bay;
    }

    // Outside the clinic's door, turned towards the car park.
    private static TownPlace ClinicStep => new("ClinicStep", new(-49.8f, Deck, -4f), 90f);
}
