using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// The outfit selection of the main menu's selection panel: pages through her outfits, buys a locked one with coins
/// or unlocks it with rewarded videos, and goes on with an unlocked one to the level selection.
/// </summary>
public class VehicleSelection : Component
{
    public const double FirstCoinUpdate = 0.2;
    public const double CoinUpdateInterval = 0.5;

    public List<SceneObject> Vehicles = [];
    public int SelectedIndex;
    public RichText? TotalCoinsText;
    public RichText? PriceText;
    public SceneObject? Lock;
    public SceneObject? NextButton;
    public SceneObject? PriceObj;
    public SceneObject? BuyButton;
    public SceneObject? PurchasedObj;
    public SceneObject? noCoinsDialog;
    public SceneObject? VideoAdButton;
    public Image? videosWatchedFilledImage;
    public RichText? videosWatchedText;
    public SceneObject? NextVehicle_Btn;
    public SceneObject? PrevVehicle_Btn;

    /// <summary>The backdrop behind her stand, a material that shows one of <see cref="bgSprites"/>.</summary>
    public Material? BGImage;
    public List<TextureSource> bgSprites = [];

    /// <summary>The confirmation's question, filled with the price.</summary>
    public LocalizedFlexibleText? purchaseQuestion;

    /// <summary>The not-enough-coins dialog's reason, filled with the price and the balance.</summary>
    public LocalizedFlexibleText? noCoinsReason;

    /// <summary>The key under which the videos watched for an outfit are counted, as in "DressUnlocked2".</summary>
    public static string VideosKey(int outfit) => "DressUnlocked" + outfit.ToString(CultureInfo.InvariantCulture);

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    private int LastIndex => Vehicles.Count - 1;

    /// <summary>The shown outfit's lock, or none when the screen has no outfits.</summary>
    public ItemLockController? Shown => SelectedIndex >= 0 && SelectedIndex < Vehicles.Count ? Vehicles[SelectedIndex].Get<ItemLockController>() : null;

    protected override void OnStarted()
    {
        if (BGImage is not null && bgSprites.Count > 0)
        {
            // The picture both lights and glows, so the backdrop reads as painted whatever the light.
            var picture = bgSprites[World.Random.Next(bgSprites.Count)];
            BGImage.MainTexture = picture;
            BGImage.EmissionTexture = picture;
        }
        SelectedIndex = Math.Clamp(World.Store.GetInt(GameConstants.SelectedVehicle, 0), 0, Math.Max(0, LastIndex));
        // The arrows start as paging would leave them at the saved outfit.
        PrevVehicle_Btn?.IsActive = SelectedIndex > 0;
        NextVehicle_Btn?.IsActive = SelectedIndex < LastIndex;
        VehiclesDisplay();
        CoinUpdate();
        CallRepeating(nameof(CoinUpdate), FirstCoinUpdate, CoinUpdateInterval);
    }

    public void CoinUpdate() => TotalCoinsText?.Text = World.Store.GetInt(GameConstants.TotalCoins, 0).ToString(CultureInfo.InvariantCulture);

    public void VehiclesDisplay()
    {
        for (var i = 0; i < Vehicles.Count; i++)
        {
            Vehicles[i].IsActive = i == SelectedIndex;
        }
        if (Shown is not { } shown)
        {
            return;
        }
        if (!shown.islocked)
        {
            ShowUnlocked();
            return;
        }
        VideoAdButton?.IsActive = AdsCoordinatorSlot.Instance is not null;
        PriceText?.Text = shown.price.ToString(CultureInfo.InvariantCulture);
        Lock?.IsActive = true;
        NextButton?.IsActive = false;
        PriceObj?.IsActive = true;
        BuyButton?.IsActive = true;
        ShowVideoProgress(World.Store.GetInt(VideosKey(SelectedIndex), 0), shown);
    }

    public void NextVehicle()
    {
        PrevVehicle_Btn?.IsActive = true;
        if (SelectedIndex < LastIndex)
        {
            SelectedIndex++;
        }
        if (SelectedIndex == LastIndex)
        {
            NextVehicle_Btn?.IsActive = false;
        }
        VehiclesDisplay();
    }

    public void PrevVehicle()
    {
        NextVehicle_Btn?.IsActive = true;
        if (SelectedIndex > 0)
        {
            SelectedIndex--;
        }
        if (SelectedIndex == 0)
        {
            PrevVehicle_Btn?.IsActive = false;
        }
        VehiclesDisplay();
    }

