/*
 * Drives the gameplay interface through the pointer and keys, as a player would, and checks what
 * the handlers behind it did. The theory takes a scene path from the case table, builds a fresh
 * bench, prepares the state in which that control can be clicked, steps one frame, clicks and runs
 * the case's check. The facts below it cover input that lasts longer than a click: a held button,
 * drags and a tapped key, sent through the bench's scripted input source. Scene changes are read
 * as requests on the loading manager, so a check does not wait for the new scene.
 */
using NineMonths.Engine.Core;
using NineMonths.Game.Core;

namespace NineMonths.Content.Tests.Gameplay.Interface;

[Collection(InterfaceCollection.Name)]
public class InterfaceBindingTests
{
    /// <summary>
    /// Paths run from the scene's root and are joined from these parts, so Pause + "/ResumeButton"
    /// becomes "GameplayCanvas/PauseScreen/Card/ResumeButton". A renamed object in the scene breaks
    /// the cases built on its prefix.
    /// </summary>
    private const string Canvas = "GameplayCanvas";
    private const string Hud = Canvas + "/MainCanvas/Hud";
    private const string PauseButton = Canvas + "/PauseLayer/PauseButton";
    private const string Pause = Canvas + "/PauseScreen/Card";
    private const string Complete = Canvas + "/CompleteScreen/Card";

