using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Game.Menus;

/// <summary>A level button of the level selection: pressable while its level is unlocked, behind its padlock otherwise.</summary>
public class LevelSelectionButton : Component
{
    public SceneObject? Lock;

    public void LockButton() => SetUnlocked(false);

    public void UnlockButton() => SetUnlocked(true);

    private void SetUnlocked(bool unlocked)
    {
        Owner.Get<Button>()?.IsInteractable = unlocked;
        Owner.Get<Toggle>()?.IsInteractable = unlocked;
        Lock?.IsActive = !unlocked;
    }
}
