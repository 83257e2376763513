using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class MainMenuControllerTests
{
    private const int LevelCount = 3;

    /// <summary>The menu as it arrives after the splash: the splash asks for it through the overlay and the hold passes.</summary>
    private static World Arrive(Action<World>? prepare = null)
    {
        var world = MenuTestWorld.Start(_ => { }, BuildMenu, prepare);
        LoadingManager.Instance!.LoadScene(GameConstants.MainMenu);
        world.StepFor(SceneChangeOptions.OtherHoldSeconds + 0.1);
        Assert.Equal(GameConstants.MainMenu, world.Scenes.ActiveScene!.Name);
        return world;
    }

    private static void BuildMenu(Engine.Scenes.Scene scene)
    {
        var root = scene.CreateObject("Menu");
        var menu = root.Add<MainMenuButtonsHandler>();
        menu.levelCount = LevelCount;
        menu.coinsTexts = [root.CreateChild("Coins").Add<RichText>(), root.CreateChild("MoreCoins").Add<RichText>()];
        var levels = root.Add<MenuLevelButtons>();
        for (var i = 0; i < LevelCount; i++)
        {
            var button = root.CreateChild($"Level{i}");
            levels.levelButtons.Add(button.Add<Button>());
            levels.padlocks.Add(button.CreateChild("Locked"));
        }
        var dialog = root.CreateChild("ExitDialog");
        var exit = dialog.Add<ExitButtonMainMenuHandler>();
        exit.FirstFocus = dialog.CreateChild("No").Add<Button>();
        dialog.IsActive = false;
        root.Add<MainMenuBackHandler>().ExitDialogue = dialog;
    }

    private static SceneObject Dialog(World world) => world.FindByPath("Menu/ExitDialog", includeInactive: true)!;

    private static void TapEscape(World world)
    {
        var input = world.GetSystem<InputState>();
        input.Scripted.SetKey(Key.Escape, true);
        world.Step(MenuTestWorld.Frame);
        input.Scripted.SetKey(Key.Escape, false);
        world.Step(MenuTestWorld.Frame);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ArrivingMenuTakesTheOverlayDownAndStartsItsMusicWhenSwitchedOn(int music, bool playing)
    {
        using var world = Arrive(w => w.Store.SetInt(GameConstants.Music, music));
        Assert.False(LoadingManager.Instance!.loadingScreen!.IsActive);
        Assert.NotNull(MainMenuButtonsHandler.instance);
        var player = SoundAndMusicController.Instance!;
        Assert.Same(player.mainMenuMusic[0], player.Music!.Clip);
        Assert.Equal(playing, player.Music.IsPlaying);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void EveryCoinTextFollowsTheStoreWithinAFrame()
    {
        using var world = Arrive();
        var texts = MainMenuButtonsHandler.instance!.coinsTexts;
        Assert.All(texts, text => Assert.Equal("0", text.Text));
        world.Store.SetInt(GameConstants.TotalCoins, 1250);
        world.Step(MenuTestWorld.Frame);
        Assert.All(texts, text => Assert.Equal("1250", text.Text));
    }

    [Fact]
    public void LevelsPastTheUnlockedCountAreLockedAndIgnored()
    {
        using var world = Arrive(w => w.Store.SetInt(GameConstants.UnlockedLevels, 2));
        var levels = world.FindComponent<MenuLevelButtons>()!;
        Assert.Equal([true, true, false], levels.levelButtons.Select(b => b.IsInteractable));
        Assert.Equal([false, false, true], levels.padlocks.Select(p => p.IsActive));

        levels.LevelButtonPressed(2);
        Assert.False(world.Store.HasKey(GameConstants.SelectedLevel));
        Assert.False(LoadingManager.Instance!.loadingScreen!.IsActive);

        levels.LevelButtonPressed(1);
        Assert.Equal(2, SoundAndMusicController.Instance!.buttonClick!.PlayingCount);
        Assert.Equal(1, world.Store.GetInt(GameConstants.SelectedLevel));
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance.SceneToLoad);
        Assert.True(LoadingManager.Instance.loadingScreen.IsActive);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void PlayStoresTheUnlockedLevelItStartsAndLoadsTheGameplay(int? selected, int played)
    {
        using var world = Arrive(w =>
        {
            w.Store.SetInt(GameConstants.UnlockedLevels, 2);
            if (selected is { } level)
            {
                w.Store.SetInt(GameConstants.SelectedLevel, level);
            }
        });
        MainMenuButtonsHandler.instance!.PlayButtonPressed();
        Assert.Equal(1, SoundAndMusicController.Instance!.buttonClick!.PlayingCount);
        Assert.Equal(played, world.Store.GetInt(GameConstants.SelectedLevel));
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance!.SceneToLoad);
        world.StepFor(SceneChangeOptions.GameplayHoldSeconds + 0.1);
        Assert.Equal(GameConstants.Gameplay, world.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void BackKeyOpensTheExitDialogAndAgainClosesItAtNormalSpeed()
    {
        using var world = Arrive();
        TapEscape(world);
        Assert.True(Dialog(world).IsActive);
        world.Time.Scale = 0;
        TapEscape(world);
        Assert.False(Dialog(world).IsActive);
        Assert.Equal(1, world.Time.Scale);
        Assert.False(world.QuitRequested);
    }

    [Fact]
    public void ExitDialogNoClosesItAndYesQuits()
    {
        using var world = Arrive();
        var exit = Dialog(world).Get<ExitButtonMainMenuHandler>()!;
        TapEscape(world);
        Assert.Same(exit.FirstFocus, world.GetSystem<InterfaceSystem>().Focused);
        exit.ExitGameplayNoPressed();
        Assert.False(Dialog(world).IsActive);
        Assert.False(world.QuitRequested);

        TapEscape(world);
        exit.ExitGameplayYesPressed();
        Assert.True(world.QuitRequested);
    }
}
