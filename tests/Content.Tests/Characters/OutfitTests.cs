/*
 * Tests the painted outfit textures by reading their pixels: outfits must differ clearly, bad
 * indexes must fall back to outfit zero, and cloth or skin must appear in the right body regions.
 * Sample looks up a point within a BodyAtlas region, and DifferentPixels compares whole textures.
 */
using NineMonths.Content.Characters.Clothes;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Characters;

public class OutfitTests
{
    /// <summary>
    /// Regions are fractions of the texture, and across and down are fractions of the region. With
    /// X 0.25, Width 0.5 and across 0.5, a 512-pixel-wide texture is read at column 256.
    /// </summary>
    private static Color Sample(Texture texture, NineMonths.Content.Characters.Meshes.UvRect region, float across, float down) =>
        texture.GetPixel((int)((region.X + across * region.Width) * texture.Width), (int)((region.Y + down * region.Height) * texture.Height));

    [Fact]
    public void There_are_at_least_five_outfits_and_no_two_look_alike()
    {
        var textures = Outfits.AllTextures();

        Assert.True(textures.Length >= 5);
        for (var a = 0; a < textures.Length; a++)
        {
            for (var b = a + 1; b < textures.Length; b++)
            {
                // More than a tenth of the pixels must differ, which is over 26214 for a 512 by
                // 512 texture.
                Assert.True(DifferentPixels(textures[a], textures[b]) > textures[a].Width * textures[a].Height / 10, $"outfits {a} and {b} look alike");
            }
        }
    }

    /// <summary>
    /// Index 5 is out of range only while there are five outfits; adding a sixth means raising this
    /// row.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void An_outfit_index_out_of_range_dresses_her_in_outfit_zero(int index)
    {
        Assert.Equal(0, DifferentPixels(Outfits.Texture(0), Outfits.Texture(index)));
    }

    [Fact]
    public void Clothes_cover_what_their_design_says_and_bare_skin_shows_elsewhere()
    {
        // Outfits are picked by position, so reordering the designs breaks these checks.
        var tracksuit = Outfits.Texture(2);
        var dress = Outfits.Texture(1);
        var swimsuit = Outfits.SwimsuitTexture();
        var teal = Outfits.Designs[2].Top;

        Assert.Equal(Bytes(teal), Bytes(Sample(tracksuit, BodyAtlas.LowerArm, 0.5f, 0.5f)));
        Assert.Equal(Bytes(Outfits.HerSkin), Bytes(Sample(dress, BodyAtlas.LowerLeg, 0.5f, 0.5f)));
        Assert.Equal(Bytes(Outfits.HerSkin), Bytes(Sample(swimsuit, BodyAtlas.UpperLeg, 0.5f, 0.5f)));
        Assert.Equal(Bytes(Outfits.HerSkin), Bytes(Sample(swimsuit, BodyAtlas.UpperArm, 0.5f, 0.2f)));
        Assert.NotEqual(Bytes(Outfits.HerSkin), Bytes(Sample(swimsuit, BodyAtlas.Belly, 0.5f, 0.5f)));
    }

    /// <summary>
    /// Comparing bytes ignores float differences too small to change a stored colour step, and
    /// leaves alpha out.
    /// </summary>
    private static (byte, byte, byte) Bytes(Color colour) => (Color.ToByte(colour.R), Color.ToByte(colour.G), Color.ToByte(colour.B));

    /// <summary>
    /// Walks the size of the first texture, so both need the same dimensions.
    /// </summary>
    private static int DifferentPixels(Texture a, Texture b)
    {
        var different = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                different += a.GetPixel(x, y) == b.GetPixel(x, y) ? 0 : 1;
            }
        }
        return different;
    }
}
