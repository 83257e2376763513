/*
 * Drives the on-screen walking controls through scripted pointer and key input and checks what
 * reaches the player, the camera and the run button. Each test builds the controls over its own
 * WalkingScene and steps the world by hand, since input set on scene.Keys takes effect only as
 * frames run. Pointer tests place the pointer first, step, then press, so the press begins over
 * the pad.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.Tests.ThirdPersonController;

public class WalkingControlsTests
{
    [Fact]
    public void Dragging_the_joystick_walks_her_and_letting_go_centres_it()
    {
        using var scene = new WalkingScene();
        var controls = WalkingControls.Build(scene.World, null, scene.Input);
        scene.World.Step(WalkingScene.Frame);
        var pad = controls.Joystick!.Owner.Get<UiRect>()!;
        var start = scene.Player.Position;

        scene.Keys.Pointer = pad.ScreenCenter;
        scene.World.Step(WalkingScene.Frame);
        scene.Keys.SetButton(PointerButton.Left, true);
        scene.World.Step(WalkingScene.Frame);
        // One full pad width from the centre lies half a width outside the pad, so the drag must
        // keep hold beyond the edge and the value must be capped at length 1.
        scene.Keys.Pointer = pad.ScreenCenter + new Vector2(pad.ScreenBounds.Width, 0);
        scene.Step(1.0);
        Assert.Equal(new Vector2(1, 0), controls.Joystick.Value);
        Assert.True(scene.Player.Position.X - start.X > 1.2f);
        Assert.True(controls.Joystick.Knob!.Get<UiRect>()!.AnchoredPosition.X > 50f);

        scene.Keys.SetButton(PointerButton.Left, false);
        scene.World.Step(WalkingScene.Frame);
        Assert.Equal(Vector2.Zero, scene.Input.ScreenStick);
    }

    [Fact]
    public void The_touch_pad_reports_its_press_and_release_for_the_camera_lock()
    {
        using var scene = new WalkingScene();
        var controls = WalkingControls.Build(scene.World, null, scene.Input);
        // The test connects the pad's events to the camera itself, so it covers the events and the
        // lock together, not any wiring done by a level.
        controls.CameraTouchPad!.PointerDown.Add(scene.Camera.UnlockRotation);
        controls.CameraTouchPad.PointerUp.Add(scene.Camera.LockRotation);
        scene.World.Step(WalkingScene.Frame);
        var pad = controls.CameraTouchPad.Owner.Get<UiRect>()!;

        scene.Keys.Pointer = pad.ScreenCenter;
        scene.World.Step(WalkingScene.Frame);
        scene.Keys.SetButton(PointerButton.Left, true);
        scene.World.Step(WalkingScene.Frame);
        scene.DragRight(10, 5);
        Assert.False(scene.Camera.IsRotationLocked);
        Assert.True(scene.Camera.Yaw > 10f);

        scene.Keys.SetButton(PointerButton.Left, false);
        scene.World.Step(WalkingScene.Frame);
        Assert.True(scene.Camera.IsRotationLocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_button_lights_up_and_swells_while_she_runs_by_the_button_or_by_shift(bool byShift)
    {
        using var scene = new WalkingScene();
        var controls = WalkingControls.Build(scene.World, null, scene.Input);
        var button = controls.RunButton!;
        var look = button.Owner.Get<RunButtonLook>()!;
        scene.Keys.SetKey(Key.W, true);
        // Half a second lets her reach a steady pace, so the next full second measures walking
        // alone; the same is done before running is measured.
        scene.Step(0.5);
        var start = scene.Player.Position;
        scene.Step(1.0);
        var walked = Vector3.Distance(start, scene.Player.Position);
        Assert.Equal(look.WalkingColor, look.Face!.Color);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);

        if (byShift)
        {
            scene.Keys.SetKey(Key.LeftShift, true);
        }
        else
        {
            // The button case flips WalkByDefault directly instead of clicking, so it checks that
            // the look follows the character's state.
            scene.Character.WalkByDefault = false;
        }
        scene.Step(0.5);
        start = scene.Player.Position;
        scene.Step(1.0);
        var ran = Vector3.Distance(start, scene.Player.Position);

        // W stays down throughout, so the extra distance comes only from the change of pace.
        Assert.True(ran > 2 * walked, $"ran {ran} m against {walked} m walking");
        Assert.Equal(look.RunningColor, look.Face.Color);
        Assert.Equal(new Vector3(RunButtonLook.RunningScale), button.Owner.LocalScale);
        Assert.NotNull(button.Owner.FindChild("Runner")?.Get<Image>()?.Picture);
    }
}
