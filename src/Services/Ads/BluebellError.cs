namespace NineMonths.Services.Ads;

/// <summary>Why the network could not do what it was asked: a code and a message for the log.</summary>
public sealed record BluebellError(int Code, string Message)
{
    public static readonly BluebellError NoFill = new(3, "No fill: the network had no ad for this request.");
    public static readonly BluebellError NetworkFailure = new(2, "Network error: the request did not reach the ad server.");
    public static readonly BluebellError BadUnit = new(1, "Invalid ad unit id.");
    public static readonly BluebellError ShowFailure = new(4, "The ad could not be shown.");
    public static readonly BluebellError AlreadyShown = new(5, "The ad was already shown; load a new one.");

    /// <inheritdoc />
    public override string ToString() => $"{Message} (code {Code})";
}
