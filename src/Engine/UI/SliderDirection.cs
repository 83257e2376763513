namespace NineMonths.Engine.UI;

/// <summary>The way a slider's value grows across its rectangle.</summary>
public enum SliderDirection
{
    /// <summary>Smallest at the left edge.</summary>
    LeftToRight,

    /// <summary>Smallest at the right edge.</summary>
    RightToLeft,

    /// <summary>Smallest at the bottom edge.</summary>
    BottomToTop,

    /// <summary>Smallest at the top edge.</summary>
    TopToBottom,
}
