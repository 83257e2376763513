using System.Numerics;
using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>
/// A window onto content larger than itself: the content rectangle moves inside the viewport by dragging and by the
/// mouse wheel, kept within its edges. The normalized position reads 0 with the content's left (or bottom) edge at
/// the viewport's and 1 with its right (or top) edge there; a right-to-left view counts sideways from the right.
/// </summary>
public sealed class ScrollView : Component, ILaysOut
{
    private InterfaceEvent<Vector2> _changed;
    private Selectable? _shownFocus;

    /// <summary>Makes a scroll view that scrolls both ways.</summary>
    public ScrollView() => _changed = new InterfaceEvent<Vector2>(this);

    /// <summary>Raised with the new normalized position whenever the content moves.</summary>
    public InterfaceEvent<Vector2> Changed => _changed = _changed.For(this);

    /// <summary>The moving content; a child of the viewport whose children are the entries.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The visible window, which clips the content; the scroll view's own rectangle unless set.</summary>
    public UiRect? Viewport
    {
        get => field ?? Owner.Get<UiRect>();
        set;
    }

    /// <summary>True to scroll sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>True to scroll up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>
    /// True when a sideways list is read from the right: the horizontal position reads 0 with the content's right edge
    /// at the viewport's right, where reading starts, and content narrower than the viewport sits on the right.
    /// Switching keeps the share of the list that has been read.
    /// </summary>
    public bool RightToLeft
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }
            var read = HorizontalNormalizedPosition;
            field = value;
            HorizontalNormalizedPosition = read;
        }
    }

    /// <summary>True (the default) lets the content glide on after a drag is let go, slowing down in real time.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate
    {
        get;
        set => field = Math.Clamp(value, 0f, 0.99f);
    } = 0.135f;

    /// <summary>The gliding speed in viewport units per second; zero at rest and while dragged.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>Canvas units the content moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 80;

    /// <summary>The position along both axes, each from 0 to 1 (0 when the content fits the viewport).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>0 with the content's left edge at the viewport's left, 1 with its right edge at the viewport's right; counted from the right when <see cref="RightToLeft"/>.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Measure() is { } m ? FromReadingStart(Position(m.ViewportMin.X - m.ContentMin.X, m.Slack.X), m.Slack.X) : 0;
        set => MoveTo(FromReadingStart(value, 1), axis: 0);
    }

    /// <summary>0 with the content's bottom edge at the viewport's bottom, 1 with its top edge at the viewport's top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Measure() is { } m ? Position(m.ViewportMin.Y - m.ContentMin.Y, m.Slack.Y) : 0;
        set => MoveTo(value, axis: 1);
    }

    private bool IsDragged { get; set; }

    int ILaysOut.LayoutPhase => 2;

    void ILaysOut.ApplyLayout()
    {
        MoveBy(Vector2.Zero);
        BringFocusIntoView();
    }

    /// <summary>True when <paramref name="item"/> is one of the scroll view's entries or inside one.</summary>
    public bool Holds(SceneObject item)
    {
        for (var current = item; current is not null; current = current.Parent)
        {
            if (current == Content?.Owner)
            {
                return true;
            }
        }
        return false;
    }

    // When the keyboard or gamepad focus moves onto an entry, the content moves just enough to show all of it with the
    // focus ring round it.
    private void BringFocusIntoView()
    {
        var focused = World.FindSystem<InterfaceSystem>()?.Focused;
        if (focused == _shownFocus)
        {
            return;
        }
        _shownFocus = focused;
        if (focused is null || !Holds(focused.Owner) || Measure() is not { } m
            || RectLayout.FrameOf(focused.Owner, ScreenSize) is not { } frame
            || !System.Numerics.Matrix3x2.Invert(m.Viewport.ToScreen, out var toViewport))
        {
            return;
        }
        var a = Vector2.Transform(Vector2.Transform(frame.LocalMin, frame.ToScreen), toViewport);
        var b = Vector2.Transform(Vector2.Transform(frame.LocalMin + frame.Size, frame.ToScreen), toViewport);
        var ring = new Vector2(Image.FocusRingWidth + Image.FocusRingEdge);
        var (low, high) = (Vector2.Min(a, b) - ring, Vector2.Max(a, b) + ring);
        var viewportHigh = m.ViewportMin + m.Viewport.Size;
        var delta = new Vector2(Into(low.X, high.X, m.ViewportMin.X, viewportHigh.X), Into(low.Y, high.Y, m.ViewportMin.Y, viewportHigh.Y));
        Velocity = Vector2.Zero;
        MoveBy(delta);
    }

    // How far to move a span so it lies inside [min, max]: nothing when it already does.
    private static float Into(float low, float high, float min, float max) => low < min ? min - low : high > max ? max - high : 0;

    /// <summary>Moves the content by a distance in the viewport's units, within the edges and along the allowed axes.</summary>
    internal void MoveBy(Vector2 delta)
    {
        if (Measure() is not { } m || Content is null)
        {
            return;
        }
        var before = NormalizedPosition;
        var allowed = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var target = m.ContentMin + allowed;
        var low = m.ViewportMin - Vector2.Max(Vector2.Zero, m.Slack);
        var high = m.ViewportMin;
        var limited = new Vector2(
            m.Slack.X > 0 ? Math.Clamp(target.X, low.X, high.X) : RightToLeft ? m.ViewportMin.X - m.Slack.X : m.ContentMin.X,
            m.Slack.Y > 0 ? Math.Clamp(target.Y, low.Y, high.Y) : m.ContentMin.Y);
        ShiftContent(limited - m.ContentMin, m);
        var after = NormalizedPosition;
        if (Vector2.DistanceSquared(before, after) > 1e-12f)
        {
            Changed.Raise(after);
        }
    }

    /// <summary>Moves the content by a drag of one frame and measures its speed for the glide after it.</summary>
    internal void DragBy(Vector2 delta)
    {
        IsDragged = true;
        var seconds = Time.RealDeltaSeconds;
        if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, delta / (float)seconds, 0.6f);
        }
        MoveBy(delta);
    }

    /// <summary>Ends a drag; the content glides on when <see cref="Inertia"/> is set.</summary>
    internal void EndDrag()
    {
        IsDragged = false;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
        }
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (IsDragged || Velocity == Vector2.Zero)
        {
            return;
        }
        var seconds = (float)Time.RealDeltaSeconds;
        var before = NormalizedPosition;
        MoveBy(Velocity * seconds);
        Velocity *= MathF.Pow(DecelerationRate, seconds);
        if (Velocity.Length() < 1 || NormalizedPosition == before)
        {
            Velocity = Vector2.Zero;
        }
    }

    /// <summary>Scrolls by wheel notches; up shows what is above, or what is to the left in a sideways view.</summary>
    internal void Wheel(float notches)
    {
        var step = notches * WheelStep;
        MoveBy(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
    }

    /// <inheritdoc />
    protected internal override void OnEnabled() => World.GetSystem<InterfaceSystem>().AddLayout(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsDragged = false;
        Velocity = Vector2.Zero;
        World.FindSystem<InterfaceSystem>()?.RemoveLayout(this);
    }

    // A share of the sideways list counted from where its readers start; a list that fits has nothing to count.
    private float FromReadingStart(float share, float slack) => RightToLeft && slack > 0 ? 1 - (float.IsNaN(share) ? 0 : share) : share;

    private static float Position(float scrolled, float slack) => slack > 0 ? Math.Clamp(scrolled / slack, 0f, 1f) : 0;

    private void MoveTo(float normalized, int axis)
    {
        Velocity = Vector2.Zero;
        if (Measure() is not { } m)
        {
            return;
        }
        var share = float.IsNaN(normalized) ? 0 : Math.Clamp(normalized, 0f, 1f);
        var wanted = m.ViewportMin[axis] - (share * Math.Max(0, m.Slack[axis]));
        var delta = axis == 0 ? new Vector2(wanted - m.ContentMin.X, 0) : new Vector2(0, wanted - m.ContentMin.Y);
        var horizontal = Horizontal;
        var vertical = Vertical;
        (Horizontal, Vertical) = (axis == 0, axis == 1);
        try
        {
            MoveBy(delta);
        }
        finally
        {
            (Horizontal, Vertical) = (horizontal, vertical);
        }
    }

    private void ShiftContent(Vector2 viewportDelta, Measurement m)
    {
        if (Content is null || viewportDelta == Vector2.Zero)
        {
            return;
        }
        // The content's anchored position is in its parent's units; turn the viewport's units into those.
        var screenDelta = Vector2.TransformNormal(viewportDelta, m.Viewport.ToScreen);
        var parentFrame = Content.Owner.Parent is null ? null : RectLayout.FrameOf(Content.Owner.Parent, ScreenSize);
        var parentDelta = parentFrame?.ToLocalDelta(screenDelta) ?? viewportDelta;
        Content.AnchoredPosition += parentDelta;
    }

    private Vector2 ScreenSize => World.GetSystem<InterfaceSystem>().ScreenSize;

    private Measurement? Measure()
    {
        var viewportRect = Viewport;
        if (Content is null || viewportRect is null)
        {
            return null;
        }
        // A list on the content sizes it; laying it out here lets a position set while building the screen hold.
        ((ILaysOut?)Content.Owner.Get<StackLayout>())?.ApplyLayout();
        var viewport = RectLayout.FrameOf(viewportRect.Owner, ScreenSize);
        var content = RectLayout.FrameOf(Content.Owner, ScreenSize);
        if (viewport is null || content is null || !System.Numerics.Matrix3x2.Invert(viewport.Value.ToScreen, out var toViewport))
        {
            return null;
        }
        var contentMin = Vector2.Transform(Vector2.Transform(content.Value.LocalMin, content.Value.ToScreen), toViewport);
        var contentMax = Vector2.Transform(Vector2.Transform(content.Value.LocalMin + content.Value.Size, content.Value.ToScreen), toViewport);
        var low = Vector2.Min(contentMin, contentMax);
        var size = Vector2.Abs(contentMax - contentMin);
        return new Measurement(viewport.Value, low, viewport.Value.LocalMin, size - viewport.Value.Size);
    }

    /// <summary>The content's lower-left corner and how much larger it is than the viewport, in the viewport's units.</summary>
    private readonly record struct Measurement(RectFrame Viewport, Vector2 ContentMin, Vector2 ViewportMin, Vector2 Slack);
}
