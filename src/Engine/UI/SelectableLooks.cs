using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// The tints a button, toggle or slider lays over its look element in each of its states, and the colour of the ring
/// around it while it has the keyboard or gamepad focus.
/// </summary>
public sealed record SelectableLooks(Color Normal, Color Hovered, Color Pressed, Color Disabled, Color FocusGlow)
{
    /// <summary>Untinted at rest, a touch deeper under the pointer, darker while pressed, greyed and faded when disabled, a bright warm ring with the focus.</summary>
    public static SelectableLooks Default => new(
        Color.White,
        new Color(0.93f, 0.93f, 0.96f),
        new Color(0.80f, 0.80f, 0.85f),
        new Color(0.72f, 0.72f, 0.74f, 0.55f),
        new Color(1.00f, 0.85f, 0.25f, 1.00f));

    /// <summary>The tint for a state.</summary>
    public Color For(SelectableState state) => state switch
    {
        SelectableState.Hovered => Hovered,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
