using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum chosen by pressing or dragging along the slider's rectangle, or with left
/// and right while it has the focus. Its fill rectangle grows with the value and its handle follows it.
/// </summary>
public sealed class Slider : Selectable, ILaysOut
{
    private InterfaceEvent<float> _changed;
    private float _value;
    private float _grabOffset;

    /// <summary>Makes a slider from 0 to 1 at 0.</summary>
    public Slider() => _changed = new InterfaceEvent<float>(this);

    /// <summary>Raised with the new value whenever the value changes, from the pointer or from code.</summary>
    public InterfaceEvent<float> Changed => _changed = _changed.For(this);

    /// <summary>The smallest value.</summary>
    public float MinValue { get; set; }

    /// <summary>The largest value.</summary>
    public float MaxValue { get; set; } = 1;

    /// <summary>True to keep the value on whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The way the value grows across the rectangle.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>A rectangle stretched from the start to the value, such as a coloured bar.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>A rectangle placed at the value, such as a knob.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>The value, kept within the range; setting it raises <see cref="Changed"/> when it changes.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    int ILaysOut.LayoutPhase => 1;

    void ILaysOut.ApplyLayout()
    {
        var share = NormalizedValue;
        var (low, high) = Direction switch
        {
            SliderDirection.LeftToRight => (new Vector2(0, 0), new Vector2(share, 1)),
            SliderDirection.RightToLeft => (new Vector2(1 - share, 0), new Vector2(1, 1)),
            SliderDirection.BottomToTop => (new Vector2(0, 0), new Vector2(1, share)),
            _ => (new Vector2(0, 1 - share), new Vector2(1, 1)),
        };
        FillRect?.Anchor(low, high);
        if (HandleRect is not null)
        {
            var at = Direction is SliderDirection.LeftToRight or SliderDirection.TopToBottom ? high : low;
            HandleRect.Anchor(IsHorizontal ? new Vector2(at.X, 0) : new Vector2(0, at.Y), IsHorizontal ? new Vector2(at.X, 1) : new Vector2(1, at.Y));
        }
    }

    /// <summary>A press on the handle keeps the value where it is and drags it from there; a press beside it jumps there.</summary>
    internal override void OnPointerDown(Vector2 screenPoint)
    {
        _grabOffset = 0;
        if (HandleRect is { } handle && handle.ContainsScreenPoint(screenPoint) && ShareAt(screenPoint) is { } share)
        {
            _grabOffset = NormalizedValue - share;
            return;
        }
        DragTo(screenPoint);
    }

    /// <summary>Moves the value to the place of the pointer along the slider, less the offset of a grabbed handle.</summary>
    internal void DragTo(Vector2 screenPoint)
    {
        if (ShareAt(screenPoint) is { } share)
        {
            NormalizedValue = Math.Clamp(share + _grabOffset, 0f, 1f);
        }
    }

    private float? ShareAt(Vector2 screenPoint)
    {
        var frame = RectLayout.FrameOf(Owner, World.GetSystem<InterfaceSystem>().ScreenSize);
        if (frame is null)
        {
            return null;
        }
        var fraction = frame.Value.FractionAt(screenPoint);
        var along = Math.Clamp(IsHorizontal ? fraction.X : fraction.Y, 0f, 1f);
        return Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1 - along : along;
    }

    internal override void OnSubmit() { }

    internal override bool OnSideways(int direction)
    {
        if (!IsHorizontal)
        {
            return false;
        }
        var step = WholeNumbers ? 1 : (MaxValue - MinValue) / 10;
        Value += Direction == SliderDirection.RightToLeft ? -direction * step : direction * step;
        return true;
    }

    private bool IsHorizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private void SetValue(float value, bool notify)
    {
        var low = Math.Min(MinValue, MaxValue);
        var high = Math.Max(MinValue, MaxValue);
        var limited = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            limited = MathF.Round(limited);
        }
        if (limited == _value)
        {
            return;
        }
        _value = limited;
        if (notify)
        {
            Changed.Raise(limited);
        }
    }
}
