/*
 * Checks that level 8 swaps in the swimmer model everywhere the player is referenced, and that her
 * swimming depends on where her feet are. Play opens a level and closes the objective card; the
 * tests then place the swimmer by hand or steer her with scripted keys. SwimStroke's state is
 * compared with the motion graph and walking speed of the character, which have to change
 * together.
 */
using System.Numerics;
using NineMonths.Content.Gameplay;
using NineMonths.Content.Levels;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The pool's level plays her swimmer model, which swims in the basin and walks out up its steps; other levels keep the pregnant model.</summary>
[Collection(InterfaceCollection.Name)]
public class SwimmingLevelTests
{
    private static World Play(int level)
    {
        var world = GameplayWorld.Open(level);
        world.StepFor(1);
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        world.StepFor(0.5);
        return world;
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    public void TheLevelsModelIsTheOnePlayedFollowedAndSteeredAndTheOtherIsPutAway(int level, bool swimmer)
    {
        using var world = Play(level);
        var manager = GameManager.Instance!;
        // Names the expected model and the one put away, so one set of assertions serves both
        // kinds of level.
        var (played, away) = swimmer
            ? (manager.SwimmerPlayerCharacter!, manager.PregnantPlayerCharacter!)
            : (manager.PregnantPlayerCharacter!, manager.SwimmerPlayerCharacter!);
        var follow = manager.CharacterCamera!.Get<ThirdPersonCamera>()!;

        Assert.Same(played, manager.PlayerCharacter);
        Assert.True(played.IsActiveInTree);
        Assert.False(away.IsActiveInTree);
        // Camera, character and joystick each hold their own reference. One left on the hidden
        // model would steer or follow something the player cannot see.
        Assert.Same(played, follow.Target);
        Assert.Same(follow, played.Get<ThirdPersonCharacter>()!.Camera);
        Assert.InRange(Vector3.Distance(LevelPlans.All[level].Start.Position, played.Position), 0, 0.01f);
        var joystick = world.FindComponents<OnScreenJoystick>(includeInactive: true).Single();
        Assert.Same(played.Get<ThirdPersonInput>(), joystick.Input);
        Assert.Empty(world.ComponentErrors);
    }

    /// <summary>
    /// The first two rows are deep enough over the basin to swim. At -0.18 on the steps her feet
    /// are too high, and the last row stands on the deck.
    /// </summary>
    [Theory]
    [InlineData(60f, PoolSteps.SwimFloor, -72f, true)]
    [InlineData(53.5f, -0.91f, -68.6f, true)]
    [InlineData(53.5f, -0.18f, -67.2f, false)]
    [InlineData(48.7f, PoolSteps.Deck, -70f, false)]
    public void SheSwimsOnlyWithHerFeetUnderTheWaterOverTheBasin(float x, float y, float z, bool swims)
    {
        using var world = Play(8);
        var swimmer = GameManager.Instance!.SwimmerPlayerCharacter!;
        var stroke = world.FindComponents<SwimStroke>().Single();
        swimmer.Position = new Vector3(x, y, z);
        // The position is set directly, so frames must pass before the swimming state and the
        // graph follow it.
        world.StepFrames(2);

        Assert.Equal(swims, stroke.IsSwimming);
        Assert.Equal(swims ? "Swimmer" : "OnFoot", swimmer.Get<ThirdPersonCharacter>()!.Motion!.Graph!.Name);
        Assert.Equal(swims ? SwimStroke.SwimSpeed : NineMonths.Content.Characters.Motions.CharacterGraphs.WalkSpeed, swimmer.Get<ThirdPersonCharacter>()!.WalkSpeed);
    }

    [Fact]
    public void FromTheWaterSheWalksUpTheStepsOntoTheDeck()
    {
        using var world = Play(8);
        var manager = GameManager.Instance!;
        var swimmer = manager.SwimmerPlayerCharacter!;
        // The identity rotation faces +Z, towards the steps and the north wall. Snapping the
        // camera behind her makes W lead that way too.
        swimmer.SetWorldPlacement(new Vector3(53.5f, PoolSteps.SwimFloor, -70.5f), Quaternion.Identity);
        manager.CharacterCamera!.Get<ThirdPersonCamera>()!.SnapBehindTarget();
        world.StepFrames(2);
        // Confirms she starts out swimming; otherwise reaching the deck would say nothing about
        // leaving the water.
        Assert.True(world.FindComponents<SwimStroke>().Single().IsSwimming);

        var keys = world.GetSystem<InputState>().Scripted;
        keys.SetKey(Key.W, true);
        world.StepFor(5);
        keys.SetKey(Key.W, false);
        world.StepFrames(2);

        // Both checks are needed: Z shows she passed the north wall, and the height shows she
        // stands within 5 cm of the deck.
        Assert.True(swimmer.Position.Z > PoolSteps.NorthWall, $"she stayed in the pool at {swimmer.Position}");
        Assert.InRange(swimmer.Position.Y, PoolSteps.Deck - 0.05f, PoolSteps.Deck + 0.05f);
        Assert.False(world.FindComponents<SwimStroke>().Single().IsSwimming);
    }
}
