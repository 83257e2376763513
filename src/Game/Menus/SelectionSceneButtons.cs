/*
 * Runs the level selection from the saved unlocked count. On start it picks one button layout,
 * takes that layout's children as the level buttons, locks or unlocks them and selects a level. A
 * child's position in the layout is its level index, so the order of children matters. Selecting
 * goes through MenuLevels, which works on the store, while sLevelNo keeps the choice for Next. The
 * back key handler reaches this screen through the static instance.
 */
using System.Globalization;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;

namespace NineMonths.Game.Menus;

/// <summary>
/// The level selection: arrival takes the overlay down, locks the levels not yet unlocked and selects the highest
/// unlocked one; a level button selects its level, Next plays it and Back returns to the main menu.
/// </summary>
public class SelectionSceneButtons : Component
{
    public const float SelectedScale = 1.1f;
    public const double ScaleSeconds = 1.1;

    /// <summary>
    /// Set on creation and cleared when the world is disposed, so a later world doesn't find a
    /// screen from an earlier one.
    /// </summary>
    public static SelectionSceneButtons? instance { get; private set; }

    public int sLevelNo;
    public int TotalLevels = 20;
    public List<SceneObject?> LevelButtonStyleParents = [];
    public int SelectedLevelButtonStyle;
    public SceneObject? LevelButtonsParent;
    public SceneObject[] LevelButtons = [];
    public int UnlockedLevelsCount;
    public RichText? CoinsText;

    private static SoundAndMusicController? Sounds => SoundAndMusicController.Instance;

    protected override void OnCreated()
    {
        instance = this;
        World.OnDisposed(() => instance = null);
        LoadingManager.Instance?.HideLoading();
        World.Time.Scale = 1;
    }

    /// <summary>
    /// The order matters: the layout and TotalLevels must be set before CollectButtons reads them,
    /// and the buttons must be collected before they can be locked or highlighted.
    /// </summary>
    protected override void OnStarted()
    {
        UpdateShowCoins();
        World.Store.SetInt(GameConstants.TotalLevels, 20);
        foreach (var layout in LevelButtonStyleParents)
        {
            layout?.IsActive = false;
        }
        // An index outside the list gives null, which CollectButtons reports and turns into an
        // empty button array.
        LevelButtonsParent = SelectedLevelButtonStyle >= 0 && SelectedLevelButtonStyle < LevelButtonStyleParents.Count
            ? LevelButtonStyleParents[SelectedLevelButtonStyle]
            : null;
        LevelButtonsParent?.IsActive = true;
        TotalLevels = World.Store.GetInt(GameConstants.TotalLevels);
        UnlockedLevelsCount = World.Store.GetInt(GameConstants.UnlockedLevels, 1);
        World.Log.Info("uNLOCKED LEVELS " + World.Store.GetInt(GameConstants.UnlockedLevels).ToString(CultureInfo.InvariantCulture));
        CollectButtons();
        ShowLocks();
        AlwaysHighlightSelectedLevel();
    }

    /// <summary>
    /// Reads the stored coins again each frame, so a change made elsewhere shows without a
    /// notification.
    /// </summary>
    protected override void OnFrame() => UpdateShowCoins();

    /// <summary>Selects the highest unlocked level; with every level won, the last one.</summary>
    public void AlwaysHighlightSelectedLevel()
    {
        var index = HighestUnlockedIndex(World.Store.GetInt(GameConstants.UnlockedLevels), LevelButtons.Length);
        LevelDidSelected(index);
        // With no buttons the index is still 0, so this check keeps the lookup from throwing.
        if (index < LevelButtons.Length)
        {
            // Set without notifying, because LevelDidSelected has already run for this level.
            LevelButtons[index].Get<Toggle>()?.SetIsOnWithoutNotify(true);
        }
    }

    /// <summary>The level index the arrival selects and scrolls to for a stored unlocked count, kept on a button that exists.</summary>
    public static int HighestUnlockedIndex(int unlocked, int buttons) => Math.Clamp(unlocked > 0 ? unlocked - 1 : unlocked, 0, Math.Max(0, buttons - 1));

    public void LevelDidSelected(int no)
    {
        Sounds?.PlayButtonPressedSound();
        // Only an unlocked level that has a button can be chosen; the buttons of locked levels cannot be pressed.
        if (no >= LevelButtons.Length || !MenuLevels.IsUnlocked(World.Store, LevelButtons.Length, no))
        {
            return;
        }
        sLevelNo = MenuLevels.Select(World.Store, LevelButtons.Length, no);
        // All buttons are sent to normal size, the chosen one included, so its enlargement has to
        // come after this loop.
        foreach (var button in LevelButtons)
        {
            button.ScaleTo(1, ScaleSeconds);
        }
        LevelButtons[no].ScaleTo(SelectedScale, ScaleSeconds);
    }

    /// <summary>
    /// Refreshes the locks from the stored count; the selected level stays as it is.
    /// </summary>
    public void LockUnlock()
    {
        UnlockedLevelsCount = World.Store.GetInt(GameConstants.UnlockedLevels, 1);
        ShowLocks();
    }

    public void UpdateShowCoins() => CoinsText?.Text = World.Store.GetInt(GameConstants.TotalCoins, 0).ToString(CultureInfo.InvariantCulture);

    public void NextButtonPressed()
    {
        Sounds?.PlayButtonPressedSound();
        // Selects again from sLevelNo, which is 0 until a level has been chosen.
        MenuLevels.Select(World.Store, TotalLevels, sLevelNo);
        LoadingManager.Instance?.LoadScene(GameConstants.Gameplay);
        AdsCallingHelper.Show_InterStitial_Ad();
    }

    public void BackButtonPress()
    {
        Sounds?.PlayButtonPressedSound();
        LoadingManager.Instance?.LoadScene(GameConstants.MainMenu);
        AdsCallingHelper.Show_InterStitial_Ad();
    }

    private void CollectButtons()
    {
        if (LevelButtonsParent is null)
        {
            World.Diagnostics.Problem($"The level selection has no layout {SelectedLevelButtonStyle} of level buttons.");
            LevelButtons = [];
            return;
        }
        var children = LevelButtonsParent.Children;
        if (children.Count < TotalLevels)
        {
            World.Diagnostics.Problem($"The level selection's layout holds {children.Count} buttons for {TotalLevels} levels.");
        }
        // Take copes with both mismatches: 18 children give 18 buttons, and 22 children for 20
        // levels give the first 20.
        LevelButtons = [.. children.Take(TotalLevels)];
    }

    private void ShowLocks()
    {
        for (var i = 0; i < LevelButtons.Length; i++)
        {
            var button = LevelButtons[i].Get<LevelSelectionButton>();
            // The first level stays open even at a count of 0; a count of 3 opens indices 0 to 2.
            if (i < Math.Max(1, UnlockedLevelsCount))
            {
                button?.UnlockButton();
            }
            else
            {
                button?.LockButton();
            }
        }
    }
}
