/*
 * Follows the remote values from the start of the ads to the fields they steer in the coordinator,
 * the review manager and the cross-promotion manager. RemoteValuesWorld takes the remote file's
 * text, or null for no file, and a behaviour that says how the service answers. Settings a test
 * changes before Started serve as the defaults, and fetched values then replace them. Failures are
 * told apart by which lines are logged, which fields stay put and whether an app-open ad follows.
 */
using NineMonths.Game.Analytics;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Ads;
using NineMonths.Services.RemoteValues;

namespace NineMonths.Game.Tests.Analytics;

/// <summary>The start of the remote values once the ad network is up: defaults, fetch, what the values steer, and each way it can fail.</summary>
public class RemoteValuesStartTests
{
    /// <summary>
    /// The values differ from what the game otherwise runs with, such as 45 against 30 for the
    /// timer and 4 against 1 for the review level, so a value that was not applied shows up. The
    /// banner flag is given as text to show that "false" is read as a boolean too.
    /// </summary>
    private const string Steering = """
        { "SDKEnableOpenAds": false, "SDK_adTimerInter": 45, "SDKisBannerAdaptive": "false", "UserReviewLevelNo": 4,
          "EnableNativeAds": true, "EnableInGameReview": true, "isIconAdShow": false, "isInterstitialCPShow": false }
        """;

    [Fact]
    public void FetchedValuesSteerTheCoordinatorReviewAndCrossPromotionAndOpenTheTimeGateWithoutAnAppOpenAd()
    {
        using var remote = new RemoteValuesWorld(Steering);
        var launch = remote.Ads.Ads.lastAdShownTime;

        remote.Started();

        var ads = remote.Ads.Ads;
        Assert.True(FirebaseManager.Instance.isFirebaseOkToUse());
        Assert.Equal((false, 45, false, 4, true), (ads.EnableOpenAds, ads.adTimerInter, ads.isBannerAdaptive, ads.UserReviewLevelNo, ads.EnableNativeAds));
        Assert.Equal((false, false), (remote.Promotion.isIconAdShow, remote.Promotion.IsIntersitialAdShow));
        Assert.True(remote.Review.EnableInAppReview);
        // Applying the values sets the last-ad time back by the fetched interval. With 45 seconds
        // taken off the launch time the interval has already passed, so the time gate opens at
        // once.
        Assert.Equal(launch.AddSeconds(-45), ads.lastAdShownTime);
        Assert.True(ads.canShowInterBecauseOfTimeCheck);
        Assert.Equal(1, remote.Ads.Count("FirebaseFetchData: Complete. OpenAds: False, AdTimer: 45, isBannerAdaptive: False, EnableReview: True, UserReviewLevelNo: 4, EnableNativeAds: True"));
        // Looks up where the two lines stand in the log, to prove that the defaults are set before
        // the service reports ready. A missing line gives -1, which could still pass as sorted,
        // hence the separate check for 0 or more.
        var order = new[] { "Custom Default Values Set.", "Firebase is ready" }.Select(l => remote.Ads.Lines.ToList().IndexOf(AdsManagerWrapperPrefix + l));
        Assert.True(order.All(i => i >= 0) && order.SequenceEqual(order.Order()));
        // A successful fetch here turned app-open ads off, so none may be on screen.
        Assert.Null(remote.Ads.Network.Screen.FullScreenAd);
    }

    [Fact]
    public void WithoutARemoteFileTheDefaultsAreTheSettingsTheGameRunsWith()
    {
        using var remote = new RemoteValuesWorld(null);
        // Changed before the start to show that the defaults are taken from the coordinator's
        // current fields: 12 comes back as a default value and is applied again unchanged.
        remote.Ads.Ads.adTimerInter = 12;
        remote.Ads.Ads.EnableOpenAds = false;

        remote.Started();

        Assert.Equal(RemoteValueSource.Default, remote.Remote.GetValue("SDK_adTimerInter").Source);
        Assert.Equal(12, remote.Remote.GetValue("SDK_adTimerInter").LongValue);
        Assert.False(remote.Remote.GetValue("SDKEnableOpenAds").BooleanValue);
        Assert.Equal((12, false), (remote.Ads.Ads.adTimerInter, remote.Ads.Ads.EnableOpenAds));
        Assert.Equal(1, remote.Ads.Count("FirebaseFetchData: Complete. OpenAds: False, AdTimer: 12, isBannerAdaptive: True, EnableReview: False, UserReviewLevelNo: 1, EnableNativeAds: False"));
    }

