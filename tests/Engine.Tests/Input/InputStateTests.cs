/*
 * Checks how raw key, pointer, stick and touch state becomes the per-frame answers that game
 * scripts ask for. Tests write to the Device or Scripted source, query InputState, and then step
 * the world, which closes the frame and ends one-frame signals such as presses, movement and
 * scroll. Queries about a frame therefore have to come before the step. The last tests cover the
 * reading of key names from text.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.Tests.Support;

namespace NineMonths.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_key_is_pressed_for_one_frame_held_while_down_and_released_for_one_frame()
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        // Sets the key, samples the three answers, then steps. Sampling after the step would miss
        // the press and the release, which last for one frame.
        void Frame(bool down)
        {
            input.Device.SetKey(Key.F, down);
            seen.Add((input.WasPressed(Key.F), input.IsHeld(Key.F), input.WasReleased(Key.F)));
            world.Step(TestWorlds.Frame);
        }

        Frame(true);
        Frame(true);
        Frame(false);
        Frame(false);

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Script_and_device_input_add_up()
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        input.Device.SetKey(Key.Escape, true);
        input.Scripted.SetKey(Key.D, true);
        input.Scripted.LeftStick = new Vector2(0, 0.5f);
        input.Device.LeftStick = new Vector2(0, 0.25f);

        Assert.True(input.WasBackPressed);
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        // The sticks of both sources are summed: 0.5 + 0.25 = 0.75. Horizontal comes from the
        // scripted D key alone.
        Assert.Equal(0.75f, input.GetAxis("Vertical"));
    }

    /// <summary>
    /// Opposite keys cancel, so A and D with S give (0, −1). Two keys for the same direction do not
    /// add up: W and Up give 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.Right, Key.Up }, 1f, 1f)]
    [InlineData(new[] { Key.A, Key.D, Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.Up }, 0f, 1f)]
    public void Movement_keys_give_the_horizontal_and_vertical_axes(Key[] held, float horizontal, float vertical)
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        foreach (var key in held)
        {
            input.Device.SetKey(key, true);
        }
        Assert.Equal((horizontal, vertical), (input.GetAxis("Horizontal"), input.GetAxis("Vertical")));
    }

    [Fact]
    public void Pointer_movement_and_scroll_give_the_mouse_axes_for_one_frame()
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        input.Device.Pointer = new Vector2(100, 100);
        // Makes (100, 100) the previous position, so that the movement below is measured from
        // there.
        world.Step(TestWorlds.Frame);

        input.Device.Pointer = new Vector2(130, 80);
        input.Device.Scroll = new Vector2(0, 2);
        // The pointer moves 30 to the right and 20 towards smaller y. Axes take a tenth of that
        // and count smaller y as up, hence 3 and +2; scroll 2 becomes 0.2 likewise.
        Assert.Equal(3f, input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, input.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 4);
        world.Step(TestWorlds.Frame);

        // The pointer stays where it was, so its movement is zero, and the scroll does not carry
        // over.
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
    }

    [Fact]
    public void The_first_touch_is_the_primary_pointer()
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        input.Device.Pointer = new Vector2(5, 5);
        input.Device.Touches.Add(new Touch(7, new Vector2(300, 200), TouchPhase.Began));
        input.Device.Touches.Add(new Touch(8, new Vector2(10, 20), TouchPhase.Began));

        // The touch takes precedence over the pointer at (5, 5), and it counts as a primary press
        // without holding the left button.
        Assert.Equal(new Vector2(300, 200), input.PrimaryPointerPosition);
        Assert.True(input.WasPrimaryPressed);
        Assert.False(input.IsHeld(PointerButton.Left));
    }

    [Fact]
    public void A_small_stick_deflection_is_rest_and_an_unknown_axis_is_refused()
    {
        using var world = TestWorlds.WithScene();
        var input = world.GetSystem<InputState>();
        input.Device.LeftStick = new Vector2(0.1f, 0.05f);

        // A deflection of 0.1 must read as exactly 0, so that a stick at rest causes no drift.
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        var error = Assert.Throws<ArgumentException>(() => input.GetAxis("Jump"));
        // The message names axes that do exist, which helps whoever mistyped one.
        Assert.Contains("Mouse ScrollWheel", error.Message);
    }

    /// <summary>
    /// Case does not matter, and a single digit means the digit key.
    /// </summary>
    [Theory]
    [InlineData("e", Key.E)]
    [InlineData("Space", Key.Space)]
    [InlineData("escape", Key.Escape)]
    [InlineData("LeftShift", Key.LeftShift)]
    [InlineData("7", Key.Digit7)]
    [InlineData("F11", Key.F11)]
    public void Key_names_are_read_as_scripts_write_them(string text, Key expected)
    {
        Assert.True(InputState.TryParseKey(text, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// A number such as "42" is refused, although Enum.TryParse by itself accepts numeric text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("42")]
    [InlineData("Jump")]
    public void Unknown_key_names_are_refused(string text) => Assert.False(InputState.TryParseKey(text, out _));
}
