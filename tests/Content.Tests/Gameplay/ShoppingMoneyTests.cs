/*
 * Checks that the shopping level tops savings up to the cheapest product's price and leaves larger
 * savings alone. Open stores the coins before the level is built, then steps three frames before
 * anything is read.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Phone;

namespace NineMonths.Content.Tests.Gameplay;

public class ShoppingMoneyTests
{
    /// <summary>
    /// Savings of 0 and 25 are raised to 40, while 40 and 3000 stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(25, 40)]
    [InlineData(40, 40)]
    [InlineData(3000, 3000)]
    public void TheShoppingLevelStartsWithEnoughForTheCheapestProductAndNoMore(int saved, int expected)
    {
        using var world = Open(saved);
        Assert.Equal(expected, world.Store.GetInt(GameConstants.TotalCoins, 0));
    }

    [Fact]
    public void WithNoCoinsSavedTheCheapestProductCanBeOrdered()
    {
        using var world = Open(0);
        var shop = world.FindComponent<OnlineShopping>(includeInactive: true)!;
        var cheapest = Array.IndexOf(shop.ProductPrices, shop.ProductPrices.Min());

        shop.ProductBought(cheapest);
        shop.ViewCartButtonPressed();
        shop.PlaceOrderButtonPressed();

        Assert.True(shop.IsOrdered);
        Assert.False(shop.NoCoinsDialog!.IsActive);
        // Ending at exactly 0 shows that the top-up equals the cheapest price.
        Assert.Equal(0, world.Store.GetInt(GameConstants.TotalCoins, 0));
    }

    private static World Open(int coins)
    {
        var world = GameplayWorld.Open(10, before: w => w.Store.SetInt(GameConstants.TotalCoins, coins));
        world.StepFrames(3);
        return world;
    }
}
