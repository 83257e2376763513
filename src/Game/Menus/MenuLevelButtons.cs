using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The main menu's row of level buttons: levels not yet unlocked show their padlock and cannot be pressed; an
/// unlocked one is stored as the selected level and played.
/// </summary>
public class MenuLevelButtons : Component
{
    /// <summary>One button per level, in level order.</summary>
    public List<Button> levelButtons = [];

    /// <summary>Each level's padlock, shown while the level is locked; same order as the buttons.</summary>
    public List<SceneObject> padlocks = [];

    protected override void OnStarted() => ShowLocks();

    /// <summary>Locks every level at or past the unlocked count and frees the others.</summary>
    public void ShowLocks()
    {
        var unlocked = MenuLevels.Unlocked(World.Store, levelButtons.Count);
        for (var i = 0; i < levelButtons.Count; i++)
        {
            levelButtons[i].IsInteractable = i < unlocked;
            if (i < padlocks.Count)
            {
                padlocks[i].IsActive = i >= unlocked;
            }
        }
    }

    public void LevelButtonPressed(int index)
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        if (!MenuLevels.IsUnlocked(World.Store, levelButtons.Count, index))
        {
            return;
        }
        MenuLevels.Select(World.Store, levelButtons.Count, index);
        LoadingManager.Instance?.LoadScene(GameConstants.Gameplay);
    }
}
