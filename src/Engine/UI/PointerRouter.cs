using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// Turns one pointer's place and button into interface events: hover, press, release and click on the top-most
/// control, dragging of sliders, dragging and wheel scrolling of scroll views. A drag of a scroll view that began on
/// one of its buttons cancels that button's click.
/// </summary>
internal sealed class PointerRouter(InterfaceSystem system)
{
    /// <summary>Screen pixels the pointer must travel while held before a scroll view starts dragging.</summary>
    public const float DragThreshold = 10;

    private bool _wasHeld;
    private Selectable? _pressed;
    private bool _clickAllowed;
    private Slider? _slider;
    private ScrollView? _scroll;
    private bool _scrolling;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private Selectable? _hovered;

    /// <summary>Handles one frame of the pointer.</summary>
    public void Process(Vector2 point, bool held, float wheel, bool tracksHover = true)
    {
        var hit = system.ElementAt(point);
        if (tracksHover)
        {
            SetHovered(Nearest<Selectable>(hit) is { CanBeUsed: true } over ? over : null);
        }
        if (held && !_wasHeld)
        {
            Press(point, hit);
        }
        else if (held)
        {
            Hold(point);
        }
        else if (_wasHeld)
        {
            Release(point);
        }
        if (wheel != 0)
        {
            Nearest<ScrollView>(hit)?.Wheel(wheel);
        }
        _wasHeld = held;
        _lastPoint = point;
    }

    /// <summary>Forgets the pointer's hover, as when the element under it is taken away.</summary>
    public void ClearHover() => SetHovered(null);

    private void Press(Vector2 point, InterfaceElement? hit)
    {
        _pressPoint = point;
        _scroll = Nearest<ScrollView>(hit);
        _scrolling = false;
        if (system.IsOverDebugPanel(point))
        {
            _scroll = null;
            return;
        }
        if (Nearest<Selectable>(hit) is not { CanBeUsed: true } target)
        {
            return;
        }
        system.Focused = null;
        _pressed = target;
        _clickAllowed = true;
        target.IsPressed = true;
        target.OnPointerDown(point);
        _slider = target as Slider;
    }

    private void Hold(Vector2 point)
    {
        if (_slider is not null)
        {
            if (_slider.CanBeUsed)
            {
                _slider.DragTo(point);
            }
            return;
        }
        if (_scroll is null || !_scroll.IsLive)
        {
            return;
        }
        if (!_scrolling)
        {
            if (Vector2.Distance(point, _pressPoint) <= DragThreshold)
            {
                return;
            }
            _scrolling = true;
            _clickAllowed = false;
            _pressed?.IsPressed = false;
            _lastPoint = _pressPoint;
        }
        var viewport = _scroll.Viewport is { } rect ? rect.Frame() : null;
        if (viewport is not null)
        {
            _scroll.DragBy(viewport.Value.ToLocalDelta(point - _lastPoint));
        }
    }

    private void Release(Vector2 point)
    {
        var pressed = _pressed;
        var clickAllowed = _clickAllowed;
        if (_scrolling)
        {
            _scroll?.EndDrag();
        }
        _pressed = null;
        _slider = null;
        _scroll = null;
        _scrolling = false;
        if (pressed is null)
        {
            return;
        }
        pressed.IsPressed = false;
        if (!pressed.IsLive)
        {
            return;
        }
        pressed.OnPointerUp();
        if (clickAllowed && pressed.CanBeUsed && Nearest<Selectable>(system.ElementAt(point)) == pressed)
        {
            pressed.OnClick();
        }
    }

    private void SetHovered(Selectable? hovered)
    {
        if (_hovered == hovered)
        {
            return;
        }
        _hovered?.IsHovered = false;
        _hovered = hovered;
        _hovered?.IsHovered = true;
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on the hit element's object or its ancestors.</summary>
    internal static T? Nearest<T>(InterfaceElement? hit) where T : Core.Component
    {
        for (var current = hit?.Owner; current is not null; current = current.Parent)
        {
            if (current.Get<T>() is { IsLive: true } found)
            {
                return found;
            }
        }
        return null;
    }
}
