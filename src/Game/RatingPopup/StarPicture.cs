using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.RatingPopup;

/// <summary>A white five-pointed star with soft edges, tinted gold or grey by its image.</summary>
internal static class StarPicture
{
    private static Texture? _made;

    /// <summary>The star picture, painted once.</summary>
    public static Texture Make() => _made ??= Texture.Paint(96, 96, Paint, "Star");

    private static Color Paint(float x, float y)
    {
        var point = new Vector2(x - 0.5f, 0.52f - y);
        var angle = MathF.Atan2(point.X, point.Y);
        var sector = MathF.Tau / 5;
        var within = MathF.Abs(((angle % sector) + sector) % sector - (sector / 2)) / (sector / 2);
        var edge = 0.2f + (0.27f * within * within);
        var alpha = Math.Clamp((edge - point.Length()) * 60f, 0f, 1f);
        return Color.White.WithAlpha(alpha);
    }
}