    /// <summary>
    /// Prepare must leave the control clickable, because the click fails the test when it is
    /// refused. Check runs straight after the click with no frame between them, so a handler has to
    /// do its work within the click itself.
    /// </summary>
    private static readonly Dictionary<string, (Action<InterfaceBench> Prepare, Action<InterfaceBench> Check)> Cases = new()
    {
        [PauseButton] = (_ => { }, b =>
        {
            Assert.True(b.Parts.gamePauseScreen.IsActiveInTree);
            Assert.Equal(GameplayButtonsHandler.PausedTimeScale, b.World.Time.Scale, 6);
        }
        ),
        [Pause + "/ResumeButton"] = (Paused, b =>
        {
            Assert.False(b.Parts.gamePauseScreen.IsActiveInTree);
            Assert.Equal(1, b.World.Time.Scale);
        }
        ),
        [Pause + "/Buttons/RestartButton"] = (Paused, Loads(GameConstants.Gameplay)),
        [Pause + "/Buttons/HomeButton"] = (Paused, Loads(GameConstants.MainMenu)),
        [Canvas + "/ObjectiveScreen/Card/Buttons/OkButton"] = (b => b.Rig.Screens.ShowObjectiveScreen(), b => Assert.False(b.Parts.levelObjectiveScreen.IsActiveInTree)),
        [Complete + "/DoubleRewardButton"] = (Completed, b =>
        {
            // The stored total and the text on the screen must agree on 600, and the button must
            // be gone so that the reward cannot be doubled by another click.
            Assert.Equal(600, b.World.Store.GetInt(GameConstants.TotalCoins));
            Assert.Equal("600", b.Parts.gameCompleteReward.Text);
            Assert.False(b.Parts.DoubleXrewardButton.IsActiveInTree);
        }
        ),
        [Complete + "/Buttons/NextButton"] = (Completed, b =>
        {
            // Next and Restart load the same scene, so the stored level is what tells them apart:
            // 1 here, and still 0 for Restart.
            Assert.Equal(1, b.World.Store.GetInt(GameConstants.SelectedLevel));
            Loads(GameConstants.Gameplay)(b);
        }
        ),
        [Complete + "/Buttons/RestartButton"] = (Completed, b =>
        {
            Assert.Equal(0, b.World.Store.GetInt(GameConstants.SelectedLevel));
            Loads(GameConstants.Gameplay)(b);
        }
        ),
        [Complete + "/Buttons/HomeButton"] = (Completed, Loads(GameConstants.MainMenu)),
        [Canvas + "/FailedScreen/Card/Buttons/RestartButton"] = (b => b.Rig.Manager.Levelfailed(), Loads(GameConstants.Gameplay)),
        [Canvas + "/FailedScreen/Card/Buttons/HomeButton"] = (b => b.Rig.Manager.Levelfailed(), Loads(GameConstants.MainMenu)),
        [Canvas + "/TimeUpScreen/Card/Buttons/RestartButton"] = (b => b.Rig.Screens.TimeUp(), Loads(GameConstants.Gameplay)),
        [Canvas + "/TimeUpScreen/Card/Buttons/HomeButton"] = (b => b.Rig.Screens.TimeUp(), Loads(GameConstants.MainMenu)),
        [Canvas + "/FreeDressScreen/Card/Buttons/CloseButton"] = (b => b.Parts.getFreeDressScreen.IsActive = true, b => Assert.False(b.Parts.getFreeDressScreen.IsActiveInTree)),
        [Canvas + "/NewOutfitPanel/Card/Buttons/GetNowButton"] = (b => b.Parts.NewOutfitUnlocked.IsActive = true, b =>
        {
            Assert.Equal(1, b.World.Store.GetInt("Character1"));
            Assert.Equal(1, b.World.Store.GetInt(GameConstants.SelectedVehicle));
            Assert.False(b.Parts.NewOutfitUnlocked.IsActiveInTree);
        }
        ),
        [Hud + "/SkipLevelButton"] = (b => b.Rig.Manager.ShowSkipLevelButton(true), b =>
        {
            // The bench's coordinator invokes the reward inside ShowRewardedVideo, so the level is
            // already complete when the click returns.
            Assert.Equal(1, b.Ads.RewardedVideos);
            Assert.True(b.Parts.gameCompleteScreen.IsActiveInTree);
        }
        ),
        [Canvas + "/ExitDialog/Card/Buttons/NoButton"] = (b => b.Parts.ExitDialog.IsActive = true, b => Assert.False(b.Parts.ExitDialog.IsActiveInTree)),
        [Canvas + "/ExitDialog/Card/Buttons/YesButton"] = (b => b.Parts.ExitDialog.IsActive = true, Loads(GameConstants.MainMenu)),
        ["VehicleControlsCanvas/StartEngineButton"] = (b => b.Rig.Manager.ActivateCarControls(), b =>
        {
            Assert.True(b.Parts.CarControls.IsActiveInTree);
            Assert.False(b.Parts.StartEngineButton.IsActiveInTree);
        }
        ),
        [Canvas + "/MainCanvas/CarDriveButton"] = (b => b.Parts.CarDriveButton.IsActive = true, b =>
        {
            // Taking the car swaps one set of controls for the other, so both canvases are checked
            // along with the button that caused the swap.
            Assert.False(b.Parts.CarDriveButton.IsActiveInTree);
            Assert.False(b.Parts.CharacterCanvas.IsActiveInTree);
            Assert.True(b.Parts.VehicleControlsCanvas.IsActiveInTree);
        }
        ),
    };

