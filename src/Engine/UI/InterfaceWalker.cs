using System.Drawing;
using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// Walks the live canvases in draw order: canvases by sort order, then each canvas depth first, an object's elements
/// before its children. Drawing and hit-testing share the walk, so what is drawn on top is what the pointer hits.
/// Images of rectangles that fill their canvas (backdrops, dimming) reach the window's edges even where a canvas above
/// covers them, while everything placed in them keeps clear of the covered strips.
/// </summary>
internal static class InterfaceWalker
{
    /// <summary>Fills <paramref name="steps"/> (emptied first) with the walk; the caller keeps the list to reuse it.</summary>
    public static void Walk(List<Canvas> canvases, Vector2 screenSize, List<WalkStep> steps)
    {
        steps.Clear();
        canvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.LiveOrder.CompareTo(b.LiveOrder));
        foreach (var canvas in canvases)
        {
            if (canvas.IsLive)
            {
                Visit(canvas.Owner, RectLayout.CanvasFrame(canvas, screenSize), RectLayout.WindowFrame(canvas, screenSize), 1, null, true, steps);
            }
        }
    }

    private static void Visit(SceneObject sceneObject, RectFrame parentFrame, RectFrame? backdrop, float opacity, RectangleF? clip, bool takesPointer, List<WalkStep> steps)
    {
        if (!sceneObject.IsActiveInTree)
        {
            return;
        }
        var rect = sceneObject.Get<UiRect>();
        var frame = sceneObject.Get<Canvas>() is not null || rect is null ? parentFrame : rect.PlaceIn(parentFrame);
        if (rect is not null && !rect.FillsParent)
        {
            backdrop = null;
        }
        var group = sceneObject.Get<OpacityGroup>();
        if (group is { IsEnabled: true })
        {
            opacity *= group.Opacity;
            takesPointer &= group.TakesPointerInput;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is InterfaceElement { IsLive: true } element)
            {
                var drawn = element is Image && backdrop is { } whole ? whole : frame;
                steps.Add(new WalkStep(WalkStepKind.Element, element, drawn, opacity, clip, takesPointer && element.TakesPointerInput));
            }
        }
        var clips = rect is { ClipsContent: true, IsEnabled: true };
        if (clips)
        {
            var area = frame.ScreenBounds;
            clip = clip is { } outer ? RectangleF.Intersect(outer, area) : area;
            steps.Add(new WalkStep(WalkStepKind.ClipBegin, null, frame, opacity, clip, false));
        }
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Get<Canvas>() is null)
            {
                Visit(child, frame, backdrop, opacity, clip, takesPointer, steps);
            }
        }
        if (clips)
        {
            steps.Add(new WalkStep(WalkStepKind.ClipEnd, null, frame, opacity, clip, false));
        }
    }
}
