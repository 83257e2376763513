/*
 * Exercises the loading overlay: how long it holds a new scene back, what it shows meanwhile and
 * what ends or replaces a load. MakeWorld starts on "Splash" with one overlay and registers the
 * scenes to move to. Tests call LoadScene on LoadingManager.Instance, step past the hold and read
 * the active scene. The overlay outlives the scene change and stays visible until HideLoading is
 * called, so tests keep using the same reference afterwards.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class LoadingManagerTests
{
    private static World MakeWorld()
    {
        var world = new World();
        // Used for both Splash and MainMenu, so that moving to the menu brings a second overlay
        // into the world.
        void AddOverlay(Engine.Scenes.Scene scene)
        {
            var root = scene.CreateObject("LoadingOverlay");
            var manager = root.Add<LoadingManager>();
            manager.loadingScreen = root.CreateChild("Screen");
            manager.loadingScreen.IsActive = false;
            manager.progressBar = manager.loadingScreen.CreateChild("Bar").Add<Image>();
            manager.progressText = manager.loadingScreen.CreateChild("Percent").Add<RichText>();
            manager.LoadingBG = manager.loadingScreen.CreateChild("Background").Add<Image>();
            // With a single image, whichever one the overlay picks for its background is known in
            // advance.
            manager.loadingImages = [Sprite.Whole(new Texture(2, 2, "only"))];
        }
        world.Scenes.Registry.Register("Splash", AddOverlay);
        world.Scenes.Registry.Register("MainMenu", scene =>
        {
            scene.CreateObject("Menu");
            AddOverlay(scene);
        });
        world.Scenes.Registry.Register("Gameplay", scene => scene.CreateObject("Level"));
        world.Scenes.Registry.Register("Town", BuildTown);
        world.Scenes.Open("Splash");
        world.Step(1.0 / 60);
        return world;
    }

    /// <summary>
    /// Gameplay has its own longer hold of 13 s, while the menu takes the ordinary 9 s.
    /// </summary>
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

        // One frame plus 12.9 s is still under 13 s, so Splash must be active. The next 0.2 s
        // brings the total to about 13.12 s and crosses the end.
        world.StepFor(hold - 0.1);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        world.StepFor(0.2);
        Assert.Equal(scene, world.Scenes.ActiveScene!.Name);
        Assert.Equal("100 %", overlay.progressText.Text);
        // Reaching 100 % doesn't take the overlay down. That is left to an explicit HideLoading.
        Assert.True(overlay.loadingScreen.IsActive);

        overlay.HideLoading();
        Assert.False(overlay.loadingScreen.IsActive);
    }

    [Fact]
    public void QuickLoadHoldsForOneSecond()
    {
        using var world = MakeWorld();
        // The option shortens even the 13 s Gameplay hold to one second.
        world.GetSystem<SceneChangeOptions>().QuickLoad = true;
        LoadingManager.Instance!.LoadScene("Gameplay");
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
        // Inactive objects are included, so a second overlay that was merely hidden would still
        // fail the count.
        Assert.Single(world.FindComponents<LoadingManager>(includeInactive: true));
        Assert.Equal(first.loadingImages[0], first.LoadingBG!.Picture);
    }

    [Theory]
    [InlineData("Gameplay", 13.0)]
    [InlineData("MainMenu", 9.0)]
    public void HoldsCountRealTimeWhileTheGameIsAlmostStopped(string scene, double hold)
    {
        using var world = MakeWorld();
        // At this scale 13 real seconds are only 0.00013 s of game time, so a hold counted in
        // scaled time would not end during the test.
        world.Time.Scale = 0.00001;
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene(scene);
        world.StepFor(hold / 2);
        // The text has the form "42 %", so the trailing space and sign are cut off before parsing.
        // The range shows that progress moves on real time too, not just the scene change.
        var halfway = int.Parse(overlay.progressText!.Text.TrimEnd(' ', '%'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 1, 99);
        world.StepFor((hold / 2) - 0.1);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        world.StepFor(0.2);
        Assert.Equal(scene, world.Scenes.ActiveScene!.Name);
        Assert.Equal("100 %", overlay.progressText.Text);
    }

    [Fact]
    public void ASecondChangeWhileOneLoadsIsIgnoredWithALogLine()
    {
        using var world = MakeWorld();
        var lines = new List<string>();
        world.Log.AddSink((_, line) => lines.Add(line));
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene("Gameplay");
        world.StepFor(5);
        // Five seconds into a 13 s hold, the second request must leave the target alone and log a
        // line. Another 8.2 s makes 13.2 s, so the first load finishes on its original schedule.
        overlay.LoadScene("MainMenu");
        Assert.Equal("Gameplay", overlay.SceneToLoad);
        Assert.Contains(lines, line => line.Contains("Ignored the load of 'MainMenu'"));
        world.StepFor(8.2);
        Assert.Equal("Gameplay", world.Scenes.ActiveScene!.Name);

        // Once the load is over, a new request is accepted again.
        overlay.LoadScene("MainMenu");
        Assert.Equal("MainMenu", overlay.SceneToLoad);
    }

    [Fact]
    public void AnUnknownSceneLeavesTheOverlayUpButDoesNotBlockTheNextChange()
    {
        using var world = MakeWorld();
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene("Nowhere");
        // 9.5 s is past the ordinary hold, so the failed load has ended. The overlay is still up,
        // but its busy state must be released for the next LoadScene to work.
        world.StepFor(9.5);
        Assert.True(overlay.loadingScreen!.IsActive);
        overlay.LoadScene("MainMenu");
        world.StepFor(9.2);
        Assert.Equal("MainMenu", world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void HidingClearsTheTipSoTheNextLoadNeverShowsTheOldOne()
    {
        using var world = MakeWorld();
        var overlay = LoadingManager.Instance!;
        var tip = overlay.loadingScreen!.CreateChild("Tip").Add<LoadingScreenTextHandler>();
        tip.text = tip.Owner.Add<RichText>();
        // The tip is attached by hand, since MakeWorld leaves TextHandler unset.
        overlay.TextHandler = tip;
        tip.text.Text = "Rest whenever you feel tired.";
        overlay.HideLoading();
        Assert.Equal("", tip.text.Text);
    }

    [Theory]
    [InlineData(false, 9.0)]
    [InlineData(true, 1.0)]
    public void The_next_scene_is_built_out_of_sight_in_the_holds_last_stretch_and_takes_over_at_its_end(bool quick, double hold)
    {
        using var world = MakeWorld();
        world.GetSystem<SceneChangeOptions>().QuickLoad = quick;
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene("Town");
        var start = world.Time.RealSeconds;
        var buildFrom = SceneChangeOptions.BuildStartWithin(hold);
        // Steps to a moment counted from the start of the load, so rounding to whole frames
        // doesn't add up over the several waits.
        void StepUntil(double seconds) => world.StepFor(start + seconds - world.Time.RealSeconds);

        StepUntil(buildFrom - 0.05);
        // Until the build start, the pending load must not have run any build step.
        Assert.DoesNotContain(world.Scenes.Pending, load => load.BuildStepsRun > 0);
        StepUntil(buildFrom + 0.05);
        Assert.Single(world.Scenes.Pending, load => load.BuildStepsRun > 0);
        StepUntil(hold - 0.05);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        // All the town's steps have run by now, but its objects can't be found until the scene
        // takes over.
        Assert.Null(world.FindObject("Street"));
        Assert.Equal(TownSteps, world.Scenes.Pending.Single().BuildStepsRun);

        StepUntil(hold + 0.05);
        Assert.Equal("Town", world.Scenes.ActiveScene!.Name);
        Assert.NotNull(world.FindObject("Street"));
        Assert.Equal("100 %", overlay.progressText!.Text);
        Assert.True(overlay.IsShowing);
    }

    [Fact]
    public void Hiding_the_overlay_gives_up_a_load_still_held_and_what_it_built()
    {
        using var world = MakeWorld();
        var overlay = LoadingManager.Instance!;
        overlay.LoadScene("Town");
        // Eight seconds is still inside the 9 s hold, so the load is pending when the overlay is
        // hidden.
        world.StepFor(8);
        var given = world.Scenes.Pending.Single();

        overlay.HideLoading();
        // Three more seconds pass the 9 s mark, which proves that the abandoned load doesn't take
        // over later.
        world.StepFor(3);

        Assert.False(given.IsDone);
        Assert.Empty(world.Scenes.Pending);
        Assert.Equal("Splash", world.Scenes.ActiveScene!.Name);
        overlay.LoadScene("MainMenu");
        world.StepFor(9.2);
        Assert.Equal("MainMenu", world.Scenes.ActiveScene!.Name);
    }

    /// <summary>
    /// Must equal the number of yields in BuildTown: three blocks, for i from 1 to 3, and then the
    /// street.
    /// </summary>
    private const int TownSteps = 4;

    /// <summary>
    /// A scene built in steps: each yield ends one step, and BuildStepsRun counts them. "Street" is
    /// made last, so finding it means the build ran to its end.
    /// </summary>
    private static IEnumerable<string> BuildTown(Engine.Scenes.Scene scene)
    {
        for (var i = 1; i < TownSteps; i++)
        {
            scene.CreateObject($"Block{i}");
            yield return $"block {i}";
        }
        scene.CreateObject("Street");
        yield return "street";
    }
}