    [Theory]
    [InlineData("fetch fails", "Firebase Remote Config fetch failed with error: the remote values service could not be reached (remoteValues.fetchFails is set)")]
    [InlineData("fetch cancelled", "Firebase Remote Config fetch was canceled.")]
    [InlineData("parts missing", "Could not resolve all Firebase dependencies: Missing")]
    [InlineData("file broken", "Firebase Remote Config fetch failed with error: the remote values file ")]
    public void AFailedStartKeepsTheGamesSettingsAndAsksForAnAppOpenAd(string failure, string line)
    {
        // The row's label picks the one thing that goes wrong; the other settings keep answering
        // normally. The broken file is handled below, by passing JSON whose array is never closed.
        var behaviour = RemoteValuesWorld.Answering with
        {
            FetchFails = failure == "fetch fails",
            FetchCancelled = failure == "fetch cancelled",
            Dependencies = failure == "parts missing" ? DependencyStatus.Missing : DependencyStatus.Available,
        };
        using var remote = new RemoteValuesWorld(failure == "file broken" ? "[1, 2" : Steering, behaviour);

        remote.Started();
        // Leaves a moment for the app-open ad that the failure asks for to reach the screen.
        remote.Ads.Run(0.2);

        Assert.Contains(remote.Ads.Lines, l => l.StartsWith(AdsManagerWrapperPrefix + line, StringComparison.Ordinal));
        // The steering text says false and 45, so true and 30 prove that nothing from it was
        // applied.
        Assert.Equal((true, 30), (remote.Ads.Ads.EnableOpenAds, remote.Ads.Ads.adTimerInter));
        Assert.Equal(BluebellFormat.AppOpen, remote.Ads.Network.Screen.FullScreenAd?.Format);
        Assert.DoesNotContain(remote.Ads.Lines, l => l.Contains("FirebaseFetchData", StringComparison.Ordinal));
        // Only missing dependencies leave the service unusable. After a failed or cancelled fetch,
        // analytics can still be logged.
        Assert.Equal(failure != "parts missing", FirebaseManager.Instance.isFirebaseOkToUse());
    }

    [Fact]
    public void AFailedActivationAppliesNothingAndSaysSoInTheDiagnostics()
    {
        // Here the fetch succeeds and only the activation fails. Unlike a failed fetch, this
        // brings no app-open ad, and the reason goes to the world's diagnostics.
        using var remote = new RemoteValuesWorld(Steering, RemoteValuesWorld.Answering with { ActivateFails = true });

        remote.Started();

        Assert.Equal(30, remote.Ads.Ads.adTimerInter);
        Assert.DoesNotContain(remote.Ads.Lines, l => l.Contains("FirebaseFetchData", StringComparison.Ordinal));
        Assert.Contains(remote.Ads.World.Diagnostics.Lines, l => l.Contains("could not be activated", StringComparison.Ordinal));
        Assert.Null(remote.Ads.Network.Screen.FullScreenAd);
    }

    /// <summary>
    /// Covers the wrong type, a negative number, a number beyond the largest int, and a fraction.
    /// Each is refused whole: 2.5 is not rounded, and 99999999999 is not cut down to 2147483647.
    /// </summary>
    [Theory]
    [InlineData("\"SDKEnableOpenAds\": \"maybe\"", "\"SDKEnableOpenAds\" is \"maybe\", which is not true or false")]
    [InlineData("\"SDK_adTimerInter\": \"soon\"", "\"SDK_adTimerInter\" is \"soon\", which is not a whole number")]
    [InlineData("\"SDK_adTimerInter\": -5", "\"SDK_adTimerInter\" is -5, outside 0 to 2147483647")]
    [InlineData("\"SDK_adTimerInter\": 99999999999", "\"SDK_adTimerInter\" is 99999999999, outside 0 to 2147483647")]
    [InlineData("\"UserReviewLevelNo\": 2.5", "\"UserReviewLevelNo\" is \"2.5\", which is not a whole number")]
    public void ABadValueKeepsItsFieldAndTheOtherKeysStillApply(string bad, string why)
    {
        using var remote = new RemoteValuesWorld("{ " + bad + ", \"EnableNativeAds\": true, \"isIconAdShow\": false }");
        // With the field at 20, a refused timer value must leave 20 there; a zero would mean the
        // bad value had been half applied.
        remote.Ads.Ads.adTimerInter = 20;

        remote.Started();

        var ads = remote.Ads.Ads;
        // One set of expectations serves all the rows, because the refused key keeps its field and
        // the keys not in the file fall back to those same settings.
        Assert.Equal((true, 20, 1), (ads.EnableOpenAds, ads.adTimerInter, ads.UserReviewLevelNo));
        Assert.True(ads.EnableNativeAds);
        Assert.False(remote.Promotion.isIconAdShow);
        Assert.Contains(remote.Ads.Lines, l => l.StartsWith(AdsManagerWrapperPrefix + "Remote value ignored: the remote value " + why, StringComparison.Ordinal));
        Assert.Contains(remote.Ads.World.Diagnostics.Lines, l => l.Contains(why, StringComparison.Ordinal));
        // The pass still reports completion, so a bad value does not stop the ones after it.
        Assert.Contains(remote.Ads.Lines, l => l.StartsWith(AdsManagerWrapperPrefix + "FirebaseFetchData: Complete.", StringComparison.Ordinal));
    }

