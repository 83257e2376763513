/*
 * Exercises the text component from setting Text to the lines that are drawn. Setting Text works
 * out the direction flag and the display text from the letters; a flag set afterwards overrides
 * that until the text is set again. The mirror tests compare a text that shows another's text with
 * one that was given the same text directly, both in its properties and in the draw list. The last
 * tests cover the measurer that supplies widths and line heights.
 */
using System.Numerics;
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.Tests.UI;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.Text;

public class RightToLeftTextTests
{
    private static float CountCharacters(string text) => text.Length;

    private static RightToLeftText MakeText()
    {
        var world = TestWorlds.WithScene();
        return world.CreateObject("Label").Add<RightToLeftText>();
    }

    [Fact]
    public void Setting_arabic_text_shapes_it_orders_it_and_turns_the_flag_on()
    {
        var text = MakeText();

        text.Text = "سلام 12";

        Assert.True(text.IsRightToLeft);
        // The display text runs from left to right, so the number comes first and the word follows
        // backwards. Its four letters give three code points, because ل and ا merge into U+FEFC.
        Assert.Equal("\u0661\u0662 \uFEE1\uFEFC\uFEB3", text.DisplayText);
    }

    [Theory]
    [InlineData("سکه 5", '\u06F5')]
    [InlineData("عملة 5", '\u0665')]
    public void Digits_take_the_kind_the_letters_call_for(string logical, char digit)
    {
        var text = MakeText();

        text.Text = logical;

        // Index 0 is the leftmost character, which is the digit because it comes last in a
        // right-to-left text.
        Assert.Equal(digit, text.DisplayText[0]);
    }

    [Fact]
    public void Setting_latin_text_turns_the_flag_off_and_leaves_the_text_alone()
    {
        var text = MakeText();
        // Turns the flag on first, so the check below proves that it is cleared and not merely
        // left at its default.
        text.Text = "שלום";

        text.Text = "Level 12";

        Assert.False(text.IsRightToLeft);
        Assert.Equal("Level 12", text.DisplayText);
    }

    [Theory]
    [InlineData("قودي إلى الموقف 12 مرة ثم اركني في المكان", null, null)]
    [InlineData("Drive to the car park and park in the bay", null, null)]
    [InlineData("סעי לחניון (שלב 3) וחני במקום", null, null)]
    [InlineData("عملة 5", HinduDigitStyle.ArabicIndic, null)]
    [InlineData("سکه 5 و 12", HinduDigitStyle.Extended, HinduDigitStyle.ArabicIndic)]
    public void A_text_showing_another_texts_text_shows_it_as_if_set_itself(string text, HinduDigitStyle? sourceDigits, HinduDigitStyle? ownDigits)
    {
        // Direct is the control. It has the mirror's digit style, not the source's, so in the last
        // row the mirror must show 5 and 12 in its own digits although the source draws them in
        // another kind.
        using var bench = UiBench.Create();
        var (source, mirror, direct) = (Label(bench, "Source", sourceDigits), Label(bench, "Mirror", ownDigits), Label(bench, "Direct", ownDigits));
        source.Text = text;
        // The source is drawn once before the mirror takes its text, so results it has already
        // worked out under its own settings must not show up in the mirror.
        _ = bench.Ui.BuildDrawList();

        mirror.ShowTextOf(source);
        direct.Text = text;

        Assert.Equal(text, mirror.Text);
        Assert.Equal(direct.DisplayText, mirror.DisplayText);
        Assert.Equal(direct.IsRightToLeft, mirror.IsRightToLeft);
        Assert.Equal(DrawnLines(bench, "Direct"), DrawnLines(bench, "Mirror"));
    }

    [Fact]
    public void A_text_showing_another_whose_flag_the_game_turned_shows_the_text_by_its_own_letters()
    {
        using var bench = UiBench.Create();
        var (source, mirror) = (Label(bench, "Source", null), Label(bench, "Mirror", null));
        source.Text = "Missing!";
        // Has to follow the text, since setting Text would work the flag out again from the Latin
        // letters.
        source.IsRightToLeft = true;
        Assert.Equal(["!Missing"], DrawnLines(bench, "Source"));

        mirror.ShowTextOf(source);

        // Only the source's text is taken over, not its forced flag: the M makes the mirror
        // left-to-right.
        Assert.False(mirror.IsRightToLeft);
        Assert.Equal("Missing!", mirror.DisplayText);
        Assert.Equal(["Missing!"], DrawnLines(bench, "Mirror"));
    }

