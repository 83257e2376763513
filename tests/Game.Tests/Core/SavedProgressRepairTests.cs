/*
 * Checks how SavedProgressRepair.Apply brings stored progress back into range. Each case fills an
 * in-memory store, applies the repair once, and compares both the values and the diagnostics
 * lines.
 */
using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;
using NineMonths.Game.Core;

namespace NineMonths.Game.Tests.Core;

public sealed class SavedProgressRepairTests
{
    /// <summary>
    /// Unlocked levels are held within 1 to 21, so 0 becomes 1 and 22 becomes 21. Coins have a
    /// floor of 0 and no lower ceiling than int.MaxValue.
    /// </summary>
    public static TheoryData<int?, int?, int?, int?> Values => new()
    {
        // Stored unlocked levels and coins, and what they read after opening (null: absent).
        { 0, -5, 1, 0 },
        { int.MinValue, int.MinValue, 1, 0 },
        { 22, 300, 21, 300 },
        { int.MaxValue, int.MaxValue, 21, int.MaxValue },
        { 1, 0, 1, 0 },
        { 21, 2_000_000_000, 21, 2_000_000_000 },
        { null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void OutOfRangeProgressIsRepairedWithOneLine(int? unlocked, int? coins, int? expectedUnlocked, int? expectedCoins)
    {
        var store = SavedStore.InMemory();
        var diagnostics = DiagnosticsLog.InMemory();
        // A null leaves the key unwritten, and the repair must not create it.
        if (unlocked is { } u)
        {
            store.SetInt(GameConstants.UnlockedLevels, u);
        }
        if (coins is { } c)
        {
            store.SetInt(GameConstants.TotalCoins, c);
        }

        SavedProgressRepair.Apply(store, diagnostics);

        Assert.Equal(expectedUnlocked, store.HasKey(GameConstants.UnlockedLevels) ? store.GetInt(GameConstants.UnlockedLevels) : null);
        Assert.Equal(expectedCoins, store.HasKey(GameConstants.TotalCoins) ? store.GetInt(GameConstants.TotalCoins) : null);
        // Two nulls compare as equal, so absent keys count as needing no repair. Where both values
        // are mended, still only one line is written.
        var repaired = unlocked != expectedUnlocked || coins != expectedCoins;
        Assert.Equal(repaired ? 1 : 0, diagnostics.Lines.Count(line => line.Contains("saved progress repaired")));
        Assert.Equal(repaired ? 1 : 0, diagnostics.Lines.Count);
    }

    [Fact]
    public void AValueOfAnotherKindIsLeftForItsReadersDefault()
    {
        var store = SavedStore.InMemory();
        // Text is not read as a number here: "-300" stays as it is and does not become 0.
        store.SetString(GameConstants.TotalCoins, "-300");

        SavedProgressRepair.Apply(store, DiagnosticsLog.InMemory());

        Assert.Equal("-300", store.GetString(GameConstants.TotalCoins));
    }
}
