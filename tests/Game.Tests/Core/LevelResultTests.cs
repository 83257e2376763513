/*
 * Checks what completing, failing, pausing and moving on do to the saved store, the screens, the
 * ads and the sound. A test seeds progress through GameplayFixture.Start, calls the manager or a
 * button handler directly, and reads the results back without stepping time. Two saved numbers
 * must be kept apart: SelectedLevel is the zero-based level being played, while UnlockedLevels
 * counts from 1 and supplies the number in the logged events.
 */
using NineMonths.Engine.Audio;
using NineMonths.Engine.Input;
using NineMonths.Game.Core;
using NineMonths.Game.RatingPopup;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Core;

public class LevelResultTests
{
    [Fact]
    public void FreshInstallPlaysLevelZeroAndCompletingItPaysAndUnlocks()
    {
        using var game = GameplayFixture.Start();

        Assert.True(game.Manager.LevelObjects[0].IsActive);
        Assert.False(game.Manager.LevelObjects[1].IsActive);
        Assert.Equal(game.Manager.levelsInfo[0].playerPos!.Position, game.Player.Position);
        // The tolerance of half a unit allows for a clock that has begun to run during the start.
        Assert.Equal(GameplayFixture.WalkingLevelTime, game.Timer.CurrentTime, 0.5f);
        Assert.Same(game.Player, game.Manager.MiniMap!.FindInDescendants<NineMonths.Game.Minimap.Minimap>()!.Target);

        game.Manager.LevelCompleted();

        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        Assert.Equal(2, game.World.Store.GetInt("UnlockedLevels"));
        Assert.True(game.IsShown(game.Screens.gameCompleteScreen));
        // The completion event is numbered from UnlockedLevels after the unlock: 1 at the start, 2
        // by the time it is logged.
        Assert.Equal(["levelStart1", "levelComplete2"], game.Ads.Events);
        // Calls also holds the logged events, which are filtered out here. The order left is part
        // of the check: banner first, then interstitial.
        Assert.Equal(["ShowBigBanner(BottomLeft,MediumRectangle)", "ShowInterstitial"], game.Ads.Calls.Where(c => !c.StartsWith("LogEvent")));
    }

    [Fact]
    public void ReplayingAnOlderLevelPaysButUnlocksNothing()
    {
        // SelectedLevel is absent and reads as 0, far behind five unlocked levels. The coins are
        // still paid, but the unlocked count stays, and both events carry 5 although level 0 is
        // played.
        using var game = GameplayFixture.Start(store => store.SetInt("UnlockedLevels", 5));
        game.Manager.LevelCompleted();
        Assert.Equal(5, game.World.Store.GetInt("UnlockedLevels"));
        Assert.Equal(300, game.World.Store.GetInt("TotalCoins"));
        Assert.Equal(["levelStart5", "levelComplete5"], game.Ads.Events);
    }

