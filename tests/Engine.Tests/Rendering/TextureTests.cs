/*
 * Pins down how a texture stores pixels and counts changes, and which hex texts become colours.
 */
using NineMonths.Engine.Rendering;

namespace NineMonths.Engine.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void Pixels_round_trip_and_every_change_counts_up_the_version()
    {
        var texture = Texture.Paint(4, 2, (x, y) => new Color(x, y, 0.5f), "Gradient");
        var painted = texture.Version;

        texture.SetPixel(3, 1, Color.FromHex("#102030"));
        // A write straight into the byte array does not move the version; MarkChanged does. With
        // SetPixel that makes two steps, not three.
        texture.Pixels[0] = 255;
        texture.MarkChanged();

        Assert.Equal(painted + 2, texture.Version);
        Assert.Equal(Color.FromHex("#102030"), texture.GetPixel(3, 1));
        Assert.Equal(1f, texture.GetPixel(0, 0).R);
        // Four bytes per pixel and four pixels per row put row 1 at byte 16, and green is one
        // further. Paint passes pixel centres as fractions, so y there is (1 + 0.5) / 2 = 0.75.
        Assert.Equal(Color.ToByte(0.75f), texture.Pixels[(4 * 1 * 4) + 1]);
    }

    /// <summary>
    /// Column 4 and row 2 are the first ones past a 4 by 2 texture.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 2)]
    public void A_pixel_outside_the_texture_is_refused_with_its_name(int x, int y)
    {
        var texture = Texture.Solid(Color.White, 4, 2, "Small");
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(x, y, Color.Black));
        Assert.Contains("'Small'", error.Message);
    }

    /// <summary>
    /// Without alpha digits the colour is opaque; the leading # is optional.
    /// </summary>
    [Theory]
    [InlineData("#7FB3D5", 0x7F, 0xB3, 0xD5, 0xFF)]
    [InlineData("7FB3D580", 0x7F, 0xB3, 0xD5, 0x80)]
    public void Hex_colours_are_read(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(Color.FromBytes(r, g, b, a), Color.FromHex(hex));

    [Theory]
    [InlineData("#7FB3D")]
    [InlineData("blue")]
    public void Text_that_is_no_colour_is_refused(string hex) => Assert.Throws<FormatException>(() => Color.FromHex(hex));
}
