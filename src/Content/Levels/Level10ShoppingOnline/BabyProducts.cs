using System.Numerics;
using NineMonths.Content.Phone;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Levels;

/// <summary>One product of the baby shop: its name's entry in the phone's table, its English name, price and picture.</summary>
internal sealed record BabyProduct(string Key, string English, int Price, Func<Sprite> Picture);

/// <summary>The six products of the phone's baby shop, each with a picture painted in code on a soft round backdrop.</summary>
internal static class BabyProducts
{
    public static readonly IReadOnlyList<BabyProduct> All =
    [
        new("SHOP_BOTTLE", "Baby bottle", 120, () => Paint("ShopBottle", "#DDEFF7", Bottle)),
        new("SHOP_RATTLE", "Rattle", 60, () => Paint("ShopRattle", "#FDEBD0", Rattle)),
        new("SHOP_BODYSUIT", "Bodysuit", 150, () => Paint("ShopBodysuit", "#F7DDE2", Bodysuit)),
        new("SHOP_NAPPIES", "Nappies", 200, () => Paint("ShopNappies", "#E3F1E6", Nappies)),
        new("SHOP_BOOTIES", "Booties", 90, () => Paint("ShopBooties", "#ECE6F7", Booties)),
        new("SHOP_DUMMY", "Dummy", 40, () => Paint("ShopDummy", "#FFF1C9", Dummy)),
    ];

    private static readonly Color Clear = Color.Clear;

    private static Sprite Paint(string name, string backdrop, Func<Vector2, Color?> draw)
    {
        var back = Color.FromHex(backdrop);
        return Sprite.Whole(Texture.Paint(128, 128, (x, y) =>
        {
            var p = new Vector2(x, y);
            return draw(p) ?? (Vector2.Distance(p, new Vector2(0.5f)) < 0.48f ? back : Clear);
        }, name));
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b) => PhonePictures.DistanceToSegment(p, a, b);

    // A bottle of milk with a teal cap and an orange teat.
    private static Color? Bottle(Vector2 p)
    {
        var cx = MathF.Abs(p.X - 0.5f);
        if (p.Y > 0.14f && p.Y < 0.26f && cx < 0.06f + ((p.Y - 0.14f) * 0.3f))
        {
            return Color.FromHex("#F29E4C");
        }
        if (p.Y >= 0.26f && p.Y < 0.34f && cx < 0.15f)
        {
            return Color.FromHex("#5DAFA8");
        }
        if (p.Y >= 0.34f && p.Y < 0.86f && cx < 0.13f)
        {
            return p.Y > 0.5f ? Color.White : Color.FromHex("#F2F8FB");
        }
        return p.Y >= 0.34f && p.Y < 0.88f && cx < 0.15f ? Color.FromHex("#9CC9DB") : null;
    }

    // A coral ball with spots on a yellow handle.
    private static Color? Rattle(Vector2 p)
    {
        var ball = Vector2.Distance(p, new Vector2(0.42f, 0.36f));
        if (ball < 0.2f)
        {
            var spot = Vector2.Distance(p, new Vector2(0.36f, 0.3f)) < 0.045f || Vector2.Distance(p, new Vector2(0.5f, 0.42f)) < 0.045f;
            return spot ? Color.White : Color.FromHex("#EE8C7C");
        }
        if (Vector2.Distance(p, new Vector2(0.78f, 0.8f)) < 0.08f)
        {
            return Color.FromHex("#EE8C7C");
        }
        return Segment(p, new Vector2(0.52f, 0.5f), new Vector2(0.76f, 0.78f)) < 0.05f ? Color.FromHex("#F1C36A") : null;
    }

    // A pink bodysuit with short sleeves and two buttons.
    private static Color? Bodysuit(Vector2 p)
    {
        var cx = MathF.Abs(p.X - 0.5f);
        var sleeve = p.Y > 0.22f && p.Y < 0.42f && cx < 0.32f - ((p.Y - 0.22f) * 0.4f) && cx > 0.1f;
        var body = p.Y > 0.2f && p.Y < 0.78f && cx < 0.16f + (p.Y > 0.6f ? (0.78f - p.Y) * 0.2f : 0);
        var neck = Vector2.Distance(p, new Vector2(0.5f, 0.18f)) < 0.08f;
        if (neck)
        {
            return null;
        }
        if (body && (Vector2.Distance(p, new Vector2(0.46f, 0.72f)) < 0.02f || Vector2.Distance(p, new Vector2(0.54f, 0.72f)) < 0.02f))
        {
            return Color.White;
        }
        return sleeve || body ? Color.FromHex("#F28FA6") : null;
    }

    // A green pack of nappies with a white band and a little star.
    private static Color? Nappies(Vector2 p)
    {
        var inside = MathF.Abs(p.X - 0.5f) < 0.26f && p.Y > 0.22f && p.Y < 0.82f;
        if (!inside)
        {
            return MathF.Abs(p.X - 0.5f) < 0.1f && p.Y > 0.16f && p.Y <= 0.22f ? Color.FromHex("#7BC67E") : null;
        }
        if (p.Y > 0.42f && p.Y < 0.62f)
        {
            return Vector2.Distance(p, new Vector2(0.5f, 0.52f)) < 0.06f ? Color.FromHex("#F1C36A") : Color.White;
        }
        return Color.FromHex("#7BC67E");
    }

    // Two lilac booties with white cuffs.
    private static Color? Booties(Vector2 p)
    {
        foreach (var x in new[] { 0.33f, 0.64f })
        {
            var foot = MathF.Pow((p.X - (x + 0.04f)) / 0.14f, 2) + MathF.Pow((p.Y - 0.68f) / 0.09f, 2) < 1;
            var leg = MathF.Abs(p.X - x) < 0.08f && p.Y > 0.36f && p.Y < 0.68f;
            if (MathF.Abs(p.X - x) < 0.09f && p.Y > 0.32f && p.Y < 0.42f)
            {
                return Color.White;
            }
            if (foot || leg)
            {
                return Color.FromHex("#A99AD4");
            }
        }
        return null;
    }

    // A dummy: a yellow shield, a teal ring below and the soft teat above.
    private static Color? Dummy(Vector2 p)
    {
        if (MathF.Abs(Vector2.Distance(p, new Vector2(0.5f, 0.7f)) - 0.13f) < 0.035f)
        {
            return Color.FromHex("#5DAFA8");
        }
        if (MathF.Pow((p.X - 0.5f) / 0.25f, 2) + MathF.Pow((p.Y - 0.5f) / 0.1f, 2) < 1)
        {
            return Color.FromHex("#F1C36A");
        }
        return MathF.Pow((p.X - 0.5f) / 0.08f, 2) + MathF.Pow((p.Y - 0.33f) / 0.12f, 2) < 1 ? Color.FromHex("#F6D7B0") : null;
    }
}