    private static RightToLeftText Label(UiBench bench, string name, HinduDigitStyle? digits)
    {
        // Every label gets the same place, size and font size, so two labels with equal text wrap
        // alike and their drawn lines can be compared.
        var label = bench.AddRect(name, null, Vector2.Zero, new Vector2(300, 600)).Add<RightToLeftText>();
        label.FontSize = 30;
        label.NumberDigits = digits;
        return label;
    }

    /// <summary>
    /// The lines are compared without naming their owner, so all other texts are switched off while
    /// the list is built. The lines must be copied out before the others return. Afterwards every
    /// other text is active, whatever it was before, so a test cannot keep one hidden across this
    /// call.
    /// </summary>
    private static string[] DrawnLines(UiBench bench, string name)
    {
        var holder = bench.World.FindObject(name)!.Get<RightToLeftText>()!;
        var others = bench.World.FindComponents<RightToLeftText>().Where(t => t != holder).ToList();
        others.ForEach(t => t.Owner.IsActive = false);
        var lines = bench.Ui.BuildDrawList().OfType<InterfaceText>().Select(line => line.Text).ToArray();
        others.ForEach(t => t.Owner.IsActive = true);
        return lines;
    }

    [Fact]
    public void A_flag_set_by_the_game_after_the_text_makes_latin_text_run_right_to_left()
    {
        var text = MakeText();
        text.Text = "Missing!";

        text.IsRightToLeft = true;

        // Only the exclamation mark changes sides; the Latin word keeps its letter order inside
        // the right-to-left line.
        Assert.Equal(["!Missing"], text.LayOut(null, CountCharacters).Select(line => line.Text));
    }

    [Fact]
    public void Lines_are_wrapped_on_the_logical_text_before_ordering()
    {
        var text = MakeText();
        text.Shaping = ArabicShapingOptions.LatinDigits;
        text.Text = "אחת שתיים שלוש ארבע";

        // Ordering the whole paragraph before breaking it would put its last two words on the
        // first line.
        var lines = text.LayOut(10, CountCharacters);

        Assert.Equal(["םייתש תחא", "עברא שולש"], lines.Select(line => line.Text));
    }

    [Fact]
    public void Plain_texts_do_not_shape()
    {
        var world = TestWorlds.WithScene();
        var plain = world.CreateObject("Plain").Add<PlainText>();

        plain.Text = "سلام";

        Assert.Equal("سلام", plain.DisplayText);
        Assert.False(plain.IsRightToLeft);
    }

    [Fact]
    public void The_font_measurer_uses_the_bundled_fonts_and_a_default_for_unknown_names()
    {
        var measurer = new FontTextMeasurer();

        // An empty name and an unknown one must both measure exactly like the default font.
        Assert.Equal(measurer.MeasureWidth("Play", FontCatalog.PlainDefaultFont, 30), measurer.MeasureWidth("Play", "", 30));
        Assert.Equal(measurer.MeasureWidth("Play", FontCatalog.PlainDefaultFont, 30), measurer.MeasureWidth("Play", "NoSuchFont", 30));
        Assert.True(measurer.MeasureWidth("Play", "", 30) > measurer.MeasureWidth("Pl", "", 30));
        // The line height is 1.2 times the size: 30 gives 36.
        Assert.Equal(36, measurer.LineHeight(FontCatalog.ArabicFont, 30), 3);
    }

    [Fact]
    public void The_font_measurer_falls_back_to_the_estimate_when_the_fonts_are_missing()
    {
        using var empty = new TempFolder();
        // A folder without fonts leaves nothing to load, so widths and heights must equal the
        // approximate measurer's instead of the call failing.
        var measurer = new FontTextMeasurer(empty.Path);

        Assert.Equal(ApproximateTextMeasurer.Instance.MeasureWidth("Play", "", 30), measurer.MeasureWidth("Play", "", 30));
        Assert.Equal(ApproximateTextMeasurer.Instance.LineHeight("", 30), measurer.LineHeight("", 30));
    }
}
