using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.Input;

/// <summary>
/// The input of this frame, from the window's devices and from a play script combined: held keys and buttons,
/// presses and releases since the last frame, the pointer, scroll, sticks, touches and the named axes. Sources are
/// written before the world steps; edges are measured against the state at the end of the previous frame.
/// </summary>
public sealed class InputState : WorldSystem
{
    /// <summary>Axis moved by A/D, the left and right arrows and the left stick.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Axis moved by W/S, the up and down arrows and the left stick.</summary>
    public const string Vertical = "Vertical";

    /// <summary>Axis of the pointer's sideways movement and the right stick.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>Axis of the pointer's upward movement and the right stick.</summary>
    public const string MouseY = "Mouse Y";

    /// <summary>Axis of the scroll wheel.</summary>
    public const string MouseScrollWheel = "Mouse ScrollWheel";

    /// <summary>Axis units per pixel of pointer movement.</summary>
    public const float PointerUnitsPerPixel = 0.1f;

    /// <summary>Axis units per second of a fully pushed right stick.</summary>
    public const float StickUnitsPerSecond = 45f;

    /// <summary>Axis units per notch of the scroll wheel.</summary>
    public const float ScrollUnitsPerNotch = 0.1f;

    /// <summary>Stick deflections below this count as rest.</summary>
    public const float StickDeadZone = 0.15f;

    private readonly bool[] _previousKeys = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _previousButtons = new bool[Enum.GetValues<PointerButton>().Length];
    private readonly bool[] _previousPad = new bool[Enum.GetValues<GamepadButton>().Length];
    private Vector2? _previousPointer;
    private bool _previousPrimaryHeld;

    /// <summary>The window's keyboard, mouse, gamepad and touch screen, written by the backend.</summary>
    public InputSource Device { get; } = new();

    /// <summary>Input a play script or a test holds, added to the devices'.</summary>
    public InputSource Scripted { get; } = new();

    /// <summary>True while the key is down.</summary>
    public bool IsHeld(Key key) => Device.Keys[(int)key] || Scripted.Keys[(int)key];

    /// <summary>True when the key went down since the last frame.</summary>
    public bool WasPressed(Key key) => IsHeld(key) && !_previousKeys[(int)key];

    /// <summary>True when the key came up since the last frame.</summary>
    public bool WasReleased(Key key) => !IsHeld(key) && _previousKeys[(int)key];

    /// <summary>True while the mouse button is down.</summary>
    public bool IsHeld(PointerButton button) => Device.Buttons[(int)button] || Scripted.Buttons[(int)button];

    /// <summary>True when the mouse button went down since the last frame.</summary>
    public bool WasPressed(PointerButton button) => IsHeld(button) && !_previousButtons[(int)button];

    /// <summary>True when the mouse button came up since the last frame.</summary>
    public bool WasReleased(PointerButton button) => !IsHeld(button) && _previousButtons[(int)button];

    /// <summary>True while the gamepad button is down.</summary>
    public bool IsHeld(GamepadButton button) => Device.PadButtons[(int)button] || Scripted.PadButtons[(int)button];

    /// <summary>True when the gamepad button went down since the last frame.</summary>
    public bool WasPressed(GamepadButton button) => IsHeld(button) && !_previousPad[(int)button];

    /// <summary>True when the gamepad button came up since the last frame.</summary>
    public bool WasReleased(GamepadButton button) => !IsHeld(button) && _previousPad[(int)button];

    /// <summary>True when the device's back key (Escape, or the pad's back button) went down since the last frame.</summary>
    public bool WasBackPressed => WasPressed(Key.Escape) || WasPressed(GamepadButton.Back);

    /// <summary>The mouse pointer in pixels from the window's top left; the script's when it places one.</summary>
    public Vector2 MousePosition => Scripted.Pointer ?? Device.Pointer ?? _previousPointer ?? Vector2.Zero;

    /// <summary>The fingers on the screen, the script's when it has any.</summary>
    public IReadOnlyList<Touch> Touches => Scripted.Touches.Count > 0 ? Scripted.Touches : Device.Touches;

    /// <summary>The primary pointer: the first touch when there is one, else the mouse.</summary>
    public Vector2 PrimaryPointerPosition => Touches.Count > 0 ? Touches[0].Position : MousePosition;

