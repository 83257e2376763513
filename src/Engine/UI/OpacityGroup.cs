using NineMonths.Engine.Core;

namespace NineMonths.Engine.UI;

/// <summary>A group of interface elements, this object and its descendants, sharing an opacity and switches for pointer input.</summary>
public sealed class OpacityGroup : Component
{
    /// <summary>The group's opacity from 0 (invisible) to 1, multiplied into every element below.</summary>
    public float Opacity
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    } = 1;

    /// <summary>False lets the pointer pass through every element of the group.</summary>
    public bool TakesPointerInput { get; set; } = true;

    /// <summary>False makes every button, toggle and slider of the group not interactable.</summary>
    public bool IsInteractable { get; set; } = true;
}
