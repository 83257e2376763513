using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Phone;

/// <summary>The phone's small symbols, painted in code: the back arrow, a cart, a tick and a battery.</summary>
public static class PhonePictures
{
    /// <summary>A white arrow pointing left, for a screen's back button.</summary>
    public static Sprite BackArrow() => Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
    {
        var p = new Vector2(x, y);
        var upper = DistanceToSegment(p, new Vector2(0.6f, 0.22f), new Vector2(0.32f, 0.5f));
        var lower = DistanceToSegment(p, new Vector2(0.32f, 0.5f), new Vector2(0.6f, 0.78f));
        return MathF.Min(upper, lower) < 0.07f ? Color.White : Color.Clear;
    }, "PhoneBackArrow"));

    /// <summary>A white shopping cart: basket, handle and two wheels.</summary>
    public static Sprite Cart() => Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
    {
        var p = new Vector2(x, y);
        var handle = DistanceToSegment(p, new Vector2(0.1f, 0.22f), new Vector2(0.24f, 0.22f));
        var basket = y > 0.3f && y < 0.62f && x > 0.26f + ((y - 0.3f) * 0.2f) && x < 0.86f - ((y - 0.3f) * 0.35f);
        var strut = DistanceToSegment(p, new Vector2(0.24f, 0.22f), new Vector2(0.34f, 0.7f));
        var wheel = MathF.Min(Vector2.Distance(p, new Vector2(0.38f, 0.82f)), Vector2.Distance(p, new Vector2(0.72f, 0.82f)));
        return basket || handle < 0.045f || strut < 0.045f || wheel < 0.08f ? Color.White : Color.Clear;
    }, "PhoneCart"));

    /// <summary>A white tick in a round badge of <paramref name="colour"/>.</summary>
    public static Sprite Tick(Color colour) => Sprite.Whole(Texture.Paint(96, 96, (x, y) =>
    {
        var p = new Vector2(x, y);
        var d = Vector2.Distance(p, new Vector2(0.5f));
        var tick = MathF.Min(DistanceToSegment(p, new Vector2(0.28f, 0.52f), new Vector2(0.44f, 0.68f)), DistanceToSegment(p, new Vector2(0.44f, 0.68f), new Vector2(0.74f, 0.34f)));
        return d > 0.5f ? Color.Clear : tick < 0.06f ? Color.White : colour;
    }, "PhoneTick"));

    /// <summary>A white cross, for a cart row's delete button.</summary>
    public static Sprite Cross() => Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
    {
        var p = new Vector2(x, y);
        var d = MathF.Min(DistanceToSegment(p, new Vector2(0.28f), new Vector2(0.72f)), DistanceToSegment(p, new Vector2(0.72f, 0.28f), new Vector2(0.28f, 0.72f)));
        return d < 0.07f ? Color.White : Color.Clear;
    }, "PhoneCross"));

    /// <summary>The white symbol of dock icon <paramref name="index"/>: a clock, a speech bubble, a camera, a note.</summary>
    public static Sprite DockSymbol(int index) => Sprite.Whole(Texture.Paint(64, 64, (x, y) => IsDockSymbol(index, new Vector2(x, y)) ? Color.White : Color.Clear, $"PhoneDock{index + 1}"));

    private static bool IsDockSymbol(int index, Vector2 p) => index switch
    {
        0 => MathF.Abs(Vector2.Distance(p, new Vector2(0.5f)) - 0.28f) < 0.05f || DistanceToSegment(p, new Vector2(0.5f), new Vector2(0.5f, 0.32f)) < 0.04f || DistanceToSegment(p, new Vector2(0.5f), new Vector2(0.64f, 0.56f)) < 0.04f,
        1 => MathF.Pow((p.X - 0.5f) / 0.3f, 2) + MathF.Pow((p.Y - 0.45f) / 0.22f, 2) < 1 || DistanceToSegment(p, new Vector2(0.36f, 0.6f), new Vector2(0.28f, 0.78f)) < 0.06f,
        2 => (MathF.Abs(p.X - 0.5f) < 0.3f && MathF.Abs(p.Y - 0.55f) < 0.2f && Vector2.Distance(p, new Vector2(0.5f, 0.55f)) > 0.11f) || (MathF.Abs(p.X - 0.5f) < 0.1f && MathF.Abs(p.Y - 0.32f) < 0.05f),
        _ => Vector2.Distance(p, new Vector2(0.38f, 0.7f)) < 0.11f || DistanceToSegment(p, new Vector2(0.48f, 0.7f), new Vector2(0.48f, 0.25f)) < 0.04f || DistanceToSegment(p, new Vector2(0.48f, 0.25f), new Vector2(0.68f, 0.33f)) < 0.05f,
    };

    /// <summary>Distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
