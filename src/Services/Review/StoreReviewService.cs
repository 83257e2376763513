using NineMonths.Engine.Core;

namespace NineMonths.Services.Review;

/// <summary>
/// The stand-in for the app store's in-app review client: a request prepares a review flow, a launch shows it once.
/// On the desktop there is no store to draw its card, so a launch is recorded (and written to the log) instead.
/// Answers come on the game's thread after <see cref="StoreReviewBehaviour.Seconds"/> of real time.
/// </summary>
public sealed class StoreReviewService : WorldSystem
{
    private readonly TimedCallbacks _answers = new("store review client");

    /// <summary>How the client behaves; read from the settings when it joins the world, replaceable by tests.</summary>
    public StoreReviewBehaviour Behaviour { get; set; } = new();

    /// <summary>How many review flows were prepared.</summary>
    public int Requests { get; private set; }

    /// <summary>How many review flows were shown to the player.</summary>
    public int Shown { get; private set; }

    /// <summary>Asks the store to prepare a review flow.</summary>
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        _answers.After(Behaviour.Seconds, () =>
        {
            Requests++;
            operation.Finish(Behaviour.RequestError, new ReviewInfo());
        });
        return operation;
    }

    /// <summary>Shows the prepared review flow; a review already used by a launch is refused.</summary>
    public ReviewOperation<ReviewLaunched> LaunchReviewFlow(ReviewInfo info)
    {
        var operation = new ReviewOperation<ReviewLaunched>();
        _answers.After(Behaviour.Seconds, () =>
        {
            var error = info.Used ? ReviewErrorCode.InfoAlreadyUsed : Behaviour.LaunchError;
            info.Used = true;
            if (error == ReviewErrorCode.NoError)
            {
                Shown++;
                World.Log.Info("The store's review card was shown (recorded: there is no store on the desktop).");
            }
            operation.Finish(error, new ReviewLaunched());
        });
        return operation;
    }

    /// <inheritdoc />
    protected override void OnAdded() => Behaviour = StoreReviewBehaviour.From(World.Settings, line => World.Diagnostics.Problem(line));

    /// <inheritdoc />
    protected override void OnFrame() => _answers.RunDue(World);
}
