/*
 * Builds the cart once, hidden, and gives the shop the parts it fills in later: the list's row
 * holder, a hidden row to use as a template, and the texts for the number of things and the bill.
 * The coins text and order button go back to the caller instead. No rows are made here and no sums
 * are done; the shop's own code has to do both. Pressing the order button calls the shop, while
 * the back button only hides the cart.
 */
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Phone;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Phone;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>
/// The shop's cart, over the catalogue: the rows of what was added (each with a delete button), the number of
/// things and the bill, the coins, and the order button.
/// </summary>
internal static class CartScreenBuilder
{
    /// <summary>
    /// Leaves 8 above and below the 80-high picture.
    /// </summary>
    private const float RowHeight = 96;

    /// <summary>Builds the hidden cart into the shop's screen and sets the shop's cart fields; returns it, its coins text and its order button.</summary>
    public static (SceneObject Cart, RichText Coins, Button Order) Build(PhoneScreen shopScreen, OnlineShopping shop)
    {
        var cart = Fill(shopScreen.Content, "CartScreen");
        // The cart's background takes the pointer, so presses on its empty parts stop here and
        // don't reach the catalogue under it.
        Face(cart, HudPalette.Card, 30, HudPalette.CardBottom, takesPointer: true);
        cart.IsActive = false;
        var (_, back) = PhoneLook.Header(cart, ShopAppBuilder.Text("SHOP_YOUR_CART"), HudPalette.Teal);
        // Going back only hides the cart, so its rows and totals stay as they were.
        back!.Clicked.Add(() => cart.IsActive = false);
        var coins = ShopAppBuilder.CoinsPill(cart, new Vector2(0, -100));
        // The shop gets the inner row holder, not the viewport, because only the holder is stacked
        // and scrolled.
        shop.parent = List(cart);
        // The template sits under the cart, outside the row holder, so it takes no place in the
        // list.
        shop.ItemPurchasedTemplate = RowTemplate(cart);
        Totals(cart, shop);
        var order = PhoneLook.WideButton(cart, "PlaceOrderButton", ShopAppBuilder.Text("SHOP_PLACE_ORDER"), HudPalette.Coral, 6, 420);
        order.Clicked.Add(shop.PlaceOrderButtonPressed);
        cart.Add<DefaultFocus>().Candidates.AddRange([order, back]);
        return (cart, coins, order);
    }

    // The scrolling list the rows go into, one under the other.
    private static SceneObject List(SceneObject cart)
    {
        // Anchor and pivot are both at the top centre, so the list's top edge stays 180 below the
        // cart's top. Four rows need 4 × 96 + 3 × 10 = 414 plus padding and fit into 480; a fifth
        // makes 520 and has to be scrolled to.
        var viewport = Rect(cart, "List", new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(PhoneLook.ContentSize.X - 10, 480));
        viewport.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        viewport.Get<UiRect>()!.ClipsContent = true;
        // An invisible face that still takes the pointer, so a drag can begin in the gaps between
        // rows.
        Face(viewport, Color.Clear, 0, takesPointer: true);
        var content = viewport.CreateChild("Rows").Add<UiRect>();
        content.Anchor(new Vector2(0, 1), new Vector2(1, 1));
        // With the pivot at the top, the content grows downwards and the first row keeps its
        // place.
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(0, 0);
        var stack = content.Owner.Add<StackLayout>();
        stack.Direction = StackDirection.Vertical;
        stack.Spacing = 10;
        stack.Padding = 6;
        stack.StretchesChildren = true;
        var view = viewport.Add<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        return content.Owner;
    }

    // One cart row, hidden: its picture, name and price, and a round delete button at its end.
    private static SceneObject RowTemplate(SceneObject cart)
    {
        var row = cart.CreateChild("CartRow");
        // The 22 is the viewport's 10 plus the stack's padding of 6 on each side.
        row.Add<UiRect>().Size = new Vector2(PhoneLook.ContentSize.X - 22, RowHeight);
        Face(row, Color.White, 24).Shadow = ShadowStyle.Soft with { Softness = 8, Offset = new Vector2(0, 3) };
        // The info component holds the row's picture, text and button, so code filling a row needs
        // no search by child name.
        var info = row.Add<ShoppingItemInfo>();
        var picture = Rect(row, "Picture", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(80, 80));
        picture.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        info.ProductImage = Face(picture, Color.White, 0);
        // Starts empty; the text begins at 100, just past the picture, which spans 10 to 90.
        var text = LabelAt(row, "NameAndPrice", Caption.Fixed(""), 26, HudPalette.Ink, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(270, 80));
        text.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        text.Alignment = TextAlignment.MiddleLeft;
        info.ProductNameAndPrice = text;
        var delete = Rect(row, "DeleteButton", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(64, 64));
        delete.Get<UiRect>()!.Pivot = new Vector2(1, 0.5f);
        // A corner radius of 32 on a 64 square makes the button round.
        Face(delete, HudPalette.Coral, 32, HudPalette.Coral * 0.86f, takesPointer: true);
        var cross = Fill(delete, "Cross").Add<Image>();
        cross.Picture = PhonePictures.Cross();
        // The cross covers the whole button, so it must let presses through to it.
        cross.TakesPointerInput = false;
        // No click handler is attached here; whoever fills the row has to add one.
        info.DeleteButton = delete.Add<Button>();
        row.IsActive = false;
        return row;
    }

    // The number of things and the bill, side by side above the order button.
    private static void Totals(SceneObject cart, OnlineShopping shop)
    {
        // The bar is anchored to the cart's bottom and raised by 104 to clear the order button.
        var bar = Rect(cart, "Totals", new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(PhoneLook.ContentSize.X - 20, 70));
        Face(bar, Color.White, 24);
        LabelAt(bar, "ItemsLabel", ShopAppBuilder.Text("SHOP_ITEMS"), 26, HudPalette.Ink, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(130, 50)).Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        // Starts at 146, where the label before it ends (16 + 130).
        shop.TotalItemsPurcasedText = Value(bar, "Items", new Vector2(146, 0));
        LabelAt(bar, "BillLabel", ShopAppBuilder.Text("SHOP_TOTAL"), 26, HudPalette.Ink, new Vector2(0, 0.5f), new Vector2(205, 0), new Vector2(160, 50)).Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        shop.TotalBill = Value(bar, "Bill", new Vector2(368, 0));
    }

    /// <summary>
    /// Makes a number that reads 0 until the shop writes to it; the pivot makes the given position
    /// its left edge.
    /// </summary>
    private static RichText Value(SceneObject bar, string name, Vector2 at)
    {
        var value = LabelAt(bar, name, Caption.Fixed("0"), 30, HudPalette.Coral, new Vector2(0, 0.5f), at, new Vector2(90, 50));
        value.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        return value;
    }
}
