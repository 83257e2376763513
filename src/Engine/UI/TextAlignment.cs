namespace NineMonths.Engine.UI;

/// <summary>Where text sits in its rectangle, vertically then horizontally.</summary>
public enum TextAlignment
{
    /// <summary>Top edge, left side.</summary>
    TopLeft,

    /// <summary>Top edge, centred.</summary>
    TopCenter,

    /// <summary>Top edge, right side.</summary>
    TopRight,

    /// <summary>On the midline, left side.</summary>
    MiddleLeft,

    /// <summary>On the midline, centred.</summary>
    Center,

    /// <summary>On the midline, right side.</summary>
    MiddleRight,

    /// <summary>Bottom edge, left side.</summary>
    BottomLeft,

    /// <summary>Bottom edge, centred.</summary>
    BottomCenter,

    /// <summary>Bottom edge, right side.</summary>
    BottomRight,
}
