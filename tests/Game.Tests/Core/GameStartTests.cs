/*
 * Plays the opening of a level in simulated time and checks the set-up, the timed ad break, the
 * choice of level and the typed objective. A test seeds the saved store in the callback of
 * GameplayFixture.Start, moves time on with StepFor or Step, then reads the manager, the timer and
 * the recorded ad calls. Seeding belongs in that callback because the level is already chosen when
 * Start returns.
 */
using NineMonths.Game.Core;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Core;

public class GameStartTests
{
    [Fact]
    public void CarLevelStartsDrivingFiveHundredthsOfASecondAfterPlayBegins()
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 2));
        Assert.True(game.Player.IsActive);
        Assert.False(game.Manager.VehicleCamera!.IsActive);

        // The step of 0.06 s lands just past the 0.05 s delay. The asserts before it run with no
        // time passed, so they pin the walking player as active until the hand-over.
        game.World.StepFor(0.06);

        Assert.False(game.Player.IsActive);
        Assert.True(game.Manager.VehicleCamera.IsActive);
        Assert.Same(game.Car, game.Manager.MiniMap!.FindInDescendants<NineMonths.Game.Minimap.Minimap>()!.Target);
        Assert.Equal(game.Manager.levelsInfo[2].playerPos!.Position, game.Car.Position);
        Assert.True(game.Car.Get<Engine.Physics.PhysicsBody>()!.IsKinematic);
    }

    [Fact]
    public void StartingPlayTwiceRepeatsTheSetUp()
    {
        using var game = GameplayFixture.Start();
        game.World.StepFor(3);
        Assert.Single(game.World.Scenes.ActiveScene!.Roots, root => root.Name == "LevelTemplate");

        // Three seconds have been played, so finding the full levelTime afterwards shows that the
        // clock was set again. The second call adds a LevelTemplate beside the first, taking the
        // count from 1 to 2.
        game.Manager.StartGamePlay();

        Assert.Equal(2, game.World.Scenes.ActiveScene!.Roots.Count(root => root.Name == "LevelTemplate"));
        Assert.Equal(game.Manager.levelsInfo[0].levelTime, game.Timer.CurrentTime);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AdBreakIsNeverOfferedOnTheFirstTwoLevels(int level, bool offered)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", level), interstitialAvailable: true);
        // A long clock keeps a time-out from ending the level during the 357.5 s stepped below.
        game.Timer.StartTimer(100000);
        // The break opens between 56.5 s and 57.5 s of play. With its countdown a round takes
        // about a minute, so five requests fit into the whole run.
        game.World.StepFor(56.5);
        Assert.False(game.IsShown(game.Manager.AdBreak));
        game.World.StepFor(1);
        Assert.Equal(offered, game.IsShown(game.Manager.AdBreak));
        game.World.StepFor(5 * 60);
        Assert.Equal(offered ? 5 : 0, game.Ads.Calls.Count(call => call == "ShowInterstitial"));
    }

    [Fact]
    public void AdBreakCountsDownThenAsksForAnAdClosesAndTheCountResumes()
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 2), interstitialAvailable: true);
        game.Timer.StartTimer(100000);
        game.World.StepFor(57.1);
        var count = game.Manager.AdBreak!.Get<Engine.UI.RichText>()!;
        var shown = new List<string>();
        while (game.IsShown(game.Manager.AdBreak) && shown.Count < 600)
        {
            // The text is sampled every frame but recorded only when it changes, so "3" held for
            // many frames is listed once. The count is tested first because shown[^1] throws on an
            // empty list.
            if (shown.Count == 0 || shown[^1] != count.Text)
            {
                shown.Add(count.Text);
            }
            game.World.Step(1.0 / 60);
        }

        Assert.Equal(["3", "2", "1", "0"], shown);
        Assert.Equal(["ShowInterstitial"], game.Ads.Calls.Where(call => call == "ShowInterstitial"));
        Assert.False(game.Manager.StartAdTimer);
        game.World.StepFor(56);
        Assert.False(game.IsShown(game.Manager.AdBreak));
        game.World.StepFor(2);
        Assert.True(game.IsShown(game.Manager.AdBreak));
    }

    /// <summary>
    /// At 30 s the break is still to come and must be cancelled; at 58 s it is already counting
    /// down and must be closed by the result.
    /// </summary>
    [Theory]
    [InlineData(LevelResult.Completed, 30)]
    [InlineData(LevelResult.Completed, 58)]
    [InlineData(LevelResult.TimedOut, 58)]
    public void NoAdBreakComesOnceTheLevelHasItsResult(LevelResult result, double playedSeconds)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 2), interstitialAvailable: true);
        game.Timer.StartTimer(100000);
        game.World.StepFor(playedSeconds);

        if (result == LevelResult.Completed)
        {
            game.Manager.LevelCompleted();
        }
        else
        {
            game.Manager.TimedOut();
        }
        // Completing a level asks for an interstitial of its own, so the later count is compared
        // with this one and not with zero.
        var asked = game.Ads.Calls.Count(call => call == "ShowInterstitial");
        game.World.StepFor(2 * 60);

        Assert.False(game.IsShown(game.Manager.AdBreak));
        Assert.Equal(asked, game.Ads.Calls.Count(call => call == "ShowInterstitial"));
    }

    /// <summary>
    /// The fixture has levels 0 to 2, so 7 is pulled down to 2 and -3 up to 0. The corrected number
    /// is also written back to the store.
    /// </summary>
    [Theory]
    [InlineData(7, 2)]
    [InlineData(-3, 0)]
    public void StoredLevelOutsideTheListPlaysTheNearestLevel(int stored, int played)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", stored));
        Assert.Equal(played, game.Manager.levelNo);
        Assert.True(game.Manager.LevelObjects[played].IsActive);
        Assert.Equal(played, game.World.Store.GetInt("SelectedLevel"));
    }

    [Fact]
    public void LastLevelsCompleteScreenOffersNoNext()
    {
        using (var last = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 2)))
        {
            last.Manager.LevelCompleted();
            Assert.False(last.IsShown(last.Manager.NextLevelButton));
        }
        using var earlier = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 1));
        earlier.Manager.LevelCompleted();
        Assert.True(earlier.IsShown(earlier.Manager.NextLevelButton));
    }

    [Fact]
    public void ObjectiveIsTypedLetterByLetter()
    {
        using var game = GameplayFixture.Start();
        game.Manager.DisplayText();
        // The first letter appears at once, without a step. After 0.2 s two or three more have
        // followed, and all six characters of "Goal 0" are there by 2.2 s.
        Assert.Equal("G", game.Manager.ObjectiveText!.Text);
        game.World.StepFor(0.2);
        Assert.InRange(game.Manager.ObjectiveText.Text.Length, 3, 4);
        game.World.StepFor(2);
        Assert.Equal("Goal 0", game.Manager.ObjectiveText.Text);
    }
}
