using System.Numerics;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Text;

/// <summary>Draws glyphs by index from their outlines, as the shaping library reads them, with the coverage rasteriser.</summary>
internal static class OutlineGlyphDrawing
{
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
        // One clear pixel round the ink keeps the filtered edges soft.
        var offsetX = (int)MathF.Floor(left * scale) - 1;
        var offsetY = (int)MathF.Floor(-top * scale) - 1;
        var width = (int)MathF.Ceiling(right * scale) - offsetX + 1;
        var height = (int)MathF.Ceiling(-bottom * scale) - offsetY + 1;
        var origin = new Vector2(offsetX, offsetY);
        var edges = outline.Edges.Select(edge => (ToPixels(edge.From, scale, origin), ToPixels(edge.To, scale, origin)));
        return new DrawnGlyph(facePath, glyph, width, height, CoverageRasteriser.Fill(edges, width, height), offsetX, offsetY, pixelsPerEm);
    }

    private static Vector2 ToPixels(Vector2 point, float scale, Vector2 origin) => new Vector2(point.X * scale, -point.Y * scale) - origin;
}
