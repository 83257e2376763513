using NineMonths.Engine.Config;
using NineMonths.Engine.Core;
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Tests.Menus;

public class MainMenuControllerTests
{
    /// <summary>The menu as it arrives after the splash: the splash asks for it through the overlay and the hold passes.</summary>
    private static World Arrive(Action<World>? prepare = null)
    {
        var world = MenuTestWorld.Start(_ => { }, BuildMenu, prepare);
        LoadingManager.Instance!.LoadScene(GameConstants.MainMenu);
        // The extra 0.1 s carries the world past the hold, so the menu is active and has had a few
        // frames to start.
        world.StepFor(SceneChangeOptions.OtherHoldSeconds + 0.1);
        Assert.Equal(GameConstants.MainMenu, world.Scenes.ActiveScene!.Name);
        return world;
    }

    private static void BuildMenu(Engine.Scenes.Scene scene)
    {
        var root = scene.CreateObject("Menu");
        var menu = root.Add<MainMenuButtonsHandler>();
        menu.coinsTexts = [root.CreateChild("Coins").Add<RichText>(), root.CreateChild("MoreCoins").Add<RichText>()];
        menu.MainMenu = root.CreateChild("MainMenu");
        menu.MainMenuBg = root.CreateChild("Background");
        menu.MainMenuBg.Add<Image>();
        // Panels that a button opens begin hidden, so a test can see them being shown.
        menu.SelectionScreen = Hidden(root, "Selection");
        menu.SettingsScreen = Hidden(root, "Settings");
        menu.BlackOut = Hidden(root, "BlackOut");
        var colours = root.Add<CustomMainMenuButtons>();
        // The colour panel is left visible on purpose: the arrival test expects the menu to hide
        // it by itself.
        colours.colorScreen = root.CreateChild("Colours");
        var dialog = Hidden(root, "ExitDialog");
        var exit = dialog.Add<ExitButtonMainMenuHandler>();
        exit.FirstFocus = dialog.CreateChild("No").Add<Button>();
        var back = root.Add<MainMenuBackHandler>();
        back.ExitDialogue = dialog;
        back.colours = colours;
    }

    private static SceneObject Hidden(SceneObject root, string name)
    {
        var child = root.CreateChild(name);
        child.IsActive = false;
        return child;
    }

    /// <summary>
    /// The path must match a name given in BuildMenu. Inactive objects are included, because most
    /// lookups concern panels that may be closed.
    /// </summary>
    private static SceneObject At(World world, string name) => world.FindByPath("Menu/" + name, includeInactive: true)!;

    private static MainMenuButtonsHandler Menu => MainMenuButtonsHandler.instance!;

    /// <summary>
    /// Counts click sounds that are still playing, so it must be read right after the presses,
    /// before frames let them end.
    /// </summary>
    private static int Clicks => SoundAndMusicController.Instance!.buttonClick!.PlayingCount;

