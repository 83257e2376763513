/*
 * Checks that the static ad helper passes its calls to whichever coordinator sits in
 * AdsCoordinatorSlot and drops them when the slot is empty. The slot is shared static state bound
 * to a world, so each test that fills it also disposes its world, and the test for the empty slot
 * depends on that.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Ads;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Ads;

public class AdsCallingHelperTests
{
    /// <summary>
    /// The order matters, because the forwarding test compares the recorded calls as a sequence.
    /// The last call passes no reward and must still go through without failing.
    /// </summary>
    private static void CallEveryOperation(Action reward)
    {
        AdsCallingHelper.Firebase_Event("");
        AdsCallingHelper.Firebase_Event("levelComplete2");
        AdsCallingHelper.Show_Banner_Ad();
        AdsCallingHelper.Hide_Banner_Ad();
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Hide_BigBanner_Ad();
        AdsCallingHelper.Show_AppOpen_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
        AdsCallingHelper.Show_Rewarded_Ad(reward);
        AdsCallingHelper.Show_Rewarded_Ad(null);
    }

    [Fact]
    public void WithoutACoordinatorEveryCallIsDroppedAndNoRewardIsPaid()
    {
        // A precondition rather than a result: a coordinator left behind by another test would
        // make the rest meaningless.
        Assert.Null(AdsCoordinatorSlot.Instance);
        var rewarded = 0;
        CallEveryOperation(() => rewarded++);
        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void WithACoordinatorEachCallIsForwardedWithItsFixedArguments()
    {
        using var world = new World();
        // Makes the recorder act as if the video was watched to the end, so that the reward is
        // paid.
        var coordinator = new RecordingAdsCoordinator { RewardedVideoWatched = true };
        AdsCoordinatorSlot.Register(world, coordinator);
        var rewarded = 0;

        CallEveryOperation(() => rewarded++);

        Assert.Equal(
            ["LogEvent()", "LogEvent(levelComplete2)", "ShowBanner(Top,Banner)", "HideBanner", "ShowBigBanner(BottomLeft,MediumRectangle)",
             "HideBigBanner", "ShowAppOpen", "ShowInterstitial", "ShowRewardedVideo", "ShowRewardedVideo"],
            coordinator.Calls);
        // Two rewarded videos are requested but only the first carries a reward, so the count is
        // one.
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void TheSlotEmptiesWithItsWorld()
    {
        var world = new World();
        AdsCoordinatorSlot.Register(world, new RecordingAdsCoordinator());
        world.Dispose();
        Assert.Null(AdsCoordinatorSlot.Instance);
    }
}
