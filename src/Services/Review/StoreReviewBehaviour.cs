using NineMonths.Engine.Config;

namespace NineMonths.Services.Review;

/// <summary>
/// How the stand-in store review client behaves, from the "storeReview" group of the settings: how long it takes, and
/// the error a request or a launch ends with, so a tester can make every path happen.
/// </summary>
public sealed record StoreReviewBehaviour
{
    /// <summary>Real seconds each answer takes.</summary>
    public double Seconds { get; init; } = 0.5;

    /// <summary>The error every request for a review flow ends with.</summary>
    public ReviewErrorCode RequestError { get; init; }

    /// <summary>The error every launch ends with.</summary>
    public ReviewErrorCode LaunchError { get; init; }

    /// <summary>Reads the behaviour from <paramref name="settings"/>; an unknown error name keeps the default, with a note.</summary>
    public static StoreReviewBehaviour From(SettingsFile settings, Action<string> note) => new()
    {
        Seconds = Math.Clamp(settings.GetNumber("storeReview.seconds", 0.5), 0, 3600),
        RequestError = Error(settings, "storeReview.requestError", note),
        LaunchError = Error(settings, "storeReview.launchError", note),
    };

    private static ReviewErrorCode Error(SettingsFile settings, string path, Action<string> note)
    {
        var text = settings.GetString(path, nameof(ReviewErrorCode.NoError));
        if (Enum.TryParse<ReviewErrorCode>(text, ignoreCase: true, out var code) && Enum.IsDefined(code))
        {
            return code;
        }
        note($"The setting {path} is \"{text}\", which is none of {string.Join(", ", Enum.GetNames<ReviewErrorCode>())}; NoError is used.");
        return ReviewErrorCode.NoError;
    }
}
