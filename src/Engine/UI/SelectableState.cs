namespace NineMonths.Engine.UI;

/// <summary>The look a button, toggle or slider is showing.</summary>
public enum SelectableState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>Under the pointer or holding the keyboard focus.</summary>
    Hovered,

    /// <summary>Held down by the pointer.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
