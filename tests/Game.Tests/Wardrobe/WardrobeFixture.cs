/*
 * Starts a menu world and leaves it on the main menu with a VehicleSelection ready to be driven.
 * The constructor hands MenuTestWorld.Start the Build method, which assembles the screen, and a
 * callback that registers the ads recorder and seeds the store. It then loads the main menu
 * through LoadingManager and steps past the hold time before it looks the screen up. Tests change
 * the store through World, read visible parts through Shows and Offers, and dispose the fixture to
 * dispose the world.
 */
using NineMonths.Engine.Core;
using NineMonths.Engine.Storage;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;
using NineMonths.Game.Tests.Menus;
using NineMonths.Game.Tests.Support;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Game.Tests.Wardrobe;

/// <summary>
/// A main menu holding the outfit selection with five outfits priced 0, 800, 500, 300 and 1000 coins, each unlocked
/// by three videos, with a recording ads coordinator; the store is prepared before the menu opens.
/// </summary>
internal sealed class WardrobeFixture : IDisposable
{
    public static readonly int[] Prices = [0, 800, 500, 300, 1000];

    private WardrobeFixture(Action<SavedStore>? prepare, SavedStore? store, bool withAds)
    {
        World = MenuTestWorld.Start(_ => { }, Build, world =>
        {
            // Ads already exists here, because property initialisers run before the constructor
            // body. Leaving out the registration is how a test gets a wardrobe without an ad
            // network.
            if (withAds)
            {
                AdsCoordinatorSlot.Register(world, Ads);
            }
            prepare?.Invoke(world.Store);
        }, store);
        LoadingManager.Instance!.LoadScene(GameConstants.MainMenu);
        // The load is not immediate: the menu opens after the hold time, and the lookup below
        // would come too early without this step.
        World.StepFor(SceneChangeOptions.OtherHoldSeconds + 0.1);
        Screen = World.FindComponent<VehicleSelection>(includeInactive: true)!;
    }

    public World World { get; }
    public RecordingAdsCoordinator Ads { get; } = new();
    public VehicleSelection Screen { get; }
    public LocalizedFlexibleText NoCoinsReason => Screen.noCoinsReason!;

    public static WardrobeFixture Open(Action<SavedStore>? prepare = null, SavedStore? store = null, bool withAds = true) => new(prepare, store, withAds);

    public int Coins => World.Store.GetInt(GameConstants.TotalCoins);

    /// <summary>
    /// The index is a position in Vehicles. Build adds the outfits in order, so it also equals the
    /// item's id and the number in the store keys: Outfit(1) goes with Character1.
    /// </summary>
    public ItemLockController Outfit(int i) => Screen.Vehicles[i].Get<ItemLockController>()!;

    /// <summary>
    /// A null part counts as not shown, since comparing a null result with true gives false.
    /// </summary>
    public bool Shows(SceneObject? part) => part?.IsActiveInTree == true;

    /// <summary>What the screen offers for the shown outfit: Next, the padlock, the price and Buy, the video button.</summary>
    public (bool Next, bool Lock, bool Price, bool Buy, bool Video) Offers =>
        (Shows(Screen.NextButton), Shows(Screen.Lock), Shows(Screen.PriceObj), Shows(Screen.BuyButton), Shows(Screen.VideoAdButton));

    public void Dispose() => World.Dispose();

    /// <summary>
    /// Position, id and price share one index, so outfit 1 costs 800. The lock, price, Buy, Next
    /// and video parts are left as created, so the screen itself has to hide those the shown outfit
    /// does not need; only the confirmation and the no-coins dialog start hidden.
    /// </summary>
    private void Build(Engine.Scenes.Scene scene)
    {
        var root = scene.CreateObject("Wardrobe");
        var screen = root.Add<VehicleSelection>();
        for (var i = 0; i < Prices.Length; i++)
        {
            var display = root.CreateChild($"Outfit{i}");
            var item = display.Add<ItemLockController>();
            item.price = Prices[i];
            item.id = i;
            item.LockIcon = display.CreateChild("Padlock");
            screen.Vehicles.Add(display);
        }
        screen.TotalCoinsText = root.CreateChild("Coins").Add<RichText>();
        screen.PriceText = root.CreateChild("Price").Add<RichText>();
        screen.Lock = root.CreateChild("Lock");
        screen.NextButton = root.CreateChild("Next");
        screen.PriceObj = root.CreateChild("PriceObj");
        screen.BuyButton = root.CreateChild("Buy");
        screen.PurchasedObj = Hidden(root, "Confirm");
        screen.noCoinsDialog = Hidden(root, "NoCoins");
        screen.VideoAdButton = root.CreateChild("Video");
        screen.videosWatchedFilledImage = root.CreateChild("VideoFill").Add<Image>();
        screen.videosWatchedText = root.CreateChild("VideoText").Add<RichText>();
        screen.NextVehicle_Btn = root.CreateChild("NextArrow");
        screen.PrevVehicle_Btn = root.CreateChild("PrevArrow");
        var reason = root.CreateChild("Reason");
        reason.Add<RightToLeftText>();
        screen.noCoinsReason = reason.Add<LocalizedFlexibleText>();
        screen.noCoinsReason.localizationKey = "NOT_ENOUGH_COINS_REASON";
    }

    private static SceneObject Hidden(SceneObject root, string name)
    {
        var child = root.CreateChild(name);
        child.IsActive = false;
        return child;
    }
}
