namespace NineMonths.Engine.UI;

/// <summary>Widths of strips along the four edges of the window, in whatever units the holder states.</summary>
public readonly record struct EdgeInsets(float Left, float Right, float Top, float Bottom)
{
    /// <summary>True when no edge is covered.</summary>
    public bool IsEmpty => Left <= 0 && Right <= 0 && Top <= 0 && Bottom <= 0;

    /// <summary>Each edge the wider of the two.</summary>
    public EdgeInsets Max(EdgeInsets other) =>
        new(Math.Max(Left, other.Left), Math.Max(Right, other.Right), Math.Max(Top, other.Top), Math.Max(Bottom, other.Bottom));

    /// <summary>Every edge multiplied by <paramref name="factor"/>.</summary>
    public EdgeInsets Scaled(float factor) => new(Left * factor, Right * factor, Top * factor, Bottom * factor);
}
