using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Levels;
using NineMonths.Content.Town;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;

namespace NineMonths.Content.Gameplay;

/// <summary>The levels of the gameplay scene: one root object and one record per level, with the steps each level's home builds.</summary>
public static class GameplayLevels
{
    /// <summary>The holder of every level's root.</summary>
    public const string RootName = "LevelObjects";

    /// <summary>
    /// Builds every level's root (inactive until chosen), its briefing, its steps and its record into the manager's
    /// lists, one level a step.
    /// </summary>
    public static IEnumerable<string> Build(Scene scene, GameManager manager, GameplayInterfaceParts parts, Character player, TownObjects town)
    {
        var holder = scene.CreateObject(RootName);
        var records = manager.levelsInfo = [];
        var roots = manager.LevelObjects = [];
        List<Sprite?>? portraits = null;
        foreach (var plan in LevelPlans.All)
        {
            var root = holder.CreateChild($"Level{plan.Index:00}");
            root.IsActive = false;
            var start = root.CreateChild("Start");
            start.Position = plan.Start.Position;
            start.Rotation = plan.Start.Rotation;
            var briefing = root.Add<LevelBriefing>();
            briefing.Plan = plan;
            briefing.Title = parts.ObjectiveScreenTitle;
            briefing.Objective = parts.ObjectiveScreenText;
            var home = LevelHomes.Find(plan.Index);
            if (home?.UsesSwimmer == true)
            {
                root.Add<TPSSwimmingLevel>();
            }
            else
            {
                root.Add<TPSPregnantCharacter>();
            }
            if (home?.ShowsDog != true)
            {
                root.Add<Game.Props.DeactivateDog>();
            }
            var kit = new LevelKit(scene, root, manager, parts, player, town);
            home?.Build(kit, briefing);
            WardrobeMannequin.AddTo(kit, plan.Index, () => portraits ??= WardrobeMannequin.Portraits());
            FaceFirstArrow(start, root);
            roots.Add(root);
            records.Add(new LevelInfo
            {
                playerPos = start,
                levelTime = plan.LevelTime,
                isCharacterLevel = plan.OnFoot,
                ObjectiveText = plan.ObjectiveLine,
            });
            yield return root.Name;
        }
    }

    // She starts looking at the first path arrow (or footprint) of the steps shown at the start (a later step's arrows,
    // hidden until it comes, may lie through a wall), so the camera behind her shows the way from the first frame.
    private static void FaceFirstArrow(SceneObject start, SceneObject root)
    {
        if (FirstArrow(root) is not { } first)
        {
            return;
        }
        var toward = (first.Position - start.Position) with { Y = 0 };
        if (toward.LengthSquared() > 0.01f)
        {
            start.Rotation = SceneObject.LookRotation(Vector3.Normalize(toward), Vector3.UnitY);
        }
    }

    private static SceneObject? FirstArrow(SceneObject node)
    {
        foreach (var child in node.Children)
        {
            if (!child.IsActive)
            {
                continue;
            }
            if ((child.Name is "PathArrow1" or "FootPrint1" ? child : FirstArrow(child)) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
