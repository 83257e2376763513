/*
 * Turns fonts and code points into one GlyphAtlas in three stages. Build first groups the code
 * points by the font file that draws them, Rasterise then has raylib draw each file's glyphs in
 * one go, and Pack lays them out and writes the pixels. Nothing is kept between calls. FontLibrary
 * runs this in a task and uploads the result later, so an exception here surfaces there as a
 * failed build.
 */
using NineMonths.Engine.Text;
using Raylib_cs;

namespace NineMonths.Backend.Text;

/// <summary>
/// Draws the glyphs of the given characters once, at a large em size, from whichever file of each font draws them,
/// and packs them into one atlas. It uses only the CPU side of raylib, so it runs off the window's thread.
/// </summary>
internal static class GlyphAtlasBuilder
{
    /// <summary>The em size glyphs are drawn at; large enough to stay crisp when the interface is scaled up.</summary>
    public const int PixelsPerEm = 64;

    /// <summary>
    /// Empty pixels around each glyph, so that filtering and the smaller mipmaps do not pull in a
    /// neighbour's edge.
    /// </summary>
    private const int Padding = 4;
    /// <summary>
    /// The width is fixed and the height grows with the glyphs.
    /// </summary>
    private const int AtlasWidth = 2048;

    public static GlyphAtlas Build(IEnumerable<FontAsset> fonts, IReadOnlyCollection<int> codepoints)
    {
        // Keyed by file path, so a file shared by several fonts is drawn once, with the code
        // points of them all.
        var wanted = new Dictionary<string, (FontFace Face, SortedSet<int> Codepoints)>();
        foreach (var font in fonts)
        {
            foreach (var codepoint in codepoints)
            {
                // A character without a face gets no atlas entry; FontLibrary then draws nothing
                // for it but still advances the pen.
                if (font.FaceFor(codepoint) is { } face)
                {
                    if (!wanted.TryGetValue(face.Path, out var entry))
                    {
                        entry = (face, new SortedSet<int>());
                        wanted[face.Path] = entry;
                    }
                    entry.Codepoints.Add(codepoint);
                }
            }
        }
        var drawn = wanted.Values.SelectMany(entry => Rasterise(entry.Face, entry.Codepoints)).ToList();
        return Pack(drawn);
    }

    /// <summary>
    /// Coverage holds one byte a pixel, row by row; OffsetY is already measured from the baseline.
    /// </summary>
    private sealed record DrawnGlyph(string FacePath, int Codepoint, int Width, int Height, byte[] Coverage, int OffsetX, int OffsetY, float PixelsPerEm);

    private static unsafe List<DrawnGlyph> Rasterise(FontFace face, SortedSet<int> codepoints)
    {
        var file = face.File;
        // raylib sizes a font by its ascent-to-descent height, not its em. With ascender 1000,
        // descender -250 and 1000 units per em, an em of 64 needs size 80.
        var fontSize = (int)Math.Round(PixelsPerEm * (file.Ascender - file.Descender) / (float)file.UnitsPerEm);
        // Taken from the rounded size, so the real em can differ slightly from 64: a height of
        // 1362 units gives size 87 and an em of about 63.88.
        var scale = fontSize / (float)(file.Ascender - file.Descender);
        // Cut to whole pixels as raylib does when it adds the ascent to a glyph's offset, so that
        // subtracting it below gives the exact baseline offset.
        var ascentPixels = (int)(file.Ascender * scale);
        var data = File.ReadAllBytes(face.Path);
        var list = codepoints.ToArray();
        var result = new List<DrawnGlyph>(list.Length);
        // The arrays are pinned because native code reads them through raw pointers.
        fixed (byte* bytes = data)
        fixed (int* points = list)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, fontSize, points, list.Length, FontType.Default);
            if (glyphs == null)
            {
                // Makes the build fail, which sends FontLibrary to the built-in font.
                throw new InvalidDataException($"{file.Name} could not be drawn into glyphs.");
            }
            for (var i = 0; i < list.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                // A managed copy, because the native image is freed once the loop is done.
                var coverage = new byte[image.Width * image.Height];
                if (image.Data != null && coverage.Length > 0)
                {
                    new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
                }
                // An offset of 20 from the line's top with an ascent of 64 becomes -44, above the
                // baseline. The em passed on is the real one, which FontLibrary divides by when
                // scaling.
                result.Add(new DrawnGlyph(face.Path, list[i], image.Width, image.Height, coverage, glyph.OffsetX, glyph.OffsetY - ascentPixels, scale * file.UnitsPerEm));
            }
            Raylib.UnloadFontData(glyphs, list.Length);
        }
        return result;
    }

    // Shelves of glyphs sorted by height, left to right, each shelf as tall as its tallest glyph.
    private static GlyphAtlas Pack(List<DrawnGlyph> drawn)
    {
        var placed = new Dictionary<(string, int), AtlasGlyph>();
        // Pixels are written in a second pass, as the height is known only once all glyphs have a
        // place.
        var positions = new List<(DrawnGlyph Glyph, int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        // Tallest first puts glyphs of similar height on a shelf and wastes little room; the code
        // point settles ties.
        foreach (var glyph in drawn.OrderByDescending(g => g.Height).ThenBy(g => g.Codepoint))
        {
            if (!glyph.Coverage.Any(value => value != 0))
            {
                // Spaces and other blank glyphs take no room; only their advance matters.
                placed[(glyph.FacePath, glyph.Codepoint)] = new AtlasGlyph(0, 0, 0, 0, 0, 0, glyph.PixelsPerEm);
                continue;
            }
            // At x 2000 a glyph 50 wide would need 2054 pixels, so it starts a new shelf.
            if (x + glyph.Width + Padding > AtlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            positions.Add((glyph, x, y));
            placed[(glyph.FacePath, glyph.Codepoint)] = new AtlasGlyph(x, y, glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.PixelsPerEm);
            x += glyph.Width + Padding;
            shelf = Math.Max(shelf, glyph.Height);
        }
        // Rounded up to a multiple of 4: y 4 and shelf 70 need 78 and get 80. Without any glyphs
        // it is still 8, never 0.
        var height = (y + shelf + Padding + 3) / 4 * 4;
        var pixels = new byte[AtlasWidth * height * 2];
        for (var i = 0; i < pixels.Length; i += 2)
        {
            // Empty pixels are white too, so filtering blends only alpha and leaves no dark rim
            // around letters.
            pixels[i] = 255;
        }
        foreach (var (glyph, gx, gy) in positions)
        {
            for (var row = 0; row < glyph.Height; row++)
            {
                for (var column = 0; column < glyph.Width; column++)
                {
                    // Two bytes a pixel, with alpha second: the pixel at (4, 4) has its alpha at
                    // index 16393.
                    pixels[((((gy + row) * AtlasWidth) + gx + column) * 2) + 1] = glyph.Coverage[(row * glyph.Width) + column];
                }
            }
        }
        return new GlyphAtlas(AtlasWidth, height, pixels, placed);
    }
}
