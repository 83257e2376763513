namespace NineMonths.Game.RatingPopup;

/// <summary>When the rating popup may appear.</summary>
public sealed record RatingPromptRules
{
    /// <summary>Not before this run of the game.</summary>
    public int MinimumStarts { get; init; } = 2;

    /// <summary>Not before this many won levels.</summary>
    public int MinimumWonLevels { get; init; } = 3;

    /// <summary>At most once in this long.</summary>
    public TimeSpan MinimumGap { get; init; } = TimeSpan.FromDays(3);

    /// <summary>Never again after this many refusals.</summary>
    public int RefusalsToStop { get; init; } = 2;

    /// <summary>True when a popup may be shown now for <paramref name="state"/>.</summary>
    public bool AllowShowing(RatingPromptState state, DateTime utcNow) =>
        !state.Rated
        && state.Refusals < RefusalsToStop
        && state.Starts >= MinimumStarts
        && state.WonLevels >= MinimumWonLevels
        && (state.LastShownUtc is not { } last || utcNow - last >= MinimumGap);
}
