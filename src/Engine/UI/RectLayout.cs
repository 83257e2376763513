using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>Works out where an object of an interface sits on screen from its canvas down.</summary>
internal static class RectLayout
{
    /// <summary>The frame of a canvas: its whole area, pivot at the lower left.</summary>
    public static RectFrame CanvasFrame(Canvas canvas, Vector2 screenSize)
    {
        var scale = canvas.ScaleFor(screenSize);
        var toScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0, screenSize.Y);
        return new RectFrame(toScreen, screenSize / scale, Vector2.Zero);
    }

    /// <summary>
    /// The frame of an object: a canvas's own area, a rectangle placed in its parent's frame, or, for an object without
    /// a rectangle, its parent's frame unchanged. Null when the object is under no canvas.
    /// </summary>
    public static RectFrame? FrameOf(SceneObject sceneObject, Vector2 screenSize)
    {
        var canvas = sceneObject.Get<Canvas>();
        if (canvas is not null)
        {
            return CanvasFrame(canvas, screenSize);
        }
        var parent = sceneObject.Parent is null ? null : FrameOf(sceneObject.Parent, screenSize);
        if (parent is null)
        {
            return null;
        }
        var rect = sceneObject.Get<UiRect>();
        return rect is null ? parent : rect.PlaceIn(parent.Value);
    }
}
