using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;
using NineMonths.Game.Ads;
using NineMonths.Services.Review;

namespace NineMonths.Game.Analytics;

/// <summary>
/// The store's in-app review flow: prepared once shortly after the ads have started, launched at most once when the
/// ads coordinator asks at the review level. <see cref="EnableInAppReview"/> comes from the scene and is replaced by
/// the remote value "EnableInGameReview". A second manager stays unregistered.
/// </summary>
public class GooglePlayReviewManager : Component, IReviewManager
{
    private static GooglePlayReviewManager? _Instance;

    private ReviewInfo? _playReviewInfo;
    private StoreReviewService? _reviewManager;

    public bool EnableInAppReview { get; set; }

    /// <summary>The registered manager; when none is, the first one in the loaded scenes is registered.</summary>
    public static GooglePlayReviewManager? Instance => _Instance is { IsDestroyed: false } ? _Instance : null;

    protected override void OnCreated()
    {
        if (Instance is null && World.FindComponent<GooglePlayReviewManager>(includeInactive: true) is { } first)
        {
            first.Register();
        }
    }

    public void loadData()
    {
        if (!EnableInAppReview)
        {
            return;
        }
        log("inApp Review.LoadDataCallStart");
        StartRoutine(Prepare());
    }

    public void ShowRateUsDialog()
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            return;
        }
        if (_reviewManager is null || _playReviewInfo is null)
        {
            log("inAppReviewDialog: Review Manager is Null or _playReviewInfo is Null because it has Failed or Shown once.");
            return;
        }
        StartRoutine(Launch(_reviewManager));
    }

    /// <summary>Writes a line through the ads coordinator's log; dropped while there is no coordinator.</summary>
    public void log(string msg) => AdsManagerWrapper.Instance?.Log(msg);

    private void Register()
    {
        _Instance = this;
        ReviewManagerSlot.Register(World, this);
        World.OnDisposed(() => _Instance = ReferenceEquals(_Instance, this) ? null : _Instance);
        Owner.KeepAcrossSceneChanges();
    }

    private IEnumerator<Wait?> Prepare()
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            log("inApp Review.LoadDataCallEnd.");
            yield break;
        }
        _reviewManager = World.GetSystem<StoreReviewService>();
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            log("inAppReviewDialog Error While Loading.: " + request.Error);
            yield break;
        }
        _playReviewInfo = request.Result;
        log("inApp Review Result Found.");
        log("inApp Review.LoadDataCallEnd.");
    }

    /// <summary>Uses the prepared review up as the launch begins, so a request while it runs is refused rather than launched twice.</summary>
    private IEnumerator<Wait?> Launch(StoreReviewService store)
    {
        if (!EnableInAppReview)
        {
            log("Cannot Show inApp Review its Disabled.");
            yield break;
        }
        log("inAppReviewDialog: Tyring to launch Review Dialog.");
        var launch = store.LaunchReviewFlow(_playReviewInfo!);
        _playReviewInfo = null;
        yield return Wait.Until(() => launch.IsDone);
        log(launch.Error == ReviewErrorCode.NoError ? "inAppReviewDialog Showing" : "inAppReviewDialog Error While Showing..: " + launch.Error);
    }
}
