/*
 * Follows the splash from its start to the main menu: it silences the log, marks itself in the
 * store, waits a second and then asks the loading overlay for the menu. The first two tests use
 * MenuTestWorld, which supplies the overlay and has already stepped one frame; the last builds a
 * bare world to leave the overlay out.
 */
using NineMonths.Engine.Diagnostics;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class SplashControllerTests
{
    [Fact]
    public void StartingSilencesTheLogAndMarksTheSplash()
    {
        using var world = MenuTestWorld.Start(scene => scene.CreateObject("Splash").Add<SplashController>());
        // Attached after the splash has started, so the sink would catch the next line if the log
        // were still on.
        var lines = RecordingLogSink.AttachTo(world.Log);
        world.Log.Info("a line after the splash");
        Assert.False(world.Log.Enabled);
        Assert.Empty(lines.Messages);
        Assert.Equal(1, world.Store.GetInt(GameConstants.Splash));
    }

    [Fact]
    public void MainMenuIsAskedForThroughTheOverlayAfterOneSecond()
    {
        using var world = MenuTestWorld.Start(scene => scene.CreateObject("Splash").Add<SplashController>());
        var overlay = LoadingManager.Instance!;
        // With the frame from Start this makes about 0.917 s, just short of the second; the next
        // 0.2 s goes past it.
        world.StepFor(0.9);
        Assert.False(overlay.loadingScreen!.IsActive);
        Assert.Equal("", overlay.SceneToLoad);

        world.StepFor(0.2);
        Assert.True(overlay.loadingScreen.IsActive);
        Assert.Equal(GameConstants.MainMenu, overlay.SceneToLoad);
        // The splash's delay and the overlay's hold add up, so the menu becomes active only after
        // both.
        world.StepFor(SceneChangeOptions.OtherHoldSeconds + 0.1);
        Assert.Equal(GameConstants.MainMenu, world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void WithoutAnOverlayTheSplashStaysAndNothingFails()
    {
        // MenuTestWorld.Start adds an overlay in its splash scene, so this world is put together
        // by hand.
        using var world = new Engine.Core.World();
        world.Scenes.Registry.Register(GameConstants.Splash, scene => scene.CreateObject("Splash").Add<SplashController>());
        world.Scenes.Open(GameConstants.Splash);
        world.StepFor(2);
        Assert.Equal(GameConstants.Splash, world.Scenes.ActiveScene!.Name);
        // Exceptions in components are collected here and not thrown at the test, so an empty list
        // shows the missing overlay was tolerated.
        Assert.Empty(world.ComponentErrors);
    }
}
