using NineMonths.Engine.Storage;

namespace NineMonths.Game.Core;

/// <summary>The player's saved coins; every reward goes through here.</summary>
public static class CoinBalance
{
    /// <summary>
    /// Adds <paramref name="amount"/> to the saved balance and returns the new balance, which stops at the largest
    /// the store holds (and at none) instead of wrapping round.
    /// </summary>
    public static int Add(SavedStore store, int amount)
    {
        var balance = (int)Math.Clamp((long)store.GetInt(GameConstants.TotalCoins, 0) + amount, 0, int.MaxValue);
        store.SetInt(GameConstants.TotalCoins, balance);
        return balance;
    }
}
