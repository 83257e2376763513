namespace NineMonths.Engine.UI;

/// <summary>The way a <see cref="StackLayout"/> lines up its children.</summary>
public enum StackDirection
{
    /// <summary>Top to bottom.</summary>
    Vertical,

    /// <summary>Left to right.</summary>
    Horizontal,
}
