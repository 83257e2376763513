using NineMonths.Engine.Core;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Localisation;

/// <summary>
/// Opens and closes the language panel: from its button in the settings, and once by itself on the first start, so
/// a new player can change the language the game picked before using the menu.
/// </summary>
public class LanguagePanel : Component
{
    /// <summary>Saved once the panel has been offered on a first start.</summary>
    public const string OfferedKey = "LanguagePanelOffered";

    public SceneObject? panel;

    /// <summary>True on the screen that offers the panel on a first start.</summary>
    public bool offersOnFirstStart;

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => panel?.IsActiveInTree == true;

    protected override void OnStarted()
    {
        if (offersOnFirstStart && !World.Store.HasKey(OfferedKey))
        {
            World.Store.SetInt(OfferedKey, 1);
            panel?.IsActive = true;
            StandStill();
        }
    }

    // Offered as the menu arrives, under the loading overlay, the panel is already in place when the overlay lifts.
    private void StandStill()
    {
        foreach (var sliding in panel?.FindAllInDescendants<UISliding>() ?? [])
        {
            sliding.startingPosition = sliding.anchoredPosition;
            sliding.rectObject?.AnchoredPosition = sliding.anchoredPosition;
        }
    }

    public void LanguageButtonPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        panel?.IsActive = true;
    }

    public void CloseLanguagePanel()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        panel?.IsActive = false;
    }
}
