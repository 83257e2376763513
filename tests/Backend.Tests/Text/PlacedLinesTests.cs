/*
 * Takes one canvas text through typing, a resize and a change of script, asking the same
 * PlacedLines for glyphs after each step. Each answer is compared with a list the shaper places
 * directly, so glyphs left over from an earlier state would show. The out flags gathered on the
 * way are checked together at the end.
 */
using System.Numerics;
using NineMonths.Backend.Text;
using NineMonths.Engine.Text;

namespace NineMonths.Backend.Tests.Text;

/// <summary>A text's line commands are kept and refilled as it changes; the glyphs drawn for one always follow what it holds.</summary>
public sealed class PlacedLinesTests
{
    [Fact]
    public void A_kept_line_is_placed_again_when_its_text_or_size_changes_and_only_then()
    {
        var measurer = new FontTextMeasurer(shaper: ShapingLibrary.Shaper);
        var placed = new PlacedLines(ShapingLibrary.Shaper, measurer);
        var canvas = new TextOnCanvas<RightToLeftText>(measurer, new Vector2(1200, 200));
        var font = measurer.FontFor(canvas.Element.FontName);
        canvas.Element.Text = "Drive to the sup";
        var line = Assert.Single(canvas.Lines());
        placed.For(line, out var first);
        placed.For(line, out var again);

        canvas.Element.Text = "Drive to the supe";
        // The canvas refills the same command object, so its reference alone can't tell
        // PlacedLines that the text has changed.
        Assert.Same(line, Assert.Single(canvas.Lines()));
        var typed = placed.For(line, out var afterTyping);
        Assert.Equal(ShapingLibrary.Shaper.Placed("Drive to the supe", font, line.FontSize), typed);

        canvas.Element.FontSize = 20;
        Assert.Same(line, Assert.Single(canvas.Lines()));
        var smaller = placed.For(line, out var afterResize);
        Assert.Equal(ShapingLibrary.Shaper.Placed("Drive to the supe", font, 20), smaller);

        canvas.Element.Text = "قودي إلى الموقف";
        var arabic = placed.For(Assert.Single(canvas.Lines()), out _);
        Assert.Equal(ShapingLibrary.Shaper.Placed(canvas.Element.DisplayText, font, 20), arabic);
        // Only the second call, made with nothing changed since the first, may report false.
        Assert.Equal([true, false, true, true], [first, again, afterTyping, afterResize]);
    }
}
