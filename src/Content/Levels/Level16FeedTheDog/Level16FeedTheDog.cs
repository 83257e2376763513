using System.Numerics;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Levels;
using NineMonths.Game.Props;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 16, "Feed the dog": she takes the dog's bowl from the kitchen floor in both hands, carries it out of the back
/// door to the dog in the back garden, and the feeding cut-scene completes the level.
/// </summary>
public sealed class Level16FeedTheDog : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    public LevelPlan Plan { get; } = new(16, "Feed the dog", 90, true, TownLayout.BackDoor, "Take the bowl to the dog in the back garden.", true);

    public bool ShowsDog => true;

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        TownProps.Openers(kit.Root, kit.Town.Door(TownLayout.DoorNames.Back), 0.9f);
        var (bowl, held) = Bowl(kit);
        var feeding = kit.CutSceneStep<LevelHandler>("Feeding", TownLayout.DogFeeding, TownLayout.DogFeeding, new Vector3(-73.4f, 1.5f, -61.2f), "L16_GOOD_DOG", "Here you go, buddy! Breakfast time. Good dog!", CharacterGraphs.Playing(ActivityClips.Talk()));
        feeding.Obj = held;
        feeding.Owner.Get<Engine.Physics.BoxCollider>()!.Size = new Vector3(2f, 2f, 2.2f);
        feeding.Cam!.Add<ActivateObject>().obj = BowlOnTheGrass(kit.Root);
        bowl.NextPoint = feeding.Owner;
        PathGuide.Add(bowl.Owner, new Vector3(-65.05f, G, -67.9f), new Vector3(-65.1f, G, -68.3f));
        PathGuide.Add(feeding.Owner, new(-65.9f, G, -67.55f), new(-67.4f, 0.02f, -67.4f), new(-69.2f, 0.02f, -66.4f), new(-71f, 0.02f, -65.1f), new(-72.8f, 0.02f, -63.9f));
    }

    // The bowl on the kitchen floor, taken with the interact button into both hands.
    private static (LevelHandlerIK Pick, SceneObject Held) Bowl(LevelKit kit)
    {
        var volume = LevelSteps.Volume(kit.Root, "DogBowl", new TownPlace("DogBowlVolume", new(-65.1f, G, -68.55f), 180f), new Vector3(1.1f, 2f, 0.9f));
        var item = BowlModel(volume, "Bowl");
        item.Position = TownLayout.DogBowl.Position;
        StepMarker.Add(volume, new Vector3(1f, 0.04f, 0.8f));
        var pick = volume.Add<LevelHandlerIK>();
        pick.ifItemHold = true;
        pick.Anim = CharacterGraphs.CarryingBoth();
        return (pick, item);
    }

    // The full bowl set down in front of the dog when the feeding starts.
    private static SceneObject BowlOnTheGrass(SceneObject root)
    {
        var bowl = BowlModel(root, "BowlOnTheGrass");
        bowl.Position = TownLayout.Dog.Position + new Vector3(0.55f, 0.01f, 0);
        bowl.IsActive = false;
        return bowl;
    }

    private static SceneObject BowlModel(SceneObject parent, string name)
    {
        var bowl = parent.CreateChild(name);
        bowl.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.13f, 0.07f, 18), SharedMaterial = new Material(name: "Dog bowl") { Color = Color.FromHex("#D64545") } });
        var food = bowl.CreateChild("Food");
        food.LocalPosition = new Vector3(0, 0.035f, 0);
        food.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.1f, 0.02f, 14), SharedMaterial = new Material(name: "Dog food") { Color = Color.FromHex("#7A4B2A") } });
        return bowl;
    }
}
