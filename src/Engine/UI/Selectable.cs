using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// The common part of buttons, toggles and sliders: the interactable switch, the states the pointer and the keyboard
/// focus put it in, and the tint each state lays over its look element.
/// </summary>
public abstract class Selectable : Component
{
    private InterfaceElement? _lookElement;

    /// <summary>False ignores the pointer and the keyboard and shows the disabled look.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>The tints of the four looks.</summary>
    public SelectableLooks Looks { get; set; } = SelectableLooks.Default;

    /// <summary>The element that shows the looks; the image on the same object unless set.</summary>
    public InterfaceElement? LookElement
    {
        get => _lookElement ?? Owner.Get<Image>();
        set => _lookElement = value;
    }

    /// <summary>True while the pointer is over the element.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer holds the element down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the keyboard or gamepad focus is on the element.</summary>
    public bool IsFocused => World.FindSystem<InterfaceSystem>()?.Focused == this;

    /// <summary>True when the element takes input now: live, interactable and in no group switched to not interactable.</summary>
    public bool CanBeUsed => IsLive && IsInteractable && GroupsAllowInteraction();

    /// <summary>The look the element shows now.</summary>
    public SelectableState State => !CanBeUsed ? SelectableState.Disabled
        : IsPressed ? SelectableState.Pressed
        : IsHovered || IsFocused ? SelectableState.Hovered
        : SelectableState.Normal;

    internal virtual void OnPointerDown(Vector2 screenPoint) { }

    internal virtual void OnPointerUp() { }

    internal virtual void OnClick() { }

    /// <summary>What Enter or the gamepad's south button does while the element has the focus; a click by default.</summary>
    internal virtual void OnSubmit() => OnClick();

    /// <summary>Left or right pressed while the element has the focus; true when the element used it.</summary>
    internal virtual bool OnSideways(int direction) => false;

    internal void ApplyLook()
    {
        var element = LookElement;
        if (element is not null)
        {
            element.LookTint = Looks.For(State);
            element.FocusGlow = IsFocused ? Looks.FocusGlow : null;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<InterfaceSystem>().AddSelectable(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        World.FindSystem<InterfaceSystem>()?.RemoveSelectable(this);
        ApplyLook();
    }

    private bool GroupsAllowInteraction()
    {
        for (var current = Owner; current is not null; current = current.Parent)
        {
            var group = current.Get<OpacityGroup>();
            if (group is not null && group.IsEnabled && !group.IsInteractable)
            {
                return false;
            }
        }
        return true;
    }
}
