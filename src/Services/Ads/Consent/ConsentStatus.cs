namespace NineMonths.Services.Ads.Consent;

/// <summary>Where the player's consent stands, as the consent service knows it.</summary>
public enum ConsentStatus
{
    /// <summary>Not asked yet: the information has not been updated in this place.</summary>
    Unknown,

    /// <summary>The player must be asked before personalised ads.</summary>
    Required,

    /// <summary>Where the player lives no consent is needed.</summary>
    NotRequired,

    /// <summary>The player has made a choice.</summary>
    Obtained,
}
