using NineMonths.Engine.Core;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Core;

/// <summary>What the back key and the No button do with an exit dialog, the same in every scene that has one.</summary>
public static class ExitDialogRules
{
    /// <summary>
    /// On a press of the back key: closes <paramref name="dialog"/> when it is shown (through <paramref name="close"/>,
    /// else at normal speed), or calls <paramref name="open"/>. Nothing happens while the loading overlay is up: the
    /// scene is being left.
    /// </summary>
    public static void OnBackKey(World world, SceneObject? dialog, Action open, Action? close = null)
    {
        if (dialog is null || !BackKey.WasPressed(world) || LoadingManager.Instance?.IsShowing == true)
        {
            return;
        }
        if (!dialog.IsActiveInTree)
        {
            open();
        }
        else if (close is not null)
        {
            close();
        }
        else
        {
            world.Time.Scale = 1;
            dialog.IsActive = false;
        }
    }

    /// <summary>The No button: a click, normal speed again, the dialog hidden.</summary>
    public static void Dismiss(SceneObject dialog)
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        dialog.World.Time.Scale = 1;
        dialog.IsActive = false;
    }
}
