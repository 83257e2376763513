/*
 * Polls raylib's current device state and writes it into an InputSource, one call to Feed per
 * frame. Keys go through a table matched by name once at construction, and gamepad buttons through
 * a fixed table of pairs. Most state is overwritten on each call, but scroll is added to what the
 * source already holds. Touch phases come from comparing raylib's points with the touches the
 * previous call left in the source, so the same source should be passed each time with its touch
 * list intact.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using Raylib_cs;
using EngineKey = NineMonths.Engine.Input.Key;
using EnginePadButton = NineMonths.Engine.Input.GamepadButton;
using RaylibPadButton = Raylib_cs.GamepadButton;

namespace NineMonths.Backend.Input;

/// <summary>Copies the window's keyboard, mouse, first gamepad and touches into the engine's input each frame.</summary>
public sealed class DeviceInput
{
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>
    /// Pairs go by position on the pad: RightFace is the action cluster, LeftFace the directional
    /// pad. Only buttons listed here reach the engine.
    /// </summary>
    private static readonly (EnginePadButton Engine, RaylibPadButton Device)[] PadButtons =
    [
        (EnginePadButton.South, RaylibPadButton.RightFaceDown),
        (EnginePadButton.East, RaylibPadButton.RightFaceRight),
        (EnginePadButton.West, RaylibPadButton.RightFaceLeft),
        (EnginePadButton.North, RaylibPadButton.RightFaceUp),
        (EnginePadButton.LeftShoulder, RaylibPadButton.LeftTrigger1),
        (EnginePadButton.RightShoulder, RaylibPadButton.RightTrigger1),
        (EnginePadButton.Back, RaylibPadButton.MiddleLeft),
        (EnginePadButton.Start, RaylibPadButton.MiddleRight),
        (EnginePadButton.LeftStick, RaylibPadButton.LeftThumb),
        (EnginePadButton.RightStick, RaylibPadButton.RightThumb),
        (EnginePadButton.DPadUp, RaylibPadButton.LeftFaceUp),
        (EnginePadButton.DPadDown, RaylibPadButton.LeftFaceDown),
        (EnginePadButton.DPadLeft, RaylibPadButton.LeftFaceLeft),
        (EnginePadButton.DPadRight, RaylibPadButton.LeftFaceRight),
    ];

    private readonly (EngineKey Engine, KeyboardKey Device)[] _keys = MapKeys();
    /// <summary>
    /// Reused every frame to avoid allocating; its contents hold only until the next Feed.
    /// </summary>
    private readonly HashSet<KeyboardKey> _tapped = [];
    private readonly Dictionary<int, Touch> _touchesBefore = [];

    /// <summary>Writes the devices' state into <paramref name="source"/>.</summary>
    public void Feed(InputSource source)
    {
        // Taken once, before the loop, because reading the presses empties raylib's queue.
        var tapped = KeysPressedSinceLastFrame();
        foreach (var (engine, device) in _keys)
        {
            source.SetKey(engine, Raylib.IsKeyDown(device) || tapped.Contains(device));
        }
        source.SetButton(PointerButton.Left, Raylib.IsMouseButtonDown(MouseButton.Left));
        source.SetButton(PointerButton.Right, Raylib.IsMouseButtonDown(MouseButton.Right));
        source.SetButton(PointerButton.Middle, Raylib.IsMouseButtonDown(MouseButton.Middle));
        source.Pointer = Raylib.GetMousePosition();
        source.Scroll += Raylib.GetMouseWheelMoveV();
        FeedGamepad(source);
        FeedTouches(source);
    }

    // A key pressed and let go between two frames is not down at either, but the window queues its press: it counts as
    // held for this frame, so a quick tap on a slow frame still presses the focused button.
    private HashSet<KeyboardKey> KeysPressedSinceLastFrame()
    {
        _tapped.Clear();
        // Each call removes one key from the queue and gives 0 once it is empty, so the loop
        // drains it.
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            _tapped.Add((KeyboardKey)key);
        }
        return _tapped;
    }

    private static void FeedGamepad(InputSource source)
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            source.LeftStick = source.RightStick = Vector2.Zero;
            return;
        }
        // raylib reports a stick pushed up as negative Y; the sign is flipped so that up is
        // positive.
        source.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        source.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
        foreach (var (engine, device) in PadButtons)
        {
            source.SetGamepadButton(engine, Raylib.IsGamepadButtonDown(0, device));
        }
    }

    private void FeedTouches(InputSource source)
    {
        var before = _touchesBefore;
        before.Clear();
        // The old touches must be copied by id before the list is cleared, or every touch would
        // look new.
        foreach (var touch in source.Touches)
        {
            before[touch.Id] = touch;
        }
        source.Touches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = Raylib.GetTouchPosition(i);
            // An id not seen last time has Began. If id 2 was at (10, 10), the same position gives
            // Stationary and (10, 11) gives Moved; the comparison is exact, with no tolerance.
            var phase = !before.TryGetValue(id, out var old) ? TouchPhase.Began : old.Position == position ? TouchPhase.Stationary : TouchPhase.Moved;
            source.Touches.Add(new Touch(id, position, phase));
        }
    }

    private static (EngineKey, KeyboardKey)[] MapKeys()
    {
        var map = new List<(EngineKey, KeyboardKey)>();
        foreach (var key in Enum.GetValues<EngineKey>())
        {
            var name = key.ToString();
            // raylib spells digits as words: "Digit7" ends in '7', and '7' - '0' = 7 picks
            // "Seven".
            name = name.StartsWith("Digit", StringComparison.Ordinal) ? DigitNames[name[^1] - '0'] : name == "Equals" ? "Equal" : name;
            // Engine keys with no raylib key of that name are left out, so Feed never sets them.
            if (key != EngineKey.None && Enum.TryParse<KeyboardKey>(name, out var device))
            {
                map.Add((key, device));
            }
        }
        return [.. map];
    }
}
