using System.Numerics;
using NineMonths.Content.Audio;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Phone;
using NineMonths.Engine.Audio;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Phone;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>
/// The baby shop on the phone: its welcome screen, the catalogue of six products with the coins, the cart button
/// and the video offer, the cart with its rows, bill, count and order button, the two dialogs, and the order's
/// confirmation.
/// </summary>
internal static class ShopAppBuilder
{
    private static readonly Color ShopColour = Color.FromHex("#EE8C7C");

    public static Caption Text(string key) => PhoneStartScreens.Text(key);

    /// <summary>The welcome screen of the shop (the phone's third screen): a banner, a line and the button into the shop.</summary>
    public static (PhoneScreen Screen, Button Start, Button Back) Welcome(GameplayInterfaceParts parts, string name)
    {
        var screen = PhoneLook.Screen(parts, name, Color.FromHex("#FFF8F1"), Color.FromHex("#F7C9C2"));
        var (_, back) = PhoneLook.Header(screen.Content, Text("SHOP_NAME"), ShopColour);
        var banner = Rect(screen.Content, "Banner", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(300, 300));
        banner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        Face(banner, Color.White, 150).Picture = BabyProducts.All[0].Picture();
        PhoneLook.Line(screen.Content, "Welcome", Text("SHOP_WELCOME"), -440, 32, HudPalette.Ink, 140);
        var start = PhoneLook.WideButton(screen.Content, "StartButton", Text("SHOP_START"), HudPalette.Teal, 40);
        PhoneStartScreens.Focus(screen, start);
        return (screen, start, back!);
    }

    /// <summary>
    /// The shop itself (the phone's fourth screen) with its <see cref="OnlineShopping"/>, wired to the phone; the
    /// product names in the player's language are looked up from the start of the scene, so they are there whenever
    /// the shop opens.
    /// </summary>
    public static OnlineShopping Shop(GameplayInterfaceParts parts, string name, MobileOnlineShopping phone, PhoneScreen placed)
    {
        var screen = PhoneLook.Screen(parts, name, Color.FromHex("#FFF8F1"), Color.FromHex("#F6E9DD"));
        var shop = screen.Root.Add<OnlineShopping>();
        shop.Screen3 = screen.Root;
        shop.ItemToDeactivate = phone.Owner;
        shop.OrderPlacedDialog = placed.Root;
        shop._audioSource = screen.Root.Add(new SoundSource { Clip = GameSounds.Get(GameSounds.ButtonClick), Volume = 0.7f });
        var (_, back) = PhoneLook.Header(screen.Content, Text("SHOP_NAME"), ShopColour);
        back!.Clicked.Add(phone.BackFromScreen4);
        var coins = CoinsPill(screen.Content, new Vector2(0, -100));
        var cart = CartButton(screen.Content, shop);
        Catalogue(screen.Content, shop);
        var video = PhoneLook.WideButton(screen.Content, "VideoButton", Text("SHOP_VIDEO"), HudPalette.Lavender, 6, 420);
        video.Clicked.Add(shop.GiveRewardedCoins);
        var (cartScreen, cartCoins, order) = CartScreenBuilder.Build(screen, shop);
        var step = PhoneProp.StepOf(phone);
        order.Clicked.Add(() => step.IsActive = !shop.IsOrdered);
        shop.TotalCoins = [coins, cartCoins];
        shop.ViewCartScreen = cartScreen;
        shop.NoCoinsDialog = PhoneLook.Dialog(screen.Display, "NoCoinsDialog", Text("SHOP_NO_COINS")).Dialog;
        shop.EmptyCartDialog = PhoneLook.Dialog(screen.Display, "EmptyCartDialog", Text("SHOP_EMPTY_CART")).Dialog;
        cart.Clicked.Add(shop.ViewCartButtonPressed);
        screen.Root.Add<DefaultFocus>().First = shop.products[0].Owner.Get<Button>();
        var names = parts.Phones.Add<ProductNames>();
        names.Shop = shop;
        names.Names.AddRange(BabyProducts.All.Select(product => new LocalisedTextReference(PhoneStartScreens.TextTable, product.Key)));
        return shop;
    }

