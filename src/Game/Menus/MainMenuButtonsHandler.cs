using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's controller: takes the loading overlay down when the menu arrives, keeps every coin text on the
/// stored balance, starts the menu music and handles the Play button.
/// </summary>
public class MainMenuButtonsHandler : Component
{
    public static MainMenuButtonsHandler? instance { get; private set; }

    public SceneObject? MainMenu;
    public List<RichText> coinsTexts = [];

    /// <summary>How many levels the game has; Play never starts one past the last.</summary>
    public int levelCount = 20;

    /// <summary>The control that has the keyboard focus when the menu starts, so Enter plays at once.</summary>
    public Selectable? FirstFocus;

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
        UpdateShowCoins();
        if (FirstFocus is not null)
        {
            World.GetSystem<InterfaceSystem>().Focused = FirstFocus;
        }
        StartMenuMusic();
        AdsCallingHelper.Show_Banner_Ad();
    }

    protected override void OnFrame() => UpdateShowCoins();

    public void UpdateShowCoins()
    {
        var coins = World.Store.GetInt(GameConstants.TotalCoins, 0).ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinsTexts)
        {
            text.Text = coins;
        }
    }

    /// <summary>Starts the level the player is on: the stored selection, else the highest unlocked level.</summary>
    public void PlayButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        MenuLevels.Select(World.Store, levelCount, MenuLevels.PlayLevel(World.Store, levelCount));
        LoadingManager.Instance?.LoadScene(GameConstants.Gameplay);
    }

    private static void StartMenuMusic()
    {
        if (SoundAndMusicController.Instance is { } sounds)
        {
            sounds.RestartMusic(sounds.SetMainMenuMusic);
        }
    }
}
