using NineMonths.Engine.Rendering;

namespace NineMonths.Game.Minimap;

/// <summary>The minimap's target arrow: a rounded coral arrowhead with a white rim, pointing up.</summary>
internal static class ArrowPicture
{
    private static readonly Color Fill = Color.FromHex("#F26B5B");

    private static Texture? _made;

    /// <summary>The arrow picture, painted once.</summary>
    public static Texture Make() => _made ??= Texture.Paint(64, 64, Paint, "Minimap arrow");

    private static Color Paint(float x, float y)
    {
        var inside = Inside(x, y, 0);
        if (!inside)
        {
            return Color.Clear;
        }
        return Inside(x, y, 0.07f) ? Fill : Color.White;
    }

    // An arrowhead from the tip at the top to two back corners, notched at the back.
    private static bool Inside(float x, float y, float inset)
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
}
