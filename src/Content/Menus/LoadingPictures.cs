/*
 * Paints one background sprite per mood on the first read of the list and keeps them for later
 * reads. Each pixel starts as a vertical blend of two colours, then a fixed set of round lights is
 * blended over it one after another.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Menus;

/// <summary>The loading overlay's backgrounds: soft two-colour skies with out-of-focus lights, painted once.</summary>
public static class LoadingPictures
{
    private const int Width = 480;
    private const int Height = 270;

    private static readonly (string Name, Color Top, Color Bottom, Color Light)[] Moods =
    [
        ("Morning", Color.FromHex("#F7C9C2"), Color.FromHex("#FFF1DA"), Color.FromHex("#FFFFFF")),
        ("Dusk", Color.FromHex("#A99AD4"), Color.FromHex("#F7C9C2"), Color.FromHex("#FFE3B8")),
        ("Meadow", Color.FromHex("#8FCFC4"), Color.FromHex("#F6E9DD"), Color.FromHex("#FFF8F1")),
    ];

    /// <summary>
    /// Being lazy, this paints nothing until the list is first read, and then only once.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<Sprite>> Painted = new(Paint);

    /// <summary>The pictures, painted once for the whole run: every scene's overlay shows the same ones.</summary>
    public static IReadOnlyList<Sprite> All => Painted.Value;

    private static IReadOnlyList<Sprite> Paint()
    {
        var pictures = new List<Sprite>();
        for (var i = 0; i < Moods.Length; i++)
        {
            var (name, top, bottom, light) = Moods[i];
            // A fixed seed per mood gives each picture its own scatter of lights. They are drawn
            // once here, before painting, so all pixels of a picture see the same set.
            var lights = Lights(seed: i + 1);
            var texture = Texture.Paint(Width, Height, (u, v) => Shade(u, v, top, bottom, light, lights), $"Loading {name}");
            pictures.Add(Sprite.Whole(texture, name));
        }
        return pictures;
    }

    private static Color Shade(float u, float v, Color top, Color bottom, Color light, (Vector2 Centre, float Radius)[] lights)
    {
        var colour = Color.Lerp(top, bottom, v);
        var aspect = (float)Width / Height;
        foreach (var (centre, radius) in lights)
        {
            // The horizontal distance is stretched by 480 / 270, about 1.78, so the lights come
            // out round instead of as wide ellipses.
            var offset = new Vector2((u - centre.X) * aspect, v - centre.Y);
            // Glow falls from 1 at the centre to 0 at the radius and is clamped beyond it.
            // Squaring softens the edge: halfway out, 0.5 becomes 0.25, a blend of about 0.09
            // towards the light.
            var glow = MathF.Max(0, 1 - (offset.Length() / radius));
            colour = Color.Lerp(colour, light, glow * glow * 0.35f);
        }
        return colour with { A = 1 };
    }

    private static (Vector2, float)[] Lights(int seed)
    {
        var random = new Random(seed);
        // Radii run from 0.05 to just under 0.17 of the picture's height.
        return [.. Enumerable.Range(0, 9).Select(_ => (new Vector2(random.NextSingle(), random.NextSingle()), 0.05f + (random.NextSingle() * 0.12f)))];
    }
}
