using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// The walking character's input: keyboard (WASD or arrows, Shift to run), the gamepad's left stick and shoulder, the
/// on-screen joystick, and the camera turn from the mouse or the right stick. Switched off it reads as no input at all,
/// which is how cut-scenes take the character out of the player's hands.
/// </summary>
public sealed class ThirdPersonInput : Component
{
    /// <summary>
    /// True while a screen over play (a pause, a result, a dialog) holds the controls: they read as no input, as when
    /// switched off, without touching the component's own switch, which cut-scenes use.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>The on-screen joystick's deflection, each axis −1 to 1 (+Y forward); the joystick writes it.</summary>
    public Vector2 ScreenStick { get; set; }

    /// <summary>The walking direction asked for: +X right and +Y forward of the camera, at most 1 long.</summary>
    public Vector2 Move
    {
        get
        {
            if (!ReadsInput)
            {
                return Vector2.Zero;
            }
            var input = World.GetSystem<InputState>();
            var move = new Vector2(input.GetAxis(InputState.Horizontal), input.GetAxis(InputState.Vertical)) + ScreenStick;
            return move.LengthSquared() > 1 ? Vector2.Normalize(move) : move;
        }
    }

    /// <summary>True while Shift, the gamepad's right shoulder or the pressed left stick asks for the other pace.</summary>
    public bool IsRunHeld
    {
        get
        {
            if (!ReadsInput)
            {
                return false;
            }
            var input = World.GetSystem<InputState>();
            return input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) ||
                input.IsHeld(GamepadButton.RightShoulder) || input.IsHeld(GamepadButton.LeftStick);
        }
    }

    /// <summary>This frame's camera turn in axis units (mouse movement and right stick), +X right and +Y up.</summary>
    public Vector2 Look
    {
        get
        {
            if (!ReadsInput)
            {
                return Vector2.Zero;
            }
            var input = World.GetSystem<InputState>();
            return new Vector2(input.GetAxis(InputState.MouseX), input.GetAxis(InputState.MouseY));
        }
    }

    /// <summary>True while the right mouse button is held or the right stick is pushed: the camera turns freely then.</summary>
    public bool IsLookHeld
    {
        get
        {
            if (!ReadsInput)
            {
                return false;
            }
            var input = World.GetSystem<InputState>();
            return input.IsHeld(PointerButton.Right) || input.RightStick != Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled() => ScreenStick = Vector2.Zero;

    private bool ReadsInput => IsLive && !IsHeld;
}