    /// <summary>
    /// The key is held for one frame and released for the next, so a following tap counts as a new
    /// press.
    /// </summary>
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
        var player = SoundAndMusicController.Instance!;
        // The menu's clip is assigned in both rows; the saved switch decides only whether it
        // plays.
        Assert.Same(player.mainMenuMusic[0], player.Music!.Clip);
        Assert.Equal(playing, player.Music.IsPlaying);
        Assert.False(At(world, "Colours").IsActive);
        Assert.Empty(world.ComponentErrors);
    }

    [Fact]
    public void EveryCoinTextFollowsTheStoreWithinAFrame()
    {
        using var world = Arrive();
        Assert.All(Menu.coinsTexts, text => Assert.Equal("0", text.Text));
        // The store is changed behind the menu's back, so the texts must be refreshed from it on
        // the next frame.
        world.Store.SetInt(GameConstants.TotalCoins, 1250);
        world.Step(MenuTestWorld.Frame);
        Assert.All(Menu.coinsTexts, text => Assert.Equal("1250", text.Text));
    }

    [Fact]
    public void PlayOpensTheSelectionPanelAndBackReturnsWithItsEvent()
    {
        var ads = new RecordingAdsCoordinator();
        using var world = Arrive(w => AdsCoordinatorSlot.Register(w, ads));
        Menu.PlayButtonPressed();
        Assert.Equal((true, true, false), (At(world, "BlackOut").IsActive, At(world, "Selection").IsActive, At(world, "MainMenu").IsActive));
        // Opening the selection sends no ad event. Only the way back does.
        Assert.Empty(ads.Events);

        // Opening the panel left the blackout on, so it is reset to show that going back switches
        // it on again.
        At(world, "BlackOut").IsActive = false;
        Menu.BackToMainMenu();
        Assert.Equal((true, false, true), (At(world, "BlackOut").IsActive, At(world, "Selection").IsActive, At(world, "MainMenu").IsActive));
        // Only the background's Image component is checked here: it is disabled after going back.
        Assert.False(At(world, "Background").Get<Image>()!.IsEnabled);
        Assert.Equal(["MainMenuBack"], ads.Events);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void SettingsOpenWithTheLargeBannerAndCloseWithoutIt()
    {
        var ads = new RecordingAdsCoordinator();
        using var world = Arrive(w => AdsCoordinatorSlot.Register(w, ads));
        // Arriving at the menu may already have called the coordinator, so the list is emptied to
        // leave only the settings panel's calls.
        ads.Calls.Clear();
        Menu.SettingsButtonPressed();
        Assert.True(At(world, "Settings").IsActive);
        Menu.CloseSettingsButtonPressed();
        Assert.False(At(world, "Settings").IsActive);
        Assert.Equal(["ShowBigBanner(BottomLeft,MediumRectangle)", "HideBigBanner"], ads.Calls);
    }

    /// <summary>
    /// Each row gives the settings, the button to press and the address expected to open, or null
    /// for none. The store address is the page prefix joined to the package identifier. Both http
    /// and https are accepted, while a file address or one with spaces in it opens nothing.
    /// </summary>
    public static TheoryData<string, Action<MainMenuButtonsHandler>, string?> Addresses => new()
    {
        { "{ \"build\": { \"storePageAddress\": \"https://store.example/details?id=\", \"packageIdentifier\": \"com.example.game\" } }", m => m.RateUsButtonPressed(), "https://store.example/details?id=com.example.game" },
        { "{ \"build\": { \"developerPageAddress\": \"https://store.example/dev/us\" } }", m => m.MoreAppsButtonPressed(), "https://store.example/dev/us" },
        { "{ \"build\": { \"privacyPolicyAddress\": \"http://example.org/privacy\" } }", m => m.PrivacyPolicyButtonPressed(), "http://example.org/privacy" },
        { "{ \"build\": { \"privacyPolicyAddress\": \"file:///etc/passwd\" } }", m => m.PrivacyPolicyButtonPressed(), null },
        { "{ \"build\": { \"developerPageAddress\": \"https://x.example/a; rm -rf ~\" } }", m => m.MoreAppsButtonPressed(), null },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void LinkButtonsOpenOnlyWebAddressesFromTheSettings(string settings, Action<MainMenuButtonsHandler> press, string? opened)
    {
        var opener = new RecordingAddressOpener();
        using var world = Arrive(w =>
        {
            // The settings and the opener are put in place before the menu arrives, so its buttons
            // find both when pressed.
            w.Settings = SettingsFile.FromJson(settings, DiagnosticsLog.InMemory());
            w.GetSystem<AddressOpening>().Opener = opener;
        });
        press(Menu);
        // OriginalString is compared, because other forms of a Uri may be normalised.
        Assert.Equal(opened is null ? [] : [opened], opener.Opened.Select(uri => uri.OriginalString));
        // The click sounds for a refused address as well.
        Assert.Equal(1, Clicks);
    }

    /// <summary>
    /// The reward is 500 coins: 1200 + 500 = 1700 when watched, otherwise the balance stays at
    /// 1200.
    /// </summary>
    [Theory]
    [InlineData(true, 1700)]
    [InlineData(false, 1200)]
    public void RewardedVideoPaysFiveHundredCoinsOnlyWhenWatched(bool watched, int coins)
    {
        var ads = new RecordingAdsCoordinator { RewardedVideoWatched = watched };
        using var world = Arrive(w =>
        {
            AdsCoordinatorSlot.Register(w, ads);
            w.Store.SetInt(GameConstants.TotalCoins, 1200);
        });
        Menu.GiveRewardedCoins();
        Assert.Equal(coins, world.Store.GetInt(GameConstants.TotalCoins));
        // The shown balance isn't refreshed at once: a call to UpdateShowCoins is scheduled, and
        // only when coins were paid.
        Assert.Equal(watched, Menu.IsCallPending(nameof(MainMenuButtonsHandler.UpdateShowCoins)));
        Assert.Equal(0, Clicks);
    }

    [Fact]
    public void BackKeyOpensTheExitDialogAndAgainClosesItAtNormalSpeed()
    {
        using var world = Arrive();
        TapEscape(world);
        Assert.True(At(world, "ExitDialog").IsActive);
        // Stopping time shows two things: the back key still works at scale 0, and closing the
        // dialog puts the scale back to 1.
        world.Time.Scale = 0;
        TapEscape(world);
        Assert.False(At(world, "ExitDialog").IsActive);
        Assert.Equal(1, world.Time.Scale);
        Assert.False(world.QuitRequested);
    }

    [Fact]
    public void BackKeyClosesTheWindowOnTopBeforeAskingToLeave()
    {
        using var world = Arrive();
        // Three windows are opened one after another: selection, settings, then colours.
        Menu.PlayButtonPressed();
        Menu.SettingsButtonPressed();
        world.FindComponent<CustomMainMenuButtons>()!.Paint();
        // Each tap closes one layer, the colours first, then the settings, then the selection.
        // Only a fourth tap, with nothing left open, brings up the exit dialog.
        TapEscape(world);
        Assert.False(At(world, "Colours").IsActive);
        Assert.True(At(world, "Settings").IsActive);
        TapEscape(world);
        Assert.False(At(world, "Settings").IsActive);
        TapEscape(world);
        Assert.Equal((false, true), (At(world, "Selection").IsActive, At(world, "MainMenu").IsActive));
        Assert.False(At(world, "ExitDialog").IsActive);
        TapEscape(world);
        Assert.True(At(world, "ExitDialog").IsActive);
    }

    [Fact]
    public void ExitDialogNoClosesItAndYesSavesAndQuits()
    {
        var folder = Directory.CreateTempSubdirectory("nine-months-exit-").FullName;
        try
        {
            // A store backed by a real file is needed, since the test reads the file after
            // quitting.
            var store = Engine.Storage.SavedStore.Open(Path.Combine(folder, "store.json"), DiagnosticsLog.InMemory());
            using var world = MenuTestWorld.Start(_ => { }, BuildMenu, store: store);
            // The menu is opened directly, without the overlay's hold.
            world.Scenes.Open(GameConstants.MainMenu);
            world.Step(MenuTestWorld.Frame);
            var exit = At(world, "ExitDialog").Get<ExitButtonMainMenuHandler>()!;
            TapEscape(world);
            // Opening the dialog puts the focus on its "No" button, so leaving takes a deliberate
            // move.
            Assert.Same(exit.FirstFocus, world.GetSystem<InterfaceSystem>().Focused);
            exit.ExitGameplayNoPressed();
            Assert.False(At(world, "ExitDialog").IsActive);
            Assert.False(world.QuitRequested);

            TapEscape(world);
            // The value is changed just before leaving, so finding its key in the file shows that
            // "Yes" writes the store before the test ends.
            world.Store.SetInt(GameConstants.TotalCoins, 900);
            exit.ExitGameplayYesPressed();
            Assert.True(world.QuitRequested);
            Assert.Contains("\"TotalCoins\"", File.ReadAllText(Path.Combine(folder, "store.json")));
        }
        finally
        {
            // The world is disposed when the try block ends, so it is gone before its store's
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ColourPanelRecordsTheChosenTheme()
    {
        using var world = Arrive();
        var colours = world.FindComponent<CustomMainMenuButtons>()!;
        // The order of the marks is the theme index passed to ThemeButtonPressed: 0 warm, 1 blue,
        // 2 drawn.
        colours.themeMarks = [At(world, "MainMenu").CreateChild("WarmMark"), At(world, "MainMenu").CreateChild("BlueMark"), At(world, "MainMenu").CreateChild("DrawnMark")];
        colours.Paint();
        Assert.True(At(world, "Colours").IsActive);
        // With no theme chosen yet, the drawn one counts as selected.
        Assert.True(CustomMainMenuButtons.IsThemeDrawn(world.Store));
        colours.ThemeButtonPressed(1);
        Assert.Equal(1, world.Store.GetInt("Blue"));
        Assert.Equal([false, true, false], colours.themeMarks.Select(mark => mark.IsActive));
        Assert.False(CustomMainMenuButtons.IsThemeDrawn(world.Store));
        // Theme 0 has to set "Blue" back to 0, or the earlier choice would remain in the store.
        colours.ThemeButtonPressed(0);
        Assert.Equal(0, world.Store.GetInt("Blue"));
        colours.ThemeButtonPressed(2);
        Assert.True(CustomMainMenuButtons.IsThemeDrawn(world.Store));
        // Exactly one mark is on after a choice, so picking a theme must also switch the other
        // marks off.
        Assert.Equal([false, false, true], colours.themeMarks.Select(mark => mark.IsActive));
        colours.CloseColours();
        Assert.False(At(world, "Colours").IsActive);
    }
}