    /// <summary>
    /// Just the paths are handed to the theory, and the delegates are looked up again in the table.
    /// Plain strings give each case a readable name of its own in the test run.
    /// </summary>
    public static TheoryData<string> Paths => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Paths))]
    public void Clicking_a_control_reaches_its_handler(string path)
    {
        using var bench = new InterfaceBench();
        var (prepare, check) = Cases[path];
        prepare(bench);
        // The frame lets the world act on what the preparation switched on before the pointer is
        // routed to the control.
        bench.World.Step(InterfaceBench.Frame);

        bench.Click(path);

        check(bench);
    }

    [Fact]
    public void The_run_button_runs_while_it_is_held()
    {
        using var bench = new InterfaceBench();
        var walker = bench.Rig.Player.Get<Game.ThirdPersonController.ThirdPersonCharacter>()!;
        var run = bench.Parts.WalkingControls.RunButton!.Owner.Get<Engine.UI.UiRect>()!;

        // PressAt steps a frame with the button down and leaves it down, so the walker is read in
        // the middle of the hold.
        bench.PressAt(run.ScreenCenter);
        Assert.False(walker.WalkByDefault);

        bench.Release();
        Assert.True(walker.WalkByDefault);
    }

    [Fact]
    public void A_drag_on_the_camera_pad_turns_the_camera_and_letting_go_locks_it_again()
    {
        using var bench = new InterfaceBench();
        var camera = bench.Rig.Manager.CharacterCamera!.Get<Game.ThirdPersonController.ThirdPersonCamera>()!;
        // The point is in pixels of the default 1920x1080 window. The next assertion proves that
        // the pad is the element there, so a layout change fails at that line and not as a camera
        // that will not turn.
        var start = new System.Numerics.Vector2(1350, 560);
        Assert.Same(bench.Parts.WalkingControls.CameraTouchPad!.Owner, bench.World.GetSystem<Engine.UI.InterfaceSystem>().ElementAt(start)!.Owner);
        var yaw = camera.Yaw;

        bench.PressAt(start);
        // The drag goes 320 pixels right in two frames of 160, and the yaw must then differ from
        // its old value when both are rounded to one decimal.
        bench.MoveTo(start + new System.Numerics.Vector2(160, 0));
        bench.MoveTo(start + new System.Numerics.Vector2(320, 0));
        Assert.False(camera.IsRotationLocked);
        Assert.NotEqual(yaw, camera.Yaw, 1);

        bench.Release();
        Assert.True(camera.IsRotationLocked);
    }

    [Fact]
    public void Dragging_the_joystick_upwards_walks_forwards()
    {
        using var bench = new InterfaceBench();
        var pad = bench.Parts.WalkingControls.Joystick!.Owner.Get<Engine.UI.UiRect>()!;
        var input = bench.Rig.Player.Get<Game.ThirdPersonController.ThirdPersonInput>()!;

        bench.PressAt(pad.ScreenCenter);
        // Screen Y grows downwards, so taking half the pad's height from its centre drags to the
        // top edge, which must read as a stick of more than 0.8 forwards.
        bench.MoveTo(pad.ScreenCenter - new System.Numerics.Vector2(0, pad.ScreenBounds.Height / 2));

        Assert.True(input.ScreenStick.Y > 0.8f, $"stick {input.ScreenStick}");
        bench.Release();
        Assert.Equal(System.Numerics.Vector2.Zero, input.ScreenStick);
    }

    [Fact]
    public void The_E_key_presses_the_interact_button_only_while_it_can_be_pressed()
    {
        using var bench = new InterfaceBench();
        var presses = 0;
        var button = bench.Parts.PickItemButton;
        button.Get<Engine.UI.Button>()!.Clicked.Add(() => presses++);

        TapE(bench);
        Assert.Equal(0, presses);

        button.IsActive = true;
        TapE(bench);
        Assert.Equal(1, presses);

        // Nothing here switches the interact button off again, so the count staying at 1 shows
        // that the pause alone keeps the key from pressing it.
        bench.Click(PauseButton);
        TapE(bench);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Down and up get a frame each, so that the press is seen and the next tap counts as a new
    /// one.
    /// </summary>
    private static void TapE(InterfaceBench bench)
    {
        bench.Pointer.SetKey(Engine.Input.Key.E, true);
        bench.World.Step(InterfaceBench.Frame);
        bench.Pointer.SetKey(Engine.Input.Key.E, false);
        bench.World.Step(InterfaceBench.Frame);
    }

    /// <summary>
    /// Pausing through the real button also slows the time scale, which gives the scale check in
    /// Loads something to prove.
    /// </summary>
    private static void Paused(InterfaceBench bench) => bench.Click(PauseButton);

    private static void Completed(InterfaceBench bench) => bench.Rig.Manager.LevelCompleted();

    /// <summary>
    /// Builds a check for a requested scene. The time scale must be back at 1 too, or the next
    /// scene would start at the paused speed.
    /// </summary>
    private static Action<InterfaceBench> Loads(string scene) => bench =>
    {
        Assert.Equal(scene, bench.Loader.SceneToLoad);
        Assert.Equal(1, bench.World.Time.Scale);
    };
}
