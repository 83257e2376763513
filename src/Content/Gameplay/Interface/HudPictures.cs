using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The interface's small pictures, painted in code: a star, a coin, a dress and the blue theme's backing.</summary>
internal static class HudPictures
{
    /// <summary>A five-pointed golden star with a soft rim.</summary>
    public static Sprite Star() => Sprite.Whole(Texture.Paint(96, 96, (x, y) =>
    {
        var p = new Vector2(x - 0.5f, 0.52f - y);
        var angle = MathF.Atan2(p.X, p.Y);
        // Folds the angle into one of five 72 degree sectors, giving 1 at a tip and 0 midway
        // between two. Adding 1 before the second remainder brings negative angles into range: -36
        // degrees gives -0.5, then 0.5, then 0.
        var sector = MathF.Abs(((angle / (2 * MathF.PI / 5)) % 1 + 1) % 1 - 0.5f) * 2;
        // The outline runs from 0.21 in a notch to 0.48 at a tip; squaring keeps it low until near
        // the tip.
        var edge = 0.21f + (0.27f * sector * sector);
        var d = p.Length();
        return d > edge ? Color.Clear : d > edge - 0.04f ? Color.FromHex("#E0A43A") : Color.Lerp(Color.FromHex("#FFE08A"), HudPalette.Gold, y);
    }, "HudStar"));

    /// <summary>A gold coin with a rim.</summary>
    public static Sprite Coin() => Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f));
        var rim = Color.FromHex("#E0A43A");
        var face = Color.Lerp(Color.FromHex("#FFE08A"), HudPalette.Gold, y);
        // Tests run from the outside in: beyond 0.5 is clear, beyond 0.42 is rim, and 0.3 to 0.34
        // is a fainter inner ring.
        return d > 0.5f ? Color.Clear : d > 0.42f ? rim : d > 0.3f && d < 0.34f ? rim.WithAlpha(0.7f) : face;
    }, "HudCoin"));

    /// <summary>A simple dress on a hanger, in blush and coral.</summary>
    public static Sprite Dress() => Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
    {
        var cx = MathF.Abs(x - 0.5f);
        var hook = y < 0.14f && MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.09f)) - 0.05f) < 0.012f;
        var bar = y > 0.15f && y < 0.19f && cx < 0.2f - ((0.19f - y) * 2);
        var bodice = y >= 0.19f && y < 0.5f && cx < 0.11f + ((y - 0.19f) * 0.1f);
        var skirt = y >= 0.5f && y < 0.9f && cx < 0.14f + ((y - 0.5f) * 0.55f);
        var belt = y >= 0.47f && y < 0.53f && cx < 0.15f;
        // The belt overlaps the bodice and the skirt, so it must be tested before them.
        return hook || bar ? HudPalette.Ink : belt ? HudPalette.Teal : bodice ? HudPalette.Coral : skirt ? Color.Lerp(HudPalette.Blush, HudPalette.Coral, (y - 0.5f) * 2) : Color.Clear;
    }, "HudDress"));

    /// <summary>The story panels' backing in the blue theme: deep blue, so the theme's pale pink lines read on it.</summary>
    public static Sprite BlueBacking() => Sprite.Whole(Texture.Paint(8, 32, (_, y) => Color.Lerp(HudPalette.ThemeBlueBackingTop, HudPalette.ThemeBlueBackingBottom, y), "HudBlueBacking"));
}
