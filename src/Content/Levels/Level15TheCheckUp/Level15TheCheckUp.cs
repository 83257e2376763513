using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Game.Story;
using NineMonths.Game.Vehicles;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 15, "The check-up": a car level to the clinic's marked bay; parked, the drive button lets her out beside
/// the car; in the doctor's office the doctor's talk, then out through the door to win.
/// </summary>
public sealed class Level15TheCheckUp : ILevelHome
{
    private const float Deck = 0.06f;

    public LevelPlan Plan { get; } = new(15, "The check-up", 210, false, TownLayout.DrivingStart, "Drive to the clinic and park, then see the doctor.", true);

    // North up the home's street and left into the clinic's car park, round to the marked bay.
    private static readonly Vector3[] DriveRoute =
    [
        new(-28.3f, 0.05f, -40f), new(-28.3f, 0.05f, -25f), new(-28.3f, 0.05f, -10f), new(-29.5f, 0.05f, -2.5f),
        new(-34.6f, 0.05f, -0.2f), new(-39.5f, 0.05f, -1.8f), new(-43.2f, 0.05f, -3.8f),
    ];

    /// <summary>The doctor's talk: (the doctor speaks, table key, English).</summary>
    public static readonly (bool Doctor, string Key, string English)[] Lines =
    [
        (true, "L15_DOCTOR_1", "Hello! Come in and sit down. Let's see how your little one is doing."),
        (false, "L15_HER_1", "I'm a bit nervous, to be honest."),
        (true, "L15_DOCTOR_2", "No need to be. Everything looks perfect, with a strong, steady heartbeat!"),
        (false, "L15_HER_2", "What a relief! Thank you, doctor."),
        (true, "L15_DOCTOR_3", "Rest well, eat well, and I'll see you next month."),
    ];

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var exit = LevelSteps.Goal(kit.Root, "ClinicExit", TownLayout.ClinicExitDoor, new Vector3(1.6f, 2f, 2f));
        exit.IsActive = false;
        PathGuide.Add(exit, new(-66f, Deck, -4.4f), new(-63.6f, Deck, -4f), new(-60f, Deck, -4f), new(-56f, Deck, -4.1f));
        var talk = DoctorsTalk(kit, exit);
        var bay = CarSteps.ParkingBay(kit.Root, "ClinicBay", TownLayout.ClinicParkingBay);
        PathGuide.AddScaled(bay, 4f, DriveRoute);
        var getOut = bay.Add<CarControls>();
        getOut.IsEnabled = false;
        getOut.NextPoint = talk;
    }

    // The doctor in her office; walking up to her starts the talk, typed line by line, and Next moves it on.
    private static SceneObject DoctorsTalk(LevelKit kit, SceneObject exit)
    {
        var doctor = CharacterFactory.Create(kit.Root.CreateChild("Doctor"), Cast.Doctor, null);
        doctor.Root.SetWorldPlacement(TownLayout.ClinicDoctor.Position, TownLayout.ClinicDoctor.Rotation);
        doctor.Player.Graph = CharacterGraphs.Playing(ActivityClips.Talk());
        var volume = LevelSteps.Volume(kit.Root, "DoctorsOffice", TownLayout.ClinicPatient, new Vector3(1.8f, 2f, 1.8f));
        volume.IsActive = false;
        var start = volume.Add<StoryTrigger>();
        start.CharacterPos = volume.CreateChild("CharacterPos");
        start.CharacterPos.SetWorldPlacement(TownLayout.ClinicPatient.Position, TownLayout.ClinicPatient.Rotation);
        start.Cam = kit.CutSceneCamera(volume, "Cam", new Vector3(-69.8f, 1.75f, -7.6f), new Vector3(-69.8f, 1.2f, -5.2f), 52f);
        var map = StepMarker.Add(volume, new Vector3(1.4f, 0.04f, 1.4f));
        var story = ConversationPanel.Build(kit, "DoctorsTalk", "Doctor", [.. Lines.Select(line => (line.Doctor, line.Key, line.English))]);
        story.MapPoint = map;
        story.NextPoint = exit;
        start.Conversation = story.Owner;
        var path = PathGuide.Add(volume, new(-50f, Deck, -4.3f), new(-52.8f, Deck, -4.2f), new(-56f, Deck, -4.1f), new(-60f, Deck, -4f), new(-63f, Deck, -4f), new(-65.2f, Deck, -4.1f), new(-67.2f, Deck, -5f));
        start.Obj = [path.Owner, volume.FindChild("Marker")!];
        return volume;
    }
}
