namespace NineMonths.Content.Characters.Motions;

/// <summary>A side of the body: +1 for the right, -1 for the left, so mirrored poses share one formula.</summary>
public enum Side
{
    /// <summary>The left side.</summary>
    Left = -1,

    /// <summary>The right side.</summary>
    Right = 1,
}
