using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using NineMonths.Services.Addresses;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's controller: takes the loading overlay down when the menu arrives, keeps every coin text on the
/// stored balance, starts the menu music and the banner, and handles the menu's buttons.
/// </summary>
public class MainMenuButtonsHandler : Component
{
    public const int RewardedCoins = 500;

    public static MainMenuButtonsHandler? instance { get; private set; }

    public SceneObject? MainMenu;
    public SceneObject? MainMenuBg;
    public SceneObject? SelectionScreen;
    public SceneObject? SettingsScreen;
    public SceneObject? WheelScreen;

    /// <summary>The rate-us dialog the Rate us button opens.</summary>
    public SceneObject? RateUsScreen;
    public SceneObject? BlackOut;
    public List<RichText> coinsTexts = [];

    private int? _shownCoins;

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    protected override void OnCreated()
    {
        instance = this;
        World.OnDisposed(() => instance = null);
        LoadingManager.Instance?.HideLoading();
        // The menu runs at normal speed whatever scale the scene before it left behind.
        World.Time.Scale = 1;
    }

    protected override void OnStarted()
    {
        World.GetSystem<RequestedLevel>().Clear();
        UpdateShowCoins();
        if (Sounds is { } sounds)
        {
            sounds.SetMainMenuMusic();
            if (World.Store.GetInt(GameConstants.Music, 1) == 1)
            {
                sounds.PlayMusic();
            }
        }
        AdsCallingHelper.Show_Banner_Ad();
    }

    // Written out again only when the balance changed, not on every frame.
    protected override void OnFrame()
    {
        if (World.Store.GetInt(GameConstants.TotalCoins, 0) != _shownCoins)
        {
            UpdateShowCoins();
        }
    }

    public void UpdateShowCoins()
    {
        var total = World.Store.GetInt(GameConstants.TotalCoins, 0);
        _shownCoins = total;
        var coins = total.ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinsTexts)
        {
            text.Text = coins;
        }
    }

    public void PlayButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        BlackOut?.IsActive = true;
        SelectionScreen?.IsActive = true;
        MainMenu?.IsActive = false;
    }

    public void BackToMainMenu()
    {
        Sounds?.PlayButtonPressedSound();
        BlackOut?.IsActive = true;
        SelectionScreen?.IsActive = false;
        MainMenu?.IsActive = true;
        MainMenuBg?.Get<Image>()?.IsEnabled = false;
        AdsCallingHelper.Firebase_Event("MainMenuBack");
    }

    public void SettingsButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        SettingsScreen?.IsActive = true;
        AdsCallingHelper.Show_BigBanner_Ad();
    }

    public void CloseSettingsButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        SettingsScreen?.IsActive = false;
        AdsCallingHelper.Hide_BigBanner_Ad();
    }

    public void SpinWheelButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        WheelScreen?.IsActive = true;
    }

    public void CloseSpinWheelButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        WheelScreen?.IsActive = false;
    }

    /// <summary>Opens the rate-us dialog, or the store page straight away where the scene has no dialog.</summary>
    public void RateUsButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        if (RateUsScreen is not null)
        {
            RateUsScreen.IsActive = true;
            return;
        }
        OpenAddress(World.Settings.GetString("build.storePageAddress", "") + World.Settings.GetString("build.packageIdentifier", ""));
    }

    public void MoreAppsButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        OpenAddress(World.Settings.GetString("build.developerPageAddress", ""));
    }

    public void PrivacyPolicyButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        OpenAddress(World.Settings.GetString("build.privacyPolicyAddress", ""));
    }

    public void RewardButtonClick() => Sounds?.PlayButtonPressedSound();

    public void GiveRewardedCoins() => AdsCallingHelper.Show_Rewarded_Ad(() =>
    {
        CoinBalance.Add(World.Store, RewardedCoins);
        // A video that pays out after the menu was left still pays; only the refresh goes with the menu.
        if (!IsDestroyed)
        {
            CallLater(nameof(UpdateShowCoins), 1);
        }
    });

    // Only http and https addresses are opened, and never through a shell; a refusal is logged by the opener.
    private void OpenAddress(string address) => World.GetSystem<AddressOpening>().Open(address);
}
