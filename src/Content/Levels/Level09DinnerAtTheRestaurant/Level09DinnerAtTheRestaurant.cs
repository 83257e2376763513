using System.Numerics;
using NineMonths.Content.Characters;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Motions;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Navigation;
using NineMonths.Engine.Physics;
using NineMonths.Engine.Physics.Geometry;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Characters;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;
using NineMonths.Game.Props;
using NineMonths.Game.Vehicles;

namespace NineMonths.Content.Levels;

/// <summary>
/// Level 9, "Dinner at the restaurant": she walks to her table and sits; the view stays on her table while the waiter
/// brings the meal from the kitchen, and three seconds after he reaches the table the level is won.
/// </summary>
public sealed class Level09DinnerAtTheRestaurant : ILevelHome
{
    /// <summary>The tag the table's volume knows the waiter by.</summary>
    public const string WaiterTag = "Waiter";

    /// <summary>How long after the waiter reaches the table the level is won, in seconds.</summary>
    public const double ServedSeconds = 3;

    public LevelPlan Plan { get; } = new(9, "Dinner at the restaurant", 150, true, TownLayout.RestaurantDoor, "Walk to your table and enjoy dinner.", true);

    public void Build(LevelKit kit, LevelBriefing briefing)
    {
        var area = TownPlan.Restaurant;
        kit.Root.Add<LevelNavigation>().Area = new Bounds3(new(area.MinX - 2, -0.3f, area.MinZ - 2), new(area.MaxX + 2, 2.5f, area.MaxZ + 2));
        var table = kit.CutSceneStep<LevelHandlerRestaurant>("Table", TownLayout.RestaurantTable, TownLayout.RestaurantSeat with { Position = TownLayout.RestaurantSeat.Position with { Y = TownLayout.RestaurantTable.Position.Y } }, new Vector3(-2.3f, 1.75f, 15.6f), "", "", CharacterGraphs.SittingDown(), first: true);
        table.LocalizedObjective = null;
        PathGuide.Add(table.Owner, new(-8.3f, 0.06f, 22.1f), new(-7.4f, 0.06f, 21f), new(-6.5f, 0.06f, 19.85f));
        var waiter = Waiter(kit.Root);
        table.Cam!.Add<ActivateObject>().obj = waiter;
        Served(kit);
    }

    // The waiter with the meal on a tray, waiting in the kitchen until she sits, then walking to her table.
    private static SceneObject Waiter(SceneObject root)
    {
        var person = CharacterFactory.Create(root.CreateChild("Waiter"), Cast.Waiter, null);
        person.Root.SetWorldPlacement(TownLayout.WaiterStart.Position, TownLayout.WaiterStart.Rotation);
        person.Root.Tag = WaiterTag;
        person.Root.IsActive = false;
        person.Player.Graph = CharacterGraphs.CarryingBoth();
        WalkerBody.Add(person.Root);
        var agent = person.Root.Add<NavigationAgent>();
        agent.Speed = 1.2f;
        agent.Acceleration = 3f;
        var walk = person.Root.Add<AgentMoveToPath>();
        walk.agent = agent;
        walk.Destination = root.CreateChild("WaiterServes");
        walk.Destination.SetWorldPlacement(TownLayout.WaiterServe.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2));
        var pace = person.Root.Add<WalkingPace>();
        pace.Agent = agent;
        pace.Motion = person.Player;
        pace.FaceOnArrival = walk.Destination;
        Tray(person.BothHandsHold);
        return person.Root;
    }

    private static void Tray(SceneObject hands)
    {
        var tray = hands.CreateChild("Tray");
        tray.Add(new MeshRenderer { Mesh = MeshShapes.Box(new Vector3(0.42f, 0.02f, 0.3f)), SharedMaterial = new Material(name: "Tray") { Color = Color.FromHex("#8A5A3C") } });
        var plate = tray.CreateChild("Dinner");
        plate.LocalPosition = new Vector3(0, 0.02f, 0);
        plate.Add(new MeshRenderer { Mesh = MeshShapes.Cylinder(0.12f, 0.02f, 20), SharedMaterial = new Material(name: "Dinner plate") { Color = Color.FromHex("#F4F1EA") } });
        var food = plate.CreateChild("Pasta");
        food.LocalPosition = new Vector3(0, 0.025f, 0);
        food.Add(new MeshRenderer { Mesh = MeshShapes.Sphere(0.07f), SharedMaterial = new Material(name: "Pasta") { Color = Color.FromHex("#E8B04B") } });
    }

    // The table's volume knows the waiter by his tag; his arrival wins the level a little later, once.
    private static void Served(LevelKit kit)
    {
        var volume = LevelSteps.Volume(kit.Root, "TableServed", TownLayout.WaiterServe, new Vector3(1.6f, 2f, 1.6f));
        var served = volume.Add<CollisionAndTriggerHandler>();
        served.comparingTag = WaiterTag;
        served.isTriggerToBeCalled = true;
        served.isDestroyAfterTrigger = true;
        var manager = kit.Manager;
        served.triggerCallBack = () => manager.CallLater(nameof(GameManager.Complete), ServedSeconds);
    }
}
