using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Menus;

/// <summary>The menus' pictures, painted in code: a soft landscape of rolling hills under a warm sky, and a padlock.</summary>
internal static class MenuPictures
{
    private const int Width = 640;
    private const int Height = 360;

    /// <summary>The colours of one backdrop: sky from top to horizon, the sun's glow and the hills from far to near.</summary>
    public sealed record Mood(string Name, Color SkyTop, Color SkyBottom, Color Sun, Color[] Hills);

    /// <summary>A pale dawn in blush and cream, for the splash.</summary>
    public static readonly Mood Dawn = new("Dawn", Color.FromHex("#F7C9C2"), Color.FromHex("#FFF1DA"), Color.FromHex("#FFFFFF"),
        [Color.FromHex("#E8D3E6"), Color.FromHex("#C9C1E6"), Color.FromHex("#A99AD4")]);

    /// <summary>A calm afternoon over green-blue hills, for the main menu.</summary>
    public static readonly Mood Afternoon = new("Afternoon", Color.FromHex("#A9D8E0"), Color.FromHex("#FFF1DA"), Color.FromHex("#FFF8E6"),
        [Color.FromHex("#CFE6D8"), Color.FromHex("#A6D3C0"), Color.FromHex("#7DBFAE")]);

    /// <summary>Paints a backdrop in <paramref name="mood"/>; each call makes a new texture.</summary>
    public static Sprite Backdrop(Mood mood) =>
        Sprite.Whole(Texture.Paint(Width, Height, (u, v) => Landscape(u, v, mood), $"Menu {mood.Name}"), mood.Name);

    /// <summary>A warm haze of sunlight from the upper right, see-through elsewhere, laid over a backdrop.</summary>
    public static Sprite Haze() => Sprite.Whole(Texture.Paint(320, 180, (u, v) =>
    {
        var offset = new Vector2((u - 0.72f) * 16f / 9f, v - 0.3f);
        var glow = MathF.Max(0, 1 - (offset.Length() / 0.9f));
        return new Color(1f, 0.96f, 0.86f, glow * glow * 0.55f);
    }, "MenuHaze"), "Haze");

    /// <summary>Where a level starts on its map: a coral disc ringed in white with a point towards where she faces (up).</summary>
    public static Sprite StartPin() => Sprite.Whole(Texture.Paint(96, 96, (x, y) =>
    {
        var centre = new Vector2(0.5f, 0.56f);
        var distance = Vector2.Distance(new Vector2(x, y), centre);
        // The point: a triangle from the disc's top edge up to the picture's top.
        var point = y < 0.5f && y > 0.06f && MathF.Abs(x - 0.5f) < (y - 0.06f) * 0.55f;
        var inner = distance < 0.2f;
        var ring = distance < 0.29f;
        return inner ? HudPalette.Coral : ring || point ? Color.White : Color.Clear;
    }, "StartPin"), "StartPin");

    /// <summary>A padlock in the interface's lavender.</summary>
    public static Sprite Padlock() => Sprite.Whole(Texture.Paint(64, 64, (x, y) =>
    {
        var ring = MathF.Abs(Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.36f)) - 0.2f) < 0.065f && y < 0.5f;
        var body = MathF.Abs(x - 0.5f) < 0.32f && y > 0.42f && y < 0.92f;
        var keyhole = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.62f)) < 0.06f || (MathF.Abs(x - 0.5f) < 0.025f && y > 0.62f && y < 0.78f);
        return body ? keyhole ? HudPalette.Card : Color.Lerp(HudPalette.Lavender, HudPalette.Lavender * 0.8f, (y - 0.42f) * 2) : ring ? HudPalette.Lavender * 0.9f : Color.Clear;
    }, "MenuPadlock"));

    private static Color Landscape(float u, float v, Mood mood)
    {
        var aspect = (float)Width / Height;
        var colour = Color.Lerp(mood.SkyTop, mood.SkyBottom, MathF.Min(1, v / 0.7f));
        var sunOffset = new Vector2((u - 0.72f) * aspect, v - 0.34f);
        var glow = MathF.Max(0, 1 - (sunOffset.Length() / 0.5f));
        colour = Color.Lerp(colour, mood.Sun, glow * glow * 0.8f);
        for (var layer = 0; layer < mood.Hills.Length; layer++)
        {
            var ridge = 0.58f + (layer * 0.11f)
                + (0.045f * MathF.Sin((u * (5.1f + layer)) + (layer * 1.7f)))
                + (0.025f * MathF.Sin((u * (11.3f - layer)) + (layer * 0.6f)));
            // Each hill darkens a little towards its foot, so the layers read as soft shapes, not flat bands;
            // its edge is blended over about a pixel so it stays smooth when the picture is stretched.
            var hill = Color.Lerp(mood.Hills[layer], mood.Hills[layer] * 0.93f, Math.Clamp((v - ridge) * 4, 0, 1));
            colour = Color.Lerp(colour, hill, Math.Clamp(((v - ridge) * Height) + 0.5f, 0, 1));
        }
        return colour with { A = 1 };
    }
}
