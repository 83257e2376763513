/*
 * Checks the coin accounting of OnlineShopping and what happens to the phone once an order is
 * placed. ShopFixture supplies a shop with chosen coins and prices, and the tests call the button
 * handlers directly or raise a button's click event. Coins leave the store when a product is
 * tapped, while TotalItems and TotalBill are written when the cart is viewed and updated when a
 * row is deleted. World steps are placed where texts must refresh or destroyed objects must go, so
 * their order matters.
 */
using NineMonths.Engine.UI;

namespace NineMonths.Game.Tests.Phone;

public class OnlineShoppingTests
{
    /// <summary>
    /// With 100 coins and a price of 40, the taps leave 60 and then 20. As 20 is less than 40 the
    /// third tap is refused: it takes nothing, leaves counter at 2 and opens the dialog.
    /// </summary>
    [Fact]
    public void EachTapTakesItsPriceAtOnceUntilTheCoinsRunShortAndThenNothingIsTaken()
    {
        using var shop = new ShopFixture(100, 40, 25);
        shop.Shop.ProductBought(0);
        Assert.Equal(60, shop.Coins);
        shop.Shop.ProductBought(0);
        Assert.Equal(20, shop.Coins);
        Assert.False(shop.Shop.NoCoinsDialog!.IsActive);

        shop.Shop.ProductBought(0);

        Assert.Equal(20, shop.Coins);
        Assert.True(shop.Shop.NoCoinsDialog.IsActive);
        Assert.Equal(2, shop.Shop.counter);
        Assert.Equal("2", shop.Shop.ItemsAddedToCart!.Text);
    }

    [Fact]
    public void TheCatalogueRowsCarryNameDollarAndPriceAndTheCoinTextsFollowTheStore()
    {
        using var shop = new ShopFixture(100, 40, 25);
        Assert.Equal("Thing 2 $25", shop.Shop.products[1].ProductNameAndPrice!.Text);
        Assert.Equal(25, shop.Shop.products[1].Price);
        shop.Shop.ProductBought(1);
        // The coin texts are read only after a step, while the store already holds 100 - 25 = 75
        // when the tap returns.
        shop.Game.World.Step(1.0 / 60);
        Assert.All(shop.Shop.TotalCoins, text => Assert.Equal("75", text.Text));
    }

    /// <summary>
    /// The bill is 40 + 25 = 65 and 35 coins remain. Deleting the second row lowers the bill to 40
    /// and returns 25, giving 60 coins.
    /// </summary>
    [Fact]
    public void ViewingTheCartStoresCountAndBillAndDeletingARowRefundsIt()
    {
        using var shop = new ShopFixture(100, 40, 25);
        shop.Shop.ProductBought(0);
        shop.Shop.ProductBought(1);

        shop.Shop.ViewCartButtonPressed();

        Assert.Equal(2, shop.Stored("TotalItems"));
        Assert.Equal(65, shop.Stored("TotalBill"));
        Assert.Equal(["Thing 1 $40", "Thing 2 $25"], shop.Rows.Select(row => row.ProductNameAndPrice!.Text));
        // Raising the button's event, not calling the handler, also proves that the delete button
        // of a row copied from the template is connected to that row.
        shop.Rows[1].DeleteButton!.Clicked.Raise();
        Assert.Equal(1, shop.Stored("TotalItems"));
        Assert.Equal(40, shop.Stored("TotalBill"));
        Assert.Equal(60, shop.Coins);
    }

    /// <summary>
    /// After both purchases 35 coins remain, and one refund of 40 gives 75. A second refund, from
    /// the repeated press or from a row that came back, would give 115.
    /// </summary>
    [Fact]
    public void ADeletedRowStaysDeletedWhenTheCartIsViewedAgainSoItCannotBeRefundedTwice()
    {
        using var shop = new ShopFixture(100, 40, 25);
        shop.Shop.ProductBought(0);
        shop.Shop.ProductBought(1);
        shop.Shop.ViewCartButtonPressed();
        var row = shop.Rows[0];
        row.DeleteItemButtonPressed();
        row.DeleteItemButtonPressed();
        shop.Game.World.Step(1.0 / 60);

        // Viewing again lists the cart anew, so the deletion must have reached the cart's own data
        // and not just the visible row.
        shop.Shop.ViewCartButtonPressed();
        shop.Game.World.Step(1.0 / 60);

        Assert.Equal(["Thing 2 $25"], shop.Rows.Select(r => r.ProductNameAndPrice!.Text));
        Assert.Equal(75, shop.Coins);
        Assert.Equal(25, shop.Stored("TotalBill"));
        Assert.Equal(1, shop.Stored("TotalItems"));
    }

    /// <summary>
    /// Five taps on one product with a catalogue of two show that the cart's size does not depend
    /// on the number of products: 5 x 25 = 125 is billed and 1000 - 125 = 875 is left.
    /// </summary>
    [Fact]
    public void TheSameProductTappedMoreTimesThanTheCatalogueHasProductsFillsTheCart()
    {
        using var shop = new ShopFixture(1000, 40, 25);
        for (var i = 0; i < 5; i++)
        {
            shop.Shop.ProductBought(1);
        }
        shop.Shop.ViewCartButtonPressed();
        Assert.Equal(5, shop.Rows.Count);
        Assert.Equal(125, shop.Stored("TotalBill"));
        Assert.Equal(875, shop.Coins);
    }

