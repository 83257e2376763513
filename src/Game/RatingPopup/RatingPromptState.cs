namespace NineMonths.Game.RatingPopup;

/// <summary>What the rating popup remembers between runs, kept in its own file beside the saved store.</summary>
public sealed record RatingPromptState
{
    /// <summary>Runs of the game that reached the popup's package.</summary>
    public int Starts { get; init; }

    /// <summary>Won levels after which the game asked for the popup.</summary>
    public int WonLevels { get; init; }

    /// <summary>When the popup was last shown, in UTC.</summary>
    public DateTime? LastShownUtc { get; init; }

    /// <summary>The player chose to rate.</summary>
    public bool Rated { get; init; }

    /// <summary>How often the player chose "No thanks".</summary>
    public int Refusals { get; init; }
}
