using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// Presses its object's button when <see cref="Key"/> goes down, exactly as a pointer would: nothing happens while
/// the button is hidden, not interactable or covered by a screen.
/// </summary>
public sealed class KeyPressesButton : Component
{
    /// <summary>The key that presses the button.</summary>
    public Key Key { get; set; } = Key.E;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (World.GetSystem<InputState>().WasPressed(Key) && Owner.Get<Button>() is { CanBeUsed: true })
        {
            World.GetSystem<InterfaceSystem>().Click(Owner);
        }
    }
}
