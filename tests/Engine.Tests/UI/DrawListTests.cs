/*
 * Checks the list of draw commands that the interface builds from its canvases, in which position
 * is paint order. Tests set up elements on a UiBench, call BuildDrawList and pick out quads, texts
 * and clips by type. Expected positions are in screen pixels: the canvas scale is 1 on the default
 * bench, 2/3 at 1280 by 720 and 1/2 at 960 by 540. Text sizes come from ApproximateTextMeasurer,
 * whose line height is 1.2 times the font size. Several tests build the list again after a change,
 * since lines and quads kept from an earlier build must not outlive it.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Text;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class DrawListTests
{
    /// <summary>
    /// The blue channel serves as a label, 1 to 4, that can be read back from each quad. Loading is
    /// created first but has sort order 50, so it comes last; Panel comes before its child Title,
    /// and Footer follows as Panel's later sibling.
    /// </summary>
    [Fact]
    public void Canvases_draw_by_sort_order_and_each_one_parent_before_children_in_sibling_order()
    {
        using var bench = UiBench.Create();
        var loading = bench.AddCanvas("Loading", sortOrder: 50);
        bench.AddImage("LoadingBG", loading, Vector2.Zero, new Vector2(1920, 1080)).Color = Color.FromHex("#000001");
        var panel = bench.AddImage("Panel", null, Vector2.Zero, new Vector2(800, 600));
        panel.Color = Color.FromHex("#000002");
        bench.AddImage("Title", panel.Owner, Vector2.Zero, new Vector2(400, 100)).Color = Color.FromHex("#000003");
        bench.AddImage("Footer", null, Vector2.Zero, new Vector2(400, 100)).Color = Color.FromHex("#000004");

        // Colours are stored as fractions, so the label is recovered by multiplying by 255 and
        // rounding.
        var order = bench.Ui.BuildDrawList().OfType<InterfaceQuad>().Select(q => (int)MathF.Round(q.Color.B * 255));

        Assert.Equal([2, 3, 4, 1], order);
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_an_image_switched_off_is_not_drawn()
    {
        using var bench = UiBench.Create();
        var fallback = bench.AddImage("BigImage", null, Vector2.Zero, new Vector2(400, 400));
        fallback.Color = new Color(1, 1, 1, 0.8f);
        var icon = bench.AddImage("Icon", fallback.Owner, Vector2.Zero, new Vector2(100, 100));
        fallback.Owner.Add<OpacityGroup>().Opacity = 0.5f;

        var quads = bench.Ui.BuildDrawList().OfType<InterfaceQuad>().ToList();
        // The group's 0.5 applies to its own image and to the child: 0.8 * 0.5 = 0.4 and 1 * 0.5 =
        // 0.5. The parent image's own alpha of 0.8 does not pass to the icon.
        Assert.Equal([0.4f, 0.5f], quads.Select(q => q.Color.A));

        icon.IsEnabled = false;
        Assert.Single(bench.Ui.BuildDrawList().OfType<InterfaceQuad>());
    }

    [Fact]
    public void A_scroll_views_content_is_drawn_inside_the_clip_of_its_viewport()
    {
        using var bench = UiBench.Create(1280, 720);
        var viewport = bench.AddImage("List", null, Vector2.Zero, new Vector2(600, 300));
        viewport.Owner.Get<UiRect>()!.ClipsContent = true;
        bench.AddImage("Row", viewport.Owner, Vector2.Zero, new Vector2(600, 900));

        var commands = bench.Ui.BuildDrawList();

        // The viewport's own image comes before the clip starts; only its content is between clip
        // and clip end.
        Assert.IsType<InterfaceQuad>(commands[0]);
        var clip = Assert.IsType<InterfaceClip>(commands[1]);
        // 600 by 300 units become 400 by 200 pixels, and centred on 640, 360 that starts at 440,
        // 260.
        Assert.Equal(440, clip.Area.Left, 0.01f);
        Assert.Equal(260, clip.Area.Top, 0.01f);
        Assert.Equal(400, clip.Area.Width, 0.01f);
        Assert.Equal(200, clip.Area.Height, 0.01f);
        Assert.IsType<InterfaceQuad>(commands[2]);
        Assert.IsType<InterfaceClipEnd>(commands[3]);
    }

    [Fact]
    public void An_image_brings_its_fill_corners_gradient_and_shadow_in_screen_pixels()
    {
        using var bench = UiBench.Create(960, 540);
        var bar = bench.AddImage("Progress", null, Vector2.Zero, new Vector2(1000, 40));
        bar.Fill = FillMethod.Radial;
        // Above the full amount on purpose; the quad must carry 1.
        bar.FillAmount = 1.7f;
        bar.CornerRadius = 20;
        bar.GradientBottom = Color.Black;
        bar.Shadow = ShadowStyle.Soft;

        var quad = Assert.IsType<InterfaceQuad>(Assert.Single(bench.Ui.BuildDrawList()));

        Assert.Equal(1, quad.FillAmount);
        Assert.Equal(FillMethod.Radial, quad.Fill);
        // The scale of 1/2 applies to the corner radius too: 20 becomes 10, just as 1000 by 40
        // becomes 500 by 20.
        Assert.Equal(10, quad.CornerRadius, 0.001f);
        Assert.Equal(new Vector2(500, 20), quad.Size);
        Assert.Equal(new Vector2(480, 270), quad.Center);
        Assert.Equal(Color.Black, quad.GradientBottom);
        Assert.Equal(12, quad.Shadow!.Softness, 0.001f);
    }

    /// <summary>
    /// The picture is 64 by 128, half as wide as it is high. In a 300 by 300 rectangle it keeps the
    /// full height and gets 150 of width, around the same centre; without the setting it is
    /// stretched to the square.
    /// </summary>
    [Theory]
    [InlineData(false, 300, 300)]
    [InlineData(true, 150, 300)]
    public void A_portrait_keeps_its_proportions_when_asked(bool preserves, float width, float height)
    {
        using var bench = UiBench.Create();
        var avatar = bench.AddImage("Avatar", null, Vector2.Zero, new Vector2(300, 300));
        avatar.Picture = Sprite.Whole(new Texture(64, 128, "Portrait"));
        avatar.PreservesAspect = preserves;

        var quad = Assert.IsType<InterfaceQuad>(Assert.Single(bench.Ui.BuildDrawList()));

        Assert.Equal(new Vector2(width, height), quad.Size);
        Assert.Equal(new Vector2(960, 540), quad.Center);
    }

    [Fact]
    public void A_button_tints_its_image_with_the_look_of_its_state()
    {
        using var bench = UiBench.Create();
        var button = bench.AddButton("Next", null, Vector2.Zero, new Vector2(300, 100));
        var image = button.Owner.Get<Image>()!;

        button.IsInteractable = false;
        Assert.Equal(button.Looks.Disabled, bench.Ui.BuildDrawList().OfType<InterfaceQuad>().Single().Color);

        button.IsInteractable = true;
        // The state follows the pointer only once a frame has run, hence the Step after the move.
        bench.MoveTo(new Vector2(960, 540));
        bench.Step();
        Assert.Equal(button.Looks.Hovered, image.LookTint);
        bench.Press(new Vector2(960, 540));
        Assert.Equal(button.Looks.Pressed, image.LookTint);
    }

    /// <summary>
    /// The label spans x 860 to 1060 and y 490 to 590, and a line at size 36 is 43.2 high. The
    /// middle line therefore starts at 540 - 21.6 = 518.4 and the bottom one at 590 - 43.2 = 546.8.
    /// The anchorX column is the side or centre that the line's width is counted from.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.MiddleRight, 1060, 518.4f)]
    [InlineData(TextAlignment.TopLeft, 860, 490)]
    [InlineData(TextAlignment.BottomCenter, 960, 546.8f)]
    public void Text_sits_in_its_rectangle_by_its_alignment(TextAlignment alignment, float anchorX, float top)
    {
        using var bench = UiBench.Create();
        var label = bench.AddRect("Coins", null, Vector2.Zero, new Vector2(200, 100)).Add<RichText>();
        label.FontSize = 36;
        label.Alignment = alignment;
        label.Text = "300";

        var line = Assert.IsType<InterfaceText>(Assert.Single(bench.Ui.BuildDrawList()));
        // The width comes from the same measurer the expected layout rests on, so the test does
        // not depend on a real font.
        var width = ApproximateTextMeasurer.Instance.MeasureWidth("300", "", 36);
        var expectedLeft = alignment switch
        {
            TextAlignment.MiddleRight => anchorX - width,
            TextAlignment.BottomCenter => anchorX - (width / 2),
            _ => anchorX,
        };

        Assert.Equal(expectedLeft, line.Position.X, 0.01f);
        Assert.Equal(top, line.Position.Y, 0.01f);
        Assert.Equal(36, line.FontSize);
    }

    /// <summary>
    /// The first sentence is too wide for 300 at size 40 and breaks before the word that no longer
    /// fits. The line break in the text holds even with wrapping off, which leaves two lines.
    /// </summary>
    [Fact]
    public void A_wrapping_text_breaks_between_words_at_its_width_and_always_at_line_breaks()
    {
        using var bench = UiBench.Create();
        var story = bench.AddRect("Story", null, Vector2.Zero, new Vector2(300, 400)).Add<RichText>();
        story.FontSize = 40;
        story.Text = "She walks to the bakery\nslowly";

        var lines = bench.Ui.BuildDrawList().OfType<InterfaceText>().Select(t => t.Text).ToList();

        Assert.Equal(["She walks to", "the bakery", "slowly"], lines);
        story.WrapsLines = false;
        Assert.Equal(["She walks to the bakery", "slowly"], bench.Ui.BuildDrawList().OfType<InterfaceText>().Select(t => t.Text));
    }

    /// <summary>
    /// An expected size of 0 means that no exact size is given, only that the text shrank and fits.
    /// Short text keeps its 36, and the run of letters without a space cannot fit even at the lower
    /// limit, so it is drawn at 18, half of 36.
    /// </summary>
    [Theory]
    [InlineData("Play", 300, 80, 36f)]
    [InlineData("Politique de confidentialité", 300, 80, 0)]
    [InlineData("Datenschutzerklärungen", 300, 80, 0)]
    [InlineData("Нравится игра? Нажмите на звезду, чтобы оценить её.", 300, 80, 0)]
    [InlineData("Aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa", 200, 80, 18f)]
    public void A_text_too_big_for_its_rectangle_is_drawn_smaller_until_it_fits_or_reaches_half_its_size(string text, float width, float height, float expectedSize)
    {
        using var bench = UiBench.Create();
        var label = bench.AddRect("Caption", null, Vector2.Zero, new Vector2(width, height)).Add<RichText>();
        label.FontSize = 36;
        label.Text = text;

        var lines = bench.Ui.BuildDrawList().OfType<InterfaceText>().ToList();
        var size = lines[0].FontSize;

        if (expectedSize > 0)
        {
            Assert.Equal(expectedSize, size, 0.01f);
        }
        else
        {
            // The upper bound just below 36 makes sure that the text really was reduced.
            Assert.InRange(size, 18f, 35.9f);
            // Fitting means both ways at once: the lines together within the height, and each line
            // within the width, with half a pixel of tolerance.
            Assert.True(lines.Count * ApproximateTextMeasurer.Instance.LineHeight("", size) <= height + 0.5f, $"{lines.Count} lines at {size}");
            Assert.All(lines, line => Assert.True(ApproximateTextMeasurer.Instance.MeasureWidth(line.Text, "", size) <= width + 0.5f, line.Text));
        }
        // The same label without shrinking goes back to its set size, even though it was already
        // drawn smaller.
        label.ShrinksToFit = false;
        Assert.Equal(36, bench.Ui.BuildDrawList().OfType<InterfaceText>().First().FontSize);
    }

    /// <summary>
    /// Text returns what was set, while drawing reads DisplayText, the result of PrepareForDisplay.
    /// Code that reads Text back must not see the reversed form.
    /// </summary>
    [Fact]
    public void A_subclass_shapes_the_drawn_text_while_the_set_text_stays_as_given()
    {
        using var bench = UiBench.Create();
        var text = bench.AddRect("Tip", null, Vector2.Zero, new Vector2(800, 100)).Add<ReversingText>();
        text.Text = "abc";

        Assert.Equal("abc", text.Text);
        Assert.Equal("cba", text.DisplayText);
        Assert.Equal("cba", bench.Ui.BuildDrawList().OfType<InterfaceText>().Single().Text);
    }

    [Fact]
    public void A_subclass_that_breaks_its_own_lines_is_drawn_line_by_line_as_it_says()
    {
        using var bench = UiBench.Create();
        var text = bench.AddRect("Dialog", null, Vector2.Zero, new Vector2(300, 300)).Add<LineByLetterText>();
        text.Text = "ab";

        var lines = bench.Ui.BuildDrawList().OfType<InterfaceText>().ToList();

        Assert.Equal(["a", "b"], lines.Select(line => line.Text));
        // The subclass decides only where lines break; the spacing between them still comes from
        // the line height, here at the label's default size of 36.
        Assert.Equal(ApproximateTextMeasurer.Instance.LineHeight("", 36), lines[1].Position.Y - lines[0].Position.Y, 0.01f);
    }

    /// <summary>
    /// Each call varies one input, so an answer remembered for an earlier text, width or size would
    /// show up.
    /// </summary>
    [Fact]
    public void The_line_count_asked_every_frame_follows_the_text_the_width_and_the_font_size()
    {
        using var bench = UiBench.Create();
        var story = bench.AddRect("Story", null, Vector2.Zero, new Vector2(300, 400)).Add<RichText>();
        story.FontSize = 40;
        var measurer = ApproximateTextMeasurer.Instance;
        story.Text = "She walks to the bakery";

        Assert.Equal(2, story.LinesIn(300, measurer));
        // The same question again must give the same answer, whether it is worked out anew or
        // remembered.
        Assert.Equal(2, story.LinesIn(300, measurer));
        Assert.Equal(1, story.LinesIn(2000, measurer));
        story.Text = "She walks to the bakery\nslowly";
        Assert.Equal(2, story.LinesIn(2000, measurer));
        // Taken at size 40 just before the size is tripled, so that only the font size differs
        // between the two counts.
        var atForty = story.LinesIn(600, measurer);
        story.FontSize = 120;
        Assert.True(story.LinesIn(600, measurer) > atForty, $"three times the size still takes {atForty} lines");
        story.Text = "";
        // Empty text has no lines at all, not one blank line.
        Assert.Equal(0, story.LinesIn(2000, measurer));
    }

    private sealed class ReversingText : RichText
    {
        protected override string PrepareForDisplay(string text) => new(text.Reverse().ToArray());
    }

    private sealed class LineByLetterText : RichText
    {
        /// <summary>
        /// Ignores maxWidth and adds one range per character: start, length 1 and measured width.
        /// Positions refer to DisplayText, not Text, and an empty text adds nothing. For "ab" the
        /// ranges start at 0 and 1.
        /// </summary>
        protected override void BreakIntoLines(float? maxWidth, TextWidths widths, List<TextLineRange> lines)
        {
            for (var i = 0; i < DisplayText.Length; i++)
            {
                lines.Add(new TextLineRange(i, 1, widths.Width(DisplayText.AsSpan(i, 1))));
            }
        }
    }

    /// <summary>
    /// Draws the same elements again after each kind of change. Every step compares with the draw
    /// before it, so the order of the changes matters.
    /// </summary>
    [Fact]
    public void Kept_lines_and_quads_follow_every_change_of_text_size_colour_and_fill()
    {
        using var bench = UiBench.Create();
        var card = bench.AddImage("Card", null, Vector2.Zero, new Vector2(600, 200));
        card.Fill = FillMethod.Horizontal;
        var label = bench.AddRect("Label", card.Owner, Vector2.Zero, new Vector2(600, 200)).Add<PlainText>();
        label.Text = "one two three four five six seven eight";
        label.FontSize = 40;
        // Each call builds the draw list anew, so it shows the lines as they are at that moment.
        string[] Lines() => [.. bench.Ui.BuildDrawList().OfType<InterfaceText>().Select(t => t.Text)];
        var wide = Lines();
        // Nothing changed in between, so a second build must repeat the first.
        Assert.Equal(wide, Lines());

        // Only the rectangle shrinks, from 600 to 200 wide; the text is not set again, yet its
        // lines must be broken again.
        label.Owner.Get<UiRect>()!.Size = new Vector2(200, 200);
        var narrow = Lines();
        Assert.True(narrow.Length > wide.Length, $"{narrow.Length} lines at 200 wide, {wide.Length} at 600");

        label.Text = "nine";
        Assert.Equal(["nine"], Lines());

        label.Color = Color.FromHex("#FF0000");
        card.FillAmount = 0.25f;
        // Colour and fill are both changed before this one build, and neither alters the line
        // breaks.
        var commands = bench.Ui.BuildDrawList();
        Assert.Equal(1f, commands.OfType<InterfaceText>().Single().Color.R);
        Assert.Equal(0.25f, commands.OfType<InterfaceQuad>().Single().FillAmount);
    }

    /// <summary>
    /// Rows hold x, y, turn in degrees and opacity: a move alone, a move with a fade, a turn alone,
    /// and all of them together.
    /// </summary>
    public static TheoryData<float, float, float, float> Changes => new()
    {
        { 120, -40, 0, 1 },
        { 120, -40, 0, 0.5f },
        { 0, 0, 30, 1 },
        { -300, 200, 15, 0.25f },
    };

    /// <summary>A marker that follows something on screen: moved, turned or faded after it was drawn, it draws as one made there.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_marker_moved_turned_or_faded_after_drawing_draws_as_one_made_there(float x, float y, float turn, float opacity)
    {
        using var moved = UiBench.Create();
        var marker = Marker(moved);
        // This first draw matters: it gives the interface something to keep, which the later Place
        // has to bring up to date. The fresh bench is placed before its first draw and so serves
        // as the reference.
        moved.Ui.BuildDrawList();
        Place(marker, x, y, turn, opacity);
        var after = moved.Ui.BuildDrawList().Select(Describe).ToList();

        using var fresh = UiBench.Create();
        var made = Marker(fresh);
        Place(made, x, y, turn, opacity);

        Assert.Equal(fresh.Ui.BuildDrawList().Select(Describe), after);
        // Ring, centre and label. Without this count two empty lists would also pass as equal.
        Assert.Equal(3, after.Count);
    }

    /// <summary>
    /// A ring with a shadow, a dot and a label under it, so one marker covers quads, nested quads
    /// and text. The opacity group sits on the ring's object and thereby fades the children too;
    /// Place relies on it being there. A radius of 60 on a 120 square makes a circle.
    /// </summary>
    private static SceneObject Marker(UiBench bench)
    {
        var ring = bench.AddImage("Marker", null, Vector2.Zero, new Vector2(120, 120));
        ring.Shadow = ShadowStyle.Soft;
        ring.CornerRadius = 60;
        ring.Owner.Add<OpacityGroup>();
        bench.AddImage("Centre", ring.Owner, Vector2.Zero, new Vector2(40, 40)).Color = Color.FromHex("#FFCC00");
        var label = bench.AddRect("Distance", ring.Owner, new Vector2(0, -90), new Vector2(200, 50)).Add<PlainText>();
        label.Text = "12 m";
        label.FontSize = 30;
        return ring.Owner;
    }

    /// <summary>
    /// Sets all the properties on the root object only, so the children have to follow through the
    /// tree. The turn is given in degrees and changed to radians about the z axis; 30 becomes about
    /// 0.52. The object needs both a UiRect and an OpacityGroup.
    /// </summary>
    private static void Place(SceneObject marker, float x, float y, float turn, float opacity)
    {
        marker.Get<UiRect>()!.AnchoredPosition = new Vector2(x, y);
        marker.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
        marker.Get<OpacityGroup>()!.Opacity = opacity;
    }

    /// <summary>
    /// Turns a command into a line of text, so that a failed comparison shows what differs.
    /// Positions, sizes and turns are rounded to two decimals, which absorbs small float
    /// differences between the two ways of getting there. A quad without a shadow leaves those
    /// places blank.
    /// </summary>
    private static string Describe(InterfaceDrawCommand command) => command switch
    {
        InterfaceText t => FormattableString.Invariant($"text '{t.Text}' at {t.Position.X:0.00},{t.Position.Y:0.00} size {t.FontSize:0.00} turn {t.RotationDegrees:0.00} colour {t.Color}"),
        InterfaceQuad q => FormattableString.Invariant($"quad at {q.Center.X:0.00},{q.Center.Y:0.00} size {q.Size.X:0.00}x{q.Size.Y:0.00} turn {q.RotationDegrees:0.00} colour {q.Color} corners {q.CornerRadius:0.00} shadow {q.Shadow?.Softness:0.00} {q.Shadow?.Color}"),
        _ => command.ToString()!,
    };
}
