using System.Numerics;
using NineMonths.Backend.Text;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;
using Xunit.Abstractions;

namespace NineMonths.Backend.Tests.Text;

/// <summary>
/// A text change costs what changed: a letter typed onto a long line lays out and places only what is new, so typing a
/// whole objective line costs in proportion to its length, and a clock's tick costs about its own few glyphs. The old
/// layout made and measured a string for every word of the line at every letter (7 to 22 KB a letter, growing with the
/// line); the ceilings leave room for what is really new and fail anything that grows with the text again.
/// </summary>
public sealed class TextChangeAllocationTests(ITestOutputHelper output)
{
    // Bytes a typed letter may cost on average, and a clock's tick.
    private const int LetterCeiling = 4000;
    private const int TickCeiling = 1200;

    public static TheoryData<string, string, string> TypedLines => new()
    {
        { FontCatalog.EnglishFont, "Walk to the kitchen and take the bag from the cupboard.", "Drive to the supermarket car park and park in the bay. Avoid the road works and the lawn." },
        { FontCatalog.ArabicFont, "اذهبي إلى المطبخ وخذي الحقيبة من الخزانة.", "قودي إلى موقف سيارات السوبرماركت واركني في المكان المحدد. تجنّبي أعمال الطريق والعشب." },
    };

    [Theory]
    [MemberData(nameof(TypedLines))]
    public void Typing_a_line_letter_by_letter_costs_in_proportion_to_its_length(string font, string warmUp, string line)
    {
        var (canvas, draw) = Drawn(font, new Vector2(640, 90));
        Type(canvas, draw, warmUp);

        var allocated = Type(canvas, draw, line);

        output.WriteLine($"{allocated} B for {line.Length} letters");
        Assert.True(allocated < line.Length * LetterCeiling, $"typing {line.Length} letters allocated {allocated} B");
    }

    [Fact]
    public void A_clock_tick_costs_its_own_few_glyphs()
    {
        var (canvas, draw) = Drawn(FontCatalog.EnglishFont, new Vector2(220, 60));
        canvas.Element.Text = "03:00";
        draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 179; second >= 120; second--)
        {
            canvas.Element.Text = $"{second / 60:00}:{second % 60:00}";
            draw();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{allocated} B for 60 ticks");
        Assert.True(allocated < 60 * TickCeiling, $"60 ticks allocated {allocated} B");
    }

    // Each letter shown as the game types it, then laid out and placed as the window draws it.
    private static long Type(TextOnCanvas<RightToLeftText> canvas, Action draw, string line)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var typed = 1; typed <= line.Length; typed++)
        {
            canvas.Element.Text = line[..typed];
            draw();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    // A fresh shaper, so what other tests shaped neither helps nor hinders.
    private static (TextOnCanvas<RightToLeftText> Canvas, Action Draw) Drawn(string font, Vector2 box)
    {
        var shaper = FontTableShaper.Load();
        var measurer = new FontTextMeasurer(shaper: shaper);
        var placed = new PlacedLines(shaper, measurer);
        var canvas = new TextOnCanvas<RightToLeftText>(measurer, box);
        canvas.Element.FontName = font;
        canvas.Element.FontSize = 32;
        var lines = new List<InterfaceText>();
        void Draw()
        {
            canvas.Lines(lines);
            foreach (var line in lines)
            {
                placed.For(line, out _);
            }
        }
        return (canvas, Draw);
    }
}
