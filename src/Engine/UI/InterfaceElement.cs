using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>
/// Something an interface draws in its object's rectangle: an image or a text. Switching the component off hides it;
/// hiding the object hides it with its children.
/// </summary>
public abstract class InterfaceElement : Component
{
    /// <summary>The element's colour; its opacity multiplies with the groups it is in.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element catches the pointer, so clicks on it reach the button or scroll view it belongs to.</summary>
    public abstract bool TakesPointerInput { get; set; }

    /// <summary>The tint a button or toggle lays over the element for its current look (normal, hovered, pressed, disabled).</summary>
    public Color LookTint { get; internal set; } = Color.White;

    /// <summary>The colour of the ring drawn round the element while its control has the keyboard or gamepad focus, or null.</summary>
    public Color? FocusGlow { get; internal set; }

    /// <summary>The colour the element is drawn with at a group opacity of <paramref name="opacity"/>.</summary>
    internal Color DrawColor(float opacity)
    {
        var color = Color * LookTint;
        return color.WithAlpha(color.A * opacity);
    }

    /// <summary>Adds the element's draw commands for its laid-out frame.</summary>
    internal abstract void Emit(DrawContext context, RectFrame frame, float opacity);
}
