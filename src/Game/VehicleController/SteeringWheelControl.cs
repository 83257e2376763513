using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;
using NineMonths.Game.ThirdPersonController;

namespace NineMonths.Game.VehicleController;

/// <summary>
/// The on-screen steering wheel: press it and drag round its centre to turn it, up to <see cref="MaxTurn"/> either
/// way; its turn steers the car through <see cref="Input"/>. Let go and it swings back to straight. Needs a
/// <see cref="Button"/> and a rectangle on its object.
/// </summary>
public sealed class SteeringWheelControl : Component
{
    private bool _held;
    private float _lastPointerAngle;

    /// <summary>The input the wheel's turn is written to.</summary>
    public VehicleInput? Input { get; set; }

    /// <summary>The furthest the wheel turns either way, in degrees.</summary>
    public float MaxTurn { get; set; } = 140f;

    /// <summary>How fast the wheel swings back when let go, in degrees a second.</summary>
    public float ReturnRate { get; set; } = 420f;

    /// <summary>The wheel's turn in degrees, clockwise positive.</summary>
    public float Turn { get; private set; }

    /// <summary>The steering the wheel gives, −1 (left) to 1 (right).</summary>
    public float Value => Math.Clamp(Turn / MaxTurn, -1f, 1f);

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var button = Owner.Get<Button>() ?? throw new InvalidOperationException($"The steering wheel on '{Owner.Name}' needs a Button on the same object.");
        button.PointerDown.Add(() =>
        {
            _held = true;
            _lastPointerAngle = PointerAngle();
        });
        button.PointerUp.Add(() => _held = false);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_held)
        {
            var angle = PointerAngle();
            var change = ((angle - _lastPointerAngle + 540f) % 360f) - 180f;
            _lastPointerAngle = angle;
            Turn = Math.Clamp(Turn + change, -MaxTurn, MaxTurn);
        }
        else
        {
            var back = ReturnRate * (float)Time.RealDeltaSeconds;
            Turn = Math.Abs(Turn) <= back ? 0 : Turn - MathF.CopySign(back, Turn);
        }
        Input?.ScreenWheel = Value;
        OnScreenParts.Turn(Owner, -Turn);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _held = false;
        Turn = 0;
        Input?.ScreenWheel = 0;
    }

    // Clockwise from straight up, in degrees, of the pointer seen from the wheel's centre.
    private float PointerAngle()
    {
        var offset = World.GetSystem<InputState>().PrimaryPointerPosition - Owner.Get<UiRect>()!.ScreenCenter;
        return offset.LengthSquared() < 1f ? _lastPointerAngle : MathF.Atan2(offset.X, -offset.Y) * 180f / MathF.PI;
    }
}
