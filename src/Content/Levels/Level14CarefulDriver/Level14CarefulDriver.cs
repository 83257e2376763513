using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 14, "Careful driver": a car level through town to the supermarket car park, where the town's barrier lifts for
/// the car; the road works and the park lawn fail it; standing five seconds in the marked bay wins it.
/// </summary>
public sealed class Level14CarefulDriver : ILevelHome
{
    public LevelPlan Plan { get; } = new(14, "Careful driver", 150, false, TownLayout.DrivingStart, "Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var bay = CarSteps.ParkingBay(kit.Root, "CarParkBay", TownLayout.SupermarketParkingBay);
        PathGuide.AddScaled(bay, 4f, Route);
        LevelSteps.Forbidden(kit.Root, "RoadWorks", TownLayout.RoadWorks, new Vector3(12f, 2.5f, 3.4f));
        LevelSteps.Forbidden(kit.Root, "ParkLawn", ParkLawnPlace, new Vector3(TownPlan.Park.SizeX - 4f, 2.5f, TownPlan.Park.SizeZ - 4f));
    }

    // North up the home's street, east along the street past the restaurant, south to the car park's entry, in
    // through the barrier and up to the bay, away from the road works and the lawn.
    private static readonly Vector3[] Route =
    [
        new(-28.3f, 0.05f, -44f), new(-28.3f, 0.05f, -10f), new(-28.3f, 0.05f, 28.3f), new(0f, 0.05f, 28.3f),
        new(40f, 0.05f, 28.3f), new(88.3f, 0.05f, 28.3f), new(88.3f, 0.05f, 10f), new(88.3f, 0.05f, -3.5f),
        new(80f, 0.05f, -3.5f), new(74f, 0.05f, -1f), new(69f, 0.05f, -0.4f),
    ];

    private static TownPlace ParkLawnPlace =>
        new("ParkLawnVolume", new Vector3(TownPlan.Park.Centre.X, 0f, TownPlan.Park.Centre.Y), 0f);
}
