namespace NineMonths.Engine.UI;

/// <summary>How an image shows only part of itself according to its fill amount.</summary>
public enum FillMethod
{
    /// <summary>The whole image is shown.</summary>
    None,

    /// <summary>Filled from the left edge towards the right.</summary>
    Horizontal,

    /// <summary>Filled from the bottom edge upwards.</summary>
    Vertical,

    /// <summary>Filled clockwise around the centre, starting at the top.</summary>
    Radial,

    /// <summary>Filled from the right edge towards the left, as a bar reads in right-to-left languages.</summary>
    HorizontalFromRight,
}
