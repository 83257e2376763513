using System.Drawing;
using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// The rectangle of an interface element, placed in its parent's rectangle (or its canvas) by anchors, a pivot, an
/// anchored position and a size, in canvas units with y up. The object's local scale and its turn about z apply around
/// the pivot, so tweens of scale and rotation work on interface elements too.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; equal to <see cref="AnchorMin"/> for a fixed size.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed, scaled and turned by, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, in canvas units ("pixels" of the 1920×1080 reference).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size where the anchors meet; where they are apart, what is added to the anchors' span (0 fills it).</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>When set, children are drawn and hit only inside this rectangle, as in a scroll view's viewport.</summary>
    public bool ClipsContent { get; set; }

    /// <summary>Sets both anchors at once.</summary>
    public UiRect Anchor(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
        return this;
    }

    /// <summary>Anchors the rectangle to fill its parent with <paramref name="inset"/> canvas units left free on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2 * inset);
        return this;
    }

    /// <summary>True when the rectangle fills its parent exactly (stretched with no inset).</summary>
    internal bool FillsParent => AnchorMin == Vector2.Zero && AnchorMax == Vector2.One && AnchoredPosition == Vector2.Zero && Size == Vector2.Zero;

    /// <summary>The laid-out size in canvas units (before the object's scale).</summary>
    public Vector2 ResolvedSize => Frame()?.Size ?? Vector2.Zero;

    /// <summary>The smallest screen rectangle, in pixels from the top left, that holds this one.</summary>
    public RectangleF ScreenBounds => Frame()?.ScreenBounds ?? RectangleF.Empty;

    /// <summary>The centre in screen pixels.</summary>
    public Vector2 ScreenCenter => Frame()?.ScreenCenter ?? Vector2.Zero;

    /// <summary>True when the screen point is inside the rectangle, turns and scales included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Frame()?.Contains(screenPoint) ?? false;

    internal RectFrame? Frame() => RectLayout.FrameOf(Owner, World.GetSystem<InterfaceSystem>().ScreenSize);

    /// <summary>This rectangle laid out in its parent's frame.</summary>
    internal RectFrame PlaceIn(RectFrame parent)
    {
        var parentMin = parent.LocalMin;
        var anchorLow = parentMin + (AnchorMin * parent.Size);
        var anchorHigh = parentMin + (AnchorMax * parent.Size);
        var size = Vector2.Max(Vector2.Zero, ((AnchorMax - AnchorMin) * parent.Size) + Size);
        var pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, Pivot) + AnchoredPosition;
        var scale = new Vector2(Owner.LocalScale.X, Owner.LocalScale.Y);
        var local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(TurnAboutZ(Owner.LocalRotation)) * Matrix3x2.CreateTranslation(pivotPoint);
        return new RectFrame(local * parent.ToScreen, size, Pivot);
    }

    private static float TurnAboutZ(Quaternion q) =>
        MathF.Atan2(2 * ((q.W * q.Z) + (q.X * q.Y)), 1 - (2 * ((q.Y * q.Y) + (q.Z * q.Z))));
}
