/*
 * Runs AdsManagerWrapper in a simulated world with a Bluebell network and judges it by its log
 * lines, the network's list of load requests and the full-screen ad on the network's screen. Time
 * is advanced with Step, Run or the world's clock, so a delay is tested by one check just before
 * it ends and one just after. Most tests begin from Started, which leaves a coordinator with its
 * ads requested, or call initialize themselves to watch the start-up. Ads are asked for through
 * the static AdsCallingHelper, which is given no world or coordinator.
 */
using NineMonths.Game.Ads;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Ads;

namespace NineMonths.Game.Tests.Ads;

/// <summary>The coordinator's rules: the time gate, what initialisation allows, the load order, test mode, review.</summary>
public class AdsCoordinatorTests
{
    /// <summary>
    /// The time passed is secondsSinceLastAd minus movedBySeconds, and it has to be greater than
    /// the gap: 30 of 30 stays closed, 30.5 opens, 0 of 0 stays closed. A move of -30 puts the last
    /// show further back, so 5 + 30 = 35 passes a gap of 30.
    /// </summary>
    [Theory]
    [InlineData(10, 30, null, false)]
    [InlineData(30, 30, null, false)]
    [InlineData(30.5, 30, null, true)]
    [InlineData(0, 0, null, false)]
    [InlineData(1, 0, null, true)]
    [InlineData(120, 90, null, true)]
    [InlineData(5, 30, -30.0, true)]
    [InlineData(5, 30, 0.0, false)]
    public void TheTimeGateOpensOnlyWhenMoreThanTheGapHasPassed(double secondsSinceLastAd, int gap, double? movedBySeconds, bool open)
    {
        using var ads = new AdsWorld();
        ads.Ads.adTimerInter = gap;
        var start = ads.World.Clock.UtcNow;
        ads.Ads.lastAdShownTime = start.AddSeconds(movedBySeconds ?? 0);
        ads.World.Clock.Set(start.AddSeconds(secondsSinceLastAd));

        Assert.Equal(open, ads.Ads.canShowInterBecauseOfTimeCheck);
        // Reading the property also writes a log line, which ends with a slash and the gap.
        Assert.Contains(ads.Lines, l => l.StartsWith(AdsManagerWrapper.LogPrefix + "LastAdShow Time: ", StringComparison.Ordinal) && l.EndsWith("/" + gap, StringComparison.Ordinal));
    }

    /// <summary>
    /// A refusal by the gate must not use up the loaded ad or reach the network. The checks come
    /// after a further Run(2), so a load scheduled with a short delay would be seen as well.
    /// </summary>
    [Fact]
    public void AnInterstitialTenSecondsAfterLaunchIsRefusedByTheGateKeepsItsAdAndSchedulesNoLoad()
    {
        using var ads = new AdsWorld().Started();
        Assert.True(ads.Ads.IsInterstitialAvailable());
        var loadsBefore = ads.Network.Loads.Count;

        AdsCallingHelper.Show_InterStitial_Ad();
        ads.Run(2);

        Assert.Equal(1, ads.Count("Cannot Show Ads because of time."));
        Assert.Null(ads.Network.Screen.FullScreenAd);
        Assert.True(ads.Ads.IsInterstitialAvailable());
        Assert.Equal(loadsBefore, ads.Network.Loads.Count);
    }

    [Fact]
    public void AShownInterstitialStampsTheGateWhenItOpensAndClosesAndLoadsAgain()
    {
        using var ads = new AdsWorld().Started();
        // Even a gap of 0 needs some time to have passed, because the comparison is strict, so the
        // last show is put five minutes back.
        ads.Ads.adTimerInter = 0;
        ads.Ads.lastAdShownTime = ads.World.Clock.UtcNow.AddMinutes(-5);

        AdsCallingHelper.Show_InterStitial_Ad();
        ads.Step();
        // Taken while the ad is still open, to be compared with the stamp after closing. The
        // game's time scale is 0 for as long as the ad covers the screen.
        var opened = ads.Ads.lastAdShownTime;
        Assert.Equal(BluebellFormat.Interstitial, ads.Network.Screen.FullScreenAd?.Format);
        Assert.Equal(0.0, ads.World.Time.Scale);
        Assert.True((ads.World.Clock.UtcNow - opened).TotalSeconds < 0.1);
        ads.Run(3);
        ads.Network.Screen.PressClose();
        ads.Run(2);

        // The ad was open for about three seconds, so a stamp more than two seconds later can only
        // come from the closing. The gap to the next ad is thus counted from the end of this one.
        Assert.True(ads.Ads.lastAdShownTime > opened.AddSeconds(2));
        Assert.Equal(1.0, ads.World.Time.Scale);
        Assert.Equal(1, ads.Count("InterHandleAdOpening event received"));
        Assert.Equal(1, ads.Count("InterHandleAdClosed event received"));
        Assert.Equal(1, ads.Count("InterHandleAdRecorded event received"));
        Assert.Contains(ads.Lines, l => l.Contains("InterHandleAdOnAdPaid event received (currency: USD, value: ", StringComparison.Ordinal) && !l.EndsWith(')'));
        Assert.True(ads.Ads.IsInterstitialAvailable(), "a new interstitial is loaded after the show");
    }

