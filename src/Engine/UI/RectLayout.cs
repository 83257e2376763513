using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>Works out where an object of an interface sits on screen from its canvas down.</summary>
internal static class RectLayout
{
    /// <summary>
    /// The frame of a canvas: the window less the edges that canvases drawn over it cover, pivot at the lower left;
    /// the scale stays the whole window's, so what is placed in it keeps its size and only moves clear.
    /// </summary>
    public static RectFrame CanvasFrame(Canvas canvas, Vector2 screenSize) =>
        FrameWithin(canvas, screenSize, canvas.Owner.World.FindSystem<InterfaceSystem>()?.CoveredPixelsOver(canvas, screenSize) ?? default);

    /// <summary>The frame of a canvas over the whole window, covered edges included: where its backdrops are drawn.</summary>
    public static RectFrame WindowFrame(Canvas canvas, Vector2 screenSize) => FrameWithin(canvas, screenSize, default);

    private static RectFrame FrameWithin(Canvas canvas, Vector2 screenSize, EdgeInsets covered)
    {
        var scale = canvas.ScaleFor(screenSize);
        var toScreen = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(covered.Left, screenSize.Y - covered.Bottom);
        var open = screenSize - new Vector2(covered.Left + covered.Right, covered.Top + covered.Bottom);
        return new RectFrame(toScreen, open / scale, Vector2.Zero);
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
