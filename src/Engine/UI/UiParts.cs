using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.UI;

/// <summary>The pieces every screen is built from: placed and filling rectangles, and rounded images.</summary>
public static class UiParts
{
    /// <summary>A child rectangle of <paramref name="size"/> whose pivot sits on its anchor, placed from that corner or edge.</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var child = parent.CreateChild(name);
        var rect = child.Add<UiRect>().Anchor(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.Size = size;
        return child;
    }

    /// <summary>A child filling its parent, <paramref name="inset"/> in from each edge.</summary>
    public static SceneObject Filling(SceneObject parent, string name, float inset = 0)
    {
        var child = parent.CreateChild(name);
        child.Add<UiRect>().Stretch(inset);
        return child;
    }

    /// <summary>A rounded image on <paramref name="owner"/>, with a gradient down to <paramref name="bottom"/> when given; it catches the pointer only when asked.</summary>
    public static Image Face(SceneObject owner, Color color, float radius, Color? bottom = null, bool takesPointer = false)
    {
        var image = owner.Add<Image>();
        image.Color = color;
        image.GradientBottom = bottom;
        image.CornerRadius = radius;
        image.TakesPointerInput = takesPointer;
        return image;
    }
}
