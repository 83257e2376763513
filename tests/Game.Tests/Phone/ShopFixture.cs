/*
 * Builds a complete OnlineShopping screen inside a running GameplayFixture, together with the
 * phone it belongs to. The shop stays inactive while its fields are filled; it is then activated
 * and stepped once, unless the caller asks for it unopened. Coins, Stored and Rows read the store
 * and the cart list afresh on each use, so they show the state at that moment. Disposing the
 * fixture disposes the game it started.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Phone;
using NineMonths.Game.Tests.Support;

namespace NineMonths.Game.Tests.Phone;

/// <summary>A shop app with the given prices on a phone in the first level, its cart list, row template and dialogs.</summary>
internal sealed class ShopFixture : IDisposable
{
    /// <summary>
    /// Covers the common case of a shop already on show. In new ShopFixture(100, 40, 25) the 40 is
    /// an int and cannot bind to the bool parameter, so it counts as the first price.
    /// </summary>
    public ShopFixture(int coins, params int[] prices)
        : this(coins, opened: true, prices)
    {
    }

    /// <summary>A shop whose screen is shown and started when <paramref name="opened"/>, else still hidden.</summary>
    public ShopFixture(int coins, bool opened, params int[] prices)
    {
        // The coins are put into the store through the start callback, so they are there before
        // the shop is created.
        Game = GameplayFixture.Start(store => store.SetInt("TotalCoins", coins));
        var level = Game.Manager.LevelObjects[0];
        Phone = level.CreateChild("Phone").Add<MobileOnlineShopping>();
        var screen = level.CreateChild("ShopScreen");
        // Hidden before the component is added, so the shop does not become active with its fields
        // still empty.
        screen.IsActive = false;
        Shop = screen.Add<OnlineShopping>();
        // Rows, images, names and prices are parallel arrays with one entry per price: index 0 is
        // "Thing 1" at prices[0].
        Shop.products = [.. prices.Select((_, i) => Row(screen, $"Product{i + 1}"))];
        Shop.ProductsImages = [.. prices.Select(_ => (Engine.Rendering.Sprite?)null)];
        Shop.ProductsNames = [.. prices.Select((_, i) => $"Thing {i + 1}")];
        Shop.ProductPrices = prices;
        Shop.ItemsAddedToCart = screen.CreateChild("CartCount").Add<RichText>();
        Shop.TotalCoins = [screen.CreateChild("Coins").Add<RichText>(), screen.CreateChild("CartCoins").Add<RichText>()];
        Shop.TotalBill = screen.CreateChild("Bill").Add<RichText>();
        Shop.TotalItemsPurcasedText = screen.CreateChild("Items").Add<RichText>();
        Shop.parent = screen.CreateChild("CartList");
        // The template hangs under the level and not under CartList, so Rows does not count it. It
        // is the one row given a delete button here.
        var row = Row(level, "CartRow");
        row.Owner.IsActive = false;
        row.DeleteButton = row.Owner.CreateChild("Delete").Add<Button>();
        Shop.ItemPurchasedTemplate = row.Owner;
        Shop.ViewCartScreen = Hidden(screen, "Cart");
        Shop.NoCoinsDialog = Hidden(screen, "NoCoins");
        Shop.EmptyCartDialog = Hidden(screen, "EmptyCart");
        // This dialog and FrontDoor belong to the level, because ordering closes the shop screen
        // and both must be able to show afterwards.
        Shop.OrderPlacedDialog = Hidden(level, "OrderPlaced");
        Shop.Screen3 = screen;
        Shop.NextPoint = Hidden(level, "FrontDoor");
        Shop.ItemToDeactivate = Phone.Owner;
        if (opened)
        {
            screen.IsActive = true;
            // One step lets the shop start, so tests begin with its first frame already behind
            // them.
            Game.World.Step(1.0 / 60);
        }
    }

    public GameplayFixture Game { get; }
    public MobileOnlineShopping Phone { get; }
    public OnlineShopping Shop { get; }

    public int Coins => Game.World.Store.GetInt("TotalCoins");

    public int Stored(string key) => Game.World.Store.GetInt(key);

    /// <summary>The cart's rows as the cart list holds them.</summary>
    public List<ShoppingItemInfo> Rows => [.. Shop.parent!.Children.Where(child => !child.IsDestroyed).Select(child => child.Get<ShoppingItemInfo>()!)];

    public void Dispose() => Game.Dispose();

    private static ShoppingItemInfo Row(SceneObject parent, string name)
    {
        var row = parent.CreateChild(name);
        var info = row.Add<ShoppingItemInfo>();
        info.ProductImage = row.CreateChild("Picture").Add<Image>();
        info.ProductNameAndPrice = row.CreateChild("NameAndPrice").Add<RichText>();
        return info;
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.IsActive = false;
        return child;
    }
}
