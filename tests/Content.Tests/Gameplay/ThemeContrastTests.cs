/*
 * Computes contrast ratios for the blue theme from its palette colours, without rendering
 * anything. Translucent glass is first blended over the view and a tinted picture is multiplied by
 * its tint; the resulting colour then goes through Contrast, Luminance and Linear.
 */
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Tests.Gameplay.Interface;
using NineMonths.Engine.Rendering;
using NineMonths.Game.Core;
using NineMonths.Game.Story;

namespace NineMonths.Content.Tests.Gameplay;

/// <summary>The blue theme's texts read on what they stand on: at least the 4.5 : 1 contrast of ordinary text.</summary>
[Collection(InterfaceCollection.Name)]
public class ThemeContrastTests
{
    private const double Readable = 4.5;

    [Fact]
    public void The_objective_line_in_the_blue_theme_reads_on_its_glass_over_a_light_or_dark_view()
    {
        using var world = GameplayWorld.Open(3);
        var text = GameManager.Instance!.StoryTextBlueColor;

        // White and black are the extremes of what can lie behind the glass.
        foreach (var view in new[] { Color.White, new Color(0, 0, 0) })
        {
            Assert.True(Contrast(text, Over(HudPalette.Glass, view)) >= Readable, $"objective text over glass on {view}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_story_panels_pink_lines_read_on_the_blue_backing(bool top)
    {
        // The backing picture is drawn tinted by the card's own colour.
        var backing = top ? Times(HudPalette.ThemeBlueBackingTop, HudPalette.Card) : Times(HudPalette.ThemeBlueBackingBottom, HudPalette.CardBottom);

        Assert.True(Contrast(Color.FromHex(StoryController.PinkText), backing) >= Readable);
    }

    /// <summary>
    /// Blends by the glass's alpha: a channel of 0.2 at alpha 0.6 gives 0.52 over white and 0.12
    /// over black.
    /// </summary>
    private static Color Over(Color glass, Color under) => new(
        (glass.R * glass.A) + (under.R * (1 - glass.A)),
        (glass.G * glass.A) + (under.G * (1 - glass.A)),
        (glass.B * glass.A) + (under.B * (1 - glass.A)));

    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B);

    /// <summary>
    /// The lighter colour is always the numerator, so argument order does not matter. White against
    /// black gives 1.05 / 0.05 = 21, equal colours give 1.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    /// <summary>
    /// Undoes the sRGB curve, since luminance weights apply to linear light; 0.5 becomes about
    /// 0.214.
    /// </summary>
    private static double Linear(float channel) => channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