    public void PurchaseButtonPressed()
    {
        if (Shown is not { islocked: true } shown)
        {
            return;
        }
        if (!CanAfford(shown))
        {
            ShowNoCoins(shown);
            return;
        }
        purchaseQuestion?.Arguments = [shown.price];
        PurchasedObj?.IsActive = true;
    }

    public void Ok_ButtonPressed()
    {
        PurchasedObj?.IsActive = false;
        noCoinsDialog?.IsActive = false;
    }

    /// <summary>
    /// The confirmation's Yes: buys the shown outfit. A balance that no longer covers the price buys nothing and
    /// says why; an outfit already unlocked is not charged again.
    /// </summary>
    public void Purchased_Yes()
    {
        PurchasedObj?.IsActive = false;
        if (Shown is not { islocked: true } shown)
        {
            return;
        }
        if (!CanAfford(shown))
        {
            ShowNoCoins(shown);
            return;
        }
        Sounds?.PlayButtonPressedSound();
        UnlockShown(shown);
    }

    /// <summary>Asks for a rewarded video; its payout counts towards the outfit shown when it was asked for.</summary>
    public void WatchVideoAd()
    {
        Sounds?.PlayButtonPressedSound();
        var outfit = SelectedIndex;
        AdsCallingHelper.Show_Rewarded_Ad(RewardOnce.Wrap(() => VideoWatched(outfit)));
    }

    public void NextButtonPressed()
    {
        if (Shown is { islocked: true })
        {
            return;
        }
        World.Store.SetInt(GameConstants.SelectedVehicle, SelectedIndex);
        Sounds?.PlayButtonPressedSound();
        LoadingManager.Instance?.LoadScene(GameConstants.LevelSelection);
    }

    /// <summary>The panel's own back button belongs to the main menu; this one does nothing.</summary>
    public void BackButtonPressed()
    {
    }

    /// <summary>True while one of the screen's dialogs is up, closing it; the back key uses this before leaving.</summary>
    public bool CloseDialog()
    {
        if (PurchasedObj is not { IsActiveInTree: true } && noCoinsDialog is not { IsActiveInTree: true })
        {
            return false;
        }
        Ok_ButtonPressed();
        return true;
    }

    private bool CanAfford(ItemLockController outfit) => World.Store.GetInt(GameConstants.TotalCoins, 0) >= outfit.price;

    private void ShowNoCoins(ItemLockController outfit)
    {
        noCoinsReason?.Arguments = [outfit.price, World.Store.GetInt(GameConstants.TotalCoins, 0)];
        noCoinsDialog?.IsActive = true;
    }

    // A video paid out for an outfit: one more counted, and the count reached unlocks it as a purchase does.
    private void VideoWatched(int outfit)
    {
        if (IsDestroyed || outfit < 0 || outfit >= Vehicles.Count || Vehicles[outfit].Get<ItemLockController>() is not { } item)
        {
            return;
        }
        var watched = World.Store.GetInt(VideosKey(outfit), 0) + 1;
        if (watched == item.priceInVideos && item.islocked)
        {
            item.Purchase();
            CoinUpdate();
        }
        World.Store.SetInt(VideosKey(outfit), watched);
        if (outfit == SelectedIndex)
        {
            VehiclesDisplay();
        }
    }

    private void UnlockShown(ItemLockController shown)
    {
        shown.Purchase();
        CoinUpdate();
        ShowUnlocked();
    }

    private void ShowUnlocked()
    {
        VideoAdButton?.IsActive = false;
        Lock?.IsActive = false;
        PriceObj?.IsActive = false;
        BuyButton?.IsActive = false;
        NextButton?.IsActive = true;
    }

    private void ShowVideoProgress(int watched, ItemLockController outfit)
    {
        var needed = Math.Max(1, outfit.priceInVideos);
        if (SelectedIndex > 0 || watched < needed)
        {
            videosWatchedFilledImage?.FillAmount = Math.Clamp(watched / (float)needed, 0, 1);
            videosWatchedText?.Text = $"{watched.ToString(CultureInfo.InvariantCulture)}/{needed.ToString(CultureInfo.InvariantCulture)}";
        }
        else
        {
            videosWatchedFilledImage?.FillAmount = 1;
            videosWatchedText?.Text = "";
        }
    }
}
