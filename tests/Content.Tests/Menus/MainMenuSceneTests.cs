/*
 * Plays through the main menu as a user would, by pointer, keyboard and gamepad, from the splash
 * scene to the level selection, and through the settings, colour, rating and exit panels. Each
 * test opens a scene on a MenuBench, sends input through Click, Tap or Press, and reads what is
 * active, what has the focus and what the store holds. Scene changes go through LoadingManager:
 * SceneToLoad names the target at once, while ActiveScene changes after the overlay's hold time,
 * so tests step past that time before reading it. Back closes the topmost panel first.
 */
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Menus;

[Collection(MenuCollection.Name)]
public class MainMenuSceneTests
{
    private const string Canvas = "MainMenuCanvas";
    private const string Menu = Canvas + "/MainMenu";
    private const string Play = Menu + "/PlayButton";
    private const string Selection = Canvas + "/SelectionScreen";
    private const string Settings = Canvas + "/SettingsScreen";

    [Fact]
    public void SplashReachesTheMainMenuThroughTheOverlay()
    {
        using var bench = new MenuBench(GameConstants.Splash);
        Assert.False(bench.World.Log.Enabled);
        Assert.Equal(1, bench.World.Store.GetInt(GameConstants.Splash));
        // Halfway check: after 5 seconds the splash is still the active scene while the loading
        // overlay already covers it.
        bench.StepSeconds(5);
        Assert.Equal(GameConstants.Splash, bench.World.Scenes.ActiveScene!.Name);
        Assert.True(LoadingManager.Instance!.loadingScreen!.IsActive);

        // Brings the total to 10.5 seconds, by which time the menu must be open and the overlay
        // gone.
        bench.StepSeconds(5.5);
        Assert.Equal(GameConstants.MainMenu, bench.World.Scenes.ActiveScene!.Name);
        Assert.False(LoadingManager.Instance.loadingScreen.IsActive);
        // Arriving from the splash must leave one of each of these long-lived components. Inactive
        // objects are counted too, so a switched-off duplicate would also fail.
        Assert.Single(bench.World.FindComponents<LoadingManager>(includeInactive: true));
        Assert.Single(bench.World.FindComponents<SoundAndMusicController>(includeInactive: true));
        Assert.Single(bench.World.FindComponents<GameSettings>(includeInactive: true));
        Assert.Same(bench.At(Play).Get<Button>(), bench.World.GetSystem<InterfaceSystem>().Focused);
        Assert.Empty(bench.World.ComponentErrors);
    }