    [Fact]
    public void AnInterstitialAskedForWithNoneLoadedStartsALoadHalfASecondLater()
    {
        // With a fill rate of 0 no request brings an ad, so the show call finds none loaded.
        using var ads = new AdsWorld(AdsWorld.Quick with { FillRate = 0 }).Started();
        var loads = ads.Network.Loads.Count(l => l.Format == BluebellFormat.Interstitial);

        AdsCallingHelper.Show_InterStitial_Ad();
        // The checks after 0.4 and 0.6 seconds enclose the half-second delay.
        ads.Run(0.4);
        Assert.Equal(loads, ads.Network.Loads.Count(l => l.Format == BluebellFormat.Interstitial));
        ads.Run(0.2);

        Assert.Equal(loads + 1, ads.Network.Loads.Count(l => l.Format == BluebellFormat.Interstitial));
        ads.Run(0.6);
        // A further 0.6 seconds on, the log still holds one line per request, so the unfilled load
        // has not set off another one.
        Assert.Equal(loads + 1, ads.Count("interstitial Request to load"));
    }

    [Fact]
    public void BeforeInitialisationOnlyTheStandardBannerWorksAndTheLoadOrderFollowsTheStart()
    {
        using var ads = new AdsWorld();
        // Four formats are asked for before initialize has been called, and only the standard
        // banner reaches the network.
        AdsCallingHelper.Show_BigBanner_Ad();
        AdsCallingHelper.Show_InterStitial_Ad();
        AdsCallingHelper.Show_AppOpen_Ad();
        AdsCallingHelper.Show_Banner_Ad();
        ads.Step();
        Assert.False(ads.Ads.InitSucceded);
        Assert.Equal([BluebellFormat.Banner], ads.Network.Loads.Select(l => l.Format));

        ads.Ads.initialize();
        // The success line comes before the coordinator counts itself ready: at 0.6 seconds it is
        // logged while InitSucceded is still false, and by 1.0 the flag is true.
        ads.Run(0.6);
        Assert.Equal(1, ads.Count("Init Called"));
        Assert.Equal(1, ads.Count("Init Success"));
        Assert.False(ads.Ads.InitSucceded);
        ads.Run(0.4);

        Assert.True(ads.Ads.InitSucceded);
        // Only the last three requests are compared, because the earlier banner request is in the
        // same list.
        Assert.Equal(
            [BluebellFormat.Interstitial, BluebellFormat.Rewarded, BluebellFormat.AppOpen],
            ads.Network.Loads.Select(l => l.Format).TakeLast(3));
        Assert.Contains("Adapter: BluebellExchange is initialized.", ads.Lines);
    }

    [Fact]
    public void APartnerThatIsNotReadyIsOnlyLoggedAndTheLoadsStillStart()
    {
        using var ads = new AdsWorld(AdsWorld.Quick with { ExchangeReady = false }).Started();

        Assert.Contains("Adapter: BluebellExchange not ready.", ads.Lines);
        Assert.True(ads.Ads.IsInterstitialAvailable());
    }

    /// <summary>
    /// Five of the six units are replaced by the network's test units; the collapsible banner keeps
    /// the unit it was configured with.
    /// </summary>
    [Fact]
    public void TestModeUsesTheNetworksTestUnitsExceptForTheCollapsibleBanner()
    {
        using var ads = new AdsWorld(testMode: true);

        Assert.Equal(
            [BluebellTestUnits.AppOpen, BluebellTestUnits.FixedBanner, BluebellTestUnits.AdaptiveBanner, BluebellTestUnits.Interstitial, BluebellTestUnits.Rewarded, "unit/collapsible"],
            [ads.Ads.AppOpenId, ads.Ads.BigBannerId, ads.Ads.SmallBannerId, ads.Ads.InterstitialId, ads.Ads.RewardedId, ads.Ads.CollapsableBannerId]);
    }

    [Fact]
    public void ASecondCoordinatorRemovesItsOwnObjectAndBothSetTheFrameRate()
    {
        using var ads = new AdsWorld();
        // Changed after the first coordinator's world was built, so a target of 75 shows that the
        // refresh rate was read after this point.
        ads.World.GetSystem<Engine.DisplayRefresh>().RefreshRate = 75;
        var second = ads.World.Scenes.ActiveScene!.CreateObject("SecondAds");
        second.Add<AdsManagerWrapper>();
        ads.Step();

        // The newcomer takes its whole object with it, not just its component, and both static
        // slots still hold the first coordinator.
        Assert.True(second.IsDestroyed);
        Assert.Same(ads.Ads, AdsManagerWrapper.Instance);
        Assert.Same(ads.Ads, AdsCoordinatorSlot.Instance);
        Assert.Equal(75, ads.World.Time.TargetFrameRate);
    }

