using System.Numerics;

namespace NineMonths.Backend.Interface;

/// <summary>An upright rectangle in a quad's own pixels, measured from the quad's centre (y down).</summary>
internal readonly record struct QuadArea(float Left, float Top, float Right, float Bottom)
{
    public static QuadArea None => default;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public float Area => IsEmpty ? 0 : (Right - Left) * (Bottom - Top);

    /// <summary>The whole of a quad of <paramref name="size"/>.</summary>
    public static QuadArea Of(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    public QuadArea Inset(float by) => new(Left + by, Top + by, Right - by, Bottom - by);

    public QuadArea Moved(Vector2 by) => new(Left + by.X, Top + by.Y, Right + by.X, Bottom + by.Y);

    public QuadArea Intersect(QuadArea other) =>
        new(MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    /// <summary>
    /// Writes the parts of this area outside <paramref name="hole"/> (a band above and below it at full width, and
    /// the two sides between) into <paramref name="parts"/>, which holds four, and returns how many there are. The
    /// parts share edges exactly, so every pixel of this area outside the hole is covered once.
    /// </summary>
    public int Around(QuadArea hole, Span<QuadArea> parts)
    {
        var inner = Intersect(hole);
        if (inner.IsEmpty)
        {
            parts[0] = this;
            return 1;
        }
        var count = 0;
        Keep(parts, ref count, new QuadArea(Left, Top, Right, inner.Top));
        Keep(parts, ref count, new QuadArea(Left, inner.Bottom, Right, Bottom));
        Keep(parts, ref count, new QuadArea(Left, inner.Top, inner.Left, inner.Bottom));
        Keep(parts, ref count, new QuadArea(inner.Right, inner.Top, Right, inner.Bottom));
        return count;
    }

    private static void Keep(Span<QuadArea> parts, ref int count, QuadArea part)
    {
        if (!part.IsEmpty)
        {
            parts[count++] = part;
        }
    }
}
