using System.Numerics;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay;

/// <summary>The levels of the gameplay scene: one root object and one record per level, with the steps built so far.</summary>
public static class GameplayLevels
{
    /// <summary>The holder of every level's root.</summary>
    public const string RootName = "LevelObjects";

    /// <summary>Builds every level's root (inactive until chosen) and its record.</summary>
    public static (List<LevelInfo> Records, List<SceneObject> Roots) Build(Scene scene)
    {
        var holder = scene.CreateObject(RootName);
        var records = new List<LevelInfo>();
        var roots = new List<SceneObject>();
        foreach (var plan in LevelPlans.All)
        {
            var root = holder.CreateChild($"Level{plan.Index:00}");
            root.IsActive = false;
            var start = root.CreateChild("Start");
            start.Position = plan.Start.Position;
            start.Rotation = plan.Start.Rotation;
            AddSteps(plan.Index, root);
            FaceFirstArrow(start, root);
            roots.Add(root);
            records.Add(new LevelInfo
            {
                playerPos = start,
                levelTime = plan.LevelTime,
                isCharacterLevel = plan.OnFoot,
                ObjectiveText = plan.ObjectiveLine,
            });
        }
        return (records, roots);
    }

    // She starts looking at the first path arrow, so the camera behind her shows the way from the first frame.
    private static void FaceFirstArrow(SceneObject start, SceneObject root)
    {
        if (root.FindDescendant("PathArrows/PathArrow1") is not { } first)
        {
            return;
        }
        var toward = (first.Position - start.Position) with { Y = 0 };
        if (toward.LengthSquared() > 0.01f)
        {
            start.Rotation = SceneObject.LookRotation(Vector3.Normalize(toward), Vector3.UnitY);
        }
    }

    private static void AddSteps(int level, SceneObject root)
    {
        switch (level)
        {
            case 0:
                LevelSteps.PathArrows(root, BedroomToKitchen);
                LevelSteps.Goal(root, "KitchenWindow", TownLayout.KitchenWindow, new Vector3(1.4f, 2f, 1.2f));
                break;
            case 14:
                LevelSteps.Goal(root, "CarParkBay", TownLayout.SupermarketParkingBay, new Vector3(3f, 2f, 5f));
                LevelSteps.Forbidden(root, "RoadWorks", TownLayout.RoadWorks, new Vector3(12f, 2.5f, 3.4f));
                LevelSteps.Forbidden(root, "ParkLawn", ParkLawnPlace, new Vector3(TownPlan.Park.SizeX - 4f, 2.5f, TownPlan.Park.SizeZ - 4f));
                break;
        }
    }

    // From the bedroom through its door, down the stairs and through the kitchen door to the window.
    private static readonly Vector3[] BedroomToKitchen =
    [
        new(-63.55f, HomePlan.UpperFloor, -60.3f),
        new(-63.55f, HomePlan.UpperFloor, -61.8f),
        new(-62.5f, HomePlan.UpperFloor, -63.45f),
        new(-57.4f, HomePlan.GroundFloor, -63.45f),
        new(-56.55f, HomePlan.GroundFloor, -64.9f),
        new(-58.4f, HomePlan.GroundFloor, -66.8f),
    ];

    private static TownPlace ParkLawnPlace =>
        new("ParkLawnVolume", new Vector3(TownPlan.Park.Centre.X, 0f, TownPlan.Park.Centre.Y), 0f);
}
