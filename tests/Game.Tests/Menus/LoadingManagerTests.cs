/*
 * Drives the loading overlay through real scene changes in a small world with Splash, MainMenu and
 * Gameplay scenes. MakeWorld opens Splash, whose overlay becomes LoadingManager.Instance, and each
 * test then calls LoadScene and advances simulated time to see when the active scene changes. The
 * tests share no world, since each builds and disposes its own.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class LoadingManagerTests
{
    private static World MakeWorld()
    {
        var world = new World();
        void AddOverlay(Engine.Scenes.Scene scene)
        {
            var root = scene.CreateObject("LoadingOverlay");
            var manager = root.Add<LoadingManager>();
            manager.loadingScreen = root.CreateChild("Screen");
            manager.loadingScreen.IsActive = false;
            manager.progressBar = manager.loadingScreen.CreateChild("Bar").Add<Image>();
            manager.progressText = manager.loadingScreen.CreateChild("Percent").Add<RichText>();
            manager.LoadingBG = manager.loadingScreen.CreateChild("Background").Add<Image>();
            // With a single image to pick from, the background sprite is known in advance and can
            // be compared at the end of the last test.
            manager.loadingImages = [Sprite.Whole(new Texture(2, 2, "only"))];
        }
        world.Scenes.Registry.Register("Splash", AddOverlay);
        // MainMenu brings an overlay of its own, so loading it while the Splash overlay lives on
        // creates the duplicate case.
        world.Scenes.Registry.Register("MainMenu", scene =>
        {
            scene.CreateObject("Menu");
            AddOverlay(scene);
        });
        world.Scenes.Registry.Register("Gameplay", scene => scene.CreateObject("Level"));
        world.Scenes.Open("Splash");
        world.Step(1.0 / 60);
        return world;
    }

    [Theory]
    [InlineData("Gameplay", 13.0)]
    [InlineData("MainMenu", 9.0)]
    public void NewSceneTakesOverOnlyAfterItsHold(string scene, double hold)
    {
        using var world = MakeWorld();
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene(scene);
        Assert.True(overlay.loadingScreen!.IsActive);
        world.Step(1.0 / 60);
        Assert.Equal("0 %", overlay.progressText!.Text);

        // The frame already stepped counts towards the hold: for Gameplay 0.017 + 12.9 = 12.917 s
        // is still short of 13, and the next 0.2 s passes it.
        world.StepFor(hold - 0.1);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        world.StepFor(0.2);
        Assert.Equal(scene, world.Scenes.ActiveScene!.Name);
        Assert.Equal("100 %", overlay.progressText.Text);
        // The overlay outlives the scene change and stays up until HideLoading is called; neither
        // scene here does that by itself.
        Assert.True(overlay.loadingScreen.IsActive);

        overlay.HideLoading();
        Assert.False(overlay.loadingScreen.IsActive);
    }

    [Fact]
    public void QuickLoadHoldsForOneSecond()
    {
        using var world = MakeWorld();
        world.GetSystem<SceneChangeOptions>().QuickLoad = true;
        LoadingManager.Instance!.LoadScene("Gameplay");
        // Just past the one second hold, and far below the 13 s Gameplay takes without QuickLoad.
        world.StepFor(1.05);
        Assert.Equal("Gameplay", world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void SceneWithAnotherOverlayLeavesExactlyOne()
    {
        using var world = MakeWorld();
        var first = LoadingManager.Instance!;
        first.LoadScene("MainMenu");
        world.StepFor(9.2);
        Assert.Same(first, LoadingManager.Instance);
        // Inactive objects are searched too, so a second overlay that was merely switched off
        // would still fail the test.
        Assert.Single(world.FindComponents<LoadingManager>(includeInactive: true));
        Assert.Equal(first.loadingImages[0], first.LoadingBG!.Picture);
    }
}
