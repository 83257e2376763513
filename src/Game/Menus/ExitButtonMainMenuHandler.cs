using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's exit dialog: No closes it, Yes saves and quits the game. While it is open the keyboard focus sits on its
/// first button, so Enter cannot press a menu button hidden behind it.
/// </summary>
public class ExitButtonMainMenuHandler : Component
{
    /// <summary>The control that takes the keyboard focus when the dialog opens.</summary>
    public Selectable? FirstFocus;

    private Selectable? _focusBefore;

    protected override void OnEnabled()
    {
        AdsCallingHelper.Show_BigBanner_Ad();
        var interfaceSystem = World.GetSystem<InterfaceSystem>();
        _focusBefore = interfaceSystem.Focused;
        if (FirstFocus is not null)
        {
            interfaceSystem.Focused = FirstFocus;
        }
    }

    protected override void OnDisabled()
    {
        AdsCallingHelper.Hide_BigBanner_Ad();
        if (World.FindSystem<InterfaceSystem>() is { } interfaceSystem)
        {
            interfaceSystem.Focused = _focusBefore;
        }
        _focusBefore = null;
    }

    public void ExitGameplayNoPressed() => ExitDialogRules.Dismiss(Owner);

    public void ExitGameplayYesPressed()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        World.Time.Scale = 1;
        World.Log.Info("Quting Application");
        // Everything saved reaches the disk before the window closes.
        World.Store.Flush();
        World.RequestQuit();
    }
}
