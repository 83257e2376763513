/*
 * Checks how MenuLevels reads the unlocked count and stores a chosen level, against an in-memory
 * store that holds only the keys a case asks for.
 */
using NineMonths.Engine.Storage;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class MenuLevelsTests
{
    /// <summary>
    /// Marks a key to be left unwritten, which keeps "nothing stored" apart from a stored 0.
    /// </summary>
    private const int None = int.MinValue;

    private static SavedStore Store(int selected, int unlocked)
    {
        var store = SavedStore.InMemory();
        if (selected != None)
        {
            store.SetInt(GameConstants.SelectedLevel, selected);
        }
        if (unlocked != None)
        {
            store.SetInt(GameConstants.UnlockedLevels, unlocked);
        }
        return store;
    }

    [Theory]
    [InlineData(None, 1)]
    [InlineData(6, 6)]
    [InlineData(0, 1)]
    [InlineData(99, 20)]
    public void UnlockedCountStaysWithinTheLevels(int unlocked, int expected) =>
        Assert.Equal(expected, MenuLevels.Unlocked(Store(None, unlocked), 20));

    /// <summary>
    /// Levels count from 0, so with 3 unlocked, 5 comes down to 2; with nothing stored one level is
    /// unlocked, so 4 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(5, 3, 2)]
    [InlineData(-1, 3, 0)]
    [InlineData(4, None, 0)]
    public void SelectingALevelStoresItKeptToTheUnlockedOnes(int level, int unlocked, int stored)
    {
        var store = Store(None, unlocked);
        Assert.Equal(stored, MenuLevels.Select(store, 20, level));
        Assert.Equal(stored, store.GetInt(GameConstants.SelectedLevel));
    }
}