    /// <summary>
    /// Counts the calls it receives, so a test can tell no call, one call and repeated calls apart.
    /// </summary>
    private sealed class Review(bool enabled) : IReviewManager
    {
        public int Shown { get; private set; }

        public int Loaded { get; private set; }

        public bool EnableInAppReview { get; set; } = enabled;

        public void loadData() => Loaded++;

        public void ShowRateUsDialog() => Shown++;
    }

    /// <summary>
    /// The dialog needs the review system enabled and a level equal to UserReviewLevelNo: 4 with 4
    /// asks, 3 with 1 does not. When it is disabled, even a matching level gives neither a dialog
    /// nor a log line.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 0, new string[0])]
    [InlineData(true, 3, 1, 0, new[] { "Review System is Enabled. Starting Review Logic.", "Level Not Matched.Rating Dialog will not be shown." })]
    [InlineData(true, 1, 1, 1, new[] { "Review System is Enabled. Starting Review Logic.", "Level Matched.Trying to Show Rating Dialog" })]
    [InlineData(true, 4, 4, 1, new[] { "Review System is Enabled. Starting Review Logic.", "Level Matched.Trying to Show Rating Dialog" })]
    public void TheRateUsDialogIsAskedForOnlyAtTheReviewLevel(bool enabled, int level, int reviewLevel, int shown, string[] lines)
    {
        using var ads = new AdsWorld();
        var review = new Review(enabled);
        ReviewManagerSlot.Register(ads.World, review);
        ads.Ads.UserReviewLevelNo = reviewLevel;

        ads.Ads.ShowRateUsDialog(level);

        Assert.Equal(shown, review.Shown);
        // Picks out the review messages in the order they were logged and cuts the prefix off by
        // its length, so a missing, extra or reordered message fails the test.
        Assert.Equal(lines, ads.Lines.Where(l => l.Contains("Review", StringComparison.Ordinal) || l.Contains("Level ", StringComparison.Ordinal)).Select(l => l[AdsManagerWrapper.LogPrefix.Length..]));
    }

    [Fact]
    public void TheReviewDataIsLoadedTwoSecondsAfterTheLoadOrder()
    {
        using var ads = new AdsWorld();
        var review = new Review(true);
        ReviewManagerSlot.Register(ads.World, review);

        // The load order is done by about one second after this call and the review data follows
        // two seconds later, so it is still missing at 2.5 seconds and there at 3.0.
        ads.Ads.initialize();
        ads.Run(2.5);
        Assert.Equal(0, review.Loaded);
        ads.Run(0.5);

        Assert.Equal(1, review.Loaded);
    }

    [Fact]
    public void TheStartUpComponentStartsTheNetworkAfterThreeSecondsAndAsksForTheAppOpenAdThreeSecondsLater()
    {
        // Loads take only 0.2 seconds, so the app open ad is ready long before it is asked for and
        // the second wait measures the component's delay, not the network's.
        using var ads = new AdsWorld(AdsWorld.Quick with { LoadSeconds = 0.2 }, withInitializer: true);
        // In running totals: no start at 2.9 seconds, started by 3.1, no ad at 5.9, and the ad on
        // screen by 6.1.
        ads.Run(2.9);
        Assert.Equal(0, ads.Count("Init Called"));
        ads.Run(0.2);
        Assert.Equal(1, ads.Count("Init Called"));
        ads.Run(2.8);
        Assert.Null(ads.Network.Screen.FullScreenAd);

        ads.Run(0.2);

        Assert.Equal(BluebellFormat.AppOpen, ads.Network.Screen.FullScreenAd?.Format);
    }

    [Fact]
    public void TheStartUpComponentWithoutACoordinatorWaitsAndDoesNothing()
    {
        using var world = new Engine.Core.World();
        world.Scenes.Registry.Register("Bare", scene => scene.CreateObject("Start").Add<SDK_Initializer>());
        world.Scenes.Open("Bare");
        // Eight seconds at 60 steps a second go past both the start at three seconds and the ad
        // request at six, so both moments are met without a coordinator.
        for (var i = 0; i < 8 * 60; i++)
        {
            world.Step(1.0 / 60);
        }

        Assert.Empty(world.ComponentErrors);
        Assert.False(world.GetSystem<BluebellNetwork>().IsStarted);
    }

    [Fact]
    public void SwitchingOffAnObjectWithTheDisablePlacementAsksForAnInterstitialEachTime()
    {
        using var ads = new AdsWorld().Started();
        var panel = ads.World.Scenes.ActiveScene!.CreateObject("Panel");
        panel.Add<ShowAdOnDisable>();
        // Lets the component come to life before its object is switched off.
        ads.Step();

        // The gate is still closed after Started, so each request leaves one refusal line to
        // count. The panel is already off when the next scene opens, so that adds no third line.
        panel.IsActive = false;
        panel.IsActive = true;
        panel.IsActive = false;
        ads.World.Scenes.Open("Elsewhere");

        Assert.Equal(2, ads.Count("Cannot Show Ads because of time."));
    }
}
