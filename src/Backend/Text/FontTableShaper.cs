using HarfBuzzSharp;
using NineMonths.Engine.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace NineMonths.Backend.Text;

/// <summary>
/// Shapes lines with the fonts' own tables through the shaping library: which glyphs stand for the letters (stacked
/// mark ligatures such as shadda with fatha included), their advances and kerning, and each mark's offset onto its
/// letter's anchor. Each line is shaped once per font and kept, so measuring and drawing it again costs a lookup.
/// </summary>
public sealed class FontTableShaper : ITextShaper, IDisposable
{
    // Lines kept before the store is emptied; far more than one screen's texts in every size.
    private const int KeptLines = 4096;

    private readonly Lock _gate = new();
    private readonly Buffer _buffer = new();
    private readonly ShapingRuns _runs = new();
    private readonly List<EmGlyph> _glyphs = [];
    private readonly Dictionary<string, Font> _fonts = [];
    private readonly List<IDisposable> _held = [];
    // Per font, looked up by the line's characters, so measuring a piece of a text needs no string made for it.
    private readonly Dictionary<FontAsset, Dictionary<string, ShapedLine>> _shaped = [];
    private int _shapedCount;

    private FontTableShaper()
    {
        GlyphOutlines.EnsureLoaded();
    }

    /// <summary>Loads the shaping library; throws <see cref="DllNotFoundException"/> or a like error when it cannot be loaded.</summary>
    public static FontTableShaper Load() => new();

    /// <inheritdoc />
    public void Place(string line, FontAsset font, float size, List<PlacedGlyph> glyphs) => InPixels(Shaped(line, font), font, size, glyphs);

    /// <summary>The glyphs of a line shaped for a one-off look, such as gathering an atlas's glyphs, without keeping it among the screen's lines.</summary>
    internal List<PlacedGlyph> PlaceOnce(string line, FontAsset font, float size)
    {
        lock (_gate)
        {
            var glyphs = new List<PlacedGlyph>();
            InPixels(LinesOf(font).TryGetValue(line, out var known) ? known : Shape(line, font), font, size, glyphs);
            return glyphs;
        }
    }

    private static void InPixels(ShapedLine shaped, FontAsset font, float size, List<PlacedGlyph> placed)
    {
        var perEm = font.PixelsPerEm(size);
        placed.Clear();
        foreach (var glyph in shaped.Glyphs)
        {
            placed.Add(new PlacedGlyph(glyph.Codepoint, glyph.Face, glyph.X * perEm, glyph.Raise * perEm, glyph.Glyph, glyph.Index));
        }
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> line, FontAsset font, float size) => Shaped(line, font).Width * font.PixelsPerEm(size);

    /// <summary>Hands the outline of <paramref name="glyph"/> in <paramref name="face"/>, in font units, to <paramref name="outline"/>.</summary>
    internal void DrawOutline(FontFace face, int glyph, GlyphOutline outline)
    {
        lock (_gate)
        {
            GlyphOutlines.Draw(FontOf(face), glyph, outline);
        }
    }

    private ShapedLine Shaped(ReadOnlySpan<char> line, FontAsset font)
    {
        lock (_gate)
        {
            var lines = LinesOf(font).GetAlternateLookup<ReadOnlySpan<char>>();
            if (lines.TryGetValue(line, out var known))
            {
                return known;
            }
            if (_shapedCount >= KeptLines)
            {
                _shaped.Clear();
                _shapedCount = 0;
                lines = LinesOf(font).GetAlternateLookup<ReadOnlySpan<char>>();
            }
            var text = line.ToString();
            var shaped = Shape(text, font);
            lines.Dictionary[text] = shaped;
            _shapedCount++;
            return shaped;
        }
    }

    private Dictionary<string, ShapedLine> LinesOf(FontAsset font)
    {
        if (!_shaped.TryGetValue(font, out var lines))
        {
            lines = new Dictionary<string, ShapedLine>(StringComparer.Ordinal);
            _shaped[font] = lines;
        }
        return lines;
    }

    private ShapedLine Shape(string line, FontAsset font)
    {
        var glyphs = _glyphs;
        glyphs.Clear();
        var pen = 0f;
        var runs = _runs.Split(line, font);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var perUnit = 1f / run.Face.File.UnitsPerEm;
            ShapeRun(run);
            var infos = _buffer.GetGlyphInfoSpan();
            var positions = _buffer.GetGlyphPositionSpan();
            for (var i = 0; i < infos.Length; i++)
            {
                var cluster = (int)infos[i].Cluster;
                glyphs.Add(new EmGlyph(CodepointAt(line, cluster), run.Face, pen + (positions[i].XOffset * perUnit), positions[i].YOffset * perUnit, (int)infos[i].Codepoint, cluster));
                pen += positions[i].XAdvance * perUnit;
            }
        }
        return new ShapedLine([.. glyphs], pen);
    }

    private void ShapeRun(ShapingRun run)
    {
        _buffer.ClearContents();
        _buffer.ContentType = ContentType.Unicode;
        for (var i = 0; i < run.Codepoints.Count; i++)
        {
            _buffer.Add((uint)run.Codepoints[i], (uint)run.Clusters[i]);
        }
        _buffer.Direction = run.Direction == TextDirection.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Each mark keeps its own cluster, so a placed glyph still names the character it draws.
        _buffer.ClusterLevel = ClusterLevel.Characters;
        _buffer.Flags = BufferFlags.RemoveDefaultIgnorables;
        _buffer.GuessSegmentProperties();
        FontOf(run.Face).Shape(_buffer);
    }

    private static int CodepointAt(string line, int index)
    {
        System.Text.Rune.DecodeFromUtf16(line.AsSpan(index), out var rune, out _);
        return rune.Value;
    }

    private Font FontOf(FontFace face)
    {
        if (!_fonts.TryGetValue(face.Path, out var font))
        {
            var blob = Blob.FromFile(face.Path);
            var tables = new Face(blob, 0);
            font = new Font(tables);
            font.SetScale(face.File.UnitsPerEm, face.File.UnitsPerEm);
            _fonts[face.Path] = font;
            _held.Add(blob);
            _held.Add(tables);
        }
        return font;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var font in _fonts.Values)
            {
                font.Dispose();
            }
            _fonts.Clear();
            _held.ForEach(held => held.Dispose());
            _held.Clear();
            _buffer.Dispose();
        }
    }

    // A glyph in ems from the line's start, for any size.
    private readonly record struct EmGlyph(int Codepoint, FontFace Face, float X, float Raise, int Glyph, int Index);

    private sealed record ShapedLine(EmGlyph[] Glyphs, float Width);
}
