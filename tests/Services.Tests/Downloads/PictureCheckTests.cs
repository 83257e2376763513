/*
 * Feeds PictureCheck.Decode with sound and damaged bytes, and asks WebPictureSource for an address
 * it must refuse. Both report a refusal as a null picture with a text saying why, and the tests
 * match a fragment of that text so that each input is refused for its own reason.
 */
using System.Text;
using NineMonths.Services.Downloads;
using NineMonths.Tests.Shared;

namespace NineMonths.Services.Tests.Downloads;

/// <summary>Pictures from outside are taken only when they are real, whole, sane PNG or JPEG files.</summary>
public class PictureCheckTests
{
    /// <summary>
    /// A null last column means the picture is accepted. The cut PNG keeps 40 bytes: 8 of
    /// signature, 25 of header chunk and 7 of the pixel chunk, so its size is readable but its
    /// pixels are not. The huge PNG has no rows at all, only the claim in its header. The last row
    /// is 4 bytes over the limit.
    /// </summary>
    public static TheoryData<string, byte[], string?> Cases => new()
    {
        { "a whole 3x2 PNG", TinyPng.Make(3, 2), null },
        { "a PNG cut short", TinyPng.Make(3, 2)[..40], "cannot be decoded" },
        { "a PNG claiming a huge size", TinyPng.Make(100_000, 2, rows: 0), "pixels a side" },
        { "JPEG signature over junk", [0xFF, 0xD8, 0xFF, 0xE3, 0x4D, 0x3E, 0x1B, 0x40, 0xFC, 0x9A], "JPEG" },
        { "a JPEG without a frame header", [0xFF, 0xD8, 0xFF, 0xDA, 0x00, 0x02, 0xFF, 0xD9], "frame header" },
        { "a JPEG frame of 9000 pixels", [0xFF, 0xD8, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x23, 0x28, 0x23, 0x28, 0x01, 0x01, 0x11, 0x00], "9000x9000" },
        { "a web page", Encoding.UTF8.GetBytes("<html>not a picture</html>"), "not a PNG or JPEG" },
        { "nothing", [], "not a PNG or JPEG" },
        { "more than the limit", [0x89, 0x50, 0x4E, 0x47, .. new byte[PictureCheck.MostBytes]], "at most" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyWholeSanePicturesAreTaken(string what, byte[] bytes, string? refusal)
    {
        var picture = PictureCheck.Decode(bytes, out var problem);

        if (refusal is null)
        {
            Assert.True(picture is { Width: 3, Height: 2 }, $"{what}: {problem}");
            // Decoded pixels take four bytes each, so 3 by 2 gives 24, although TinyPng writes
            // three per pixel.
            Assert.Equal(3 * 2 * 4, picture!.Rgba.Length);
        }
        else
        {
            Assert.Null(picture);
            Assert.Contains(refusal, problem, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task TheWebSourceFetchesNothingButHttpAndHttps()
    {
        using var source = new WebPictureSource(dataFolder: null);

        // The refusal comes back in the result, not as an exception from the awaited call.
        var fetch = await source.Fetch(new Uri("file:///etc/passwd"), CancellationToken.None);

        Assert.Null(fetch.Picture);
        Assert.Contains("not an http or https address", fetch.Error, StringComparison.Ordinal);
    }
}
