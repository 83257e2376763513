/*
 * Starts a level from the level selection, presses Enter and Escape twice each during the loading
 * wait, and checks that exactly one arrival in the gameplay scene follows, with the selected level
 * unchanged. MenuBench supplies the world, the key taps and the clock.
 */
using NineMonths.Engine.Input;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class KeysDuringALoadTests
{
    [Theory]
    [InlineData(5.0)]
    [InlineData(10.3)]
    public void Enter_and_escape_twice_while_the_bar_fills_or_the_level_is_built_ahead_change_nothing(double pressedAt)
    {
        using var bench = new MenuBench(GameConstants.LevelSelection, world => world.Store.SetInt(GameConstants.UnlockedLevels, 3));
        var arrivals = new List<string>();
        bench.World.Scenes.SceneLoaded += (scene, _) => arrivals.Add(scene.Name);
        // Read before the first Enter, so the later comparison covers that press as well as the
        // four during the load.
        var selected = bench.World.Store.GetInt(GameConstants.SelectedLevel);
        bench.Tap(Key.Enter);
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);

        bench.StepSeconds(pressedAt);
        // Single also requires that one load, and no second, is waiting. Steps already run mean
        // that building has begun.
        var building = bench.World.Scenes.Pending.Single().BuildStepsRun > 0;
        foreach (var key in new[] { Key.Enter, Key.Enter, Key.Escape, Key.Escape })
        {
            bench.Tap(key);
        }
        Assert.Equal(pressedAt > SceneChangeOptions.BuildStartWithin(SceneChangeOptions.GameplayHoldSeconds), building);
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance.SceneToLoad);
        Assert.Equal(GameConstants.LevelSelection, bench.World.Scenes.ActiveScene!.Name);

        // Takes off the time already waited: after 5.0 seconds, the hold less 4.7 remains.
        bench.StepSeconds(SceneChangeOptions.GameplayHoldSeconds + 0.3 - pressedAt);

        Assert.Equal([GameConstants.Gameplay], arrivals);
        Assert.Empty(bench.World.Scenes.Pending);
        Assert.Equal(selected, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        Assert.NotNull(GameManager.Instance);
        Assert.False(LoadingManager.Instance.IsShowing);
        Assert.Empty(bench.World.ComponentErrors);
    }
}
