using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.Game.Core;

/// <summary>What the back key and the No button do with an exit dialog, the same in every scene that has one.</summary>
public static class ExitDialogRules
{
    /// <summary>On a press of the back key: closes <paramref name="dialog"/> at normal speed when it is shown, else calls <paramref name="open"/>.</summary>
    public static void OnBackKey(World world, SceneObject? dialog, Action open)
    {
        if (dialog is null || !world.GetSystem<InputState>().WasBackPressed)
        {
            return;
        }
        if (dialog.IsActiveInTree)
        {
            world.Time.Scale = 1;
            dialog.IsActive = false;
        }
        else
        {
            open();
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