    /// <summary>The order's confirmation, a screen of its own so it stays when the shop closes: a tick, the message and OK.</summary>
    public static PhoneScreen OrderPlaced(GameplayInterfaceParts parts, string name)
    {
        var screen = PhoneLook.Screen(parts, name, Color.FromHex("#E3F1E6"), Color.FromHex("#FFF8F1"));
        PhoneLook.Header(screen.Content, Text("SHOP_NAME"), ShopColour, withBack: false);
        var tick = Rect(screen.Content, "Tick", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(180, 180));
        tick.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        Face(tick, Color.White, 0).Picture = PhonePictures.Tick(HudPalette.Teal);
        PhoneLook.Line(screen.Content, "Message", Text("SHOP_ORDER_PLACED"), -360, 34, HudPalette.Ink, 200);
        var ok = PhoneLook.WideButton(screen.Content, "OkButton", GameplayTexts.Ok, HudPalette.Teal, 40);
        ok.Clicked.Add(() => screen.Root.IsActive = false);
        PhoneStartScreens.Focus(screen, ok);
        return screen;
    }

    /// <summary>A pill with a coin and the balance; returns the balance's text.</summary>
    public static RichText CoinsPill(SceneObject content, Vector2 at)
    {
        var pill = Rect(content, "Coins", new Vector2(0, 1), at, new Vector2(200, 64));
        Face(pill, Color.White, 32).Shadow = ShadowStyle.Soft;
        var coin = Rect(pill, "Coin", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(46, 46));
        coin.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Face(coin, Color.White, 0).Picture = HudPictures.Coin();
        return LabelAt(pill, "Amount", Caption.Fixed("0"), 30, HudPalette.Ink, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(130, 50));
    }

    // The cart button at the top right: a cart and the number of things in it.
    private static Button CartButton(SceneObject content, OnlineShopping shop)
    {
        var holder = Rect(content, "CartButton", new Vector2(1, 1), new Vector2(0, -100), new Vector2(200, 64));
        Face(holder, HudPalette.Teal, 32, HudPalette.Teal * 0.86f, takesPointer: true).Shadow = ShadowStyle.Soft;
        var icon = Rect(holder, "Cart", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48));
        icon.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Face(icon, Color.White, 0).Picture = PhonePictures.Cart();
        LabelAt(holder, "Label", Text("SHOP_CART"), 26, Color.White, new Vector2(0, 0.5f), new Vector2(66, 0), new Vector2(84, 50)).Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        var badge = Rect(holder, "Count", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(44, 44));
        badge.Get<UiRect>()!.Pivot = new Vector2(1, 0.5f);
        Face(badge, HudPalette.Coral, 22);
        shop.ItemsAddedToCart = Label(badge, "Number", Caption.Fixed("0"), 26, Color.White);
        return holder.Add<Button>();
    }

    // Two columns of three product tiles, each a button that adds its product.
    private static void Catalogue(SceneObject content, OnlineShopping shop)
    {
        var grid = Rect(content, "Products", new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(PhoneLook.ContentSize.X, 570));
        grid.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        var rows = new List<ShoppingItemInfo>();
        for (var i = 0; i < BabyProducts.All.Count; i++)
        {
            var tile = Rect(grid, $"Product{i + 1}", new Vector2(i % 2 == 0 ? 0 : 1, 1), new Vector2(0, -(i / 2) * 192), new Vector2(236, 180));
            Face(tile, Color.White, 26, Color.FromHex("#FBF3EC"), takesPointer: true).Shadow = ShadowStyle.Soft with { Softness = 10, Offset = new Vector2(0, 4) };
            var row = tile.Add<ShoppingItemInfo>();
            var picture = Rect(tile, "Picture", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(112, 112));
            row.ProductImage = Face(picture, Color.White, 0);
            row.ProductNameAndPrice = LabelAt(tile, "NameAndPrice", Caption.Fixed(""), 24, HudPalette.Ink, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(226, 56));
            var index = i;
            tile.Add<Button>().Clicked.Add(() => shop.ProductBought(index));
            rows.Add(row);
        }
        shop.products = [.. rows];
        shop.ProductsImages = [.. BabyProducts.All.Select(product => (Sprite?)product.Picture())];
        shop.ProductsNames = [.. BabyProducts.All.Select(product => product.English)];
        shop.ProductPrices = [.. BabyProducts.All.Select(product => product.Price)];
    }
}
