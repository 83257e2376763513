using NineMonths.Engine.Rendering;

namespace NineMonths.Services.Ads;

/// <summary>What an ad shows: a made-up product with its line, colours and what an impression of it pays.</summary>
public sealed record BluebellCreative(string Product, string Line, Color Background, Color Accent, long ValueMicros)
{
    /// <summary>The network's stock of products; loads draw one at random.</summary>
    public static readonly IReadOnlyList<BluebellCreative> Stock =
    [
        new("Pebble Garden", "Grow a tiny garden, one pebble at a time.", new Color(0.36f, 0.62f, 0.45f), new Color(0.98f, 0.86f, 0.45f), 1800),
        new("Harbour Bakery", "Fresh bread by the sea. Order before nine!", new Color(0.85f, 0.52f, 0.32f), new Color(1f, 0.95f, 0.84f), 2400),
        new("Moonlit Puzzles", "A hundred calm puzzles for quiet evenings.", new Color(0.24f, 0.26f, 0.52f), new Color(0.80f, 0.82f, 1f), 1500),
        new("Cloud Kite Club", "Build a kite, fly it, share it with friends.", new Color(0.35f, 0.62f, 0.86f), new Color(1f, 1f, 1f), 2100),
    ];
}
