using System.Numerics;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 7, "Yoga class": at the front mat the breathing cut-scene unrolls the mat and types "Breathe in… and out.";
/// she then rises into the tree pose on the same mat; with no next point the level completes.
/// </summary>
public sealed class Level07YogaClass : ILevelHome
{
    private static readonly Vector3 CameraAt = new(75.2f, 1.5f, -47.2f);

    public LevelPlan Plan { get; } = new(7, "Yoga class", 120, true, TownLayout.YogaRoomStart, "Go to the mat and follow the breathing.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var breathe = kit.CutSceneStep<LevelHandlerLevel8>("Breathing", TownLayout.YogaMat, TownLayout.YogaMat, CameraAt, "L07_BREATHE", "Breathe in… and out.", CharacterGraphs.Playing(SportClips.YogaBreathe()), first: true);
        breathe.ObjToDeactivate = kit.Town.RolledYogaMat;
        var tree = kit.CutSceneStep<LevelHandlerLevel8>("TreePose", TownLayout.YogaMat, TownLayout.YogaMat, CameraAt + new Vector3(1.5f, 0.2f, -4f), "L07_TREE", "Now stand tall like a tree, and hold it.", CharacterGraphs.Playing(SportClips.YogaTree()));
        breathe.NextPoint = tree.Owner;
        PathGuide.Add(breathe.Owner, new(72.6f, 0.06f, -49.3f), new(74.2f, 0.06f, -49.2f), new(75.8f, 0.06f, -49.1f), new(77.2f, 0.06f, -49.05f));
    }
}
