namespace NineMonths.Services.Ads;

/// <summary>What goes with a load: whether the ad may be personalised, and extras for the network.</summary>
public sealed class BluebellRequest
{
    /// <summary>Extras such as "collapsible" for a banner that may fold away.</summary>
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