    [Fact]
    public void EnterAloneGoesFromTheMenuThroughTheSelectionPanelToTheLevelSelection()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        bench.Tap(Key.Enter);
        Assert.True(bench.At(Selection).IsActiveInTree);
        Assert.False(bench.At(Menu).IsActive);
        // Enter acts on whatever has the focus, so each panel must place it on the button that
        // leads onward; this is what lets the next Enter work.
        Assert.Equal(Selection + "/NextButton", bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path);
        bench.Tap(Key.Enter);
        Assert.Equal(GameConstants.LevelSelection, LoadingManager.Instance!.SceneToLoad);
        // Steps beyond the overlay's hold; until then the old scene is still active and would
        // receive the next key.
        bench.StepSeconds(SceneChangeOptions.OtherHoldSeconds + 0.2);
        Assert.Equal(GameConstants.LevelSelection, bench.World.Scenes.ActiveScene!.Name);
        bench.Tap(Key.Enter);
        Assert.Equal(GameConstants.Gameplay, LoadingManager.Instance.SceneToLoad);
        // Nothing was chosen along the way, so the level played is the one selected on arrival,
        // index 0.
        Assert.Equal(0, bench.World.Store.GetInt(GameConstants.SelectedLevel));
    }

    [Fact]
    public void TheGamepadAloneGoesToTheLevelSelectionAndBack()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        bench.Press(GamepadButton.South);
        Assert.True(bench.At(Selection).IsActiveInTree);
        // On the selection panel Back returns to the menu; in the level selection scene further
        // down the same button loads the menu scene.
        bench.Press(GamepadButton.Back);
        Assert.True(bench.At(Menu).IsActiveInTree);
        // The first press reopens the selection panel and the second takes its next button, as
        // Enter does on the keyboard.
        bench.Press(GamepadButton.South);
        bench.Press(GamepadButton.South);
        bench.StepSeconds(SceneChangeOptions.OtherHoldSeconds + 0.2);
        Assert.Equal(GameConstants.LevelSelection, bench.World.Scenes.ActiveScene!.Name);
        bench.Press(GamepadButton.DPadUp);
        // Matches the start of the path, since it matters that a level takes the focus and not
        // which one.
        Assert.StartsWith("LevelSelectionCanvas/Levels/Content/Level", bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path);
        bench.Press(GamepadButton.Back);
        Assert.Equal(GameConstants.MainMenu, LoadingManager.Instance!.SceneToLoad);
    }

    [Fact]
    public void BackFromTheSelectionPanelShowsTheMenuWithPlayFocused()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click(Play));
        Assert.Null(bench.Click(Selection + "/BackButton"));
        Assert.True(bench.At(Menu).IsActiveInTree);
        Assert.False(bench.At(Canvas + "/MainMenuBg").Get<Engine.UI.Image>()!.IsEnabled);
        Assert.Same(bench.At(Play).Get<Button>(), bench.World.GetSystem<InterfaceSystem>().Focused);
    }

    [Fact]
    public void SettingsTakeTheFocusAndTheBackKeyClosesThemBeforeAskingToLeave()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click(Menu + "/Buttons/SettingsButton"));
        Assert.True(bench.At(Settings).IsActiveInTree);
        // Opening the settings must move the focus into them, or Enter would act on a control
        // behind the panel.
        Assert.Equal(Settings + "/Card/MusicSwitch/On", bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path);
        bench.Tap(Key.Enter);
        Assert.Equal(0, bench.World.Store.GetInt(GameConstants.Music));
        // The switch consists of an On and an Off object. Using one hides it in favour of the
        // other, so the focus has to follow for a second Enter to turn the music back on.
        Assert.Equal(Settings + "/Card/MusicSwitch/Off", bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path);
        bench.Tap(Key.Enter);
        Assert.Equal(1, bench.World.Store.GetInt(GameConstants.Music));
        bench.Tap(Key.Escape);
        Assert.False(bench.At(Settings).IsActive);
        // One Escape closes one layer: the settings go, and the exit dialog must not open from the
        // same key press.
        Assert.False(bench.At(Canvas + "/ExitDialog").IsActive);
        // The focus may be empty at this point; the empty string keeps the check valid then.
        Assert.DoesNotContain(Settings, bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path ?? "");
    }

    [Fact]
    public void VolumeSliderAnswersTheArrowKeys()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click(Menu + "/Buttons/SettingsButton"));
        // The first Down leaves the music switch and the second reaches the volume slider, so this
        // depends on the order of the controls on the card.
        bench.Tap(Key.Down);
        bench.Tap(Key.Down);
        Assert.Equal(Settings + "/Card/Volume", bench.World.GetSystem<InterfaceSystem>().Focused?.Owner.Path);
        bench.Tap(Key.Left);
        // One press of Left is enough to store 0.9, compared to three decimals because it is a
        // float.
        Assert.Equal(0.9f, bench.World.Store.GetFloat("Volume"), 3);
    }

    [Fact]
    public void ColourPanelRecordsTheBlueTheme()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        Assert.Null(bench.Click(Menu + "/Buttons/ColoursButton"));
        Assert.Null(bench.Click(Canvas + "/ColourScreen/Card/Themes/BlueTheme"));
        Assert.Equal(1, bench.World.Store.GetInt("Blue"));
        // The Chosen marks must be exclusive, so the mark of the other theme is checked to be off
        // as well.
        Assert.True(bench.At(Canvas + "/ColourScreen/Card/Themes/BlueTheme/Chosen").IsActive);
        Assert.False(bench.At(Canvas + "/ColourScreen/Card/Themes/WarmTheme/Chosen").IsActive);
    }

    [Fact]
    public void RateUsOpensItsDialogWhoseYesOpensTheStorePageEachTimeAndWhichEscapeCloses()
    {
        // Stands in for the real opener, so the test records addresses and starts no browser.
        var opener = new Services.Addresses.RecordingAddressOpener();
        using var bench = new MenuBench(GameConstants.MainMenu, world =>
        {
            // Both settings go in before the scene opens. The expected address is the store page
            // address with the package identifier put directly after it.
            world.Settings = Engine.Config.SettingsFile.FromJson("{ \"build\": { \"storePageAddress\": \"https://store.example/details?id=\", \"packageIdentifier\": \"com.example.game\" } }", world.Diagnostics);
            world.GetSystem<Services.Addresses.AddressOpening>().Opener = opener;
        });
        const string dialog = Canvas + "/RateUsDialog";

        Assert.Null(bench.Click(Menu + "/Buttons/RateUsButton"));
        Assert.True(bench.At(dialog).IsActiveInTree);
        // Opening the dialog must not open an address by itself; that waits for Yes.
        Assert.Empty(opener.Opened);
        Assert.Null(bench.Click(dialog + "/Card/Buttons/YesButton"));
        Assert.Null(bench.Click(dialog + "/Card/Buttons/YesButton"));

        // Yes was clicked twice with the dialog still open, so two entries show that having rated
        // before does not block it.
        Assert.Equal(2, opener.Opened.Count);
        Assert.Equal("https://store.example/details?id=com.example.game", opener.Opened[0].AbsoluteUri);
        Assert.Equal(1, bench.World.Store.GetInt(Game.Analytics.RateUsController.Rated));
        Assert.True(bench.At(dialog).IsActiveInTree);
        bench.Tap(Key.Escape);
        Assert.False(bench.At(dialog).IsActiveInTree);
        Assert.False(bench.At(Canvas + "/ExitDialog").IsActiveInTree);
        Assert.Null(bench.Click(Menu + "/Buttons/RateUsButton"));
        Assert.Null(bench.Click(dialog + "/Card/Buttons/NotNowButton"));
        Assert.False(bench.At(dialog).IsActiveInTree);
    }

    [Fact]
    public void EscapeAsksBeforeQuittingAndNoStaysOnTheMenu()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        bench.Tap(Key.Escape);
        Assert.True(bench.At(Canvas + "/ExitDialog").IsActiveInTree);
        // The dialog lies over the menu, so a click on Play is refused with a reason that says it
        // is covered.
        Assert.Contains("covered", bench.Click(Play));
        Assert.Null(bench.Click(Canvas + "/ExitDialog/Card/Buttons/NoButton"));
        Assert.False(bench.At(Canvas + "/ExitDialog").IsActive);
        Assert.False(bench.World.QuitRequested);

        // Opens the dialog from the exit button this time, so both ways in are covered, and only
        // Yes requests the quit.
        Assert.Null(bench.Click(Menu + "/ExitButton"));
        Assert.Null(bench.Click(Canvas + "/ExitDialog/Card/Buttons/YesButton"));
        Assert.True(bench.World.QuitRequested);
    }
}
