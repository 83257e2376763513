using System.Buffers.Binary;

namespace NineMonths.Services.Downloads;

/// <summary>
/// Walks a JPEG's segments before any decoder sees it: each marker with a length inside the file, a frame header
/// with a sane size before the scan, and an end marker after it. Junk behind a JPEG signature is refused here, where
/// it can be refused quickly; the decoder was seen to spin on such bytes.
/// </summary>
internal static class JpegLayout
{
    public static string? Problem(ReadOnlySpan<byte> bytes, int mostSide)
    {
        var at = 2;
        var sawFrame = false;
        while (at + 4 <= bytes.Length)
        {
            if (bytes[at] != 0xFF)
            {
                return "the JPEG's segments are broken";
            }
            var marker = bytes[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]);
            if (marker is 0xD8 or 0xD9 || length < 2 || at + 2 + length > bytes.Length)
            {
                return "the JPEG's segments are broken";
            }
            if (IsFrameHeader(marker))
            {
                if (length < 8)
                {
                    return "the JPEG's frame header is broken";
                }
                var height = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 5)..]);
                var width = BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 7)..]);
                if (width < 1 || height < 1 || width > mostSide || height > mostSide)
                {
                    return $"the JPEG is {width}x{height}; at most {mostSide} pixels a side are taken";
                }
                sawFrame = true;
            }
            if (marker == 0xDA)
            {
                return !sawFrame ? "the JPEG has no frame header before its picture data"
                    : bytes[(at + 2 + length)..].IndexOf([(byte)0xFF, (byte)0xD9]) < 0 ? "the JPEG has no end" : null;
            }
            at += 2 + length;
        }
        return "the JPEG ends before its picture data";
    }

    private static bool IsFrameHeader(byte marker) => marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC;
}
