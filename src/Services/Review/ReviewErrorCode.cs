namespace NineMonths.Services.Review;

/// <summary>How a request or launch of the store's review flow ended.</summary>
public enum ReviewErrorCode
{
    NoError,

    /// <summary>The store is not on this device.</summary>
    StoreNotFound,

    /// <summary>The store could not prepare a review flow.</summary>
    RequestFailed,

    /// <summary>The store could not show the review flow.</summary>
    LaunchFailed,

    /// <summary>The prepared review was already used by a launch.</summary>
    InfoAlreadyUsed,
}
