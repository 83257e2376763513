/*
 * Checks the town's moving props and the levels in which they take part: inside doors, home gates,
 * the car park barrier, the dog and the front door. OpenLevel builds the gameplay scene for one
 * level; each test then places her or the car, or switches an animation on, and lets time pass.
 * Movement is measured by following one far point of the moving piece, taken once at rest and
 * again afterwards, so the checks do not depend on how the animation is built.
 */
using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Content.Town.Home;
using NineMonths.Content.Town.Layout;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Props;

namespace NineMonths.Content.Tests.Gameplay;

[Collection(InterfaceCollection.Name)]
public class TownPropsTests
{
    /// <summary>
    /// One frame is stepped so that the scene has started and GameManager.Instance can be used by
    /// the caller, who disposes the world.
    /// </summary>
    private static World OpenLevel(int level)
    {
        var world = new World();
        world.GetSystem<StraightIntoPlay>().Ask();
        world.Store.SetInt(GameConstants.SelectedLevel, level);
        world.Scenes.Registry.Register(GameplayScene.Name, GameplayScene.Build);
        world.Scenes.Open(GameplayScene.Name);
        world.Step(1.0 / 60);
        return world;
    }

    /// <summary>
    /// Inactive doors are searched too, and Single fails if the name is missing or used twice.
    /// </summary>
    private static SceneObject Door(World world, string name) =>
        world.FindComponents<DemoDoorScript>(includeInactive: true).Single(door => door.Owner.Name == name).Owner;

    // The far edge of a door's leaf, which runs along the door's +X from its hinge.
    private static Vector3 LeafEdge(SceneObject door, float width = 0.9f) => door.Position + Vector3.Transform(new Vector3(width, 0, 0), door.Rotation);

    /// <summary>
    /// Each door is tried from two points 1.6 m apart in Z. From the higher Z the leaf must swing
    /// towards lower Z, and from the lower Z towards higher.
    /// </summary>
    [Theory]
    [InlineData(TownLayout.DoorNames.Kitchen, -63.2f, -1)]
    [InlineData(TownLayout.DoorNames.Kitchen, -64.8f, 1)]
    [InlineData(TownLayout.DoorNames.LivingRoom, -61.8f, 1)]
    [InlineData(TownLayout.DoorNames.LivingRoom, -60.2f, -1)]
    public void AnInsideDoorOpensAwayFromHerSideAndShutsAgainWhenSheHasGone(string name, float standZ, int swingsTowardZ)
    {
        using var world = OpenLevel(3);
        var door = Door(world, name);
        var player = GameManager.Instance!.PlayerCharacter!;
        var shut = LeafEdge(door);
        // Half of the 0.9 m leaf, so she stands in front of the middle of the doorway, slightly
        // above the floor.
        player.Position = new Vector3(door.Position.X + 0.45f, door.Position.Y + 0.05f, standZ);
        world.StepFor(1.2);

        var open = LeafEdge(door);
        Assert.True(Math.Sign(open.Z - shut.Z) == swingsTowardZ, $"the leaf went from {shut} to {open}");
        // The sign alone would accept a tiny movement; this asks for more than 0.8 m from a 0.9 m
        // leaf.
        Assert.True(MathF.Abs(open.Z - shut.Z) > 0.8f);

        player.Position = TownLayout.LivingRoomToys[2].Position + new Vector3(0, 0.05f, 0);
        // The door holds open for a set time after she leaves, so the wait is that time plus two
        // seconds for closing.
        world.StepFor(PropsHold + 2);
        Assert.True(Vector3.Distance(shut, LeafEdge(door)) < 0.02f);
        Assert.Empty(world.ComponentErrors);
    }

    private const double PropsHold = NineMonths.Content.Characters.Props.PropGraphs.DoorHoldSeconds;

