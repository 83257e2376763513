/*
 * Checks that screens answer Enter, Space, the pad's south button and Escape as a player expects,
 * with no focus moved beforehand. Open brings up a gameplay screen by name, Confirm and Tap play a
 * key press over two frames, and ShowInterstitial puts an ad over the scene. InterfaceBench serves
 * the tests of single screens, while MenuBench opens a whole scene with the saved data set first.
 * Results are read from the buttons' Clicked events or from which screens are active.
 */
using NineMonths.Content.Tests.Menus;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.Story;
using NineMonths.Services.Ads;

namespace NineMonths.Content.Tests.Gameplay.Interface;

/// <summary>Every screen opens with a default button that Enter, Space and the pad's confirm press, without moving the focus first.</summary>
[Collection(InterfaceCollection.Name)]
public class DefaultButtonTests
{
    /// <summary>
    /// Some screens are raised through their real handlers and others simply made active. Any name
    /// without a case of its own, such as "exit dialog", falls to the default and presses Escape,
    /// so a misspelt name opens the exit dialog instead of failing here.
    /// </summary>
    private static void Open(InterfaceBench bench, string screen)
    {
        var parts = bench.Parts;
        switch (screen)
        {
            case "objective":
                bench.Rig.Screens.ShowObjectiveScreen();
                break;
            case "pause":
                bench.Click("GameplayCanvas/PauseLayer/PauseButton");
                break;
            case "failed":
                bench.Rig.Manager.Levelfailed();
                break;
            case "time-up":
                bench.Rig.Manager.TimedOut();
                break;
            case "complete":
                bench.Rig.Manager.LevelCompleted();
                break;
            case "complete after the last level":
                bench.Rig.Manager.LevelCompleted();
                // Hides the next button by hand to stand for the last level, which leaves restart
                // as the button that has to take the default.
                parts.NextLevelButton.IsActive = false;
                break;
            case "free outfit":
                parts.getFreeDressScreen.IsActive = true;
                break;
            case "first outfit":
                parts.NewOutfitUnlocked.IsActive = true;
                break;
            default:
                Tap(bench.World, Key.Escape);
                break;
        }
        // Gives the screen one frame before a key is pressed, so that it can settle on its default
        // button.
        bench.World.Step(InterfaceBench.Frame);
    }

