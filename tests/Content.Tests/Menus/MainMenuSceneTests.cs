using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class MainMenuSceneTests
{
    private const string Menu = "MainMenuCanvas/MainMenu";
    private const string Play = Menu + "/PlayButton";

    private static string Level(int index) => $"{Menu}/Levels/Level{index:00}";

    [Fact]
    public void SplashReachesTheMainMenuThroughTheOverlay()
    {
        using var bench = new MenuBench(GameConstants.Splash);
        Assert.False(bench.World.Log.Enabled);
        Assert.Equal(1, bench.World.Store.GetInt(GameConstants.Splash));
        bench.StepSeconds(5);
        Assert.Equal(GameConstants.Splash, bench.World.Scenes.ActiveScene!.Name);
        Assert.True(LoadingManager.Instance!.loadingScreen!.IsActive);

        bench.StepSeconds(5.5);
        Assert.Equal(GameConstants.MainMenu, bench.World.Scenes.ActiveScene!.Name);
        Assert.False(LoadingManager.Instance.loadingScreen.IsActive);
        Assert.Single(bench.World.FindComponents<LoadingManager>(includeInactive: true));
        Assert.Single(bench.World.FindComponents<SoundAndMusicController>(includeInactive: true));
        Assert.True(bench.At(Play).IsActiveInTree);
        Assert.Same(bench.At(Play).Get<Button>(), bench.World.GetSystem<InterfaceSystem>().Focused);
        Assert.Empty(bench.World.ComponentErrors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void UnlockedLevelIsStoredAndPlayed(int index)
    {
        using var bench = new MenuBench(GameConstants.MainMenu, w => w.Store.SetInt(GameConstants.UnlockedLevels, 3));
        Assert.Null(bench.Click(Level(index)));
        Assert.Equal(index, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);
        Assert.True(LoadingManager.Instance.loadingScreen!.IsActive);
        Assert.False(bench.At(Level(index) + "/Locked").IsActive);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(19)]
    public void LockedLevelShowsItsPadlockAndRefusesTheClick(int index)
    {
        using var bench = new MenuBench(GameConstants.MainMenu, w => w.Store.SetInt(GameConstants.UnlockedLevels, 3));
        Assert.True(bench.At(Level(index) + "/Locked").IsActiveInTree);
        Assert.Contains("not interactable", bench.Click(Level(index)));
        Assert.False(bench.World.Store.HasKey(GameConstants.SelectedLevel));
        Assert.False(LoadingManager.Instance!.loadingScreen!.IsActive);
    }

    [Theory]
    [InlineData(5, 2, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(null, 4, 3)]
    [InlineData(null, null, 0)]
    [InlineData(null, 40, 19)]
    public void PlayStartsTheStoredLevelElseTheHighestUnlockedAndNeverALockedOne(int? selected, int? unlocked, int expected)
    {
        using var bench = new MenuBench(GameConstants.MainMenu, w =>
        {
            if (selected is { } level) w.Store.SetInt(GameConstants.SelectedLevel, level);
            if (unlocked is { } count) w.Store.SetInt(GameConstants.UnlockedLevels, count);
        });
        Assert.Null(bench.Click(Play));
        Assert.Equal(expected, bench.World.Store.GetInt(GameConstants.SelectedLevel));
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);
    }

    [Fact]
    public void CoinBalanceShowsTheStoredCoinsAndFollowsThem()
    {
        const string amount = Menu + "/Coins/Amount";
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Equal("0", bench.At(amount).Get<RichText>()!.Text);
        bench.World.Store.SetInt(GameConstants.TotalCoins, 720);
        bench.World.Step(MenuBench.Frame);
        Assert.Equal("720", bench.At(amount).Get<RichText>()!.Text);
    }

    [Fact]
    public void KeysMoveTheFocusAgainAfterTheGameplayTurnedThemOff()
    {
        using var bench = new MenuBench(GameConstants.MainMenu, w =>
        {
            w.GetSystem<InterfaceSystem>().UsesNavigationKeys = false;
            w.Store.SetInt(GameConstants.UnlockedLevels, 5);
        });
        var interfaceSystem = bench.World.GetSystem<InterfaceSystem>();
        Assert.True(interfaceSystem.UsesNavigationKeys);
        Assert.Same(bench.At(Play).Get<Button>(), interfaceSystem.Focused);
        Assert.NotNull(bench.At(Play).Get<Image>()!.FocusGlow);
        bench.Tap(Key.Down);
        Assert.Equal(bench.At(Level(2)).Path, interfaceSystem.Focused?.Owner.Path);
        bench.Tap(Key.Up);
        bench.Tap(Key.Enter);
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);
        Assert.Equal(4, bench.World.Store.GetInt(GameConstants.SelectedLevel));
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndNoStaysOnTheMenu()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        bench.Tap(Key.Escape);
        Assert.True(bench.At("MainMenuCanvas/ExitDialog").IsActiveInTree);
        Assert.Contains("covered", bench.Click(Play));
        Assert.Null(bench.Click("MainMenuCanvas/ExitDialog/Card/Buttons/NoButton"));
        Assert.False(bench.At("MainMenuCanvas/ExitDialog").IsActive);
        Assert.False(bench.World.QuitRequested);

        bench.Tap(Key.Escape);
        Assert.Null(bench.Click("MainMenuCanvas/ExitDialog/Card/Buttons/YesButton"));
        Assert.True(bench.World.QuitRequested);
    }
}
