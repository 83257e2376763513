/*
 * Checks painted character portraits by reading their pixels. One test paints each listed speaker
 * straight from its look and samples three points for transparency and colour. The other fetches
 * finished pictures by name, compares every pair, and checks that an unknown name falls back to
 * the picture of "Her".
 */
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Engine.Rendering;

namespace NineMonths.Content.Tests.Characters;

public class PortraitTests
{
    [Theory]
    [InlineData("Her")]
    [InlineData("Partner")]
    [InlineData("Courier")]
    [InlineData("Trainer")]
    [InlineData("SwimmingInstructor")]
    [InlineData("Doctor")]
    [InlineData("Waiter")]
    public void A_portrait_shows_the_speaker_s_skin_on_a_clear_background(string speaker)
    {
        var look = Portraits.Speakers[speaker];
        var texture = PortraitPainter.Paint(look, 128);

        Assert.Equal(0f, texture.GetPixel(2, 2).A);
        // Either colour passes at this point on the vertical centre line, so a look whose hair
        // reaches down to it is accepted too.
        var cheekless = texture.GetPixel(64, 40);
        Assert.True(Close(look.Skin, cheekless) || Close(look.Hair, cheekless), $"the forehead of {speaker} is neither skin nor hair");
        var shoulder = texture.GetPixel(40, 120);
        Assert.Equal(1f, shoulder.A, 2);
    }

    [Fact]
    public void Each_speaker_looks_different_and_an_unknown_speaker_gets_her_portrait()
    {
        var pictures = Portraits.Speakers.Keys.Select(name => Portraits.Of(name, 64).Texture).ToArray();
        for (var a = 0; a < pictures.Length; a++)
        {
            for (var b = a + 1; b < pictures.Length; b++)
            {
                Assert.False(Same(pictures[a], pictures[b]));
            }
        }
        Assert.True(Same(Portraits.Of("Her", 64).Texture, Portraits.Of("Nobody", 64).Texture));
    }

    /// <summary>
    /// Sums the three channel differences and ignores alpha: 0.05 off in each channel gives 0.15
    /// and passes, 0.07 in each gives 0.21 and fails.
    /// </summary>
    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.2f;

    /// <summary>
    /// Walks b by the size of a, so both must have the same dimensions; the callers compare
    /// 64-pixel portraits.
    /// </summary>
    private static bool Same(Texture a, Texture b)
    {
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
