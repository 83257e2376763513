using NineMonths.Engine.Rendering;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>The pictures of the packages' on-screen controls, painted once: an arrowhead pointing up and a steering wheel.</summary>
internal static class OnScreenPictures
{
    private static readonly Color Coral = Color.FromHex("#F26B5B");
    private static readonly Color Charcoal = Color.FromHex("#3B3551");

    private static Texture? _arrow;
    private static Texture? _whiteArrow;
    private static Texture? _wheel;

    /// <summary>A rounded coral arrowhead with a white rim, pointing up.</summary>
    public static Texture Arrow() => _arrow ??= Texture.Paint(64, 64, PaintArrow, "Arrow");

    /// <summary>A white arrowhead pointing up, for the symbols on coloured buttons.</summary>
    public static Texture WhiteArrow() => _whiteArrow ??= Texture.Paint(64, 64, (x, y) => InArrow(x, y, 0) ? Color.White : Color.Clear, "White arrow");

    /// <summary>A steering wheel seen from the driver's seat: a rim, a hub and three spokes, with a mark at the top.</summary>
    public static Texture Wheel() => _wheel ??= Texture.Paint(256, 256, PaintWheel, "Steering wheel");

    private static Color PaintArrow(float x, float y) =>
        !InArrow(x, y, 0) ? Color.Clear : InArrow(x, y, 0.07f) ? Coral : Color.White;

    // An arrowhead from the tip at the top to two back corners, notched at the back.
    private static bool InArrow(float x, float y, float inset)
    {
        var dx = Math.Abs(x - 0.5f);
        var tip = 0.06f + (inset * 1.6f);
        var back = 0.92f - inset;
        var notch = 0.72f - (inset * 0.5f);
        if (y < tip || y > back)
        {
            return false;
        }
        var halfWidth = (y - tip) / (back - tip) * (0.42f - inset);
        var notchDepth = back - ((back - notch) * (1 - (dx / Math.Max(halfWidth, 1e-3f))));
        return dx <= halfWidth && y <= notchDepth;
    }

    private static Color PaintWheel(float x, float y)
    {
        var dx = x - 0.5f;
        var dy = y - 0.5f;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        if (r > 0.49f)
        {
            return Color.Clear;
        }
        if (r > 0.38f)
        {
            var top = dy < 0 && Math.Abs(dx) < 0.05f;
            return top ? Coral : Charcoal;
        }
        if (r < 0.11f)
        {
            return Coral;
        }
        var angle = MathF.Atan2(dx, -dy) * 180f / MathF.PI;
        var spoke = new[] { 90f, -90f, 180f }.Any(a => Math.Abs(((angle - a + 540f) % 360f) - 180f) < 9f * (0.4f / Math.Max(r, 0.1f)) * 0.5f);
        return spoke ? Charcoal : Color.Clear;
    }
}
