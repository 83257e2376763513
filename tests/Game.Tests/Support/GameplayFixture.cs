/*
 * Assembles a playable scene in code, so game rules can be tested without loading real scene data.
 * Start runs the private constructor, which registers the ads recorder, lets the test prepare the
 * store, opens the scene and steps one frame. Build and AddCutSceneObjects wire the objects into
 * the manager and set the fixture's properties, which hold null until then. Tests then move time
 * on with Run or Tap, press buttons through Click, and dispose the fixture to dispose its world.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using Timer = NineMonths.Game.Core.Timer;

namespace NineMonths.Game.Tests.Support;

/// <summary>
/// A small gameplay scene: a game manager over three levels (two on foot, the last in the car), the results screens,
/// the timer, a player and a car, and a recording ads coordinator. The store is set up before the scene opens.
/// </summary>
internal sealed class GameplayFixture : IDisposable
{
    /// <summary>
    /// This comes to 7200. Build adds the level's index to it, so the levels get 7200, 7201, 7202
    /// and a test can tell from the time which level was loaded.
    /// </summary>
    public const float WalkingLevelTime = 120 * 60;

    /// <summary>
    /// The order matters: the coordinator and the saved values must be in place before the scene
    /// opens, because components may read them as they start. The closing step gives those
    /// components their first frame, so a test begins with a scene that has already run.
    /// </summary>
    private GameplayFixture(Action<Engine.Storage.SavedStore>? prepareStore, bool interstitialAvailable, int levelCount)
    {
        World = new World();
        Ads = new RecordingAdsCoordinator { InterstitialAvailable = interstitialAvailable };
        AdsCoordinatorSlot.Register(World, Ads);
        prepareStore?.Invoke(World.Store);
        World.Scenes.Registry.Register("Gameplay", scene => Build(scene, levelCount));
        World.Scenes.Open("Gameplay");
        World.Step(1.0 / 60);
    }

    public World World { get; }
    public RecordingAdsCoordinator Ads { get; }
    public GameManager Manager { get; private set; } = null!;
    public GameplayButtonsHandler Screens { get; private set; } = null!;
    public Timer Timer { get; private set; } = null!;
    public SceneObject Player { get; private set; } = null!;
    public SceneObject Car { get; private set; } = null!;
    public SceneObject ExitDialog { get; private set; } = null!;
    public SceneObject Template { get; private set; } = null!;

    public static GameplayFixture Start(Action<Engine.Storage.SavedStore>? prepareStore = null, bool interstitialAvailable = false, int levelCount = 3) =>
        new(prepareStore, interstitialAvailable, levelCount);

    /// <summary>
    /// A null screen counts as not shown, since null == true is false. The check covers the parents
    /// too, so a screen that is on under a switched-off parent is also not shown.
    /// </summary>
    public bool IsShown(SceneObject? screen) => screen?.IsActiveInTree == true;

    /// <summary>Presses <paramref name="key"/> for a frame and lets it go for a frame.</summary>
    public void Tap(Engine.Input.Key key)
    {
        // Two frames are needed: the first lets components see the key go down, the second lets
        // them see it released. Without the second, another Tap of the same key would not be a new
        // press.
        var input = World.GetSystem<Engine.Input.InputState>();
        input.Scripted.SetKey(key, true);
        World.Step(1.0 / 60);
        input.Scripted.SetKey(key, false);
        World.Step(1.0 / 60);
    }

    public void Dispose() => World.Dispose();

    private void Build(Engine.Scenes.Scene scene, int levelCount)
    {
        var root = scene.CreateObject("GameplayRoot");
        Player = root.CreateChild("Player");
        Player.Tag = "Player";
        Player.Add<NineMonths.Game.ThirdPersonController.ThirdPersonCharacter>();
        Car = root.CreateChild("Car");
        Car.Add<PhysicsBody>();
        // Only the parent is switched off. The template's own flag is left alone, yet it is
        // inactive in the tree, so it stays out of play while levels refer to it.
        var templates = root.CreateChild("Templates");
        templates.IsActive = false;
        Template = templates.CreateChild("LevelTemplate");
        var screens = root.CreateChild("Screens");
        Screens = screens.Add<GameplayButtonsHandler>();
        Screens.gameCompleteScreen = Hidden(screens, "Complete");
        Screens.gameFailScreen = Hidden(screens, "Failed");
        Screens.gamePauseScreen = Hidden(screens, "Pause");
        Screens.timeUpScreen = Hidden(screens, "TimeUp");
        Screens.levelObjectiveScreen = Hidden(screens, "Objective");
        ExitDialog = Hidden(screens, "ExitDialog");
        ExitDialog.Add<ExitButtonGameplayHandler>();
        screens.Add<GamePlaySceneBackHandler>().ExitDialogue = ExitDialog;
        Timer = root.CreateChild("Timer").Add<Timer>();
        Timer.TimerText = root.CreateChild("TimerText").Add<RichText>();
        Timer.HurryText = Hidden(root, "Hurry");
        Manager = root.CreateChild("GameManager").Add<GameManager>();
        Manager.timer = Timer;
        Manager.PlayerCharacter = Player;
        Manager.Vehicles = [Car];
        Manager.SelectedVehicle = Car;
        Manager.VehicleCamera = Hidden(root, "VehicleCamera");
        Manager.CharacterCamera = Hidden(root, "CharacterCamera");
        Manager.CharacterCamera.Add<NineMonths.Game.ThirdPersonController.ThirdPersonCamera>();
        Manager.NewOutfitUnlocked = Hidden(root, "NewOutfit");
        Manager.DoubleXrewardButton = root.CreateChild("DoubleReward");
        Manager.gameCompleteReward = root.CreateChild("Reward").Add<RichText>();
        Manager.NextLevelButton = root.CreateChild("Next");
        Manager.AdBreak = Hidden(root, "AdBreak");
        // Both components land on the AdBreak object: the ad component is added first, then the
        // text that becomes its counter.
        Manager.AdBreak.Add<ShowFreeModeAd>().counter = Manager.AdBreak.Add<RichText>();
        Manager.MiniMap = root.CreateChild("MiniMap");
        Manager.MiniMap.CreateChild("Map").Add<NineMonths.Game.Minimap.Minimap>();
        Manager.ObjectiveText = root.CreateChild("Objective").Add<RichText>();
        // This has to follow the lines above, since it uses both Player and Manager and would fail
        // on null if it ran earlier.
        AddCutSceneObjects(root);
        // Each pass adds one entry to LevelObjects and one to levelsInfo, so the same index finds
        // a level in both lists. With three levels the starts stand at x = 0, 10 and 20, far
        // enough apart to show which one the player was sent to.
        for (var i = 0; i < levelCount; i++)
        {
            var start = root.CreateChild($"Start{i}");
            start.Position = new Vector3(i * 10, 0, 5);
            Manager.LevelObjects.Add(root.CreateChild($"Level{i}"));
            Manager.levelsInfo.Add(new LevelInfo
            {
                playerPos = start,
                levelTime = WalkingLevelTime + i,
                levelObject = Template,
                isCharacterLevel = i < levelCount - 1,
                ObjectiveText = $"Goal {i}",
            });
        }
    }

    // What the level steps reach through the game manager: the shared buttons, panels, counter, gauge and animator.
    private void AddCutSceneObjects(SceneObject root)
    {
        // The collider is also kept in PlayerCollider, which tests hand to triggers as the thing
        // that entered. Gravity is off because this scene has no ground, and the player would
        // otherwise fall while a test runs.
        var playerCollider = Player.Add<CapsuleCollider>();
        playerCollider.Height = 1.7f;
        PlayerCollider = playerCollider;
        Player.Add<PhysicsBody>().UseGravity = false;
        Manager.CharacterAnimator = Player.CreateChild("Model").Add<Engine.Animation.MotionPlayer>();
        // Both fields share one motion player, so a motion started through either shows up on the
        // other.
        Manager.TPS_Animator = Manager.CharacterAnimator;
        Manager.PickItemButton = Hidden(root, "PickItemButton");
        Manager.PickItemButton.Add<Button>();
        Manager.skipButton = Hidden(root, "SkipButton");
        Manager.skipButton.Add<Button>();
        Manager.StoryObj = Hidden(root, "StoryPanel");
        Manager.BlackOut = Hidden(root, "BlackOut");
        Manager.CharacterCanvas = Hidden(root, "CharacterCanvas");
        Manager.VehicleControlsCanvas = Hidden(root, "VehicleControlsCanvas");
        Manager.SkipLevelButton = Hidden(root, "SkipLevelButton");
        Manager.CarDriveButton = Hidden(root, "CarDriveButton");
        Manager.parkingImage = Hidden(root, "ParkingImage");
        Manager.parkingImage.Add<Image>();
        Manager.Counter = Hidden(root, "Counter");
        Manager.CounterText = Manager.Counter.CreateChild("CounterText").Add<RichText>();
        Manager.StarAnim = Hidden(root, "StarAnim");
        Manager.MainCanvas = root.CreateChild("MainCanvas");
    }

    /// <summary>The player's collider, as a trigger volume would see it.</summary>
    public Collider PlayerCollider { get; private set; } = null!;

    /// <summary>Steps the world for <paramref name="seconds"/> of play at 60 frames a second.</summary>
    public void Run(double seconds)
    {
        // Rounds to the nearest frame: 0.05 s gives 3 frames, while 0.005 s gives 0.3 and so runs
        // none. A test that needs at least one frame must ask for more than half of one.
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            World.Step(1.0 / 60);
        }
    }

    /// <summary>Clicks <paramref name="buttonObject"/>'s button as the interface would.</summary>
    public static void Click(SceneObject? buttonObject) => buttonObject!.Get<Button>()!.Clicked.Raise();

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        // The child is switched off before it is returned, so components that callers add
        // afterwards join an object that is already inactive.
        var child = parent.CreateChild(name);
        child.IsActive = false;
        return child;
    }
}
