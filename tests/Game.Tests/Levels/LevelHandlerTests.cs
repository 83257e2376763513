/*
 * Drives level steps inside a started GameplayFixture world and checks how their cut scenes start,
 * wait for the continue click and end. Step builds a trigger volume under the first level object,
 * adds the handler and advances the world by 0.05 seconds. The tests then call OnEntered and
 * OnLeft themselves and move time on with game.Run, so each delay is pinned between two checks.
 * Outcomes are read from Stage, from which objects are active, and from the "TotalCoins" entry,
 * which stands at 300 after one completed level.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Game.Levels;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Levels;

public class LevelHandlerTests
{
    /// <summary>
    /// The callback runs after the defaults, so it can replace Objective or Cam, and before the
    /// first Run, so the handler has its final values when the world first steps with it.
    /// </summary>
    private static T Step<T>(GameplayFixture game, string name, Action<T>? setUp = null) where T : LevelHandler, new()
    {
        var volume = game.Manager.LevelObjects[0].CreateChild(name);
        volume.Add<BoxCollider>().IsTrigger = true;
        var handler = volume.Add(new T());
        handler.Cam = volume.CreateChild("Cam");
        handler.Objective = "Hi";
        setUp?.Invoke(handler);
        game.Run(0.05);
        return handler;
    }

    [Theory]
    [InlineData(false, 1.2)]
    [InlineData(true, 0.4)]
    public void CutSceneEndsAfterTheTextOrAfterTheContinueClick(bool withContinue, double endDelay)
    {
        using var game = GameplayFixture.Start();
        var handler = Step<LevelHandler>(game, "Step");
        if (!withContinue)
        {
            // Without a continue button the cut scene ends by itself after the text. It is cleared
            // only after Step has run, while the other case clicks the manager's button without
            // assigning one to the handler.
            handler.skipButton = null;
        }
        var next = game.Manager.LevelObjects[0].CreateChild("Next");
        next.IsActive = false;
        handler.NextPoint = next;

        handler.OnEntered(game.PlayerCollider);
        // The start is bracketed: still waiting 0.4 seconds after entry, playing at 0.55.
        game.Run(0.4);
        Assert.Equal(CutSceneStage.Waiting, handler.Stage);
        game.Run(0.15);
        Assert.Equal(CutSceneStage.Playing, handler.Stage);
        Assert.True(game.IsShown(handler.Cam));
        Assert.False(game.Player.Get<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>()!.IsEnabled);
        game.Run(0.1);
        Assert.Equal("Hi", game.Manager.ObjectiveText!.Text);
        game.Run(0.05);

        if (withContinue)
        {
            Assert.True(game.IsShown(game.Manager.skipButton));
            // Three idle seconds show that the scene holds for the click and does not time out.
            game.Run(3);
            Assert.False(next.IsActive);
            GameplayFixture.Click(game.Manager.skipButton);
            Assert.True(game.IsShown(game.Manager.SkipLevelButton));
        }
        // The end must fall inside a 0.4 second window around endDelay. For 1.2 the next step is
        // hidden after 1.0 seconds and shown after 1.4; for 0.4 the bounds are 0.2 and 0.6 seconds
        // after the click.
        game.Run(endDelay - 0.2);
        Assert.False(next.IsActive);
        game.Run(0.4);
        Assert.True(next.IsActive);
        Assert.False(handler.Owner.IsActive);
        Assert.True(game.Player.Get<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>()!.IsEnabled);
        Assert.Equal("", game.Manager.ObjectiveText.Text);
    }

    [Fact]
    public void CompletingDuringTheCutSceneCompletesTheLevelOnce()
    {
        using var game = GameplayFixture.Start();
        var handler = Step<LevelHandler>(game, "Last");
        handler.skipButton = null;
        handler.OnEntered(game.PlayerCollider);
        game.Run(0.6);

        // At 0.6 seconds the scene is already playing and its own ending is still to come. The 3
        // seconds that follow outlast that ending, so a second completion would show as more than
        // 300 coins or a second event.
        handler.LevelComplete();
        game.Run(3);

        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        Assert.Single(game.Ads.Events, e => e.StartsWith("levelComplete"));
    }

    [Fact]
    public void ALastStepWithCarControlsCompletesThenHandsOverToTheCar()
    {
        using var game = GameplayFixture.Start();
        // NextPoint stays unset, which makes this the last step: its end completes the level and
        // then swaps the player for the car.
        var handler = Step<LevelHandler>(game, "Last", h => h.EnableCarControls = true);
        handler.skipButton = null;
        handler.OnEntered(game.PlayerCollider);
        game.Run(3);

        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        Assert.False(game.Player.IsActive);
        Assert.True(game.Manager.VehicleCamera!.IsActive);
        Assert.False(game.Car.Get<PhysicsBody>()!.IsKinematic);
    }

    [Fact]
    public void TheInteractButtonWorksOnlyInsideTheVolumeAndOnlyForTheStepThePlayerStandsIn()
    {
        using var game = GameplayFixture.Start();
        // Both steps answer to the same manager button, so a click has to be told apart by which
        // volume the player is in.
        var near = Step<LevelHandler>(game, "Near", h => h.IsItemPicked = true);
        var far = Step<LevelHandler>(game, "Far", h => h.IsItemPicked = true);
        var button = game.Manager.PickItemButton!;

        GameplayFixture.Click(button);
        Assert.Equal(CutSceneStage.Waiting, near.Stage);

        near.OnEntered(game.PlayerCollider);
        Assert.True(button.IsActive);
        near.OnLeft(game.PlayerCollider);
        Assert.False(button.IsActive);
        GameplayFixture.Click(button);
        Assert.Equal(CutSceneStage.Waiting, near.Stage);

        near.OnEntered(game.PlayerCollider);
        // Entering twice and clicking twice must still give one start. The press starts the scene
        // at once, without the half second that follows a plain entry.
        near.OnEntered(game.PlayerCollider);
        GameplayFixture.Click(button);
        GameplayFixture.Click(button);
        Assert.Equal(CutSceneStage.Playing, near.Stage);
        Assert.Equal(CutSceneStage.Waiting, far.Stage);
        Assert.False(button.IsActive);
    }

    [Fact]
    public void TheContinueButtonActsOnlyForTheStepWaitingForIt()
    {
        using var game = GameplayFixture.Start();
        var first = Step<LevelHandler>(game, "First");
        var second = Step<LevelHandler>(game, "Second");
        // Both steps share the manager's continue button. One click must end the first step and
        // reveal the second without also counting for the second, which would complete the level
        // and pay coins.
        first.NextPoint = second.Owner;
        second.Owner.IsActive = false;

        first.OnEntered(game.PlayerCollider);
        game.Run(1);
        GameplayFixture.Click(game.Manager.skipButton);
        game.Run(0.5);

        Assert.True(second.Owner.IsActive);
        Assert.Equal(CutSceneStage.Waiting, second.Stage);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void TheYogaVariantHidesItsExtraObjectAndTypesEvenWithoutAnObjective()
    {
        using var game = GameplayFixture.Start();
        var mat = game.Manager.LevelObjects[0].CreateChild("Mat");
        var handler = Step<LevelHandlerLevel8>(game, "Pose", h =>
        {
            h.ObjToDeactivate = mat;
            // An empty objective is set on purpose: this variant must still open the story box and
            // offer the continue button. With no NextPoint, the click then completes the level.
            h.Objective = "";
        });
        handler.OnEntered(game.PlayerCollider);
        game.Run(0.6);

        Assert.False(mat.IsActive);
        Assert.True(game.IsShown(game.Manager.StoryObj));
        Assert.True(game.IsShown(game.Manager.skipButton));

        GameplayFixture.Click(game.Manager.skipButton);
        game.Run(0.5);
        Assert.False(game.IsShown(game.Manager.SkipLevelButton));
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
    }

    [Fact]
    public void TheExtinguisherHidesThePlayerAndShowsItsView()
    {
        using var game = GameplayFixture.Start();
        var volume = game.Manager.LevelObjects[0].CreateChild("Extinguisher");
        volume.Add<BoxCollider>().IsTrigger = true;
        var step = volume.Add<LevelFireExtinguisher>();
        step.Cam = volume.CreateChild("SprayView");
        // The view starts hidden, so finding it active later proves that the step switched it on.
        step.Cam.IsActive = false;
        game.Run(0.05);

        step.OnEntered(game.PlayerCollider);
        game.Run(0.6);

        Assert.False(game.Player.IsActive);
        Assert.True(step.Cam.IsActive);
        Assert.False(volume.Get<BoxCollider>()!.IsEnabled);
    }
}
