using NineMonths.Engine.Rendering;

namespace NineMonths.Game.ThirdPersonController;

/// <summary>The pictures of the packages' on-screen controls, painted once: an arrowhead pointing up, a steering wheel and a runner.</summary>
internal static class OnScreenPictures
{
    private static readonly Color Coral = Color.FromHex("#F26B5B");
    private static readonly Color Charcoal = Color.FromHex("#3B3551");

    private static Texture? _arrow;
    private static Texture? _whiteArrow;
    private static Texture? _wheel;
    private static Texture? _runner;

    // The running figure's limbs as strokes between points across the picture (y down), and its head.
    private static readonly (float X, float Y)[][] RunnerStrokes =
    [
        [(0.56f, 0.30f), (0.46f, 0.56f)],
        [(0.54f, 0.34f), (0.70f, 0.46f), (0.82f, 0.37f)],
        [(0.54f, 0.34f), (0.38f, 0.41f), (0.29f, 0.53f)],
        [(0.46f, 0.56f), (0.63f, 0.70f), (0.59f, 0.91f)],
        [(0.46f, 0.56f), (0.34f, 0.73f), (0.15f, 0.75f)],
    ];

    private const float RunnerStroke = 0.06f;

    /// <summary>A rounded coral arrowhead with a white rim, pointing up.</summary>
    public static Texture Arrow() => _arrow ??= Texture.Paint(64, 64, PaintArrow, "Arrow");

    /// <summary>A white arrowhead pointing up, for the symbols on coloured buttons.</summary>
    public static Texture WhiteArrow() => _whiteArrow ??= Texture.Paint(64, 64, (x, y) => InArrow(x, y, 0) ? Color.White : Color.Clear, "White arrow");

    /// <summary>A steering wheel seen from the driver's seat: a rim, a hub and three spokes, with a mark at the top.</summary>
    public static Texture Wheel() => _wheel ??= Texture.Paint(256, 256, PaintWheel, "Steering wheel");

    /// <summary>A white figure in full stride, for the run button.</summary>
    public static Texture Runner() => _runner ??= Texture.Paint(96, 96, (x, y) => InRunner(x, y) ? Color.White : Color.Clear, "Runner");

    private static bool InRunner(float x, float y)
    {
        if (DistanceSquared(x, y, 0.61f, 0.17f) <= 0.095f * 0.095f)
        {
            return true;
        }
        foreach (var stroke in RunnerStrokes)
        {
            for (var i = 1; i < stroke.Length; i++)
            {
                if (SegmentDistance(x, y, stroke[i - 1], stroke[i]) <= RunnerStroke)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static float SegmentDistance(float x, float y, (float X, float Y) a, (float X, float Y) b)
    {
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var along = Math.Clamp((((x - a.X) * dx) + ((y - a.Y) * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        return MathF.Sqrt(DistanceSquared(x, y, a.X + (along * dx), a.Y + (along * dy)));
    }

    private static float DistanceSquared(float x, float y, float px, float py) => ((x - px) * (x - px)) + ((y - py) * (y - py));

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
