using System.Numerics;

namespace NineMonths.Engine.Input;

/// <summary>
/// What one source of input holds right now: the window's devices or a play script. The owner writes it before
/// each frame; <see cref="InputState"/> combines the sources.
/// </summary>
public sealed class InputSource
{
    internal bool[] Keys { get; } = new bool[Enum.GetValues<Key>().Length];

    internal bool[] Buttons { get; } = new bool[Enum.GetValues<PointerButton>().Length];

    internal bool[] PadButtons { get; } = new bool[Enum.GetValues<GamepadButton>().Length];

    /// <summary>The pointer's position in pixels from the top left; none when this source does not place it.</summary>
    public Vector2? Pointer { get; set; }

    /// <summary>Scroll of this frame in wheel notches (+Y away from the player); cleared after every frame.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The left stick, each axis −1 to 1, +Y up.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The right stick, each axis −1 to 1, +Y up.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The fingers on the screen, first one first.</summary>
    public List<Touch> Touches { get; } = [];

    /// <summary>Holds or lets go of a key.</summary>
    public void SetKey(Key key, bool down) => Keys[(int)key] = down && key != Key.None;

    /// <summary>Holds or lets go of a mouse button.</summary>
    public void SetButton(PointerButton button, bool down) => Buttons[(int)button] = down;

    /// <summary>Holds or lets go of a gamepad button.</summary>
    public void SetGamepadButton(GamepadButton button, bool down) => PadButtons[(int)button] = down;

    /// <summary>Lets go of everything and forgets the pointer, sticks and touches.</summary>
    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(Buttons);
        Array.Clear(PadButtons);
        Pointer = null;
        Scroll = Vector2.Zero;
        LeftStick = RightStick = Vector2.Zero;
        Touches.Clear();
    }
}
