using System.Numerics;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Wardrobe;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>
/// The prize wheel's pictures. On screen the disc turns anticlockwise as its angle grows, so the slice that comes
/// under the pointer at angle z lies z degrees clockwise from the disc's top: segment k is painted from
/// (k − 1) × 45° to k × 45° clockwise from the top.
/// </summary>
internal static class WheelPictures
{
    private static readonly Color[] CoinColours = [Color.FromHex("#F6C945"), Color.FromHex("#F08A6E")];
    private static readonly Color[] OutfitColours = [Color.FromHex("#5FB8A8"), Color.FromHex("#A98BD6")];

    /// <summary>The clockwise angle from the top, in degrees, at which segment <paramref name="segment"/>'s middle is painted.</summary>
    public static float MiddleOf(int segment) => (segment - 0.5f) * (360f / WheelManager.Segments);

    /// <summary>The segment painted at clockwise angle <paramref name="angle"/> from the top.</summary>
    public static int SegmentPaintedAt(float angle)
    {
        var slice = 360f / WheelManager.Segments;
        var clockwise = ((angle % 360f) + 360f) % 360f;
        return Math.Min((int)(clockwise / slice), WheelManager.Segments - 1) + 1;
    }

    // Painted once a run: every build of the menu shows the same wheel.
    private static readonly Lazy<Sprite> PaintedDisc = new(() => PaintDisc(512));

    /// <summary>The disc: eight slices in the prizes' colours, a white rim and a hub.</summary>
    public static Sprite Disc() => PaintedDisc.Value;

    private static Sprite PaintDisc(int size) => Sprite.Whole(Texture.Paint(size, size, (x, y) =>
    {
        var offset = new Vector2(x - 0.5f, y - 0.5f);
        var d = offset.Length();
        if (d > 0.5f)
        {
            return Color.Clear;
        }
        if (d > 0.47f)
        {
            return Color.White;
        }
        if (d < 0.07f)
        {
            return d < 0.05f ? HudPalette.Ink : Color.White;
        }
        var angle = MathF.Atan2(offset.X, -offset.Y) * 180f / MathF.PI;
        var segment = SegmentPaintedAt(angle < 0 ? angle + 360f : angle);
        var prize = WheelPrize.Segments[segment - 1];
        var colours = prize.OutfitKey is null ? CoinColours : OutfitColours;
        var colour = colours[(segment - 1) / 2 % 2];
        return Color.Lerp(colour, Color.White, 0.18f * (1 - (d / 0.47f)));
    }, "Wheel disc"));

    /// <summary>The pointer over the top of the disc, pointing down.</summary>
    public static Sprite Pointer() => Sprite.Whole(Texture.Paint(64, 80, (x, y) =>
    {
        var half = 0.5f * (1 - y);
        var inside = MathF.Abs(x - 0.5f) < half;
        var edge = MathF.Abs(x - 0.5f) > half - 0.09f;
        return inside ? (edge ? Color.White : HudPalette.Coral) : Color.Clear;
    }, "Wheel pointer"));

    /// <summary>A white paging arrow, pointing right or left; a picture, so right-to-left text never mirrors it.</summary>
    public static Sprite Arrow(bool right) => Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
    {
        var along = right ? x : 1 - x;
        var half = 0.42f * (1 - ((along - 0.18f) / 0.64f));
        var inside = along > 0.18f && along < 0.82f && MathF.Abs(y - 0.5f) < half;
        return inside ? Color.White : Color.Clear;
    }, right ? "Arrow right" : "Arrow left"));

    /// <summary>Each segment's prize picture: a coin for coins, her portrait in the outfit for an outfit.</summary>
    public static List<Sprite?> Prizes()
    {
        var coin = HudPictures.Coin();
        return [.. WheelPrize.Segments.Select(prize => prize.OutfitKey is { } key ? Outfit(int.Parse(key["Character".Length..], System.Globalization.CultureInfo.InvariantCulture)) : coin)];
    }

    private static Sprite Outfit(int outfit) =>
        Sprite.Whole(PortraitPainter.Paint(Cast.PregnantWoman with { Clothes = Outfits.Designs[outfit] }, 160), $"Outfit {outfit}");
}
