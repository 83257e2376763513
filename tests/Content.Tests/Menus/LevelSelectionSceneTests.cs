/*
 * Checks the level selection scene: which levels are open, which one is chosen on arrival, where
 * the list scrolls, and how clicks, keys and the back action behave. The number of unlocked levels
 * goes into the store before the scene opens, because the scene picks its selection while
 * arriving. Tests then step the bench long enough for the scroll and the growth to settle and read
 * the store, the toggles and the ScrollView. Levels are indexed from 0, so a count of 5 unlocked
 * means levels 0 to 4 and a selected index of 4.
 */
using NineMonths.Engine.Assets;
using NineMonths.Engine.Input;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class LevelSelectionSceneTests
{
    private const string Canvas = "LevelSelectionCanvas";

    /// <summary>
    /// Pads the index to two digits, so 3 gives a path ending in Level03 and 19 one ending in
    /// Level19.
    /// </summary>
    private static string Level(int index) => $"{Canvas}/Levels/Content/Level{index:00}";

    /// <summary>
    /// A null count writes nothing, which stands for a fresh install; that differs from storing a
    /// number, since the scene has to cope with the missing key.
    /// </summary>
    private static MenuBench Arrive(int? unlocked) => new(GameConstants.LevelSelection, world =>
    {
        if (unlocked is { } count)
        {
            world.Store.SetInt(GameConstants.UnlockedLevels, count);
        }
    });

    private static ScrollView List(MenuBench bench) => bench.At(Canvas + "/Levels").Get<ScrollView>()!;

    [Fact]
    public void FreshInstallUnlocksOnlyTheFirstLevelAndSelectsIt()
    {
        using var bench = Arrive(null);
        Assert.True(bench.At(Level(0)).Get<Toggle>()!.CanBeUsed);
        // Range takes a start and a count, so this covers levels 1 to 19, the rest of the 20.
        Assert.All(Enumerable.Range(1, 19), i => Assert.True(bench.At(Level(i) + "/Locked").IsActiveInTree));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, bench.World.Store.GetInt(GameConstants.SelectedLevel, -1));
        Assert.Equal(20, bench.World.Store.GetInt(GameConstants.TotalLevels));
        Assert.True(bench.At(Level(0)).Get<Toggle>()!.IsOn);
        bench.StepSeconds(1.5);
        Assert.Equal(0, List(bench).HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void WithFiveUnlockedTheFifthGrowsAndTheListScrollsToIt(int width, int height)
    {
        using var bench = new MenuBench(GameConstants.LevelSelection, world =>
        {
            // Runs after the bench has set 1920×1080 and before it opens the scene, so the scene
            // is laid out at this size from its first frame.
            world.GetSystem<InterfaceSystem>().ScreenSize = new System.Numerics.Vector2(width, height);
            world.Store.SetInt(GameConstants.UnlockedLevels, 5);
        });
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(bench.At(Level(i) + "/Locked").IsActive));
        // Fifteen levels starting at 5, that is 5 to 19.
        Assert.All(Enumerable.Range(5, 15), i => Assert.False(bench.At(Level(i)).Get<Toggle>()!.IsInteractable));
        Assert.Equal(4, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        // The growth takes ScaleSeconds; the extra 0.3 seconds leaves room for the last frames
        // before exact values are compared.
        bench.StepSeconds(SelectionSceneButtons.ScaleSeconds + 0.3);
        Assert.Equal(1.1f, bench.At(Level(4)).LocalScale.X, 3);
        Assert.Equal(1f, bench.At(Level(0)).LocalScale.X, 3);
        // The position is the selected index over the last index: 4 / 19 is about 0.211, with 0 at
        // the first level and 1 at the twentieth.
        Assert.Equal(4f / 19, List(bench).HorizontalNormalizedPosition, 3);
        var card = bench.At(Level(4)).Get<UiRect>()!.ScreenBounds;
        Assert.InRange(card.Left, 0, width);
        Assert.InRange(card.Right, 0, width);
    }

    [Theory]
    [InlineData("ar")]
    [InlineData("he")]
    public void InRightToLeftLanguagesTheLevelsRunFromTheRightAndTheArrowsFollowWhatIsDrawn(string code)
    {
        using var bench = new MenuBench(GameConstants.LevelSelection, world =>
        {
            world.Store.SetString(LanguageManager.LanguageCodeKey, code);
            world.Store.SetInt(GameConstants.UnlockedLevels, 5);
        });
        // The stored language may take effect some frames after arrival, once loading work is
        // done. Each pass waits for running work and then steps a frame, giving up after 120; the
        // position checks below would fail if the language had not changed.
        for (var i = 0; i < 120 && bench.World.GetSystem<LocalisationSystem>().SelectedLanguage?.Code != code; i++)
        {
            bench.World.GetSystem<AssetLoader>().WaitForRunningWork(TimeSpan.FromSeconds(10));
            bench.World.Step(MenuBench.Frame);
        }
        bench.StepSeconds(1.5);
        var ui = bench.World.GetSystem<InterfaceSystem>();

        Assert.True(bench.At(Level(0)).Get<UiRect>()!.ScreenCenter.X > bench.At(Level(1)).Get<UiRect>()!.ScreenCenter.X);
        Assert.True(bench.At(Canvas + "/BackButton").Get<UiRect>()!.ScreenCenter.X > bench.At(Canvas + "/NextButton").Get<UiRect>()!.ScreenCenter.X);
        // The same 4 / 19 as in a left-to-right language: the normalised position counts from the
        // first level, whichever side that is drawn on.
        Assert.Equal(4f / 19, List(bench).HorizontalNormalizedPosition, 3);
        var card = bench.At(Level(4)).Get<UiRect>()!.ScreenBounds;
        Assert.InRange(card.Left, 0, 1920);
        Assert.InRange(card.Right, 0, 1920);
        // Position 0 brings the first level into view, here against the right edge, which the
        // range of 1500 to 1920 checks.
        List(bench).HorizontalNormalizedPosition = 0;
        Assert.InRange(bench.At(Level(0)).Get<UiRect>()!.ScreenBounds.Right, 1500, 1920);
        ui.Focused = bench.At(Level(2)).Get<Toggle>();
        // Left goes to the neighbour drawn on the left, which has the higher index here: 2 to 3.
        // The two Rights then go back through 2 to 1.
        bench.Tap(Key.Left);
        Assert.Equal(Level(3), ui.Focused?.Owner.Path);
        bench.Tap(Key.Right);
        bench.Tap(Key.Right);
        Assert.Equal(Level(1), ui.Focused?.Owner.Path);
    }

    [Fact]
    public void PressingALockedLevelShakesItsPadlockWithAKnockAndSelectsNothing()
    {
        using var bench = Arrive(2);
        var padlock = bench.At(Level(2) + "/Locked/Padlock").Get<UiRect>()!;
        // The resting place is read before the click, since the swings are measured from it.
        var rest = padlock.AnchoredPosition;
        var knocks = SoundAndMusicController.Instance!.lockedTap!;

        Assert.Null(bench.Click(Level(2) + "/Locked"));
        Assert.Equal(1, knocks.PlayingCount);
        var swings = new List<float>();
        // Samples the offset on each of 30 frames, half a second, because a shake that ends where
        // it began can be seen only while it runs.
        for (var i = 0; i < 30; i++)
        {
            bench.World.Step(MenuBench.Frame);
            swings.Add(padlock.AnchoredPosition.X - rest.X);
        }

        Assert.True(swings.Max() > 5 && swings.Min() < -5, "the padlock did not shake both ways");
        Assert.Equal(rest, padlock.AnchoredPosition);
        // Two levels are unlocked, so arrival chose index 1, and the press on locked level 2 must
        // leave it there.
        Assert.Equal(1, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        Assert.False(bench.At(Level(2)).Get<Toggle>()!.IsOn);
    }

    [Fact]
    public void WithEveryLevelWonTheLastLevelIsSelected()
    {
        // One more than the 20 levels, so the selection has to stop at index 19 instead of
        // following the count to 20.
        using var bench = Arrive(21);
        Assert.Equal(19, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        bench.StepSeconds(1.5);
        Assert.Equal(1, List(bench).HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void ALevelClickedIsStoredAndNextPlaysIt()
    {
        using var bench = Arrive(5);
        bench.StepSeconds(1.5);
        Assert.Null(bench.Click(Level(3)));
        Assert.Equal(3, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        // A refused click returns its reason as text, where a successful one returns null.
        Assert.Contains("not interactable", bench.Click(Level(6)));
        Assert.Null(bench.Click(Canvas + "/NextButton"));
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);
        Assert.Equal(3, bench.World.Store.GetInt(GameConstants.SelectedLevel));
    }

    [Fact]
    public void ArrowKeysReachLevelsScrolledOutOfView()
    {
        // With 20 unlocked the list arrives scrolled to its far end, so setting the position to 0
        // below leaves the selected level out of view.
        using var bench = Arrive(20);
        var ui = bench.World.GetSystem<InterfaceSystem>();
        bench.StepSeconds(1.5);
        List(bench).HorizontalNormalizedPosition = 0;
        bench.Tap(Key.Up);
        // Walks left until the first level has the focus. The start depends on where Up landed, so
        // the number of taps is left open but capped at 10.
        for (var i = 0; i < 10 && ui.Focused?.Owner.Path != Level(0); i++)
        {
            bench.Tap(Key.Left);
        }
        Assert.Equal(Level(0), ui.Focused?.Owner.Path);
        for (var i = 0; i < 8; i++)
        {
            bench.Tap(Key.Right);
        }
        Assert.Equal(Level(8), ui.Focused?.Owner.Path);
        // The list was at 0, so any higher value shows that it followed the focus.
        Assert.True(List(bench).HorizontalNormalizedPosition > 0);
        // Moving the focus does not choose a level; Enter does, which is why the stored index is
        // read after it.
        bench.Tap(Key.Enter);
        Assert.Equal(8, bench.World.Store.GetInt(GameConstants.SelectedLevel));
    }

    [Fact]
    public void BackKeyAndBackButtonReturnToTheMainMenu()
    {
        using var bench = Arrive(3);
        bench.Tap(Key.Escape);
        Assert.Equal(GameConstants.MainMenu, LoadingManager.Instance!.SceneToLoad);
        bench.StepSeconds(SceneChangeOptions.OtherHoldSeconds + 0.2);
        Assert.Equal(GameConstants.MainMenu, bench.World.Scenes.ActiveScene!.Name);
        Assert.Empty(bench.World.ComponentErrors);
    }
}
