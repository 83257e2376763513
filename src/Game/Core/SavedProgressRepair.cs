using NineMonths.Engine.Diagnostics;
using NineMonths.Engine.Storage;

namespace NineMonths.Game.Core;

/// <summary>
/// Puts stored values the game's own rules bound back in range when the store is opened, so an edited or damaged
/// file cannot leave the player stuck: "UnlockedLevels" between 1 and one past the last level, coins never negative.
/// </summary>
public static class SavedProgressRepair
{
    /// <summary>The number of story levels; completing the last one stores one more than this as "UnlockedLevels".</summary>
    public const int LevelCount = 20;

    /// <summary>Repairs what is out of range and notes all of it in one line of the diagnostics file.</summary>
    public static void Apply(SavedStore store, DiagnosticsLog diagnostics)
    {
        var repairs = new List<string>();
        Bound(store, GameConstants.UnlockedLevels, 1, LevelCount + 1, repairs);
        Bound(store, GameConstants.TotalCoins, 0, int.MaxValue, repairs);
        if (repairs.Count > 0)
        {
            diagnostics.Problem($"saved progress repaired: {string.Join(", ", repairs)}");
        }
    }

    // Only a value that is there is repaired: an absent key keeps reading as its readers' default.
    private static void Bound(SavedStore store, string key, int lowest, int highest, List<string> repairs)
    {
        if (!store.HasKey(key))
        {
            return;
        }
        var stored = store.GetInt(key, lowest);
        var bounded = Math.Clamp(stored, lowest, highest);
        if (bounded != stored)
        {
            store.SetInt(key, bounded);
            repairs.Add($"\"{key}\" {stored} → {bounded}");
        }
    }
}
