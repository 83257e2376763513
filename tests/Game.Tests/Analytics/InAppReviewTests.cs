/*
 * Checks how GooglePlayReviewManager prepares a store review and launches it, against a simulated
 * store that counts requests and showings. A launch needs two earlier steps: loadData with the
 * switch on, and enough simulated time for the store to answer. The coordinator calls for the
 * preparation itself after the ads start; the other tests call loadData directly. ReviewWorld
 * wires the ads, the store and the manager together.
 */
using NineMonths.Game.Ads;
using NineMonths.Game.Analytics;
using NineMonths.Game.Tests.Support;
using NineMonths.Services.Review;

namespace NineMonths.Game.Tests.Analytics;

/// <summary>The store's in-app review: prepared once after the ads start, launched at most once, and held back by its switch.</summary>
public class InAppReviewTests
{
    /// <summary>
    /// Logged when a launch finds no prepared review, whether it was never prepared, failed or has
    /// been used.
    /// </summary>
    private const string NullLine = "inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.";

    [Fact]
    public void TheCoordinatorPreparesTheReviewTwoSecondsAfterTheAdsStartAndItLaunchesOnlyOnce()
    {
        using var review = new ReviewWorld(enabled: true);
        review.Ads.Started();
        Assert.Equal(0, review.Store.Requests);

        // Covers the two-second wait plus the 0.5 seconds the store takes to answer, with 0.1 to
        // spare.
        review.Ads.Run(2.6);
        Assert.Equal(1, review.Store.Requests);
        Assert.Equal(1, review.Ads.Count("inApp Review Result Found."));
        review.Ads.Ads.ShowRateUsDialog(1);
        // The first launch, made through the coordinator, uses up the prepared review. This call
        // comes while that one is running and the next after it has ended; both find nothing,
        // hence two null lines and one showing.
        review.Manager.ShowRateUsDialog();
        review.Ads.Run(0.6);
        review.Manager.ShowRateUsDialog();

        Assert.Equal(1, review.Store.Shown);
        Assert.Equal(1, review.Ads.Count("inAppReviewDialog Showing"));
        Assert.Equal(2, review.Ads.Count(NullLine));
    }

    [Fact]
    public void SwitchedOffAtTheStartNothingIsPreparedAndTurningItOnLaterFindsNoReview()
    {
        using var review = new ReviewWorld(enabled: false);

        review.Manager.loadData();
        review.Ads.Run(1);
        // The switch does not prepare anything by itself. loadData ran while it was off, so the
        // launch has no review to use.
        review.Manager.EnableInAppReview = true;
        review.Manager.ShowRateUsDialog();

        Assert.Equal(0, review.Store.Requests);
        Assert.DoesNotContain(review.Ads.Lines, l => l.Contains("inApp Review.", StringComparison.Ordinal));
        Assert.Equal(1, review.Ads.Count(NullLine));
    }

    [Fact]
    public void SwitchedOffAfterPreparingALaunchIsRefused()
    {
        using var review = new ReviewWorld(enabled: true);
        review.Manager.loadData();
        review.Ads.Run(0.6);

        // The switch is read again at launch, so a review that is already prepared can still be
        // held back.
        review.Manager.EnableInAppReview = false;
        review.Manager.ShowRateUsDialog();
        review.Ads.Run(0.6);

        Assert.Equal(0, review.Store.Shown);
        Assert.Equal(1, review.Ads.Count("Cannot Show inApp Review its Disabled."));
    }

    [Theory]
    [InlineData(ReviewErrorCode.StoreNotFound, ReviewErrorCode.NoError, "inAppReviewDialog Error While Loading.: StoreNotFound")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.LaunchFailed, "inAppReviewDialog Error While Showing..: LaunchFailed")]
    public void AStoreErrorIsLoggedByNameAndEndsTheAttemptForTheRun(ReviewErrorCode requestError, ReviewErrorCode launchError, string line)
    {
        using var review = new ReviewWorld(enabled: true);
        review.Store.Behaviour = new StoreReviewBehaviour { Seconds = 0.1, RequestError = requestError, LaunchError = launchError };

        review.Manager.loadData();
        review.Ads.Run(0.3);
        review.Manager.ShowRateUsDialog();
        review.Ads.Run(0.3);
        review.Manager.ShowRateUsDialog();

        Assert.Equal(1, review.Ads.Count(line));
        Assert.Equal(0, review.Store.Shown);
        // A failed request leaves nothing to launch, so both calls log the null line: 2. With a
        // failed launch the first call gets as far as the store and only the second finds nothing:
        // 1.
        Assert.Equal(requestError == ReviewErrorCode.NoError ? 1 : 2, review.Ads.Count(NullLine));
    }

    [Fact]
    public void ASecondManagerStaysUnregisteredAndTheFirstStaysAcrossSceneChanges()
    {
        using var review = new ReviewWorld(enabled: true);
        var second = review.Ads.World.CreateObject("SecondReview").Add<GooglePlayReviewManager>();
        review.Ads.Step();
        // The second copy does not replace the first, and it is not destroyed on the spot either;
        // it lives until its scene closes.
        Assert.False(second.IsDestroyed);

        review.Ads.World.Scenes.Open("Elsewhere");
        review.Ads.Step(2);

        Assert.Same(review.Manager, GooglePlayReviewManager.Instance);
        Assert.Same(review.Manager, ReviewManagerSlot.Instance);
        Assert.False(review.Manager.IsDestroyed);
        Assert.True(second.IsDestroyed, "the unregistered copy goes with its scene");
    }

    /// <summary>
    /// Disposing the ads world is enough, since the store and the manager both live in it.
    /// </summary>
    private sealed class ReviewWorld : IDisposable
    {
        public ReviewWorld(bool enabled)
        {
            Ads = new AdsWorld();
            Store = Ads.World.GetSystem<StoreReviewService>();
            Store.Behaviour = new StoreReviewBehaviour { Seconds = 0.5 };
            Manager = Ads.World.CreateObject("ReviewManager").Add<GooglePlayReviewManager>();
            // The switch is set before the first step, so the manager does not run a frame with
            // another value.
            Manager.EnableInAppReview = enabled;
            Ads.Step();
        }

        public AdsWorld Ads { get; }

        public StoreReviewService Store { get; }

        public GooglePlayReviewManager Manager { get; }

        public void Dispose() => Ads.Dispose();
    }
}
