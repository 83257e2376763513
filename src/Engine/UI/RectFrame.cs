using System.Drawing;
using System.Numerics;

namespace NineMonths.Engine.UI;

/// <summary>
/// A laid-out rectangle: its size in canvas units, its pivot as a fraction of the size, and the matrix from its own
/// space (origin at the pivot, y up) to screen pixels (origin top left, y down).
/// </summary>
internal readonly record struct RectFrame(Matrix3x2 ToScreen, Vector2 Size, Vector2 Pivot)
{
    /// <summary>The lower-left corner in the rectangle's own space.</summary>
    public Vector2 LocalMin => -Pivot * Size;

    /// <summary>The centre in screen pixels.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(LocalMin + (Size / 2), ToScreen);

    /// <summary>Screen pixels per local unit along the rectangle's own x axis.</summary>
    public float ScaleX => Vector2.TransformNormal(Vector2.UnitX, ToScreen).Length();

    /// <summary>Screen pixels per local unit along the rectangle's own y axis.</summary>
    public float ScaleY => Vector2.TransformNormal(Vector2.UnitY, ToScreen).Length();

    /// <summary>The turn of the rectangle on screen, in degrees clockwise.</summary>
    public float ScreenRotationDegrees
    {
        get
        {
            var axis = Vector2.TransformNormal(Vector2.UnitX, ToScreen);
            return MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI;
        }
    }

    /// <summary>The size in screen pixels.</summary>
    public Vector2 ScreenSize => new(Size.X * ScaleX, Size.Y * ScaleY);

    /// <summary>The smallest screen rectangle holding the four corners.</summary>
    public RectangleF ScreenBounds
    {
        get
        {
            // The corners one by one, not through an iterator: clipped views ask for this every frame.
            var low = LocalMin;
            var high = low + Size;
            var a = Vector2.Transform(low, ToScreen);
            var b = Vector2.Transform(new Vector2(high.X, low.Y), ToScreen);
            var c = Vector2.Transform(high, ToScreen);
            var d = Vector2.Transform(new Vector2(low.X, high.Y), ToScreen);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return RectangleF.FromLTRB(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>True when the screen point falls inside the rectangle, turns and scales included.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal))
        {
            return false;
        }
        var local = Vector2.Transform(screenPoint, toLocal) - LocalMin;
        return local.X >= 0 && local.Y >= 0 && local.X <= Size.X && local.Y <= Size.Y;
    }

    /// <summary>A screen point as a fraction of the rectangle (0,0 lower left, 1,1 upper right); outside gives values beyond 0 to 1.</summary>
    public Vector2 FractionAt(Vector2 screenPoint)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal) || Size.X <= 0 || Size.Y <= 0)
        {
            return Vector2.Zero;
        }
        return (Vector2.Transform(screenPoint, toLocal) - LocalMin) / Size;
    }

    /// <summary>A movement on screen in the rectangle's own units.</summary>
    public Vector2 ToLocalDelta(Vector2 screenDelta) =>
        Matrix3x2.Invert(ToScreen, out var toLocal) ? Vector2.TransformNormal(screenDelta, toLocal) : Vector2.Zero;
}
