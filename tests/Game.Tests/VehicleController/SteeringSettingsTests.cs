/*
 * Checks how the two steering switches choose a mode and which input then steers the car. Tests
 * set the switches on the world's SteeringSettings, feed the on-screen controls, pointer or
 * keyboard, and read Input.Steer, which runs from -1 for left to 1 for right. Pointer changes are
 * followed by a frame before Steer is read, while switches, on-screen values and keys take effect
 * on the next read.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Game.VehicleController;

namespace NineMonths.Game.Tests.VehicleController;

public class SteeringSettingsTests
{
    /// <summary>
    /// The accelerometer wins when both switches are on, so that pair gives Tilt and not Wheel.
    /// </summary>
    [Theory]
    [InlineData(false, false, SteeringMode.Arrows)]
    [InlineData(false, true, SteeringMode.Wheel)]
    [InlineData(true, false, SteeringMode.Tilt)]
    [InlineData(true, true, SteeringMode.Tilt)]
    public void The_two_switches_choose_the_mode(bool accelerometer, bool wheel, SteeringMode expected)
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByAccelerometer = accelerometer;
        scene.Steering.SteerByWheel = wheel;

        Assert.Equal(expected, scene.Steering.Mode);
    }

    [Theory]
    [InlineData(SteeringMode.Arrows, 1f)]
    [InlineData(SteeringMode.Wheel, -0.5f)]
    [InlineData(SteeringMode.Tilt, 0f)]
    public void Only_the_chosen_on_screen_control_steers(SteeringMode mode, float expected)
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByWheel = mode == SteeringMode.Wheel;
        scene.Steering.SteerByAccelerometer = mode == SteeringMode.Tilt;
        // Tilt steers by the pointer's place across the screen, and x = 640 is the middle, which
        // gives the 0 expected in the Tilt row.
        scene.Keys.Pointer = new Vector2(640, 300);
        scene.World.Step(DrivingScene.Frame);

        // Both on-screen values are set in every row, 1 from the right arrow and -0.5 from the
        // wheel, so a mode that listened to the wrong one, or added them, would fail.
        scene.Input.ScreenRight = true;
        scene.Input.ScreenWheel = -0.5f;

        Assert.Equal(expected, scene.Input.Steer, 0.001f);
    }

    [Fact]
    public void Tilt_follows_the_pointer_across_the_screen_and_holds_while_a_pedal_is_pressed()
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByAccelerometer = true;
        scene.Keys.Pointer = new Vector2(1280, 300);
        scene.World.Step(DrivingScene.Frame);
        Assert.Equal(1f, scene.Input.Steer, 0.001f);

        // The pointer jumps to the far left as the button goes down, as when a thumb reaches for a
        // pedal. Steering must keep its earlier 1 until the release and only then follow to -1.
        scene.Keys.Pointer = new Vector2(0, 700);
        scene.Keys.SetButton(PointerButton.Left, true);
        scene.World.Step(DrivingScene.Frame);
        Assert.Equal(1f, scene.Input.Steer, 0.001f);

        scene.Keys.SetButton(PointerButton.Left, false);
        scene.World.Step(DrivingScene.Frame);
        Assert.Equal(-1f, scene.Input.Steer, 0.001f);
    }

    [Fact]
    public void Tilt_without_any_pointer_steers_straight()
    {
        using var scene = new DrivingScene();
        scene.Steering.SteerByAccelerometer = true;

        // The scene sets no pointer, so tilt has nothing to follow and must give exactly 0.
        scene.Step(0.5);

        Assert.Equal(0f, scene.Input.Steer);
        Assert.Equal(0f, scene.Car.SteerAngle);
    }

    [Fact]
    public void Keyboard_steers_in_every_mode_and_the_change_is_announced()
    {
        using var scene = new DrivingScene();
        var changes = 0;
        scene.Steering.Changed += () => changes++;
        foreach (var mode in Enum.GetValues<SteeringMode>())
        {
            scene.Steering.SteerByWheel = mode == SteeringMode.Wheel;
            scene.Steering.SteerByAccelerometer = mode == SteeringMode.Tilt;
            scene.Keys.SetKey(Key.A, true);
            Assert.Equal(-1f, scene.Input.Steer, 0.001f);
        }
        // Arrows matches the starting switches and announces nothing, entering the next mode flips
        // one switch, and going on to the last flips two: 1 + 2 = 3. Assigning a value a switch
        // already has must therefore stay silent.
        Assert.Equal(3, changes);
    }
}