    /// <summary>True while the first finger is down or the left mouse button is held.</summary>
    public bool IsPrimaryHeld => Touches.Count > 0 ? Touches[0].Phase != TouchPhase.Ended : IsHeld(PointerButton.Left);

    /// <summary>True when the primary pointer went down since the last frame.</summary>
    public bool WasPrimaryPressed => IsPrimaryHeld && !_previousPrimaryHeld;

    /// <summary>True when the primary pointer came up since the last frame.</summary>
    public bool WasPrimaryReleased => !IsPrimaryHeld && _previousPrimaryHeld;

    /// <summary>How far the pointer moved since the last frame, in pixels (+Y down the screen).</summary>
    public Vector2 PointerDelta => _previousPointer is { } before ? PrimaryPointerPosition - before : Vector2.Zero;

    /// <summary>This frame's scroll in notches.</summary>
    public Vector2 Scroll => Device.Scroll + Scripted.Scroll;

    /// <summary>The left stick with the dead zone applied.</summary>
    public Vector2 LeftStick => DeadZoned(Device.LeftStick + Scripted.LeftStick);

    /// <summary>The right stick with the dead zone applied.</summary>
    public Vector2 RightStick => DeadZoned(Device.RightStick + Scripted.RightStick);

    /// <summary>The value of a named axis: "Horizontal", "Vertical", "Mouse X", "Mouse Y" or "Mouse ScrollWheel".</summary>
    public float GetAxis(string name) => name switch
    {
        Horizontal => Math.Clamp(KeyAxis(Key.D, Key.Right, Key.A, Key.Left) + LeftStick.X, -1f, 1f),
        Vertical => Math.Clamp(KeyAxis(Key.W, Key.Up, Key.S, Key.Down) + LeftStick.Y, -1f, 1f),
        MouseX => (PointerDelta.X * PointerUnitsPerPixel) + (RightStick.X * StickUnitsPerSecond * (float)World.Time.RealDeltaSeconds),
        MouseY => (-PointerDelta.Y * PointerUnitsPerPixel) + (RightStick.Y * StickUnitsPerSecond * (float)World.Time.RealDeltaSeconds),
        MouseScrollWheel => Scroll.Y * ScrollUnitsPerNotch,
        _ => throw new ArgumentException($"There is no input axis '{name}'; use \"{Horizontal}\", \"{Vertical}\", \"{MouseX}\", \"{MouseY}\" or \"{MouseScrollWheel}\".", nameof(name)),
    };

    /// <summary>Reads a key name as play scripts write it ("E", "Space", "Escape", "LeftShift", "Up", "7"), ignoring case.</summary>
    public static bool TryParseKey(string text, out Key key)
    {
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            key = Key.Digit0 + (text[0] - '0');
            return true;
        }
        var known = Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key) && !int.TryParse(text, out _);
        key = known ? key : Key.None;
        return known;
    }

    /// <inheritdoc />
    protected internal override void OnEndOfFrame()
    {
        for (var i = 0; i < _previousKeys.Length; i++)
        {
            _previousKeys[i] = Device.Keys[i] || Scripted.Keys[i];
        }
        for (var i = 0; i < _previousButtons.Length; i++)
        {
            _previousButtons[i] = Device.Buttons[i] || Scripted.Buttons[i];
        }
        for (var i = 0; i < _previousPad.Length; i++)
        {
            _previousPad[i] = Device.PadButtons[i] || Scripted.PadButtons[i];
        }
        _previousPrimaryHeld = IsPrimaryHeld;
        _previousPointer = PrimaryPointerPosition;
        Device.Scroll = Vector2.Zero;
        Scripted.Scroll = Vector2.Zero;
    }

    private float KeyAxis(Key positive, Key positiveAlternative, Key negative, Key negativeAlternative) =>
        (IsHeld(positive) || IsHeld(positiveAlternative) ? 1f : 0f) - (IsHeld(negative) || IsHeld(negativeAlternative) ? 1f : 0f);

    private static Vector2 DeadZoned(Vector2 stick)
    {
        var clamped = Vector2.Clamp(stick, -Vector2.One, Vector2.One);
        return clamped.Length() < StickDeadZone ? Vector2.Zero : clamped;
    }
}
