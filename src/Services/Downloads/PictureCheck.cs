using StbImageSharp;

namespace NineMonths.Services.Downloads;

/// <summary>
/// Checks bytes from outside before they become a picture: at most <see cref="MostBytes"/>, a real PNG or JPEG by its
/// signature, decodable, and at most <see cref="MostSide"/> pixels a side. Anything else is refused with the reason.
/// </summary>
public static class PictureCheck
{
    public const int MostBytes = 2 * 1024 * 1024;
    public const int MostSide = 2048;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] JpegSignature = [0xFF, 0xD8, 0xFF];

    /// <summary>The decoded picture, or null with <paramref name="problem"/> saying why not.</summary>
    public static DecodedPicture? Decode(ReadOnlySpan<byte> bytes, out string? problem)
    {
        problem = Refusal(bytes);
        if (problem is not null)
        {
            return null;
        }
        try
        {
            var image = ImageResult.FromMemory(bytes.ToArray(), ColorComponents.RedGreenBlueAlpha);
            if (image.Width < 1 || image.Height < 1 || image.Width > MostSide || image.Height > MostSide)
            {
                problem = $"the picture is {image.Width}x{image.Height}; at most {MostSide} pixels a side are taken";
                return null;
            }
            return new DecodedPicture(image.Width, image.Height, image.Data);
        }
        catch (Exception e)
        {
            // The decoder meets bytes from anywhere and throws what it likes (the fuzz test found stream errors too).
            problem = $"the picture cannot be decoded ({e.Message})";
            return null;
        }
    }

    private static string? Refusal(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MostBytes)
        {
            return $"the picture is {bytes.Length} bytes; at most {MostBytes} are taken";
        }
        if (bytes.StartsWith(JpegSignature))
        {
            return JpegLayout.Problem(bytes, MostSide);
        }
        if (!bytes.StartsWith(PngSignature))
        {
            return "the bytes are not a PNG or JPEG picture";
        }
        return HasHugeHeader(bytes) ? $"the picture claims more than {MostSide} pixels a side" : null;
    }

    // A PNG states its size in its first chunk; refusing a huge one here keeps the decoder from asking for the memory.
    private static bool HasHugeHeader(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(PngSignature) || bytes.Length < 24)
        {
            return false;
        }
        var width = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[16..20]);
        var height = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes[20..24]);
        return width > MostSide || height > MostSide;
    }
}
