/*
 * Tests a debug panel whose component describes its controls in OnPanel and holds their values
 * itself. WaterPanel hands its current values in and stores what comes back; after a Step,
 * BuildDrawList contains the resulting quads and texts. The pointer tests take their click points
 * from that list, so the Step has to come first.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class DebugPanelTests
{
    private sealed class WaterPanel : DebugPanelComponent
    {
        public float Red { get; set; } = 0.5f;

        public float Shore { get; set; } = 1;

        public bool Mirror { get; set; } = true;

        protected internal override void OnPanel(DebugPanel panel)
        {
            panel.Label("frame: 60", new TextStyle(24, Color.FromHex("#FFD166")));
            panel.Label("light red");
            // The arguments are value, thumb size, minimum, maximum and width. Size 0.1 over a
            // range of 1 makes the thumb 20 of 200 wide. Without the assignment a drag would be
            // lost.
            Red = panel.HorizontalScrollbar(Red, 0.1f, 0, 1, 200);
            panel.Label("Shore line intensity:");
            Shore = panel.HorizontalScrollbar(Shore, 0.2f, 0, 5, 200);
            Mirror = panel.Toggle(Mirror, "Mirror reflection");
        }
    }

    [Fact]
    public void Labels_are_drawn_top_to_bottom_in_their_style_over_every_canvas()
    {
        using var bench = UiBench.Create();
        bench.AddImage("Backdrop", null, Vector2.Zero, new Vector2(1920, 1080));
        bench.World.CreateObject("Water").Add<WaterPanel>();
        bench.Step();

        var commands = bench.Ui.BuildDrawList();
        var texts = commands.OfType<InterfaceText>().ToList();

        Assert.Equal(["frame: 60", "light red", "Shore line intensity:", "Mirror reflection"], texts.Select(t => t.Text));
        Assert.Equal(24, texts[0].FontSize);
        Assert.Equal(Color.FromHex("#FFD166"), texts[0].Color);
        Assert.True(texts.Zip(texts.Skip(1)).All(pair => pair.First.Position.Y < pair.Second.Position.Y));
        // The backdrop comes first in the list, so the panel is painted over it.
        Assert.IsType<InterfaceQuad>(commands[0]);
        Assert.Equal(new Vector2(1920, 1080), ((InterfaceQuad)commands[0]).Size);
    }

    [Fact]
    public void Dragging_a_scroll_bar_sets_its_value_over_the_whole_range_and_the_canvas_below_gets_no_press()
    {
        using var bench = UiBench.Create();
        var clicks = 0;
        // The button is centred 960 - 860 = 100 across and 540 - 440 = 100 down, so it lies
        // beneath the panel and would count a press that leaked through.
        bench.AddButton("Under", null, new Vector2(-860, 440), new Vector2(400, 400)).Clicked.Add(() => clicks++);
        var panel = bench.World.CreateObject("Water").Add<WaterPanel>();
        bench.Step();
        var bar = BarArea(bench, index: 0);

        // The thumb's centre starts 10 from the left edge and travels 200 - 20 = 180, so 10 + 45
        // stands for a quarter of the range.
        bench.Press(new Vector2(bar.Left + 10 + (0.25f * (200 - 20)), bar.Y + 3));
        Assert.Equal(0.25f, panel.Red, 0.001f);
        bench.MoveTo(new Vector2(bar.Left + 500, bar.Y + 300));
        bench.Step();
        bench.Release();

        Assert.Equal(1, panel.Red);
        Assert.Equal(0, clicks);
        bench.MoveTo(new Vector2(bar.Left + 50, bar.Y + 3));
        Assert.True(bench.Ui.IsPointerOverElement);
    }

    [Fact]
    public void Clicking_a_toggle_flips_it_once()
    {
        using var bench = UiBench.Create();
        var panel = bench.World.CreateObject("Water").Add<WaterPanel>();
        bench.Step();
        var toggle = bench.Ui.BuildDrawList().OfType<InterfaceText>().Single(t => t.Text == "Mirror reflection");

        // This click lands left of the label and the later one on its text; both must flip the
        // value. Flipping twice per click would leave Mirror as it was.
        bench.Click(toggle.Position + new Vector2(-10, 8));
        Assert.False(panel.Mirror);
        bench.Step();
        bench.Click(toggle.Position + new Vector2(20, 8));
        Assert.True(panel.Mirror);
    }

    /// <summary>The track of a scroll bar: the wide, rounded quads of the panel come in pairs, track then thumb.</summary>
    private static System.Drawing.RectangleF BarArea(UiBench bench, int index)
    {
        // Width 200 picks out the tracks, as the thumbs are narrower, so index 0 is the red bar
        // and 1 the shore bar.
        var track = bench.Ui.BuildDrawList().OfType<InterfaceQuad>().Where(q => q.Size.X == 200).ElementAt(index);
        return new System.Drawing.RectangleF(track.Center.X - 100, track.Center.Y - (track.Size.Y / 2), 200, track.Size.Y);
    }
}
