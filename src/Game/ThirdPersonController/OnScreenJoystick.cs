using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>
/// The on-screen joystick: press its pad and drag; the knob follows within the pad and its deflection walks the
/// character through <see cref="Input"/>. Letting go centres it. Needs a <see cref="Button"/> and a rectangle on its object.
/// </summary>
public sealed class OnScreenJoystick : Component
{
    private bool _held;

    /// <summary>The input the deflection is written to.</summary>
    public ThirdPersonInput? Input { get; set; }

    /// <summary>The knob that follows the pointer, a child of the pad.</summary>
    public SceneObject? Knob { get; set; }

    /// <summary>The deflection below which the stick counts as centred, as a share of its reach.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>The deflection now, each axis −1 to 1 (+Y up the screen).</summary>
    public Vector2 Value { get; private set; }

    /// <inheritdoc />
    protected override void OnStarted()
    {
        var button = Owner.Get<Button>() ?? throw new InvalidOperationException($"The joystick on '{Owner.Name}' needs a Button on the same object.");
        button.PointerDown.Add(() => _held = true);
        button.PointerUp.Add(Release);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!_held)
        {
            return;
        }
        var rect = Owner.Get<UiRect>()!;
        var bounds = rect.ScreenBounds;
        var reach = Math.Max(1f, bounds.Width / 2);
        var offset = (World.GetSystem<InputState>().PrimaryPointerPosition - rect.ScreenCenter) / reach;
        offset = new Vector2(offset.X, -offset.Y);
        if (offset.Length() > 1)
        {
            offset = Vector2.Normalize(offset);
        }
        Show(offset.Length() < DeadZone ? Vector2.Zero : offset);
    }

    /// <inheritdoc />
    protected override void OnDisabled() => Release();

    private void Release()
    {
        _held = false;
        Show(Vector2.Zero);
    }

    private void Show(Vector2 value)
    {
        Value = value;
        Input?.ScreenStick = value;
        if (Knob?.Get<UiRect>() is { } knob && Owner.Get<UiRect>() is { } pad)
        {
            knob.AnchoredPosition = value * (pad.Size.X - knob.Size.X) / 2;
        }
    }
}
