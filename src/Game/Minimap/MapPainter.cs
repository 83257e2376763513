using NineMonths.Engine.Rendering;

namespace NineMonths.Game.Minimap;

/// <summary>Paints a map layout, seen from above with north up, into a texture once; the minimap then only moves a view of it.</summary>
public static class MapPainter
{
    /// <summary>The largest side of a painted map, in pixels.</summary>
    public const int LargestSide = 2048;

    /// <summary>The colour of bare ground under everything.</summary>
    public static readonly Color Ground = Color.FromHex("#CFE3B4");

    /// <summary>The colour of each kind of area.</summary>
    public static Color ColorOf(MapAreaKind kind) => kind switch
    {
        MapAreaKind.Street => Color.FromHex("#FFFFFF"),
        MapAreaKind.Paved => Color.FromHex("#EDE6DA"),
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
        Fill(pixels, width, 0, 0, width, height, Ground);
        foreach (var area in layout.Areas)
        {
            var left = (int)MathF.Round((area.MinX - layout.MinX) * scale);
            var right = (int)MathF.Round((area.MaxX - layout.MinX) * scale);
            var top = (int)MathF.Round((layout.MaxZ - area.MaxZ) * scale);
            var bottom = (int)MathF.Round((layout.MaxZ - area.MinZ) * scale);
            var color = ColorOf(area.Kind);
            Fill(pixels, width, left, top, right, bottom, area.Kind == MapAreaKind.Building ? color * 0.82f : color);
            if (area.Kind == MapAreaKind.Building && right - left > 2 && bottom - top > 2)
            {
                Fill(pixels, width, left + 1, top + 1, right - 1, bottom - 1, color);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static void Fill(Span<byte> pixels, int width, int left, int top, int right, int bottom, Color color)
    {
        var height = pixels.Length / 4 / width;
        left = Math.Clamp(left, 0, width);
        right = Math.Clamp(right, 0, width);
        top = Math.Clamp(top, 0, height);
        bottom = Math.Clamp(bottom, 0, height);
        ReadOnlySpan<byte> rgba = [Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A)];
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                rgba.CopyTo(pixels.Slice(((y * width) + x) * 4, 4));
            }
        }
    }
}
