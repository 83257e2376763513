/*
 * Checks the touch controls for driving: which ones the steering settings show, how the engine is
 * started, and how pedal and wheel drags reach VehicleInput. Each test builds the controls over a
 * DrivingScene with that scene's input and then steps frames by hand. A parked car is made by
 * setting the body kinematic, and starting the engine clears that. The Press helper leaves the
 * pointer button down, so a test that uses it decides when to let go.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.VehicleController;

namespace NineMonths.Game.Tests.VehicleController;

public class OnScreenControlsTests
{
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    public void The_steering_settings_choose_the_controls_shown(bool accelerometer, bool wheel, bool arrowsShown, bool wheelShown)
    {
        using var scene = new DrivingScene();
        var controls = VehicleOnScreenControls.Build(scene.World, null, scene.Input);
        scene.World.Step(DrivingScene.Frame);

        // The settings change after the controls exist and no frame follows, so visibility must
        // update at once. Tilt steering hides both the arrows and the wheel, while the pedals
        // stay.
        scene.Steering.SteerByAccelerometer = accelerometer;
        scene.Steering.SteerByWheel = wheel;

        Assert.Equal(arrowsShown, controls.LeftArrow!.IsActive);
        Assert.Equal(arrowsShown, controls.RightArrow!.IsActive);
        Assert.Equal(wheelShown, controls.Wheel!.IsActive);
        Assert.True(controls.GasPedal!.IsActive);
        Assert.True(controls.BrakePedal!.IsActive);
    }

    [Fact]
    public void Settings_chosen_before_the_controls_appear_are_applied_when_they_do()
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByWheel = true;
        var holder = scene.World.CreateObject("Gameplay interface");
        // Built under an inactive holder, the controls first become active after the setting was
        // made, so they must read the current settings then and not only react to changes.
        holder.IsActive = false;
        var controls = VehicleOnScreenControls.Build(scene.World, holder, scene.Input);

        holder.IsActive = true;
        scene.World.Step(DrivingScene.Frame);

        Assert.False(controls.LeftArrow!.IsActive);
        Assert.True(controls.Wheel!.IsActive);
    }

    [Theory]
    [InlineData("E", true, false, true)]
    [InlineData("pad", true, false, true)]
    [InlineData("E", false, false, false)]
    [InlineData("E", true, true, false)]
    [InlineData("Enter", true, false, false)]
    public void A_key_or_the_pad_starts_the_engine_while_the_start_button_shows_uncovered(string press, bool shown, bool covered, bool starts)
    {
        using var scene = new DrivingScene();
        // The body starts frozen so that a successful start can be seen as it being freed.
        scene.Body.IsKinematic = true;
        var controls = VehicleOnScreenControls.Build(scene.World, null, scene.Input);
        var presses = 0;
        // Counts clicks separately from the car's state, so a key must go through the button and
        // not just free the body.
        controls.StartEngineButton!.Get<Button>()!.Clicked.Add(() => presses++);
        controls.StartEngineButton.IsActive = shown;
        if (covered)
        {
            var screen = scene.World.CreateObject("Objective screen");
            // A full-screen image that takes pointer input, sorted above the controls, covers the
            // button; the key must then be refused just as a tap would be.
            screen.Add<Canvas>().SortOrder = 10;
            screen.Add<UiRect>().Stretch();
            screen.Add<Image>().TakesPointerInput = true;
        }
        scene.World.Step(DrivingScene.Frame);

        if (press == "pad")
        {
            scene.Keys.SetGamepadButton(GamepadButton.North, true);
            // The press lasts six frames yet must count as one click, so starting has to answer
            // the press and not the held state.
            scene.Step(0.1);
            scene.Keys.SetGamepadButton(GamepadButton.North, false);
        }
        else
        {
            scene.Hold(Enum.Parse<Key>(press), 0.1);
        }
        scene.Step(0.1);

        Assert.Equal(starts ? 1 : 0, presses);
        Assert.Equal(!starts, scene.Body.IsKinematic);
    }

    [Fact]
    public void The_start_engine_button_frees_a_car_placed_frozen_for_a_car_level()
    {
        using var scene = new DrivingScene();
        scene.Body.IsKinematic = true;
        var controls = VehicleOnScreenControls.Build(scene.World, null, scene.Input);
        scene.World.Step(DrivingScene.Frame);
        Assert.Equal("PlayerCar", scene.CarObject.Tag);
        Assert.False(controls.CarControls!.IsActive);

        // A null result is what the test takes as a click that went through.
        Assert.Null(scene.World.GetSystem<InterfaceSystem>().Click(controls.StartEngineButton!));
        scene.Hold(Key.W, 1.0);

        Assert.False(scene.Body.IsKinematic);
        Assert.Equal("Player", scene.CarObject.Tag);
        Assert.True(scene.Car.Speed > 4f);
    }

    [Fact]
    public void Holding_the_gas_pedal_drives_and_letting_go_stops_the_gas()
    {
        using var scene = new DrivingScene();
        var controls = VehicleOnScreenControls.Build(scene.World, null, scene.Input);
        // The group holding the pedals is switched on by hand, because this test skips the start
        // button.
        controls.CarControls!.IsActive = true;
        scene.World.Step(DrivingScene.Frame);

        Press(scene, controls.GasPedal!);
        scene.Step(1.0);
        Assert.True(scene.Input.ScreenGas);
        Assert.True(scene.Car.Speed > 4f);

        scene.Keys.SetButton(PointerButton.Left, false);
        scene.World.Step(DrivingScene.Frame);
        Assert.False(scene.Input.ScreenGas);
    }

    [Fact]
    public void Dragging_the_wheel_round_steers_and_it_swings_back_when_let_go()
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByWheel = true;
        var controls = VehicleOnScreenControls.Build(scene.World, null, scene.Input);
        controls.CarControls!.IsActive = true;
        scene.World.Step(DrivingScene.Frame);
        var wheel = controls.Wheel!.Get<SteeringWheelControl>()!;
        var centre = controls.Wheel.Get<UiRect>()!.ScreenCenter;
        // Four tenths of the width keeps the pointer inside the wheel, whose edge is at half the
        // width.
        var radius = controls.Wheel.Get<UiRect>()!.ScreenBounds.Width * 0.4f;

        Press(scene, controls.Wheel, centre - new Vector2(0, radius));
        for (var step = 1; step <= 10; step++)
        {
            // Ten steps of 9 degrees carry the pointer a quarter turn, from (0, -radius) to
            // (radius, 0) about the centre. Small steps let the wheel add up the movement along
            // the way.
            var angle = step * 9f * MathF.PI / 180f;
            scene.Keys.Pointer = centre + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius);
            scene.World.Step(DrivingScene.Frame);
        }
        scene.World.Step(DrivingScene.Frame);

        Assert.Equal(90f, wheel.Turn, 1f);
        // Steering is the share of the wheel's largest turn, so a 90 degree turn gives 90 /
        // MaxTurn.
        Assert.Equal(90f / wheel.MaxTurn, scene.Input.Steer, 0.01f);

        scene.Keys.SetButton(PointerButton.Left, false);
        scene.Step(0.5);
        // The comparison is exact: the wheel must come to rest at zero within half a second, not
        // merely close to it.
        Assert.Equal(0f, wheel.Turn);
        Assert.Equal(0f, scene.Input.Steer);
    }

    /// <summary>
    /// Moves the pointer over the control with the button still up, runs a frame, then presses and
    /// runs another. Without a given point it uses the control's centre. The button stays down, so
    /// the caller must release it.
    /// </summary>
    private static void Press(DrivingScene scene, SceneObject control, Vector2? at = null)
    {
        scene.Keys.Pointer = at ?? control.Get<UiRect>()!.ScreenCenter;
        scene.World.Step(DrivingScene.Frame);
        scene.Keys.SetButton(PointerButton.Left, true);
        scene.World.Step(DrivingScene.Frame);
    }
}
