using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>A push button: reports pointer down and up, and a click when the pointer is released over it.</summary>
public sealed class Button : Selectable
{
    private InterfaceEvent _clicked;
    private InterfaceEvent _pointerDown;
    private InterfaceEvent _pointerUp;

    /// <summary>Makes a button with no subscribers.</summary>
    public Button()
    {
        _clicked = new InterfaceEvent(this);
        _pointerDown = new InterfaceEvent(this);
        _pointerUp = new InterfaceEvent(this);
    }

    /// <summary>Raised when the button is clicked: pressed and released over it, or submitted from the keyboard.</summary>
    public InterfaceEvent Clicked => _clicked = _clicked.For(this);

    /// <summary>Raised when the pointer goes down on the button.</summary>
    public InterfaceEvent PointerDown => _pointerDown = _pointerDown.For(this);

    /// <summary>Raised when the pointer that went down on the button is released, wherever it is.</summary>
    public InterfaceEvent PointerUp => _pointerUp = _pointerUp.For(this);

    internal override void OnPointerDown(Vector2 screenPoint) => PointerDown.Raise();

    internal override void OnPointerUp() => PointerUp.Raise();

    internal override void OnClick() => Clicked.Raise();
}
