/*
 * Requests rewarded videos through AdsCallingHelper, the way a screen does, and counts what the
 * callbacks receive. An AdsWorld supplies a simulated network whose clock moves only when a test
 * runs or steps it, so a video can be closed before or after its reward falls due. Payments
 * objects stand for the callers, one per request where it matters which of them is paid.
 */
using NineMonths.Game.Ads;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Tests.Ads;

/// <summary>
/// The rewarded video through the facade, as Skip level and Double reward ask for it: paid once, on the game's thread,
/// only when the network says the reward was earned, whatever goes wrong on the way.
/// </summary>
public class RewardedVideoTests
{
    /// <summary>
    /// Counts payments and notes those made on another thread. It takes the thread that constructs
    /// it as the game's thread, so create it in the test body and not inside a callback.
    /// </summary>
    private sealed class Payments
    {
        private readonly int _gameThread = Environment.CurrentManagedThreadId;

        public int Count { get; private set; }

        public int OffThread { get; private set; }

        public void Pay()
        {
            Count++;
            if (Environment.CurrentManagedThreadId != _gameThread)
            {
                OffThread++;
            }
        }
    }

    [Fact]
    public void AVideoWatchedToItsEndPaysOnceOnTheGameThreadAfterTheEarnedNoticeOnly()
    {
        using var ads = new AdsWorld().Started();
        var paid = new Payments();

        AdsCallingHelper.Show_Rewarded_Ad(paid.Pay);
        ads.Step();
        Assert.Equal(BluebellFormat.Rewarded, ads.Network.Screen.FullScreenAd?.Format);
        // The reward falls due between 2.5 and 3.5 seconds of watching: nothing is paid here, and
        // one more second brings the payment while the video is still open.
        ads.Run(2.5);
        Assert.Equal(0, paid.Count);
        Assert.True(ads.Network.Screen.RewardSecondsLeft > 0);

        ads.Run(1);
        Assert.Equal(1, paid.Count);
        ads.Network.Screen.PressClose();
        // The long run after closing gives a second payment time to appear and the next video time
        // to load.
        ads.Run(5);

        Assert.Equal(1, paid.Count);
        Assert.Equal(0, paid.OffThread);
        Assert.Null(ads.Network.Screen.FullScreenAd);
        Assert.True(ads.Ads.IsRewardedVideoAvailable(), "a new video is loaded after the show");
    }

    [Fact]
    public void AVideoClosedBeforeItsEndNeverPaysAndALaterVideoPaysOnlyItsOwnCallback()
    {
        using var ads = new AdsWorld().Started();
        var first = new Payments();
        var second = new Payments();

        AdsCallingHelper.Show_Rewarded_Ad(first.Pay);
        // One second is well short of the reward, so this close forfeits it.
        ads.Run(1);
        ads.Network.Screen.PressClose();
        // These four seconds show that no late payment comes, and leave time for another video to
        // load for the second request.
        ads.Run(4);
        Assert.Equal(0, first.Count);

        AdsCallingHelper.Show_Rewarded_Ad(second.Pay);
        ads.Run(3.5);
        ads.Network.Screen.PressClose();
        ads.Run(1);

        Assert.Equal(0, first.Count);
        Assert.Equal(1, second.Count);
    }

    [Fact]
    public void TwoRequestsAtOnceShowOneVideoAndPayOnlyTheFirst()
    {
        using var ads = new AdsWorld().Started();
        var first = new Payments();
        var second = new Payments();

        AdsCallingHelper.Show_Rewarded_Ad(first.Pay);
        // Asked for while the first request is still in hand, this one is dropped and not queued:
        // it is unpaid even after the first video closes.
        AdsCallingHelper.Show_Rewarded_Ad(second.Pay);
        ads.Run(3.5);
        ads.Network.Screen.PressClose();
        ads.Run(1);

        Assert.Equal(1, first.Count);
        Assert.Equal(0, second.Count);
    }

    /// <summary>
    /// Each row changes one setting of the quick network. The 600-second rows outlast the whole
    /// test, which runs 2 + 4 × 4 = 18 seconds, so their start or load never finishes.
    /// </summary>
    public static TheoryData<string, BluebellBehaviour> Failures => new()
    {
        { "no fill", AdsWorld.Quick with { FillRate = 0 } },
        { "load error", AdsWorld.Quick with { LoadErrorRate = 1 } },
        { "show error", AdsWorld.Quick with { ShowErrorRate = 1 } },
        { "slow start", AdsWorld.Quick with { StartSeconds = 600 } },
        { "slow load", AdsWorld.Quick with { LoadSeconds = 600 } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ANetworkThatFailsPaysNothingAndNeverHoldsTheGame(string failure, BluebellBehaviour behaviour)
    {
        using var ads = new AdsWorld(behaviour);
        ads.Ads.initialize();
        ads.Run(2);
        var paid = new Payments();

        // Repeated attempts show that one failure leaves nothing behind that pays, pauses the game
        // or blocks the screen on a later one.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            AdsCallingHelper.Show_Rewarded_Ad(paid.Pay);
            ads.Run(4);
            ads.Network.Screen.PressClose();
        }

        Assert.True(paid.Count == 0, failure);
        Assert.Empty(ads.World.ComponentErrors);
        Assert.Equal(1.0, ads.World.Time.Scale);
        Assert.Null(ads.Network.Screen.FullScreenAd);
    }

    [Fact]
    public void ARewardArrivingAfterTheAskingSceneIsGoneIsPaidOnceAndItsFaultStaysInTheAds()
    {
        using var ads = new AdsWorld().Started();
        var paid = new Payments();
        var asker = ads.World.Scenes.ActiveScene!.FindRoot("Asker")!;

        AdsCallingHelper.Show_Rewarded_Ad(() =>
        {
            // Paying comes before the throw, so the count shows that the callback ran even though
            // it then failed.
            paid.Pay();
            // A screen's callback that trips over its own object being gone.
            ObjectDisposedException.ThrowIf(asker.IsDestroyed, asker);
        });
        ads.Run(1);
        // Opening another scene one second in destroys the asker while the video is still playing,
        // before the reward is due.
        ads.World.Scenes.Open("Elsewhere");
        ads.Run(3);
        ads.Network.Screen.PressClose();
        ads.Run(1);

        Assert.Equal(1, paid.Count);
        // The exception is caught and logged on the ads' side, so it does not surface as a
        // component error.
        Assert.Empty(ads.World.ComponentErrors);
        Assert.Contains(ads.Lines, l => l.Contains("The reward's callback failed: ObjectDisposedException", StringComparison.Ordinal));
    }

    [Fact]
    public void BeforeTheNetworkHasStartedRewardedRequestsAreDroppedAndNeverPaidLater()
    {
        using var ads = new AdsWorld();
        var paid = new Payments();

        // Requested before initialize, so there is no video to show. Ten seconds later one is
        // available, yet the old request neither opens it nor gets paid.
        AdsCallingHelper.Show_Rewarded_Ad(paid.Pay);
        ads.Ads.initialize();
        ads.Run(10);

        Assert.Equal(0, paid.Count);
        Assert.Null(ads.Network.Screen.FullScreenAd);
        Assert.True(ads.Ads.IsRewardedVideoAvailable());
    }
}