    [Fact]
    public void RemoteValuesArrivingLateHoldTheTimeGateShutUntilTheyCome()
    {
        // The service takes three seconds per answer, so the ads are up well before the values
        // are, and the test can look at the time between.
        using var remote = new RemoteValuesWorld("{ \"SDK_adTimerInter\": 0 }", new RemoteValuesBehaviour { AnswerSeconds = 3 });
        remote.Ads.Ads.adTimerInter = 30;
        remote.Ads.Started();

        Assert.False(remote.Ads.Ads.canShowInterBecauseOfTimeCheck);
        FirebaseManager.Instance.logEvent("levelStart1");
        Assert.Equal(1, remote.Ads.Count("[Firebase] Firebase is not ready for analytics logging."));

        // Long enough for the answers but far short of the 30-second interval, so the gate can
        // only have opened because the fetched interval is 0.
        remote.Ads.Run(12.5);

        Assert.Equal(0, remote.Ads.Ads.adTimerInter);
        Assert.True(remote.Ads.Ads.canShowInterBecauseOfTimeCheck);
        // The event logged too early is not sent once the service is ready.
        Assert.Empty(remote.Events);
    }

    /// <summary>
    /// Empty text and a missing key are treated alike: the manager is not initialised and holds no
    /// data. The third row gives the list as a JSON object and not as quoted text, and it still
    /// arrives.
    /// </summary>
    [Theory]
    [InlineData("{ \"CPJson\": \"\" }", false)]
    [InlineData("{}", false)]
    [InlineData("{ \"CPJson\": { \"iconAdsdata\": [ { \"ImageLink\": \"https://pictures.example/a.png\", \"AppUrl\": \"https://store.example/details?id=com.example.kites\" } ] } }", true)]
    public void OnlyANonEmptyCrossPromotionTextReachesTheCrossPromotionManager(string file, bool arrives)
    {
        using var remote = new RemoteValuesWorld(file);

        remote.Started();
        remote.Ads.Step();

        Assert.Equal(arrives, remote.Promotion.isIntitilize);
        Assert.Equal(arrives ? "https://store.example/details?id=com.example.kites" : null, remote.Promotion.data?.iconAdsdata.Single().AppUrl);
        // This line is logged in all three cases, so its presence does not mean that a list was
        // passed on.
        Assert.Contains(remote.Ads.Lines, l => l.StartsWith("CP_String__________________________________", StringComparison.Ordinal));
    }

    [Fact]
    public void TheRemoteCrossPromotionTextReplacesTheLocalFilesApps()
    {
        using var remote = new RemoteValuesWorld(
            "{ \"CPJson\": { \"iconAdsdata\": [ { \"ImageLink\": \"https://pictures.example/r.png\", \"AppUrl\": \"https://store.example/details?id=com.example.remote\" } ] } }",
            localPromotion: "{ \"iconAdsdata\": [ { \"ImageLink\": \"https://pictures.example/l.png\", \"AppUrl\": \"https://store.example/details?id=com.example.local\" } ] }");
        // The local list is in place before the start, so the check further down sees a real
        // replacement.
        Assert.Equal("https://store.example/details?id=com.example.local", remote.Promotion.data?.iconAdsdata.Single().AppUrl);

        remote.Started();
        remote.Ads.Step();

        // Single would throw if the remote entry had been added beside the local one, so this
        // proves replacement and not merging.
        Assert.Equal("https://store.example/details?id=com.example.remote", remote.Promotion.data?.iconAdsdata.Single().AppUrl);
    }

    private const string AdsManagerWrapperPrefix = Game.Ads.AdsManagerWrapper.LogPrefix;
}
