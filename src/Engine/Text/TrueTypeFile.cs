using System.Buffers.Binary;

namespace NineMonths.Engine.Text;

/// <summary>
/// The parts of a TrueType or OpenType font file that layout needs: which code points it has glyphs for, their
/// advances, and the vertical metrics. Read in plain .NET, so text is measured the same with or without a window.
/// </summary>
public sealed class TrueTypeFile
{
    private readonly Dictionary<int, ushort> _glyphs;
    private readonly ushort[] _advances;
    private readonly GlyphBox[] _boxes;

    private TrueTypeFile(string name, int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, ushort> glyphs, ushort[] advances, GlyphBox[] boxes)
    {
        _boxes = boxes;
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphs = glyphs;
        _advances = advances;
    }

    /// <summary>The file name the font was read from.</summary>
    public string Name { get; }

    /// <summary>Font units in one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in font units, from the horizontal header.</summary>
    public int Ascender { get; }

    /// <summary>Depth below the baseline, in font units; negative.</summary>
    public int Descender { get; }

    /// <summary>Extra space between lines, in font units.</summary>
    public int LineGap { get; }

    /// <summary>How many glyphs the file has outlines for; 0 for a file without outlines.</summary>
    public int GlyphCount => _boxes.Length;

    /// <summary>Every code point the file has a glyph for.</summary>
    public IReadOnlyCollection<int> Codepoints => _glyphs.Keys;

    /// <summary>Reads the font file at <paramref name="path"/>; throws <see cref="InvalidDataException"/> when it is not a usable font.</summary>
    public static TrueTypeFile Load(string path) => Parse(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>Reads a font from its bytes; throws <see cref="InvalidDataException"/> when they are not a usable font.</summary>
    public static TrueTypeFile Parse(byte[] data, string name)
    {
        try
        {
            var tables = TableDirectory(data);
            var head = Require(tables, "head", name);
            var hhea = Require(tables, "hhea", name);
            var unitsPerEm = U16(data, head + 18);
            var ascender = I16(data, hhea + 4);
            var descender = I16(data, hhea + 6);
            var lineGap = I16(data, hhea + 8);
            var metricCount = U16(data, hhea + 34);
            var glyphs = TrueTypeCmap.Read(data, Require(tables, "cmap", name));
            var advances = Advances(data, Require(tables, "hmtx", name), metricCount);
            if (unitsPerEm == 0 || metricCount == 0)
            {
                throw new InvalidDataException($"{name} has no units per em or no horizontal metrics.");
            }
            var boxes = tables.TryGetValue("glyf", out var glyf) && tables.TryGetValue("loca", out var loca)
                ? Boxes(data, glyf, loca, U16(data, Require(tables, "maxp", name) + 4), I16(data, head + 50))
                : [];
            return new TrueTypeFile(name, unitsPerEm, ascender, descender, lineGap, glyphs, advances, boxes);
        }
        catch (IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{name} is cut short or its tables point outside the file.");
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{name} is cut short or its tables point outside the file.");
        }
    }

    /// <summary>True when the file has a glyph for <paramref name="codepoint"/>.</summary>
    public bool HasGlyph(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) && glyph != 0;

    /// <summary>The advance of <paramref name="codepoint"/> in font units, or 0 when it has no glyph.</summary>
    public int AdvanceUnits(int codepoint)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph))
        {
            return 0;
        }
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>The glyph index of <paramref name="codepoint"/>, or 0 (the missing-glyph box) when the file has none.</summary>
    public int GlyphIndexOf(int codepoint) => _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : 0;

    /// <summary>The ink box of the glyph at <paramref name="glyph"/> in font units; empty for a blank or unknown glyph.</summary>
    public GlyphBox BoxOfGlyph(int glyph) => glyph >= 0 && glyph < _boxes.Length ? _boxes[glyph] : default;

    /// <summary>The ink box of <paramref name="codepoint"/>'s outline in font units; empty for a blank glyph, a missing one or a file without outlines.</summary>
    public GlyphBox BoxOf(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var glyph) && glyph < _boxes.Length ? _boxes[glyph] : default;

    // Each glyph's box from the header of its outline; the location table gives 16-bit halves or 32-bit offsets.
    private static GlyphBox[] Boxes(byte[] data, int glyf, int loca, int glyphCount, int longOffsets)
    {
        var boxes = new GlyphBox[glyphCount];
        for (var g = 0; g < glyphCount; g++)
        {
            var (start, end) = longOffsets != 0
                ? ((int)U32(data, loca + (g * 4)), (int)U32(data, loca + ((g + 1) * 4)))
                : (U16(data, loca + (g * 2)) * 2, U16(data, loca + ((g + 1) * 2)) * 2);
            if (end > start)
            {
                var at = glyf + start;
                boxes[g] = new GlyphBox(I16(data, at + 2), I16(data, at + 4), I16(data, at + 6), I16(data, at + 8));
            }
        }
        return boxes;
    }

    private static Dictionary<string, int> TableDirectory(byte[] data)
    {
        var count = U16(data, 4);
        var tables = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            tables[tag] = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8, 4)));
        }
        return tables;
    }

    private static int Require(Dictionary<string, int> tables, string tag, string name) =>
        tables.TryGetValue(tag, out var offset) ? offset : throw new InvalidDataException($"{name} has no '{tag}' table.");

    private static ushort[] Advances(byte[] data, int hmtx, int metricCount)
    {
        var advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
        {
            advances[i] = U16(data, hmtx + (i * 4));
        }
        return advances;
    }

    internal static ushort U16(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset, 2));

    internal static short I16(byte[] data, int offset) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(offset, 2));

    internal static uint U32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset, 4));
}
