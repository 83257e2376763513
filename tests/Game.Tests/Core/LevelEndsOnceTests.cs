/*
 * Checks that the first outcome of a level is final, and that the clock, time scale and volume are
 * left right by results, by leaving and by the exit dialog. The result tests apply one report,
 * snapshot coins, screens, events or time, then send a competing report and compare. The dialog
 * tests work the same way around opening and closing: they note the scale and volume that play
 * should get back, freeze it, and look for those values after the dialog closes.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Physics;
using NineMonths.Game.Core;
using NineMonths.Game.Levels;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Core;

/// <summary>A play of a level ends once: the first completion, failure or time-out stands and the clock stops with it.</summary>
public class LevelEndsOnceTests
{
    /// <summary>
    /// Delivers one outcome by name. The "clock" case first brings the timer down to 1 and steps
    /// briefly, so a timer that is still running gets the chance to run down, and then calls
    /// TimedOut directly as well.
    /// </summary>
    private static void Report(GameplayFixture game, string report)
    {
        switch (report)
        {
            case "goal":
                game.Manager.LevelCompleted();
                break;
            case "fail":
                game.Manager.Levelfailed();
                break;
            default:
                game.Timer.CurrentTime = 1;
                game.World.StepFor(0.3);
                game.Manager.TimedOut();
                break;
        }
    }

    /// <summary>
    /// A completion pays 300 coins and raises the unlocked levels from 1 to 2, which is why its
    /// event ends in 2 while the start and fail events end in 1. A time-out logs no event, hence
    /// the null.
    /// </summary>
    [Theory]
    [InlineData("goal", "goal", LevelResult.Completed, 300, "levelComplete2")]
    [InlineData("goal", "fail", LevelResult.Completed, 300, "levelComplete2")]
    [InlineData("goal", "clock", LevelResult.Completed, 300, "levelComplete2")]
    [InlineData("fail", "goal", LevelResult.Failed, 0, "levelfail1")]
    [InlineData("fail", "clock", LevelResult.Failed, 0, "levelfail1")]
    [InlineData("clock", "goal", LevelResult.TimedOut, 0, null)]
    [InlineData("clock", "fail", LevelResult.TimedOut, 0, null)]
    public void TheFirstReportIsTheResultAndLaterOnesChangeNothing(string first, string later, LevelResult result, int coins, string? resultEvent)
    {
        using var game = GameplayFixture.Start();
        var log = Engine.Diagnostics.RecordingLogSink.AttachTo(game.World.Log);
        Report(game, first);
        // Time scale, screens and ad calls are taken after the first report, since that report
        // changes them itself. Only what the later ones do is under test.
        var timeScale = game.World.Time.Scale;
        var shown = Screens(game);
        var calls = game.Ads.Calls.Count;

        Report(game, later);
        // Complete is another way into completion, so it must be refused as well once a result
        // stands.
        game.Manager.Complete();

        Assert.Equal(result, game.Manager.Result);
        Assert.Equal(coins, game.World.Store.GetInt("TotalCoins"));
        // The default of 1 stands in for a key that was never written, as after a failure or
        // time-out.
        Assert.Equal(coins == 0 ? 1 : 2, game.World.Store.GetInt("UnlockedLevels", 1));
        Assert.Equal(resultEvent is null ? ["levelStart1"] : ["levelStart1", resultEvent], game.Ads.Events);
        Assert.Equal(calls, game.Ads.Calls.Count);
        Assert.Equal(shown, Screens(game));
        Assert.Equal(timeScale, game.World.Time.Scale);
        Assert.Contains(log.Messages, line => line.Contains("is ignored"));
    }

    [Fact]
    public void AfterAWinTheClockStopsSoWaitingOnTheCompleteScreenNeverTimesOut()
    {
        using var game = GameplayFixture.Start();
        game.World.StepFor(1);
        game.Manager.LevelCompleted();
        var left = game.Timer.CurrentTime;

        // Resuming is refused once the result is in. Were it obeyed, the time left would fall
        // during the wait and could bring up the time-up screen over the win.
        game.Timer.ResumeTimer();
        game.World.StepFor(GameplayFixture.WalkingLevelTime / 60 + 5);

        Assert.Equal(left, game.Timer.CurrentTime);
        Assert.False(game.IsShown(game.Screens.timeUpScreen));
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Theory]
    [InlineData(typeof(LevelCompleteonTrigger), typeof(LevelfailOnTrigger))]
    [InlineData(typeof(LevelfailOnTrigger), typeof(LevelCompleteonTrigger))]
    public void GoalAndFailTriggersFallSilentOnceAResultIsIn(Type firstTrigger, Type laterTrigger)
    {
        using var game = GameplayFixture.Start();
        var playerCollider = game.Player.Add<BoxCollider>();
        var triggers = game.Manager.LevelObjects[0];
        // The trigger types come in as test data, so they are created by reflection and added as
        // plain components. OnEntered is then called directly, with no physics step involved.
        var first = (ITriggerListener)triggers.CreateChild("First").Add((Engine.Core.Component)Activator.CreateInstance(firstTrigger)!);
        var later = (ITriggerListener)triggers.CreateChild("Later").Add((Engine.Core.Component)Activator.CreateInstance(laterTrigger)!);

        first.OnEntered(playerCollider);
        // ToList copies the events, so that the comparison below is with the state after the first
        // trigger and not with the list as it grows.
        var events = game.Ads.Events.ToList();
        later.OnEntered(playerCollider);
        first.OnEntered(playerCollider);

        Assert.Equal(events, game.Ads.Events);
        Assert.True(game.Manager.HasResult);
        // Two unequal booleans mean that exactly one of the two screens is up.
        Assert.NotEqual(game.IsShown(game.Screens.gameCompleteScreen), game.IsShown(game.Screens.gameFailScreen));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("next")]
    [InlineData("exit")]
    public void LeavingStopsTheClockAtOnceAndASecondPressChangesNothing(string button)
    {
        using var game = GameplayFixture.Start();
        game.Timer.CurrentTime = 20;
        // For "exit" the dialog is opened again on the second press too, so the repeat goes
        // through the same path as the first.
        void Press()
        {
            switch (button)
            {
                case "home":
                    game.Screens.HomeButtonPressed();
                    break;
                case "restart":
                    game.Screens.RestartButtonPressed();
                    break;
                case "next":
                    game.Screens.NextButtonPressed();
                    break;
                default:
                    game.ExitDialog.IsActive = true;
                    game.ExitDialog.Get<ExitButtonGameplayHandler>()!.ExitGameplayYesPressed();
                    break;
            }
        }

        Press();
        Press();
        game.World.StepFor(3);
        // The level has the result Left by now, so this late completion must pay nothing.
        game.Manager.LevelCompleted();

        Assert.Equal(20, game.Timer.CurrentTime);
        Assert.False(game.IsShown(game.Screens.timeUpScreen));
        Assert.Equal(1, game.World.Time.Scale);
        Assert.Equal(LevelResult.Left, game.Manager.Result);
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        // SelectedLevel starts at 0. One accepted press of "next" makes it 1; a second one getting
        // through would make it 2.
        Assert.Equal(button == "next" ? 1 : 0, game.World.Store.GetInt("SelectedLevel"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheExitDialogFreezesPlayAndGivesBackTheTimeScaleItFound(bool paused, bool closeWithBackKey)
    {
        using var game = GameplayFixture.Start();
        var sound = game.World.GetSystem<SoundSystem>();
        if (paused)
        {
            game.Screens.PauseButtonPressed();
        }
        // Read after the optional pause. With paused set, the dialog opens over a game already
        // slowed and muted, and closing it must return to that state, not to full speed and sound.
        var scale = game.World.Time.Scale;
        var volume = sound.MasterVolume;
        var handler = game.ExitDialog.Get<ExitButtonGameplayHandler>()!;

        game.ExitDialog.IsActive = true;
        var clock = game.Timer.CurrentTime;
        game.World.StepFor(5);
        Assert.Equal(GameplayButtonsHandler.PausedTimeScale, game.World.Time.Scale, 7);
        Assert.Equal(0, sound.MasterVolume);
        // Compared to one decimal place, so a minute drift under the paused time scale still
        // passes.
        Assert.Equal(clock, game.Timer.CurrentTime, 1);

        if (closeWithBackKey)
        {
            game.Tap(Engine.Input.Key.Escape);
        }
        else
        {
            handler.ExitGameplayNoPressed();
        }

        Assert.False(game.IsShown(game.ExitDialog));
        Assert.Equal(scale, game.World.Time.Scale, 7);
        Assert.Equal(volume, sound.MasterVolume);
        Assert.Equal(paused, game.IsShown(game.Screens.gamePauseScreen));
    }

    [Fact]
    public void AFullScreenAdClosingUnderTheExitDialogLeavesPlayFrozenUntilNoAndThenRunning()
    {
        using var game = GameplayFixture.Start();
        var sound = game.World.GetSystem<SoundSystem>();
        // The ad stops time and mutes the game; the back key pressed during it opens the dialog under it.
        game.World.Time.Scale = 0;
        sound.MasterVolume = 0;
        game.ExitDialog.IsActive = true;
        game.World.StepFor(1);

        // The ad closes and gives play back.
        game.World.Time.Scale = 1;
        sound.MasterVolume = 0.8f;
        // One frame lets the dialog notice the values the ad gave back and freeze play again. The
        // clock is read only after it, because that frame may still move the time.
        game.World.Step(1.0 / 60);
        var clock = game.Timer.CurrentTime;
        game.World.StepFor(5);
        Assert.Equal(GameplayButtonsHandler.PausedTimeScale, game.World.Time.Scale, 7);
        Assert.Equal(0, sound.MasterVolume);
        Assert.Equal(clock, game.Timer.CurrentTime, 1);

        game.ExitDialog.Get<ExitButtonGameplayHandler>()!.ExitGameplayNoPressed();

        // The values to return are those set while the dialog was open, 1 and 0.8, and not the
        // zeros found when it opened. Restoring the zeros would leave the game stopped and silent.
        Assert.Equal(1, game.World.Time.Scale, 7);
        Assert.Equal(0.8f, sound.MasterVolume);
    }

    /// <summary>
    /// Joins the visibility of the complete, fail and time-up screens in that order, so a win reads
    /// "True,False,False" and one string comparison covers all three.
    /// </summary>
    private static string Screens(GameplayFixture game) => string.Join(",",
        new[] { game.Screens.gameCompleteScreen, game.Screens.gameFailScreen, game.Screens.timeUpScreen }.Select(game.IsShown));
}
