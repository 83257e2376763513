using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Presses its object's button when <see cref="Key"/> (or, for a prompt that goes on, Enter or the pad's confirm with
/// <see cref="AlsoConfirms"/>) goes down, exactly as a pointer would: nothing happens while the button is hidden, not
/// interactable or covered by a screen.
/// </summary>
public sealed class KeyPressesButton : Component
{
    /// <summary>The key that presses the button.</summary>
    public Key Key { get; set; } = Key.E;

    /// <summary>True to press the button on Enter and the pad's south button too, as the default of what shows.</summary>
    public bool AlsoConfirms { get; set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = World.GetSystem<InputState>();
        var pressed = input.WasPressed(Key) || (AlsoConfirms && (input.WasPressed(Key.Enter) || input.WasPressed(GamepadButton.South)));
        if (pressed && Owner.Get<Button>() is { CanBeUsed: true })
        {
            World.GetSystem<InterfaceSystem>().Click(Owner);
        }
    }
}
