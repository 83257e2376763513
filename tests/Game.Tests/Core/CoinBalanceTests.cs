/*
 * Checks that the stored coin total stops at 0 and int.MaxValue, both through CoinBalance.Add and
 * through a won level.
 */
using NineMonths.Engine.Storage;
using NineMonths.Game.Core;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Core;

public class CoinBalanceTests
{
    /// <summary>
    /// From 2,147,483,600 only 47 coins fit, so adding 300 stops at int.MaxValue, and 100 less 300
    /// stops at 0. The returned and the stored value must agree.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(2_147_483_600, 300, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 300, 300, int.MaxValue)]
    [InlineData(100, -300, 0)]
    public void The_balance_stops_at_the_ends_of_the_range_instead_of_wrapping(int balance, int amount, int expected)
    {
        var store = SavedStore.InMemory();
        store.SetInt(GameConstants.TotalCoins, balance);

        Assert.Equal(expected, CoinBalance.Add(store, amount));
        Assert.Equal(expected, store.GetInt(GameConstants.TotalCoins));
    }

    [Theory]
    [InlineData(2_147_483_600)]
    [InlineData(int.MaxValue)]
    public void A_won_level_keeps_a_full_balance_full(int balance)
    {
        using var game = GameplayFixture.Start(store => store.SetInt(GameConstants.TotalCoins, balance));

        game.Manager.LevelCompleted();

        Assert.Equal(int.MaxValue, game.World.Store.GetInt(GameConstants.TotalCoins));
    }
}
