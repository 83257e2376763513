/*
 * Checks what the prize wheel pays and when it can be spun again. The free spin takes the state
 * from Idle to Spinning, the prize moves it to PrizeShown and OkWin returns it to Idle; a further
 * spin then comes from a rewarded video. Some tests pass a segment straight to OnSpinResult to
 * choose the prize, while others step the world until the wheel stops by itself.
 */
using NineMonths.Engine.Localisation;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

public class WheelManagerTests
{
    /// <summary>
    /// Odd segments pay coins and even ones unlock an outfit. Outfit numbers do not follow segment
    /// order: segment 2 gives Character2, but segment 4 gives Character1.
    /// </summary>
    [Theory]
    [InlineData(1, 300, null, "Won 300")]
    [InlineData(2, 0, "Character2", "New outfit")]
    [InlineData(3, 500, null, "Won 500")]
    [InlineData(4, 0, "Character1", "New outfit")]
    [InlineData(5, 100, null, "Won 100")]
    [InlineData(6, 0, "Character3", "New outfit")]
    [InlineData(7, 1000, null, "Won 1000")]
    [InlineData(8, 0, "Character4", "New outfit")]
    public void EachSegmentPaysItsPrizeOnceWithItsTextAndPicture(int segment, int coins, string? outfit, string winText)
    {
        using var wheel = new WheelFixture(coins: 50);
        wheel.Wheel.Spin();
        wheel.Wheel.OnSpinResult(segment);
        // Repeating the result of the same spin must pay nothing. For segment 1 the purse goes
        // from 50 to 350, not 650, and the separate money counter goes from 3000 to 3300.
        wheel.Wheel.OnSpinResult(segment);
        wheel.World.StepFrames(3);
        Assert.Equal(50 + coins, wheel.Coins);
        Assert.Equal(3000 + coins, wheel.Wheel.money);
        Assert.Equal(3000 + coins, wheel.World.Store.GetInt(WheelManager.MoneyKey));
        Assert.Equal((3000 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.Wheel.text!.Text);
        if (outfit is not null)
        {
            Assert.Equal(1, wheel.World.Store.GetInt(outfit));
        }
        // Comparing all four flags also catches a prize that unlocks the wrong outfit. For a coin
        // prize outfit is null, so four zeros are expected.
        Assert.Equal(Enumerable.Range(1, 4).Select(i => $"Character{i}" == outfit ? 1 : 0), Enumerable.Range(1, 4).Select(i => wheel.World.Store.GetInt($"Character{i}")));
        Assert.Equal(winText, wheel.Wheel.winT!.Text);
        Assert.Same(wheel.Wheel.rewards[segment - 1], wheel.Wheel.RewardImage!.Picture);
        Assert.True(wheel.Shows(wheel.Wheel.win));
    }

    [Fact]
    public void AWholeSpinPaysTheSegmentAtItsStoppingAngleAndTheCloseButtonWaitsForIt()
    {
        using var wheel = new WheelFixture();
        Assert.Equal("3000", wheel.Wheel.text!.Text);
        wheel.Wheel.Spin();
        // A second press during the spin must not start another; the purse is later compared with
        // a single prize.
        wheel.Wheel.Spin();
        Assert.False(wheel.Shows(wheel.Wheel.SpinButton));
        Assert.False(wheel.Wheel.CloseButton!.IsInteractable);
        wheel.World.StepFrames(60);
        Assert.False(wheel.Wheel.CloseButton.IsInteractable);
        var frames = wheel.StepUntilPaid();
        // Sixty frames have already passed, so 140 to 400 more mean a spin of 200 to 460 frames in
        // total.
        Assert.InRange(frames, 140, 400);
        Assert.True(wheel.Wheel.CloseButton.IsInteractable);
        // SegmentAt counts from 1 and the prize table from 0, hence the subtraction. The wheel has
        // stopped by now, so the angle read here is the one it paid for.
        var prize = WheelPrize.Segments[wheel.Wheel.wheel.SegmentAt(SpinWheel.AngleOf(wheel.Wheel.Owner)) - 1];
        Assert.Equal(prize.Coins, wheel.Coins);
        Assert.Equal(3000 + prize.Coins, wheel.Wheel.money);
    }

    [Fact]
    public void AfterTheFirstPrizeOnlyTheVideoSpinIsOfferedAndAVideoNotShownSpinsNothing()
    {
        using var wheel = new WheelFixture();
        wheel.TakeTheFreeSpin();
        Assert.Equal((false, true, false), (wheel.Shows(wheel.Wheel.SpinButton), wheel.Shows(wheel.Wheel.VideoAdButton), wheel.Shows(wheel.Wheel.win)));
        var coins = wheel.Coins;
        // The recorder has not been told that the video was watched, so the request is logged in
        // Calls but no payout follows and the wheel stays Idle.
        wheel.Wheel.WatchVideoAdToSpin();
        wheel.World.StepFrames(5);
        Assert.Equal(WheelState.Idle, wheel.Wheel.State);
        Assert.Equal(coins, wheel.Coins);
        Assert.Contains("ShowRewardedVideo", wheel.Ads.Calls);
    }

    [Fact]
    public void AVideoPayoutReportedTwiceSpinsOnce()
    {
        using var wheel = new WheelFixture();
        wheel.TakeTheFreeSpin();
        wheel.Ads.KeepsRewards = true;
        wheel.Wheel.WatchVideoAdToSpin();
        wheel.Ads.KeptRewards[0]();
        // The second payout arrives while the wheel is already turning. Five frames after OkWin
        // the wheel must still be Idle with no spin owed, so the repeat was not saved up for
        // later.
        wheel.Ads.KeptRewards[0]();
        Assert.Equal(WheelState.Spinning, wheel.Wheel.State);
        wheel.StepUntilPaid();
        wheel.Wheel.OkWin();
        wheel.World.StepFrames(5);
        Assert.Equal(WheelState.Idle, wheel.Wheel.State);
        Assert.False(wheel.Wheel.SpinOwed);
    }

    [Fact]
    public void AVideoThatPaysAfterThePanelClosedSpinsWhenItIsShownAgain()
    {
        using var wheel = new WheelFixture();
        wheel.TakeTheFreeSpin();
        wheel.Ads.KeepsRewards = true;
        wheel.Wheel.WatchVideoAdToSpin();
        var panel = wheel.Wheel.Owner.Parent!;
        panel.IsActive = false;
        // The payout reaches a hidden wheel, which keeps it in SpinOwed instead of spinning.
        // Showing the panel again starts the spin at once, before any frame is stepped.
        wheel.Ads.KeptRewards[0]();
        Assert.True(wheel.Wheel.SpinOwed);
        panel.IsActive = true;
        Assert.Equal(WheelState.Spinning, wheel.Wheel.State);
        wheel.StepUntilPaid();
        Assert.Equal(WheelState.PrizeShown, wheel.Wheel.State);
    }

    [Fact]
    public void WinTextsFollowTheLanguageAndAMissingOneSaysTheLookupFailed()
    {
        using var wheel = new WheelFixture();
        var localisation = wheel.World.GetSystem<LocalisationSystem>();
        // The language is chosen before the prize appears, so the text for segment 7 must come
        // from the German column.
        localisation.SelectLanguage(Languages.All.First(l => l.Code == "de"));
        wheel.Wheel.Spin();
        wheel.Wheel.OnSpinResult(7);
        wheel.World.StepFrames(3);
        Assert.Equal("1000 gewonnen", wheel.Wheel.winT!.Text);
        // REWARD_NONE is not in the fixture's table, so the wheel shows the LookupFailed text
        // instead of keeping the previous win text.
        wheel.Wheel.SetLocalizedWinText("REWARD_NONE");
        wheel.World.StepFrames(3);
        Assert.Equal(WheelManager.LookupFailed, wheel.Wheel.winT.Text);
    }

    [Fact]
    public void TheCounterStartsAtThreeThousandOnEveryLoad()
    {
        using var wheel = new WheelFixture();
        // A saved counter of 12 must not survive opening the scene again. The wheel is looked up
        // afresh afterwards, because the fixture's Wheel still refers to the one from the first
        // opening.
        wheel.World.Store.SetInt(WheelManager.MoneyKey, 12);
        wheel.World.Scenes.Open("Menu");
        wheel.World.StepFrames(3);
        Assert.Equal(3000, wheel.World.FindComponent<WheelManager>()!.money);
    }
}
