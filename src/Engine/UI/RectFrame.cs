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
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in Corners())
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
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

    private IEnumerable<Vector2> Corners()
    {
        var min = LocalMin;
        var max = min + Size;
        yield return Vector2.Transform(min, ToScreen);
        yield return Vector2.Transform(new Vector2(max.X, min.Y), ToScreen);
        yield return Vector2.Transform(max, ToScreen);
        yield return Vector2.Transform(new Vector2(min.X, max.Y), ToScreen);
    }
}
