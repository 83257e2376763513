using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.ThirdPersonController;
using NineMonths.Game.VehicleController;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Everything of the gameplay interface that the game manager, the timer and the screens' handler hold, with the
/// controls already bound. <see cref="AssignTo"/> fills those components' fields in one go. Names follow the fields
/// they go into.
/// </summary>
public sealed record GameplayInterfaceParts
{
    /// <summary>The root canvas of the play interface and every screen ("GameplayCanvas").</summary>
    public SceneObject GameplayCanvas { get; internal set; } = null!;

    public SceneObject MainCanvas { get; internal set; } = null!;
    public SceneObject GameplayObj { get; internal set; } = null!;
    public SceneObject CharacterCanvas { get; internal set; } = null!;
    public WalkingControls WalkingControls { get; internal set; } = null!;
    public SceneObject VehicleControlsCanvas { get; internal set; } = null!;
    public VehicleOnScreenControls VehicleControls { get; internal set; } = null!;
    public SceneObject CarControls { get; internal set; } = null!;
    public SceneObject StartEngineButton { get; internal set; } = null!;
    public SceneObject MiniMap { get; internal set; } = null!;
    public Game.Minimap.Minimap Minimap { get; internal set; } = null!;
    public SceneObject BlackOut { get; internal set; } = null!;

    /// <summary>Where a level's phone screens go: over the play interface, under every screen that stands over play.</summary>
    public SceneObject Phones { get; internal set; } = null!;

    /// <summary>The story panels' backings, which the blue colour theme turns deep blue under its pale pink lines (a list, not one part of the screen).</summary>
    public readonly List<Image> StoryBackings = [];
    public SceneObject StoryObj { get; internal set; } = null!;
    public RichText StoryText { get; internal set; } = null!;
    public RichText ObjectiveText { get; internal set; } = null!;
    public SceneObject Loading { get; internal set; } = null!;
    public SceneObject PickItemButton { get; internal set; } = null!;
    public SceneObject skipButton { get; internal set; } = null!;
    public SceneObject CarDriveButton { get; internal set; } = null!;
    public SceneObject Counter { get; internal set; } = null!;
    public RichText CounterText { get; internal set; } = null!;
    public SceneObject StarAnim { get; internal set; } = null!;
    public RichText TimerText { get; internal set; } = null!;
    public SceneObject HurryText { get; internal set; } = null!;
    public SceneObject PauseButton { get; internal set; } = null!;
    public SceneObject parkingImage { get; internal set; } = null!;
    public SceneObject SkipLevelButton { get; internal set; } = null!;
    public SceneObject gamePauseScreen { get; internal set; } = null!;
    public SceneObject levelObjectiveScreen { get; internal set; } = null!;

    /// <summary>The objective screen's title, for the level's name.</summary>
    public RichText ObjectiveScreenTitle { get; internal set; } = null!;

    /// <summary>The objective screen's body, for the level's objective.</summary>
    public RichText ObjectiveScreenText { get; internal set; } = null!;

    public SceneObject gameCompleteScreen { get; internal set; } = null!;
    public RichText gameCompleteReward { get; internal set; } = null!;
    public SceneObject DoubleXrewardButton { get; internal set; } = null!;
    public SceneObject NextLevelButton { get; internal set; } = null!;
    public SceneObject gameFailScreen { get; internal set; } = null!;
    public SceneObject timeUpScreen { get; internal set; } = null!;
    public SceneObject getFreeDressScreen { get; internal set; } = null!;
    public Button GetDressButton { get; internal set; } = null!;

    /// <summary>The offer's picture of the outfit, for the free-outfit offer to set.</summary>
    public Image FreeDressPicture { get; internal set; } = null!;

    public SceneObject NewOutfitUnlocked { get; internal set; } = null!;
    public SceneObject AdBreak { get; internal set; } = null!;

    /// <summary>The ad-break panel's countdown text.</summary>
    public RichText AdBreakText { get; internal set; } = null!;

    public SceneObject ExitDialog { get; internal set; } = null!;
    public ExitButtonGameplayHandler ExitDialogHandler { get; internal set; } = null!;

    /// <summary>The back-key watcher on the interface's root, bound to <see cref="ExitDialog"/>.</summary>
    public GamePlaySceneBackHandler BackHandler { get; internal set; } = null!;

    /// <summary>The screens that hold play's keys and controls while shown.</summary>
    public ModalScreens ModalScreens { get; internal set; } = null!;

    /// <summary>Puts every part into the fields of the game manager, the screens' handler and the timer (when given).</summary>
    public void AssignTo(GameManager manager, GameplayButtonsHandler screens, Timer? timer)
    {
        manager.MainCanvas = MainCanvas;
        manager.GameplayObj = GameplayObj;
        manager.CharacterCanvas = CharacterCanvas;
        manager.VehicleControlsCanvas = VehicleControlsCanvas;
        manager.CarControls = CarControls;
        manager.StartEngineButton = StartEngineButton;
        manager.MiniMap = MiniMap;
        manager.BlackOut = BlackOut;
        manager.StoryObj = StoryObj;
        manager.ObjectiveText = ObjectiveText;
        manager.Loading = Loading;
        manager.PickItemButton = PickItemButton;
        manager.skipButton = skipButton;
        manager.CarDriveButton = CarDriveButton;
        manager.Counter = Counter;
        manager.CounterText = CounterText;
        manager.StarAnim = StarAnim;
        manager.parkingImage = parkingImage;
        manager.SkipLevelButton = SkipLevelButton;
        manager.gameCompleteReward = gameCompleteReward;
        manager.DoubleXrewardButton = DoubleXrewardButton;
        manager.NextLevelButton = NextLevelButton;
        manager.NewOutfitUnlocked = NewOutfitUnlocked;
        manager.AdBreak = AdBreak;
        screens.gamePauseScreen = gamePauseScreen;
        screens.levelObjectiveScreen = levelObjectiveScreen;
        screens.gameCompleteScreen = gameCompleteScreen;
        screens.gameFailScreen = gameFailScreen;
        screens.timeUpScreen = timeUpScreen;
        screens.getFreeDressScreen = getFreeDressScreen;
        screens.GetDressButton = GetDressButton;
        if (timer is not null)
        {
            timer.TimerText = TimerText;
            timer.HurryText = HurryText;
        }
    }
}
