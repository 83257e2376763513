using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Phone;

/// <summary>
/// A product row of the shop or a row of the cart: its picture, its name with its price, and its price. A cart row's
/// delete button gives the price back and takes the row out of the cart.
/// </summary>
public sealed class ShoppingItemInfo : Component
{
    public Image? ProductImage;
    public RichText? ProductNameAndPrice;
    public int Price;

    /// <summary>The row's delete button, heard by each cart row once it is made.</summary>
    public Button? DeleteButton;

    /// <summary>Called once the row is deleted, so the cart forgets the entry and a later view does not bring it back.</summary>
    internal Action<ShoppingItemInfo>? Deleted;

    private bool _isDeleted;

    protected override void OnCreated() => DeleteButton?.Clicked.Add(DeleteItemButtonPressed);

    public void DeleteItemButtonPressed()
    {
        if (_isDeleted)
        {
            return;
        }
        _isDeleted = true;
        var store = World.Store;
        CoinBalance.Add(store, Price);
        store.SetInt(GameConstants.TotalBill, Math.Max(0, store.GetInt(GameConstants.TotalBill, 0) - Price));
        store.SetInt(GameConstants.TotalItems, Math.Max(0, store.GetInt(GameConstants.TotalItems, 0) - 1));
        Deleted?.Invoke(this);
        Owner.Destroy();
    }
}
