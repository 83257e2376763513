using NineMonths.Engine.Text;
using Raylib_cs;

namespace NineMonths.Backend.Text;

/// <summary>
/// Draws the glyphs the game needs once, at a large em size, and packs them into one atlas found by font file and
/// glyph index: the glyph of every given character in whichever file of each font draws it and, with the shaping
/// library, every glyph of the Arabic and Hebrew files and every glyph its shaping of the game's lines reaches in the
/// others, drawn from the outlines.
/// Without it, glyphs are drawn by character through the CPU side of raylib. Either way it runs off the window's thread.
/// </summary>
internal static class GlyphAtlasBuilder
{
    /// <summary>The em size glyphs are drawn at; large enough to stay crisp when the interface is scaled up.</summary>
    public const int PixelsPerEm = 64;

    private const int Alef = 0x0627;
    private const int HebrewAlef = 0x05D0;
    /// <summary>
    /// Empty pixels around each glyph, so that filtering and the smaller mipmaps do not pull in a
    /// neighbour's edge.
    /// </summary>
    private const int Padding = 4;
    /// <summary>
    /// The width is fixed and the height grows with the glyphs.
    /// </summary>
    private const int AtlasWidth = 2048;

    public static GlyphAtlas Build(IReadOnlyList<FontAsset> fonts, IReadOnlyCollection<int> codepoints, ITextShaper shaper, IEnumerable<string> lines)
    {
        var wanted = new Dictionary<string, (FontFace Face, SortedDictionary<int, int> Glyphs)>();
        foreach (var font in fonts)
        {
            foreach (var codepoint in codepoints)
            {
                if (font.FaceFor(codepoint) is { } face)
                {
                    Want(wanted, face, face.File.GlyphIndexOf(codepoint), codepoint);
                }
            }
        }
        if (shaper is not FontTableShaper tables)
        {
            return Pack([.. wanted.Values.SelectMany(entry => RasteriseByCharacter(entry.Face, entry.Glyphs))]);
        }
        // The right-to-left scripts' glyphs change with their neighbours and marks, so all of them are drawn.
        foreach (var face in fonts.SelectMany(font => font.Faces).DistinctBy(face => face.Path).Where(face => face.File.HasGlyph(Alef) || face.File.HasGlyph(HebrewAlef)))
        {
            for (var glyph = 0; glyph < face.File.GlyphCount; glyph++)
            {
                Want(wanted, face, glyph, -1);
            }
        }
        var lineList = lines.ToList();
        foreach (var font in fonts.DistinctBy(font => string.Join('|', font.Faces.Select(face => face.Path))))
        {
            foreach (var line in lineList)
            {
                foreach (var placed in tables.PlaceOnce(line, font, PixelsPerEm))
                {
                    if (placed.Face is { } face)
                    {
                        Want(wanted, face, placed.Glyph, -1);
                    }
                }
            }
        }
        return Pack([.. wanted.Values.SelectMany(entry => OutlineGlyphDrawing.Draw(tables, entry.Face, entry.Glyphs.Keys, PixelsPerEm))]);
    }

    // Glyph index to the character it was wanted for, or -1 for one that only shaping reaches.
    private static void Want(Dictionary<string, (FontFace Face, SortedDictionary<int, int> Glyphs)> wanted, FontFace face, int glyph, int codepoint)
    {
        if (!wanted.TryGetValue(face.Path, out var entry))
        {
            entry = (face, new SortedDictionary<int, int>());
            wanted[face.Path] = entry;
        }
        entry.Glyphs.TryAdd(glyph, codepoint);
    }

    private static unsafe List<DrawnGlyph> RasteriseByCharacter(FontFace face, SortedDictionary<int, int> glyphs)
    {
        var file = face.File;
        var fontSize = (int)Math.Round(PixelsPerEm * (file.Ascender - file.Descender) / (float)file.UnitsPerEm);
        var scale = fontSize / (float)(file.Ascender - file.Descender);
        var ascentPixels = (int)(file.Ascender * scale);
        var data = File.ReadAllBytes(face.Path);
        var wanted = glyphs.Where(pair => pair.Value >= 0).ToArray();
        var list = wanted.Select(pair => pair.Value).ToArray();
        var result = new List<DrawnGlyph>(list.Length);
        fixed (byte* bytes = data)
        fixed (int* points = list)
        {
            var drawn = Raylib.LoadFontData(bytes, data.Length, fontSize, points, list.Length, FontType.Default);
            if (drawn == null)
            {
                throw new InvalidDataException($"{file.Name} could not be drawn into glyphs.");
            }
            for (var i = 0; i < list.Length; i++)
            {
                var glyph = drawn[i];
                var image = glyph.Image;
                var coverage = new byte[image.Width * image.Height];
                if (image.Data != null && coverage.Length > 0)
                {
                    new ReadOnlySpan<byte>(image.Data, coverage.Length).CopyTo(coverage);
                }
                result.Add(new DrawnGlyph(face.Path, wanted[i].Key, image.Width, image.Height, coverage, glyph.OffsetX, glyph.OffsetY - ascentPixels, scale * file.UnitsPerEm));
            }
            Raylib.UnloadFontData(drawn, list.Length);
        }
        return result;
    }

    // Shelves of glyphs sorted by height, left to right, each shelf as tall as its tallest glyph.
    private static GlyphAtlas Pack(List<DrawnGlyph> drawn)
    {
        var placed = new Dictionary<(string FacePath, int Glyph), AtlasGlyph>();
        var positions = new List<(DrawnGlyph Glyph, int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var glyph in drawn.OrderByDescending(g => g.Height).ThenBy(g => g.Glyph))
        {
            if (!glyph.Coverage.Any(value => value != 0))
            {
                // Spaces and other blank glyphs take no room; only their advance matters.
                placed[(glyph.FacePath, glyph.Glyph)] = new AtlasGlyph(0, 0, 0, 0, 0, 0, glyph.PixelsPerEm);
                continue;
            }
            if (x + glyph.Width + Padding > AtlasWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            positions.Add((glyph, x, y));
            placed[(glyph.FacePath, glyph.Glyph)] = new AtlasGlyph(x, y, glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.PixelsPerEm);
            x += glyph.Width + Padding;
            shelf = Math.Max(shelf, glyph.Height);
        }
        var height = (y + shelf + Padding + 3) / 4 * 4;
        var pixels = new byte[AtlasWidth * height * 2];
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
        }
        foreach (var (glyph, gx, gy) in positions)
        {
            for (var row = 0; row < glyph.Height; row++)
            {
                for (var column = 0; column < glyph.Width; column++)
                {
                    pixels[((((gy + row) * AtlasWidth) + gx + column) * 2) + 1] = glyph.Coverage[(row * glyph.Width) + column];
                }
            }
        }
        return new GlyphAtlas(AtlasWidth, height, pixels, placed);
    }
}