    // The stand-in network started at once, with an interstitial loaded and shown over the scene.
    private static BluebellNetwork ShowInterstitial(MenuBench bench, double closeAfterSeconds)
    {
        var network = bench.World.GetSystem<BluebellNetwork>();
        // Loading takes a fixed 0.1 seconds with no spread and no consent step, so the ad arrives
        // after a predictable number of frames.
        network.Behaviour = new BluebellBehaviour { StartSeconds = 0, LoadSeconds = 0.1, LoadSpreadSeconds = 0, CloseAfterSeconds = closeAfterSeconds, ConsentRequired = false };
        network.Start(_ => { });
        BluebellFullScreenAd? loaded = null;
        network.Load(BluebellFormat.Interstitial, "unit/a", new BluebellRequest(), (ad, _) => loaded = ad);
        // Steps the world and drains the network until the load callback has set the ad. The limit
        // of 60 frames makes a failed load end in an exception at Show rather than an endless
        // loop.
        for (var frame = 0; frame < 60 && loaded is null; frame++)
        {
            bench.StepSeconds(MenuBench.Frame);
            network.Drain();
        }
        loaded!.Show();
        return network;
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so two taps in a row count as two
    /// separate presses.
    /// </summary>
    private static void Tap(World world, Key key)
    {
        var input = world.GetSystem<InputState>();
        input.Scripted.SetKey(key, true);
        world.Step(InterfaceBench.Frame);
        input.Scripted.SetKey(key, false);
        world.Step(InterfaceBench.Frame);
    }

    /// <summary>
    /// Any key other than "pad" or "space" is pressed as Enter. The pad's button gets the same down
    /// frame and up frame as Tap.
    /// </summary>
    private static void Confirm(World world, string key)
    {
        if (key == "pad")
        {
            var input = world.GetSystem<InputState>();
            input.Scripted.SetGamepadButton(GamepadButton.South, true);
            world.Step(InterfaceBench.Frame);
            input.Scripted.SetGamepadButton(GamepadButton.South, false);
            world.Step(InterfaceBench.Frame);
            return;
        }
        Tap(world, key == "space" ? Key.Space : Key.Enter);
    }

    /// <summary>
    /// The three ways to confirm are spread over the screens rather than tried on each, and every
    /// row names the one button that must answer.
    /// </summary>
    [Theory]
    [InlineData("objective", "ObjectiveScreen/Card/Buttons/OkButton", "enter")]
    [InlineData("pause", "PauseScreen/Card/ResumeButton", "space")]
    [InlineData("failed", "FailedScreen/Card/Buttons/RestartButton", "pad")]
    [InlineData("time-up", "TimeUpScreen/Card/Buttons/RestartButton", "enter")]
    [InlineData("complete", "CompleteScreen/Card/Buttons/NextButton", "enter")]
    [InlineData("complete after the last level", "CompleteScreen/Card/Buttons/RestartButton", "enter")]
    [InlineData("free outfit", "FreeDressScreen/Card/Buttons/GetDressButton", "space")]
    [InlineData("first outfit", "NewOutfitPanel/Card/Buttons/GetNowButton", "enter")]
    [InlineData("exit dialog", "ExitDialog/Card/Buttons/NoButton", "enter")]
    public void EachGameplayScreenPressesItsDefaultButton(string screen, string button, string key)
    {
        using var bench = new InterfaceBench();
        Open(bench, screen);
        var presses = new List<string>();
        // Listens on every button, hidden ones included, so a press that lands on the wrong button
        // is recorded too. Listening starts after Open, so the clicks that raised the screen are
        // not counted.
        foreach (var control in bench.World.FindComponents<Button>(includeInactive: true))
        {
            control.Clicked.Add(() => presses.Add(control.Owner.Path));
        }
        Confirm(bench.World, key);

        // Comparing the whole list rejects a second press or another button as well as a missing
        // one.
        Assert.Equal(["GameplayCanvas/" + button], presses);
        Assert.Empty(bench.World.ComponentErrors);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void ACutScenesContinueGoesOnWithEachConfirmKeyOnce(string key)
    {
        using var bench = new InterfaceBench();
        var next = bench.Parts.skipButton;
        // Shown directly, without playing a cut scene, and given a frame before the key is
        // pressed.
        next.IsActive = true;
        bench.World.Step(InterfaceBench.Frame);
        var presses = 0;
        next.Get<Button>()!.Clicked.Add(() => presses++);

        Confirm(bench.World, key);

        // The count catches a confirm that is handled twice, for example once on key down and
        // again on key up.
        Assert.Equal(1, presses);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    public void TheLevelsObjectiveScreenIsClosedByEnterAtOnce(string key)
    {
        // Level 1 opens on its objective screen; the first level shows its help pages before it.
        using var bench = new MenuBench(GameConstants.Gameplay, world =>
        {
            world.GetSystem<StraightIntoPlay>().Ask();
            world.Store.SetInt(GameConstants.SelectedLevel, 1);
        });
        var objective = GameplayButtonsHandler.Instance!.levelObjectiveScreen!;
        Assert.True(objective.IsActiveInTree);
        // No extra time is stepped before this, so the screen must accept the key as soon as the
        // bench has opened the level.
        Confirm(bench.World, key);
        Assert.False(objective.IsActiveInTree);
        // A running timer shows that the key started play and did not merely hide the screen.
        Assert.True(Game.Core.Timer.Instance!.isRunning);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void TheFirstLevelsHelpPagesTurnOnePageForEachPress(string key)
    {
        using var bench = new MenuBench(GameConstants.Gameplay, world =>
        {
            world.Store.SetInt(GameConstants.SelectedLevel, 0);
            world.GetSystem<StraightIntoPlay>().Ask();
        });
        var help = bench.At("GameplayCanvas/HelpScreens");
        var pages = new[] { "Page1", "Page2", "Page3" }.Select(page => bench.At($"GameplayCanvas/HelpScreens/Card/{page}")).ToArray();
        for (var page = 0; page < pages.Length; page++)
        {
            // Exactly one page may show at a time: on the second turn the expected flags are
            // false, true, false. A press that turned two pages would fail at the next comparison.
            Assert.Equal(pages.Select((p, i) => i == page).ToArray(), pages.Select(p => p.IsActiveInTree).ToArray());
            Confirm(bench.World, key);
        }

        // The third confirm presses the last page's close button, which takes the whole help away.
        Assert.False(help.IsActiveInTree);
        // Steps a little past the controller's own delay, so the wait keeps up if that constant
        // changes.
        bench.StepSeconds(HelpController.ObjectiveDelaySeconds + 0.2);
        Assert.True(GameplayButtonsHandler.Instance!.levelObjectiveScreen!.IsActiveInTree);
        Assert.Empty(bench.World.ComponentErrors);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("space")]
    [InlineData("pad")]
    public void AFullScreenAdOverPlayClosesOnConfirmOnceItCanBeClosed(string key)
    {
        using var bench = new MenuBench(GameConstants.Gameplay, world =>
        {
            world.GetSystem<StraightIntoPlay>().Ask();
            world.Store.SetInt(GameConstants.SelectedLevel, 1);
        });
        // Closes the objective screen first, so the later confirm has no other screen to act on.
        Confirm(bench.World, "enter");
        Assert.False(GameplayButtonsHandler.Instance!.levelObjectiveScreen!.IsActiveInTree);
        var network = ShowInterstitial(bench, closeAfterSeconds: 1);
        // The ad can be closed after 1 second, so 1.5 seconds puts the confirm safely past that
        // point.
        bench.StepSeconds(1.5);

        Confirm(bench.World, key);

        Assert.Null(network.Screen.FullScreenAd);
        // The scale must be back at normal speed once the ad is gone, or play would stay frozen or
        // slowed.
        Assert.Equal(1.0, bench.World.Time.Scale);
    }

    [Theory]
    [InlineData(GameConstants.MainMenu, "MainMenuCanvas/ExitDialog")]
    [InlineData(GameConstants.Gameplay, "GameplayCanvas/ExitDialog")]
    public void TheBackKeyOpensNothingUnderAFullScreenAdAndWorksAgainOnceItIsClosed(string scene, string dialog)
    {
        using var bench = new MenuBench(scene, world =>
        {
            world.GetSystem<StraightIntoPlay>().Ask();
            world.Store.SetInt(GameConstants.SelectedLevel, 1);
        });
        // Zero seconds lets the ad be closed at once, so the test need not wait for its close
        // button.
        var network = ShowInterstitial(bench, closeAfterSeconds: 0);
        bench.StepSeconds(0.2);

        bench.Tap(Key.Escape);
        // The press has to be swallowed while the ad is up, not merely covered by it.
        Assert.False(bench.At(dialog).IsActiveInTree);

        network.Screen.PressClose();
        // Leaves time for the closing to reach the scene before the key is tried again.
        bench.StepSeconds(0.2);
        bench.Tap(Key.Escape);
        Assert.True(bench.At(dialog).IsActiveInTree);
    }

    [Fact]
    public void TheBackKeyOverTheRatingPopupSaysLaterAndOpensNothingBeneath()
    {
        using var bench = new MenuBench(GameConstants.Gameplay, world =>
        {
            world.GetSystem<StraightIntoPlay>().Ask();
            world.Store.SetInt(GameConstants.SelectedLevel, 1);
        });
        var popup = bench.World.FindComponent<RatingPopupView>()!;
        popup.Show();
        bench.StepSeconds(0.1);

        bench.Tap(Key.Escape);

        // Escape dismisses the popup and is used up by that, so the exit dialog must stay shut
        // until a second press.
        Assert.False(popup.IsShown);
        Assert.False(bench.At("GameplayCanvas/ExitDialog").IsActiveInTree);
        bench.Tap(Key.Escape);
        Assert.True(bench.At("GameplayCanvas/ExitDialog").IsActiveInTree);
    }

    [Fact]
    public void EscapeOverTheHelpPagesOpensTheExitDialogOverThemAndEnterSaysNo()
    {
        using var bench = new MenuBench(GameConstants.Gameplay, world =>
        {
            world.Store.SetInt(GameConstants.SelectedLevel, 0);
            world.GetSystem<StraightIntoPlay>().Ask();
        });
        var help = bench.At("GameplayCanvas/HelpScreens");
        var dialog = bench.At("GameplayCanvas/ExitDialog");
        Assert.True(help.IsActiveInTree);

        bench.Tap(Key.Escape);

        Assert.True(dialog.IsActiveInTree);
        // Siblings with a higher index draw later and so on top. An active dialog with a lower
        // index would be hidden behind the help.
        Assert.True(dialog.SiblingIndex > help.SiblingIndex, "the dialog must draw over the help pages");
        bench.Tap(Key.Enter);
        Assert.False(dialog.IsActiveInTree);
        // Enter must reach only the dialog on top. Had the help page answered too, page 2 would be
        // showing.
        Assert.True(bench.At("GameplayCanvas/HelpScreens/Card/Page1").IsActiveInTree);
        Assert.False(bench.World.QuitRequested);
    }

    [Fact]
    public void TheMainMenuOpensPlayOnEnterAndItsExitDialogSaysNo()
    {
        using var bench = new MenuBench(GameConstants.MainMenu);
        var dialog = bench.At("MainMenuCanvas/ExitDialog");
        bench.Tap(Key.Escape);
        Assert.True(dialog.IsActiveInTree);
        // Enter takes the dialog's default answer, which has to be No, so that a quick confirm
        // cannot quit the game.
        bench.Tap(Key.Enter);
        Assert.False(dialog.IsActiveInTree);
        Assert.False(bench.World.QuitRequested);

        // The same key now reaches the menu beneath, where play is the default button.
        bench.Tap(Key.Enter);
        Assert.True(bench.At("MainMenuCanvas/SelectionScreen").IsActiveInTree);
    }

    [Theory]
    [InlineData("playing", true)]
    [InlineData("complete", false)]
    [InlineData("failed", false)]
    public void TheExitDialogWarnsOfLostProgressOnlyWhileTheLevelIsPlayed(string state, bool warned)
    {
        using var bench = new InterfaceBench();
        // The bench starts out in play, so only the finished states need a screen opened first.
        if (state != "playing")
        {
            Open(bench, state);
        }

        Tap(bench.World, Key.Escape);

        Assert.True(bench.Parts.ExitDialog.IsActiveInTree);
        // The dialog was just found active, so an inactive body means that the warning itself is
        // hidden and not the dialog around it.
        Assert.Equal(warned, bench.At("GameplayCanvas/ExitDialog/Card/Body").IsActiveInTree);
    }
}