    [Fact]
    public void FirstOutfitPanelShowsOnTheFirstCompletionOfLevelOneOnly()
    {
        using (var first = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 1)))
        {
            first.Manager.LevelCompleted();
            Assert.True(first.IsShown(first.Manager.NewOutfitUnlocked));
            first.Manager.GetNowNewOutfitUnlocked();
            Assert.Equal(1, first.World.Store.GetInt("Character1"));
            Assert.Equal(1, first.World.Store.GetInt("SelectedVehicle"));
            Assert.False(first.IsShown(first.Manager.NewOutfitUnlocked));
            Assert.Equal(1, first.World.Store.GetInt("Outfit"));
        }
        // A stored Outfit of 1 marks the outfit as already given, so the same completion no longer
        // opens the panel.
        using var again = GameplayFixture.Start(store =>
        {
            store.SetInt("SelectedLevel", 1);
            store.SetInt("Outfit", 1);
        });
        again.Manager.LevelCompleted();
        Assert.False(again.IsShown(again.Manager.NewOutfitUnlocked));
    }

    /// <summary>
    /// Zero counts as even, so levels 0 and 2 each add one won level to the rating state and level
    /// 1 adds none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void RatingIsOfferedAfterEvenLevelsOnly(int level, int offers)
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", level));
        game.Manager.LevelCompleted();
        Assert.Equal(offers, game.World.GetSystem<RatingPrompt>().State.WonLevels);
    }

    [Fact]
    public void DoubleRewardPaysOnceAndHidesItsButton()
    {
        using var game = GameplayFixture.Start();
        game.Manager.LevelCompleted();
        // Has to be set before the reward is asked for, as the payment depends on the video having
        // been watched. The completion's 300 coins and the further 300 give 600.
        game.Ads.RewardedVideoWatched = true;

        game.Manager.DoubleXReward();

        Assert.Equal(600, game.World.Store.GetInt("TotalCoins"));
        Assert.Equal("600", game.Manager.gameCompleteReward!.Text);
        Assert.False(game.IsShown(game.Manager.DoubleXrewardButton));
    }

    [Fact]
    public void SkippedOrMissingVideosPayNothing()
    {
        using var game = GameplayFixture.Start();
        // RewardedVideoWatched is left unset, so neither the doubled reward nor the skipped level
        // may pay or bring up the complete screen.
        game.Manager.DoubleXReward();
        game.Manager.SkipLevel();
        Assert.Equal(0, game.World.Store.GetInt("TotalCoins"));
        Assert.False(game.IsShown(game.Screens.gameCompleteScreen));
    }

    [Theory]
    [InlineData("resume")]
    [InlineData("home")]
    [InlineData("restart")]
    public void PauseSilencesAllSoundUntilResumeHomeOrRestart(string button)
    {
        using var game = GameplayFixture.Start();
        var sound = game.World.GetSystem<SoundSystem>();
        game.Screens.PauseButtonPressed();
        Assert.Equal(0, sound.MasterVolume);
        Assert.Equal(GameplayButtonsHandler.PausedTimeScale, game.World.Time.Scale, 7);
        Assert.True(game.IsShown(game.Screens.gamePauseScreen));
        // The method groups become one Action, so the three ways out share the same asserts. Each
        // has to undo both effects of the pause, the muted volume and the slowed time, or the next
        // scene would inherit them.
        Action leave = button switch
        {
            "resume" => game.Screens.ResumeButtonPressed,
            "home" => game.Screens.HomeButtonPressed,
            _ => game.Screens.RestartButtonPressed,
        };
        leave();
        Assert.Equal(1, sound.MasterVolume);
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Fact]
    public void NextRaisesTheStoredLevelAndLeavesTheVolumeAlone()
    {
        using var game = GameplayFixture.Start(store => store.SetInt("SelectedLevel", 1));
        var sound = game.World.GetSystem<SoundSystem>();
        // An unusual volume is used on purpose: had it been left at 1, a handler that wrongly
        // reset it to 1 would go unnoticed.
        sound.MasterVolume = 0.4f;
        game.Screens.NextButtonPressed();
        Assert.Equal(2, game.World.Store.GetInt("SelectedLevel"));
        Assert.Equal(0.4f, sound.MasterVolume);
    }

    [Fact]
    public void FailingFreezesTimeAndLogsTheFailure()
    {
        // Three unlocked levels give both events the number 3, though level 0 is the one that
        // fails.
        using var game = GameplayFixture.Start(store => store.SetInt("UnlockedLevels", 3));
        game.Manager.Levelfailed();
        Assert.True(game.IsShown(game.Screens.gameFailScreen));
        Assert.Equal(GameplayButtonsHandler.FrozenTimeScale, game.World.Time.Scale, 6);
        Assert.Equal(["levelStart3", "levelfail3"], game.Ads.Events);
    }

    [Fact]
    public void BackKeyTwiceShowsThenHidesTheExitDialog()
    {
        using var game = GameplayFixture.Start();
        // The same key opens and closes the dialog, depending on whether it is already up.
        game.Tap(Key.Escape);
        Assert.True(game.IsShown(game.ExitDialog));
        game.Tap(Key.Escape);
        Assert.False(game.IsShown(game.ExitDialog));
    }
}
