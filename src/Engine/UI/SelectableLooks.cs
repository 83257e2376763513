using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>The tints a button, toggle or slider lays over its look element in each of its states.</summary>
public sealed record SelectableLooks(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    /// <summary>Untinted at rest, a little lighter under the pointer or focus, darker while pressed, greyed and faded when disabled.</summary>
    public static SelectableLooks Default => new(
        Color.White,
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.80f, 0.80f, 0.84f),
        new Color(0.72f, 0.72f, 0.74f, 0.55f));

    /// <summary>The tint for a state.</summary>
    public Color For(SelectableState state) => state switch
    {
        SelectableState.Hovered => Hovered,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
