using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// The driver's input: keyboard (W/S or up/down for throttle and brake, A/D or left/right to steer, Space for the
/// handbrake), the gamepad (left stick, right shoulder or south button for gas, left shoulder or west button to brake),
/// and the on-screen pedals, arrows and wheel, which write their state here. In tilt steering the pointer's place
/// across the screen steers too. Switched off it reads as no input.
/// </summary>
public sealed class VehicleInput : Component
{
    private float _tiltSteer;

    /// <summary>
    /// True while a screen over play (a pause, a result, a dialog) holds the controls: they read as no input, as when
    /// switched off, without touching the component's own switch, which cut-scenes use.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>True while the on-screen gas pedal is held.</summary>
    public bool ScreenGas { get; set; }

    /// <summary>True while the on-screen brake pedal is held.</summary>
    public bool ScreenBrake { get; set; }

    /// <summary>True while the on-screen left arrow is held.</summary>
    public bool ScreenLeft { get; set; }

    /// <summary>True while the on-screen right arrow is held.</summary>
    public bool ScreenRight { get; set; }

    /// <summary>The on-screen steering wheel's turn, −1 (full left) to 1 (full right).</summary>
    public float ScreenWheel { get; set; }

    /// <summary>The share of the screen's half width around its middle in which the tilt pointer steers straight.</summary>
    public float TiltDeadZone { get; set; } = 0.08f;

    /// <summary>Gas (above 0) or brake and reverse (below 0), −1 to 1.</summary>
    public float Throttle
    {
        get
        {
            if (!ReadsInput)
            {
                return 0;
            }
            var input = World.GetSystem<InputState>();
            var gas = ScreenGas || input.IsHeld(GamepadButton.RightShoulder) || input.IsHeld(GamepadButton.South) ? 1f : 0f;
            var brake = ScreenBrake || input.IsHeld(GamepadButton.LeftShoulder) || input.IsHeld(GamepadButton.West) ? 1f : 0f;
            return Math.Clamp(input.GetAxis(InputState.Vertical) + gas - brake, -1f, 1f);
        }
    }

    /// <summary>Steering, −1 (left) to 1 (right).</summary>
    public float Steer
    {
        get
        {
            if (!ReadsInput)
            {
                return 0;
            }
            var input = World.GetSystem<InputState>();
            var screen = World.GetSystem<SteeringSettings>().Mode switch
            {
                SteeringMode.Wheel => ScreenWheel,
                SteeringMode.Tilt => _tiltSteer,
                _ => (ScreenRight ? 1f : 0f) - (ScreenLeft ? 1f : 0f),
            };
            return Math.Clamp(input.GetAxis(InputState.Horizontal) + screen, -1f, 1f);
        }
    }

    /// <summary>True while the handbrake (Space or the gamepad's east button) is held.</summary>
    public bool Handbrake
    {
        get
        {
            if (!ReadsInput)
            {
                return false;
            }
            var input = World.GetSystem<InputState>();
            return input.IsHeld(Key.Space) || input.IsHeld(GamepadButton.East);
        }
    }

    /// <summary>The tilt steering for a pointer at <paramref name="pointerX"/> on a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public float TiltFor(float pointerX, float screenWidth)
    {
        var fromMiddle = ((2f * pointerX / Math.Max(1f, screenWidth)) - 1f);
        var beyond = Math.Max(0f, Math.Abs(fromMiddle) - TiltDeadZone) / (1f - TiltDeadZone);
        return Math.Clamp(MathF.CopySign(beyond, fromMiddle), -1f, 1f);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        // A press on a pedal moves the pointer too; the tilt keeps its last value while the pointer is held, and a run
        // without any pointer (headless) steers straight.
        var pointer = input.Scripted.Pointer ?? input.Device.Pointer;
        if (World.GetSystem<SteeringSettings>().Mode == SteeringMode.Tilt && pointer is { } at && !input.IsPrimaryHeld)
        {
            _tiltSteer = TiltFor(at.X, World.GetSystem<RenderSystem>().ScreenWidth);
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        ScreenGas = ScreenBrake = ScreenLeft = ScreenRight = false;
        ScreenWheel = 0;
        _tiltSteer = 0;
    }

    private bool ReadsInput => IsLive && !IsHeld;
}
