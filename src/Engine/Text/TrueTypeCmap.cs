/*
 * Builds a dictionary from code point to glyph index out of a font's cmap table. Read has
 * BestSubtable choose one Unicode subtable, then passes its absolute offset in the data to
 * ReadSegments or ReadGroups according to its format. Both readers leave out glyph 0, the missing
 * glyph, so an absent key means the font cannot draw that character.
 */
namespace NineMonths.Engine.Text;

/// <summary>Reads the character-to-glyph map of a font: the segment format for the basic plane, the group format beyond.</summary>
internal static class TrueTypeCmap
{
    public static Dictionary<int, ushort> Read(byte[] data, int cmap)
    {
        var best = BestSubtable(data, cmap) ?? throw new InvalidDataException("the font has no Unicode character map.");
        var format = TrueTypeFile.U16(data, best);
        return format switch
        {
            4 => ReadSegments(data, best),
            12 => ReadGroups(data, best),
            _ => throw new InvalidDataException($"the font's character map has format {format}, which is not read."),
        };
    }

    // Prefers the full-range map (format 12) over the basic-plane one (format 4).
    private static int? BestSubtable(byte[] data, int cmap)
    {
        int? segments = null;
        int? groups = null;
        var count = TrueTypeFile.U16(data, cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = TrueTypeFile.U16(data, record);
            var encoding = TrueTypeFile.U16(data, record + 2);
            // Subtable offsets are stored relative to the start of the cmap table, so its position
            // is added.
            var offset = cmap + (int)TrueTypeFile.U32(data, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }
            var format = TrueTypeFile.U16(data, offset);
            if (format == 12)
            {
                // The first subtable of each format wins; later ones are ignored.
                groups ??= offset;
            }
            else if (format == 4)
            {
                segments ??= offset;
            }
        }
        return groups ?? segments;
    }

    private static Dictionary<int, ushort> ReadSegments(byte[] data, int table)
    {
        var map = new Dictionary<int, ushort>();
        // The field stores twice the segment count, hence the halving.
        var segmentCount = TrueTypeFile.U16(data, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes. With 3 segments, ends lie at table
        // + 14, starts at + 22, deltas at + 28 and range offsets at + 34.
        var starts = ends + (segmentCount * 2) + 2;
        var deltas = starts + (segmentCount * 2);
        var rangeOffsets = deltas + (segmentCount * 2);
        for (var s = 0; s < segmentCount; s++)
        {
            int end = TrueTypeFile.U16(data, ends + (s * 2));
            int start = TrueTypeFile.U16(data, starts + (s * 2));
            var delta = TrueTypeFile.I16(data, deltas + (s * 2));
            var rangeOffsetAt = rangeOffsets + (s * 2);
            int rangeOffset = TrueTypeFile.U16(data, rangeOffsetAt);
            // 0xFFFF only marks the closing segment, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                ushort glyph;
                if (rangeOffset == 0)
                {
                    // The cast wraps modulo 65536, as the format requires: character 65 with delta
                    // -29 gives glyph 36.
                    glyph = (ushort)(c + delta);
                }
                else
                {
                    // The range offset counts bytes from its own position in the table, not from
                    // the table's start. A raw 0 means no glyph and must not have the delta added.
                    var raw = TrueTypeFile.U16(data, rangeOffsetAt + rangeOffset + ((c - start) * 2));
                    glyph = raw == 0 ? (ushort)0 : (ushort)(raw + delta);
                }
                if (glyph != 0)
                {
                    map[c] = glyph;
                }
            }
        }
        return map;
    }

    private static Dictionary<int, ushort> ReadGroups(byte[] data, int table)
    {
        var map = new Dictionary<int, ushort>();
        var groupCount = TrueTypeFile.U32(data, table + 12);
        for (var g = 0; g < groupCount; g++)
        {
            var group = table + 16 + (g * 12);
            var start = TrueTypeFile.U32(data, group);
            var end = TrueTypeFile.U32(data, group + 4);
            var glyph = TrueTypeFile.U32(data, group + 8);
            // The upper bound is the last Unicode code point, which also keeps a bad end value
            // from running the loop on.
            for (var c = start; c <= end && c <= 0x10FFFF; c++)
            {
                // Glyphs run on consecutively within a group: if it starts at character 1000 with
                // glyph 500, character 1002 gets 502.
                var id = glyph + (c - start);
                if (id != 0)
                {
                    map[(int)c] = (ushort)id;
                }
            }
        }
        return map;
    }
}
