namespace NineMonths.Game.Wardrobe;

/// <summary>What one segment of the prize wheel pays: coins, or the unlock flag of an outfit, with its win text.</summary>
public sealed record WheelPrize(int Coins, string? OutfitKey, string TextKey)
{
    /// <summary>The wheel's eight prizes, segment 1 first.</summary>
    public static IReadOnlyList<WheelPrize> Segments { get; } =
    [
        new(300, null, "REWARD_300"),
        new(0, "Character2", "REWARD_OUTFIT"),
        new(500, null, "REWARD_500"),
        new(0, "Character1", "REWARD_OUTFIT"),
        new(100, null, "REWARD_100"),
        new(0, "Character3", "REWARD_OUTFIT"),
        new(1000, null, "REWARD_1000"),
        new(0, "Character4", "REWARD_OUTFIT"),
    ];
}
