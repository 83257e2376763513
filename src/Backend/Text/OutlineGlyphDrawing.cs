using System.Numerics;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Text;

/// <summary>Draws glyphs by index from their outlines, as the shaping library reads them, with the coverage rasteriser.</summary>
internal static class OutlineGlyphDrawing
{
    /// <summary>
    /// Clear pixels round the ink, drawn with the glyph: they keep filtered edges soft and keep a thin stem's quad wide
    /// enough, at small sizes, to cover a screen pixel's centre, where a quad narrower than a pixel can draw nothing.
    /// </summary>
    private const int ClearMargin = 3;

    public static IEnumerable<DrawnGlyph> Draw(FontTableShaper shaper, FontFace face, IEnumerable<int> glyphs, float pixelsPerEm)
    {
        var scale = pixelsPerEm / face.File.UnitsPerEm;
        foreach (var glyph in glyphs)
        {
            var outline = new GlyphOutline { Flatness = 0.1f / scale };
            shaper.DrawOutline(face, glyph, outline);
            yield return Fill(face.Path, glyph, outline, scale, pixelsPerEm);
        }
    }

    private static DrawnGlyph Fill(string facePath, int glyph, GlyphOutline outline, float scale, float pixelsPerEm)
    {
        if (outline.Edges.Count == 0)
        {
            return new DrawnGlyph(facePath, glyph, 0, 0, [], 0, 0, pixelsPerEm);
        }
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var (from, to) in outline.Edges)
        {
            left = Math.Min(left, Math.Min(from.X, to.X));
            right = Math.Max(right, Math.Max(from.X, to.X));
            bottom = Math.Min(bottom, Math.Min(from.Y, to.Y));
            top = Math.Max(top, Math.Max(from.Y, to.Y));
        }
        var offsetX = (int)MathF.Floor(left * scale) - ClearMargin;
        var offsetY = (int)MathF.Floor(-top * scale) - ClearMargin;
        var width = (int)MathF.Ceiling(right * scale) - offsetX + ClearMargin;
        var height = (int)MathF.Ceiling(-bottom * scale) - offsetY + ClearMargin;
        var origin = new Vector2(offsetX, offsetY);
        var edges = outline.Edges.Select(edge => (ToPixels(edge.From, scale, origin), ToPixels(edge.To, scale, origin)));
        return new DrawnGlyph(facePath, glyph, width, height, CoverageRasteriser.Fill(edges, width, height), offsetX, offsetY, pixelsPerEm);
    }

    private static Vector2 ToPixels(Vector2 point, float scale, Vector2 origin) => new Vector2(point.X * scale, -point.Y * scale) - origin;
}
