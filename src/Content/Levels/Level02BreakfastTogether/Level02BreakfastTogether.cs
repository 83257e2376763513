using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics.Geometry;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Characters;
using NineMonths.Game.Levels;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 2, "Breakfast together": she sits at the kitchen table, her partner comes over from the stove and sits
/// opposite, their talk about the day is typed with the typing sound, then she carries her plate to the sink.
/// </summary>
public sealed class Level02BreakfastTogether : ILevelHome
{
    private const float G = HomePlan.GroundFloor;

    private static readonly Material China = new(name: "Breakfast plate") { Color = Color.FromHex("#F4F1EA") };
    private static readonly Material Pancakes = new(name: "Pancakes") { Color = Color.FromHex("#D9A35B") };

    /// <summary>Where her partner cooks at the start.</summary>
    public static readonly TownPlace PartnerAtTheStove = new("PartnerAtTheStove", new(-64.3f, G, -68.75f), 180f);

    /// <summary>The breakfast talk, typed as one text.</summary>
    public const string Talk = "Morning, love! I made pancakes for you two. — Lovely! The baby kicked all night, so we're starving.";

    public LevelPlan Plan { get; } = new(2, "Breakfast together", 90, true, TownLayout.KitchenDoor, "Sit down for breakfast, then take your plate to the sink.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var house = TownPlan.House;
        kit.Root.Add<LevelNavigation>().Area = new Bounds3(new(house.MinX, G - 0.3f, house.MinZ), new(house.MaxX, G + 2.5f, house.MaxZ));
        var conversation = Conversation(kit);
        var plate = Plate(kit);
        conversation.NextPoint = plate.Owner;
        var sink = LevelSteps.Goal(kit.Root, "KitchenSink", TownLayout.KitchenSink, new Vector3(1.2f, 2f, 1f));
        sink.IsActive = false;
        plate.NextPoint = sink;
        PathGuide.Add(conversation.Owner, new(-57.4f, G, -65.1f), new(-58.9f, G, -65.2f), new(-60.4f, G, -65.25f), new(-62.3f, G, -65.6f), new(-62.4f, G, -66.8f), new(-62f, G, -67.6f));
        PathGuide.Add(sink, new(-62.1f, G, -68.1f), new(-62.4f, G, -68.5f));
    }

    // Her chair: walking up to it sits her down; the talk starts once her partner sits opposite.
    private static LevelHandlerConversation Conversation(LevelKit kit)
    {
        var volume = LevelSteps.Volume(kit.Root, "KitchenChair", TownLayout.KitchenChair, new Vector3(2.1f, 2f, 1.1f));
        var step = volume.Add<LevelHandlerConversation>();
        step.SitPosition = Floor(volume, "SitPosition", TownLayout.KitchenSeat);
        step.CharacterPos = step.SitPosition;
        step.CharacterAnimator1 = CharacterGraphs.SittingDown();
        step.CharacterAnimator2 = CharacterGraphs.Playing(RestClips.Sit());
        step.Cam = kit.CutSceneCamera(volume, "Cam", new Vector3(-58.4f, G + 1.55f, -66.75f), new Vector3(-60.8f, G + 0.95f, -66.8f), 46f);
        step.Objective = Talk;
        step.LocalizedObjective = LevelKit.Text("L02_BREAKFAST_TALK");
        step.MapPoint = StepMarker.Add(volume, new Vector3(1.1f, 0.04f, 1.1f));
        step.AI = Partner(kit, step);
        return step;
    }

    private static CharacterAIController Partner(LevelKit kit, LevelHandlerConversation step)
    {
        var partner = CharacterFactory.Create(kit.Root.CreateChild("Partner"), Cast.Partner, null);
        partner.Root.SetWorldPlacement(PartnerAtTheStove.Position, PartnerAtTheStove.Rotation);
        partner.Player.Graph = CharacterGraphs.Playing(LocomotionClips.Idle());
        var agent = partner.Root.Add<NavigationAgent>();
        agent.Speed = 1.2f;
        agent.Acceleration = 4f;
        var walk = partner.Root.Add<CharacterAIController>();
        walk.Destination = Floor(kit.Root, "PartnerStops", TownLayout.KitchenChairOpposite);
        walk.Destination.Rotation = TownLayout.KitchenSeatOpposite.Rotation;
        walk.sitPos = Floor(kit.Root, "PartnerSeat", TownLayout.KitchenSeatOpposite);
        walk.IsEnabled = false;
        var joins = partner.Root.Add<PartnerJoins>();
        joins.Step = step;
        joins.Walk = walk;
        joins.Seat = walk.sitPos;
        joins.Walking = CharacterGraphs.Walker();
        return walk;
    }

    private static SceneObject BreakfastPlate(SceneObject parent, string name, Vector3 at)
    {
        var plate = parent.CreateChild(name);
        plate.Position = at;
        plate.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.12f, 0.02f, 20), SharedMaterial = China });
        var pancakes = plate.CreateChild("Pancakes");
        pancakes.LocalPosition = new Vector3(0, 0.02f, 0);
        pancakes.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.07f, 0.025f, 16), SharedMaterial = Pancakes });
        return plate;
    }

    // A seat's place brought down to the floor, where a seated body's feet are.
    private static SceneObject Floor(SceneObject parent, string name, TownPlace place)
    {
        var spot = parent.CreateChild(name);
        spot.SetWorldPlacement(place.Position with { Y = G }, place.Rotation);
        return spot;
    }

    // Her plate on the table, carried in her right hand to the sink. Until the talk is over the table is laid with
    // both plates; then hers is the one to take.
    private static LevelHandlerIK Plate(LevelKit kit)
    {
        var volume = LevelSteps.Volume(kit.Root, "Plate", TownLayout.KitchenChair, new Vector3(1.4f, 2f, 1.4f));
        volume.IsActive = false;
        BreakfastPlate(volume, "PlateOnTable", TownLayout.KitchenPlate.Position);
        var laid = BreakfastPlate(kit.Root, "LaidPlate", TownLayout.KitchenPlate.Position);
        BreakfastPlate(kit.Root, "PartnersPlate", new Vector3(TownLayout.KitchenPlate.Position.X, TownLayout.KitchenPlate.Position.Y, TownLayout.KitchenSeatOpposite.Position.Z - 0.45f));
        volume.Add<Game.Props.DeactivateObject>().Obj = laid;
        var pick = volume.Add<LevelHandlerIK>();
        pick.ifItemHold = true;
        pick.ifOnlyRightHand = true;
        pick.Anim = CharacterGraphs.CarryingRight();
        StepMarker.Add(volume, new Vector3(1.2f, 0.04f, 1.2f));
        return pick;
    }
}
