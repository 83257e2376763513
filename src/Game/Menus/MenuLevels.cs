using NineMonths.Engine.Storage;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>Which levels the player may start from the menus, read from the saved progress with safe bounds.</summary>
public static class MenuLevels
{
    /// <summary>How many of <paramref name="levelCount"/> levels are unlocked: the stored count (default 1), at least 1.</summary>
    public static int Unlocked(SavedStore store, int levelCount) =>
        Math.Clamp(store.GetInt(GameConstants.UnlockedLevels, 1), 1, Math.Max(1, levelCount));

    /// <summary>True when level <paramref name="index"/> exists and is unlocked.</summary>
    public static bool IsUnlocked(SavedStore store, int levelCount, int index) => index >= 0 && index < Unlocked(store, levelCount);

    /// <summary>
    /// Stores the level a menu starts, kept to the unlocked levels (the one place every menu path goes through), and
    /// returns it.
    /// </summary>
    public static int Select(SavedStore store, int levelCount, int level)
    {
        var playable = Math.Clamp(level, 0, Unlocked(store, levelCount) - 1);
        store.SetInt(GameConstants.SelectedLevel, playable);
        return playable;
    }
}
