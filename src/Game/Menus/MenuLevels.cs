using NineMonths.Engine.Storage;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>Which levels the player may start from the menu, read from the saved progress with safe bounds.</summary>
public static class MenuLevels
{
    /// <summary>How many of <paramref name="levelCount"/> levels are unlocked: the stored count (default 1), at least 1.</summary>
    public static int Unlocked(SavedStore store, int levelCount) =>
        Math.Clamp(store.GetInt(GameConstants.UnlockedLevels, 1), 1, Math.Max(1, levelCount));

    /// <summary>
    /// The level Play starts: the stored selection when there is one, else the highest unlocked level; always a
    /// level that exists.
    /// </summary>
    public static int PlayLevel(SavedStore store, int levelCount)
    {
        var last = Math.Max(0, levelCount - 1);
        var level = store.HasKey(GameConstants.SelectedLevel)
            ? store.GetInt(GameConstants.SelectedLevel, 0)
            : Unlocked(store, levelCount) - 1;
        return Math.Clamp(level, 0, last);
    }
}
