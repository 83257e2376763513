using System.Numerics;
using NineMonths.Engine.Input;

namespace NineMonths.Engine.UI;

/// <summary>
/// Reads focus moves and presses from the keyboard and gamepad: the arrow keys, the pad's cross and the left stick
/// (each push past half-way is one step) move; Enter, Space and the pad's south button press. Escape is left alone: it
/// stays the back key.
/// </summary>
internal sealed class NavigationInput
{
    private const float StickStep = 0.5f;

    private readonly List<NavigationDirection> _moves = [];
    private Vector2 _lastStick;

    /// <summary>This frame's focus moves, in a list kept from frame to frame.</summary>
    public List<NavigationDirection> Moves(InputState input)
    {
        var stick = input.LeftStick;
        var moves = _moves;
        moves.Clear();
        AddIf(moves, input.WasPressed(Key.Up) || input.WasPressed(GamepadButton.DPadUp) || Crossed(stick.Y, _lastStick.Y), NavigationDirection.Up);
        AddIf(moves, input.WasPressed(Key.Down) || input.WasPressed(GamepadButton.DPadDown) || Crossed(-stick.Y, -_lastStick.Y), NavigationDirection.Down);
        AddIf(moves, input.WasPressed(Key.Left) || input.WasPressed(GamepadButton.DPadLeft) || Crossed(-stick.X, -_lastStick.X), NavigationDirection.Left);
        AddIf(moves, input.WasPressed(Key.Right) || input.WasPressed(GamepadButton.DPadRight) || Crossed(stick.X, _lastStick.X), NavigationDirection.Right);
        _lastStick = stick;
        return moves;
    }

    public static bool Submitted(InputState input) =>
        input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(GamepadButton.South);

    private static bool Crossed(float now, float before) => now >= StickStep && before < StickStep;

    private static void AddIf(List<NavigationDirection> moves, bool condition, NavigationDirection direction)
    {
        if (condition)
        {
            moves.Add(direction);
        }
    }
}