    /// <summary>
    /// The cart is empty in two ways: nothing was ever bought, or everything bought was deleted
    /// again. In the second case the refunds bring the 35 remaining coins back to 100, so both
    /// cases expect the same result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OrderingAnEmptyCartShowsTheEmptyCartDialogAndKeepsThePhone(bool deleteEveryRow)
    {
        using var shop = new ShopFixture(100, 40, 25);
        if (deleteEveryRow)
        {
            shop.Shop.ProductBought(0);
            shop.Shop.ProductBought(1);
            shop.Shop.ViewCartButtonPressed();
            // Rows returns a new list on each read, so deleting rows during ForEach does not
            // change the list being walked.
            shop.Rows.ForEach(row => row.DeleteItemButtonPressed());
        }

        shop.Shop.PlaceOrderButtonPressed();

        Assert.True(shop.Shop.EmptyCartDialog!.IsActive);
        Assert.False(shop.Shop.OrderPlacedDialog!.IsActive);
        Assert.False(shop.Shop.NextPoint!.IsActive);
        Assert.NotNull(shop.Phone.Owner.Get<Game.Phone.MobileOnlineShopping>());
        Assert.Equal(100, shop.Coins);
    }

    /// <summary>
    /// The 40 coins were paid at the tap, so ordering must leave the balance at 60. The phone
    /// component is gone at once, with no world step in between.
    /// </summary>
    [Fact]
    public void PlacingTheOrderEndsTheAppShowsTheNextPointRetiresThePhoneAndCostsNothingMore()
    {
        using var shop = new ShopFixture(100, 40, 25);
        shop.Shop.ProductBought(0);
        shop.Shop.ViewCartButtonPressed();

        shop.Shop.PlaceOrderButtonPressed();

        Assert.True(shop.Shop.OrderPlacedDialog!.IsActive);
        Assert.False(shop.Shop.Screen3!.IsActive);
        Assert.True(shop.Shop.NextPoint!.IsActive);
        Assert.Null(shop.Phone.Owner.Get<Game.Phone.MobileOnlineShopping>());
        Assert.Equal(60, shop.Coins);
    }

    /// <summary>
    /// A watched video turns 100 into 600. An unwatched one pays nothing, although the request to
    /// show it is recorded in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 600)]
    [InlineData(false, 100)]
    public void TheVideoButtonPaysFiveHundredOnlyForAWatchedVideo(bool watched, int coins)
    {
        using var shop = new ShopFixture(100, 40);
        shop.Game.Ads.RewardedVideoWatched = watched;
        shop.Shop.GiveRewardedCoins();
        Assert.Equal(coins, shop.Coins);
        Assert.Contains("ShowRewardedVideo", shop.Game.Ads.Calls);
    }

    /// <summary>
    /// An unordered cart counts as coins on hold: destroying the shop returns the 40 and restores
    /// 100. Once ordered, the coins are spent and 60 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 60)]
    public void LeavingTheLevelWithAnUnorderedCartGivesItsCoinsBack(bool ordered, int coins)
    {
        var shop = new ShopFixture(100, 40);
        shop.Shop.ProductBought(0);
        shop.Shop.ViewCartButtonPressed();
        if (ordered)
        {
            shop.Shop.PlaceOrderButtonPressed();
        }

        shop.Shop.Owner.Destroy();
        // The step lets the destruction take effect before the balance is read; the balance comes
        // from the store, so it can be read without the shop.
        shop.Game.World.Step(1.0 / 60);

        Assert.Equal(coins, shop.Coins);
        shop.Dispose();
    }

    [Fact]
    public void ATapInTheFrameTheShopFirstShowsStaysInTheCart()
    {
        using var shop = new ShopFixture(100, opened: false, 40);
        // The shop is activated and tapped before any step has run. Whatever it does on its first
        // step must keep the item already in the cart and the 40 coins already taken.
        shop.Shop.Owner.IsActive = true;
        shop.Shop.ProductBought(0);
        shop.Game.World.Step(1.0 / 60);

        shop.Shop.ViewCartButtonPressed();

        Assert.Single(shop.Rows);
        Assert.Equal(60, shop.Coins);
        Assert.Equal("Thing 1 $40", shop.Shop.products[0].ProductNameAndPrice!.Text);
    }

    /// <summary>
    /// Buying for 40 does not touch the stored bill of 90 or the count of 3, because those keys are
    /// rewritten only when the cart is viewed. The texts must therefore show the stored values, not
    /// the current cart.
    /// </summary>
    [Fact]
    public void BeforeTheCartIsViewedTheBillAndItemTextsShowWhatAnEarlierVisitStored()
    {
        using var shop = new ShopFixture(100, 40);
        shop.Game.World.Store.SetInt("TotalBill", 90);
        shop.Game.World.Store.SetInt("TotalItems", 3);
        shop.Shop.ProductBought(0);
        shop.Game.World.Step(1.0 / 60);
        Assert.Equal("90", shop.Shop.TotalBill!.Text);
        Assert.Equal("3", shop.Shop.TotalItemsPurcasedText!.Text);
    }
}
