using System.Numerics;
using NineMonths.Engine.Rendering;

namespace NineMonths.Game.Minimap;

/// <summary>Paints a map layout, seen from above with north up, into a texture once; the minimap then only moves a view of it.</summary>
public static class MapPainter
{
    /// <summary>The largest side of a painted map, in pixels.</summary>
    public const int LargestSide = 2048;

    /// <summary>The colour of each kind of area.</summary>
    public static Color ColorOf(MapAreaKind kind) => kind switch
    {
        MapAreaKind.Ground => Color.FromHex("#CFE3B4"),
        MapAreaKind.Road => Color.FromHex("#FFFFFF"),
        MapAreaKind.Pavement => Color.FromHex("#EDE6DA"),
        MapAreaKind.Building => Color.FromHex("#C9B8D8"),
        MapAreaKind.Park => Color.FromHex("#9ACB8A"),
        MapAreaKind.Water => Color.FromHex("#8CC7E8"),
        _ => Color.FromHex("#DAD7E0"),
    };

    /// <summary>The texture of <paramref name="layout"/> at <paramref name="pixelsPerMetre"/> (lowered if the map would pass the largest side).</summary>
    public static Texture Paint(MapLayout layout, float pixelsPerMetre = 2f)
    {
        var scale = Math.Min(pixelsPerMetre, LargestSide / Math.Max(layout.Width, layout.Depth));
        var width = Math.Max(1, (int)MathF.Ceiling(layout.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(layout.Depth * scale));
        var texture = new Texture(width, height, "Minimap");
        var pixels = texture.Pixels;
        Fill(pixels, ColorOf(MapAreaKind.Ground));
        foreach (var area in layout.Areas)
        {
            var color = Bytes(ColorOf(area.Kind));
            var edge = area.Kind == MapAreaKind.Building ? Bytes(ColorOf(area.Kind) * 0.82f) : color;
            var left = Math.Clamp((int)MathF.Floor((area.Min.X - layout.MinX) * scale), 0, width);
            var right = Math.Clamp((int)MathF.Ceiling((area.Max.X - layout.MinX) * scale), 0, width);
            var top = Math.Clamp((int)MathF.Floor((layout.MaxZ - area.Max.Y) * scale), 0, height);
            var bottom = Math.Clamp((int)MathF.Ceiling((layout.MaxZ - area.Min.Y) * scale), 0, height);
            for (var y = top; y < bottom; y++)
            {
                for (var x = left; x < right; x++)
                {
                    var at = new Vector2(layout.MinX + ((x + 0.5f) / scale), layout.MaxZ - ((y + 0.5f) / scale));
                    if (area.Contains(at))
                    {
                        // Buildings get a darker rim a pixel wide so neighbours stay apart.
                        var rim = area.Kind == MapAreaKind.Building && !AllInside(area, at, 1f / scale);
                        (rim ? edge : color).CopyTo(pixels.Slice(((y * width) + x) * 4, 4));
                    }
                }
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static bool AllInside(MapArea area, Vector2 at, float step) =>
        area.Contains(at + new Vector2(step, 0)) && area.Contains(at - new Vector2(step, 0)) &&
        area.Contains(at + new Vector2(0, step)) && area.Contains(at - new Vector2(0, step));

    private static void Fill(Span<byte> pixels, Color color)
    {
        var rgba = Bytes(color);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            rgba.CopyTo(pixels.Slice(i, 4));
        }
    }

    private static byte[] Bytes(Color color) => [Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A)];
}
