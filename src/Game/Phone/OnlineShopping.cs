using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Phone;

/// <summary>
/// The phone's shop app: a catalogue of products, each tap putting one in the cart and taking its price from the
/// coins at once; the cart with its rows, bill and item count, each row deletable for its price back; the order,
/// which ends the app and shows the level's next point; and a rewarded video that pays coins.
/// </summary>
public sealed class OnlineShopping : Component
{
    /// <summary>What one watched video pays.</summary>
    public const int RewardedCoins = 500;

    public ShoppingItemInfo[] products = [];
    public Sprite?[] ProductsImages = [];
    public string[] ProductsNames = [];
    public int[] ProductPrices = [];
    public List<ShoppingItemInfo> ProductsAddedToCart = [];
    public int counter;
    public RichText? ItemsAddedToCart;
    public RichText[] TotalCoins = [];
    public RichText? TotalBill;
    public RichText? TotalItemsPurcasedText;
    public SceneObject? parent;
    public SceneObject? ItemPurchasedTemplate;
    public SceneObject? ViewCartScreen;
    public SceneObject? NoCoinsDialog;
    public SceneObject? EmptyCartDialog;
    public SceneObject? OrderPlacedDialog;
    public SceneObject? Screen3;
    public SceneObject? NextPoint;
    public SceneObject? ItemToDeactivate;
    public SoundSource? _audioSource;

    private readonly List<ShoppingItemInfo> _rows = [];
    private readonly StoredNumber _coins = new(GameConstants.TotalCoins);
    private readonly StoredNumber _bill = new(GameConstants.TotalBill);
    private readonly StoredNumber _items = new(GameConstants.TotalItems);

    /// <summary>True once the order has been placed.</summary>
    public bool IsOrdered { get; private set; }

    // The cart starts empty with the app; a tap in the very frame the shop first shows is kept.
    protected override void OnStarted()
    {
        ShowCoins();
        ShowCatalogue();
    }

    /// <summary>Puts each product's picture, name with price, and price into its row; again whenever the names change language.</summary>
    public void ShowCatalogue()
    {
        var count = Math.Min(products.Length, Math.Min(ProductsImages.Length, Math.Min(ProductsNames.Length, ProductPrices.Length)));
        for (var i = 0; i < count; i++)
        {
            products[i].ProductImage?.Picture = ProductsImages[i];
            products[i].ProductNameAndPrice?.Text = ProductsNames[i] + " $" + ProductPrices[i];
            products[i].Price = ProductPrices[i];
        }
    }

    // The texts change only when a stored figure has, so an idle frame builds no strings.
    protected override void OnFrame()
    {
        ShowCoins();
        _bill.ShowOn(World, TotalBill);
        _items.ShowOn(World, TotalItemsPurcasedText);
    }

    public void ProductBought(int i)
    {
        _audioSource?.Play();
        if (i < 0 || i >= ProductPrices.Length || i >= products.Length)
        {
            World.Log.Warning($"OnlineShopping: there is no product {i}.");
            return;
        }
        if (World.Store.GetInt(GameConstants.TotalCoins, 0) < ProductPrices[i])
        {
            NoCoinsDialog?.IsActive = true;
            return;
        }
        ProductsAddedToCart.Add(products[i]);
        counter++;
        ItemsAddedToCart?.Text = counter.ToString();
        CoinBalance.Add(World.Store, -ProductPrices[i]);
    }

    public void ViewCartButtonPressed()
    {
        _audioSource?.Play();
        ViewCartScreen?.IsActive = true;
        TotalItemsPurcasedText?.Text = counter.ToString();
        World.Store.SetInt(GameConstants.TotalItems, counter);
        ClearRows();
        var sum = 0;
        foreach (var entry in ProductsAddedToCart)
        {
            if (MakeRow(entry) is { } row)
            {
                sum += row.Price;
            }
        }
        World.Store.SetInt(GameConstants.TotalBill, sum);
    }

    public void PlaceOrderButtonPressed()
    {
        if (counter <= 0 || ProductsAddedToCart.Count == 0)
        {
            EmptyCartDialog?.IsActive = true;
            return;
        }
        IsOrdered = true;
        OrderPlacedDialog?.IsActive = true;
        Screen3?.IsActive = false;
        NextPoint?.IsActive = true;
        if (ItemToDeactivate?.Get<MobileOnlineShopping>() is { } phone)
        {
            ItemToDeactivate.Remove(phone);
        }
    }

    public void GiveRewardedCoins() => AdsCallingHelper.Show_Rewarded_Ad(RewardOnce.Wrap(() => CoinBalance.Add(World.Store, RewardedCoins)));

    // Leaving the level with things in the cart that were never ordered gives their coins back.
    protected override void OnDestroyed()
    {
        if (IsOrdered || ProductsAddedToCart.Count == 0)
        {
            return;
        }
        var refund = ProductsAddedToCart.Sum(entry => entry.Price);
        ProductsAddedToCart.Clear();
        CoinBalance.Add(World.Store, refund);
        World.Log.Info($"OnlineShopping: {refund} coins back for a cart that was not ordered.");
    }

    private void ShowCoins()
    {
        foreach (var text in TotalCoins)
        {
            _coins.ShowOn(World, text);
        }
    }

    private ShoppingItemInfo? MakeRow(ShoppingItemInfo entry)
    {
        if (ItemPurchasedTemplate is null || parent is null)
        {
            return null;
        }
        var copy = ItemPurchasedTemplate.Duplicate(parent);
        copy.IsActive = true;
        if (copy.Get<ShoppingItemInfo>() is not { } row)
        {
            copy.Destroy();
            return null;
        }
        row.ProductImage?.Picture = entry.ProductImage?.Picture;
        row.ProductNameAndPrice?.Text = entry.ProductNameAndPrice?.Text ?? "";
        row.Price = entry.Price;
        row.Deleted = deleted => Forget(entry, deleted);
        _rows.Add(row);
        return row;
    }

    // A deleted row takes its entry out of the cart, so viewing the cart again cannot refund it twice.
    private void Forget(ShoppingItemInfo entry, ShoppingItemInfo row)
    {
        _rows.Remove(row);
        if (ProductsAddedToCart.Remove(entry))
        {
            counter--;
            ItemsAddedToCart?.Text = counter.ToString();
        }
    }

    private void ClearRows()
    {
        foreach (var row in _rows)
        {
            row.Owner.Destroy();
        }
        _rows.Clear();
    }
}
