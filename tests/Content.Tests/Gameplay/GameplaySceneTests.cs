/*
 * Opens the gameplay scene on a chosen level and checks its records, its opening screens and the
 * hold those screens put on play. OpenLevel prepares the world, and the tests then step time,
 * click buttons by path or script keys. Much of the state is read through GameManager.Instance,
 * Timer.Instance and GameplayButtonsHandler.Instance, which are static and so have to belong to
 * the world just opened.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>
/// Tests in one collection do not run side by side, which matters here because the scene's managers
/// are reached through static instances.
/// </summary>
[Collection(InterfaceCollection.Name)]
public class GameplaySceneTests
{
    /// <summary>
    /// The intro request and the saved level come before the scene opens, and one frame is stepped
    /// so that the scene has started when a test reads it. The caller disposes the world.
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

    [Fact]
    public void EveryLevelHasItsRecordTimeAndStart()
    {
        using var world = OpenLevel(0);
        var manager = GameManager.Instance!;
        Assert.Equal(20, manager.levelsInfo.Count);
        Assert.Equal(20, manager.LevelObjects.Count);
        foreach (var plan in LevelPlans.All)
        {
            var record = manager.levelsInfo[plan.Index];
            // The record holds sixty units for each planned second, so a plan of 300 becomes
            // 18000.
            Assert.Equal(plan.Seconds * 60f, record.levelTime);
            Assert.Equal(plan.OnFoot, record.isCharacterLevel);
            Assert.Equal(plan.Start.Position, record.playerPos!.Position);
            // An unbuilt level must say so in its objective, and a built one must not.
            Assert.Equal(plan.StepsBuilt, !record.ObjectiveText.Contains("not built yet"));
        }
        // Only the levels with index 14 and 15 are driven. All others start on foot.
        Assert.Equal([14, 15], LevelPlans.All.Where(plan => !plan.OnFoot).Select(plan => plan.Index));
    }

    [Fact]
    public void BriefingHoldsTheTimerUntilItsScreenIsClosedThenTypesTheObjective()
    {
        using var world = OpenLevel(3);
        var timer = Timer.Instance!;
        var screens = GameplayButtonsHandler.Instance!;
        var start = timer.CurrentTime;

        world.StepFor(3);
        Assert.True(screens.levelObjectiveScreen!.IsActiveInTree);
        Assert.Equal(start, timer.CurrentTime);
        // The objective text stays empty while the screen is open, as typing begins only after it
        // is closed.
        Assert.Equal("", GameManager.Instance!.ObjectiveText!.Text);

        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        world.StepFor(3);

        // The clock runs at sixty units a second, so three seconds take off about 180. Asking for
        // 150 leaves room for a short delay after the click.
        Assert.True(timer.CurrentTime < start - 150);
        Assert.StartsWith("Collect the five toys", GameManager.Instance.ObjectiveText.Text);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void TheFirstLevelsHelpHoldsTheClockThenOpensTheObjectiveAndClosingThatStartsIt()
    {
        using var world = OpenLevel(0);
        var timer = Timer.Instance!;
        var objective = GameplayButtonsHandler.Instance!.levelObjectiveScreen!;
        var start = timer.CurrentTime;
        world.StepFor(2);
        Assert.True(world.FindByPath("GameplayCanvas/HelpScreens/Card/Page1")!.IsActiveInTree);
        Assert.False(objective.IsActiveInTree);
        Assert.Equal(start, timer.CurrentTime);

        // The order matters, because each button can be found only while its own page is showing.
        foreach (var page in new[] { "Page1/NextButton", "Page2/NextButton", "Page3/CloseButton" })
        {
            Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath($"GameplayCanvas/HelpScreens/Card/{page}")!));
            world.StepFor(0.1);
        }
        // Outlasts the pause between the last help page and the objective screen.
        world.StepFor(1.2);
        Assert.True(objective.IsActiveInTree);
        // The clock must still be held here, now by the objective screen instead of the help.
        Assert.Equal(start, timer.CurrentTime);
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        world.StepFor(2);
        // Two seconds at sixty units each take off about 120, so 60 is a loose lower bound.
        Assert.True(timer.CurrentTime < start - 60);
        Assert.StartsWith("Good morning", GameManager.Instance!.ObjectiveText!.Text);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void WhileAScreenStandsOverPlayTheWalkingAndDrivingControlsReadNothing()
    {
        using var world = OpenLevel(3);
        var input = world.GetSystem<Engine.Input.InputState>();
        var player = GameManager.Instance!.PlayerCharacter!;
        var car = world.FindComponent<Game.VehicleController.VehicleInput>()!;
        var start = player.Position;

        input.Scripted.SetKey(Engine.Input.Key.W, true);
        world.StepFor(2);
        // A small drift is allowed, so settling on the ground does not count as walking.
        Assert.True(System.Numerics.Vector3.Distance(start, player.Position) < 0.05f, "she walked behind the objective screen");
        Assert.Equal(0, car.Throttle);

        // Releases the key for a frame before the screen is closed, so the walk that follows
        // starts from a new press.
        input.Scripted.SetKey(Engine.Input.Key.W, false);
        world.Step(1.0 / 60);
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        input.Scripted.SetKey(Engine.Input.Key.W, true);
        world.StepFor(2);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Position) > 1, "she did not walk once the screen was closed");
        // The same key feeds the car's input, so its throttle shows that the driving controls are
        // released too, even in a level played on foot.
        Assert.Equal(1, car.Throttle);
    }

    // Shown as plain objects, without the time scale their handlers may also set, so the hold alone is seen.
    [Theory]
    [InlineData("PauseScreen")]
    [InlineData("CompleteScreen")]
    [InlineData("FailedScreen")]
    [InlineData("TimeUpScreen")]
    [InlineData("FreeDressScreen")]
    [InlineData("NewOutfitPanel")]
    [InlineData("AdBreak")]
    [InlineData("ExitDialog")]
    public void EveryScreenOverPlayHoldsTheControlsUntilItGoes(string screenName)
    {
        using var world = OpenLevel(3);
        var input = world.GetSystem<Engine.Input.InputState>();
        var player = GameManager.Instance!.PlayerCharacter!;
        var car = world.FindComponent<Game.VehicleController.VehicleInput>()!;
        // The objective screen holds the controls as well, so it is closed first to leave the
        // screen under test as the only possible cause.
        Assert.Null(world.GetSystem<InterfaceSystem>().Click(world.FindByPath("GameplayCanvas/ObjectiveScreen/Card/Buttons/OkButton")!));
        world.Step(1.0 / 60);
        // These screens start hidden, so the search has to include inactive objects.
        var screen = world.FindByPath($"GameplayCanvas/{screenName}", includeInactive: true)!;
        screen.IsActive = true;
        var start = player.Position;

        input.Scripted.SetKey(Engine.Input.Key.W, true);
        world.StepFor(2);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Position) < 0.05f, $"she walked behind the {screenName}");
        Assert.Equal(0, car.Throttle);

        // The exit dialog froze play when it showed: closing it as its No does gives the speed back.
        if (screen.Get<ExitButtonGameplayHandler>() is { } exitDialog)
        {
            exitDialog.Close();
        }
        // Hides the screens that have no closing handler, and changes nothing for a dialog that
        // has already closed itself. The key is still down, so walking must resume without a new
        // press.
        screen.IsActive = false;
        world.StepFor(2);
        Assert.True(System.Numerics.Vector3.Distance(start, player.Position) > 1, $"she did not walk once the {screenName} went");
    }
}
