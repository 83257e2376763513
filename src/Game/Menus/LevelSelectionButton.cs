using NineMonths.Engine.Core;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// A level button of the level selection: pressable while its level is unlocked, behind its padlock otherwise. A press
/// on the padlock's veil says no: the padlock shakes and knocks.
/// </summary>
public class LevelSelectionButton : Component
{
    /// <summary>How far the padlock swings either way, in canvas units, and for how long.</summary>
    public const float LockedShakeAmplitude = 22;
    public const double LockedShakeSeconds = 0.45;

    public SceneObject? Lock;

    /// <summary>The padlock on the veil, which shakes when a locked level is pressed.</summary>
    public UiRect? Padlock;

    public void LockButton() => SetUnlocked(false);

    public void UnlockButton() => SetUnlocked(true);

    /// <summary>The veil of a locked level was pressed: a knock and a shake of the padlock, nothing else.</summary>
    public void LockedPressed()
    {
        SoundAndMusicController.Instance?.PlayLockedSound();
        Padlock?.Shake(LockedShakeAmplitude, LockedShakeSeconds);
    }

    private void SetUnlocked(bool unlocked)
    {
        Owner.Get<Button>()?.IsInteractable = unlocked;
        Owner.Get<Toggle>()?.IsInteractable = unlocked;
        Lock?.IsActive = !unlocked;
    }
}
