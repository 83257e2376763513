/*
 * Feeds a DeviceInput by hand into the InputState of a real World over two frames, and checks that
 * a key tapped between frames still counts as a press. The press is read before the world steps,
 * and the held and released states after the second feed.
 */
using NineMonths.Backend.Input;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using Raylib_cs;
using Key = NineMonths.Engine.Input.Key;

namespace NineMonths.Backend.Tests.Input;

public class DeviceInputTests
{
    // Two frames; for each, whether the device holds Enter as it begins and whether Enter was pressed since the last.
    [Theory]
    [InlineData("tapped and let go between two frames", false, true, false, false, true, false)]
    [InlineData("held over two frames", true, true, true, false, true, true)]
    [InlineData("let go after a frame", true, true, false, false, true, false)]
    [InlineData("never touched", false, false, false, false, false, false)]
    public void A_key_tapped_within_one_frame_still_reads_as_a_press(
        string what, bool firstDown, bool firstPressed, bool secondDown, bool secondPressed, bool readsPressed, bool heldAfter)
    {
        using var world = new World();
        var input = world.GetSystem<InputState>();
        var device = new DeviceInput();

        Feed(device, input, firstDown, firstPressed);
        Assert.True(input.WasPressed(Key.Enter) == readsPressed, what);
        world.Step(1.0 / 60);
        Feed(device, input, secondDown, secondPressed);
        Assert.True(input.IsHeld(Key.Enter) == heldAfter, what);
        // A release is due only where a press was read and the key is no longer held: a tap gives
        // true and not false, so a release, while a key held over both frames gives none.
        Assert.True(input.WasReleased(Key.Enter) == (readsPressed && !heldAfter), what);
    }

    /// <summary>
    /// A tap is fed as down false with Enter in the pressed set. The held query answers false for
    /// other keys.
    /// </summary>
    private static void Feed(DeviceInput device, InputState input, bool down, bool pressed) =>
        device.FeedKeys(input.Device, key => down && key == KeyboardKey.Enter, pressed ? new HashSet<KeyboardKey> { KeyboardKey.Enter } : []);
}
