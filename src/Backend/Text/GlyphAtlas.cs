namespace NineMonths.Backend.Text;

/// <summary>Every glyph the game draws, in one grey-and-alpha picture, found by font file and glyph index.</summary>
internal sealed class GlyphAtlas(int width, int height, byte[] pixels, Dictionary<(string FacePath, int Glyph), AtlasGlyph> glyphs)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Two bytes a pixel: white, then coverage as alpha.</summary>
    public byte[] Pixels { get; } = pixels;

    public int GlyphCount => glyphs.Count;

    public bool TryGet(string facePath, int glyph, out AtlasGlyph placed) => glyphs.TryGetValue((facePath, glyph), out placed);
}