    [Fact]
    public void TheMainGateSwingsOutToTheStreetAndTheGarageGateRollsUpAndIn()
    {
        using var world = OpenLevel(3);
        var manager = GameManager.Instance!;
        var gate = manager.MainGateAnim!.Owner;
        // The gate is wider than a room door, so its own width replaces the default leaf width.
        var shut = LeafEdge(gate, HomePlan.MainGateWidth);
        manager.MainGateAnim.Set("isOpen", true);
        world.StepFor(2.5);
        Assert.True(LeafEdge(gate, HomePlan.MainGateWidth).X > shut.X + 3f);

        var garage = manager.GarageGateAnim!;
        // The garage gate's animation must be off at the start; switching it on below is what
        // lifts the gate.
        Assert.False(garage.IsEnabled);
        // A function, so each call reads the current placement. The point lies one gate height
        // below the object's origin and turns with it.
        var bottom = () => garage.Owner.Position + Vector3.Transform(new Vector3(0, -HomePlan.GarageGateHeight, 0), garage.Owner.Rotation);
        var hanging = bottom();
        garage.IsEnabled = true;
        world.StepFor(3);
        var lifted = bottom();
        Assert.True(lifted.Y > HomePlan.GarageGateHeight - 0.3f, $"the gate's bottom edge is at {lifted}");
        // Height alone would also fit a gate sliding straight up; the drop in X shows that it
        // moves inwards as well.
        Assert.True(lifted.X < hanging.X - 1.5f, $"the gate's bottom edge went from {hanging} to {lifted}");
    }

    [Fact]
    public void TheBarrierArmRisesForTheCarAndNotForHer()
    {
        using var world = OpenLevel(3);
        var manager = GameManager.Instance!;
        var arm = world.FindComponents<BarrierController>(includeInactive: true).Single().Barrier!.Owner.FindChild(TownLayout.Pieces.BarrierArm)!;
        // Follows a point 4 m along the arm from its pivot, where a small turn shows clearly.
        var tip = () => arm.Position + Vector3.Transform(new Vector3(4f, 0, 0), arm.Rotation);
        var down = tip();
        var player = manager.PlayerCharacter!;
        player.Position = TownLayout.SupermarketBarrier.Position + new Vector3(0, 0.05f, 0);
        world.StepFor(2);
        // She stands at the barrier for two seconds and the arm must not move.
        Assert.True(Vector3.Distance(down, tip()) < 0.02f);

        // She is moved away before the car arrives, so the car alone can account for the arm
        // rising.
        player.Position = TownLayout.LivingRoomStart.Position + new Vector3(0, 0.05f, 0);
        manager.SelectedVehicle!.Position = TownLayout.SupermarketBarrier.Position;
        world.StepFor(2);
        Assert.True(tip().Y > down.Y + 3f, $"the arm's end went from {down} to {tip()}");
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(3, false)]
    [InlineData(14, false)]
    public void TheDogIsInTheBackGardenOnlyInTheLevelItHasAPartIn(int level, bool shown)
    {
        using var world = OpenLevel(level);
        world.StepFor(3);
        // Confirms the level's own objects are active, so a hidden dog is not merely the result of
        // a level that has not started.
        Assert.True(GameManager.Instance!.LevelObjects[level].IsActiveInTree);
        // The dog exists in the scene even where it is hidden, so its place can be checked in
        // every row.
        var dog = world.FindComponent<Dog>(includeInactive: true)!.Owner;
        Assert.Equal(shown, dog.IsActiveInTree);
        Assert.True(Vector3.Distance(TownLayout.Dog.Position, dog.Position) < 0.01f);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(19, true)]
    [InlineData(4, false)]
    [InlineData(1, false)]
    public void TheFrontDoorOpensOnlyInTheLevelsThatGoOutThroughIt(int level, bool opens)
    {
        using var world = OpenLevel(level);
        var door = Door(world, TownLayout.DoorNames.Front);
        var shut = LeafEdge(door, 1f);
        world.StepFor(3);
        GameManager.Instance!.PlayerCharacter!.Position = TownLayout.FrontDoorStep.Position + new Vector3(0, 0.05f, 0);
        world.StepFor(1.2);
        // With a 1 m leaf on a fixed hinge, an edge moved by 0.8 m means a turn of about 47
        // degrees.
        Assert.Equal(opens, Vector3.Distance(shut, LeafEdge(door, 1f)) > 0.8f);
    }
}
