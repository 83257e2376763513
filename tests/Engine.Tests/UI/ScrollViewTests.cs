/*
 * Tests a scroll view with a scripted pointer, wheel, focus and frame steps, and reads the results
 * back as screen positions and as normalized positions from 0 to 1. All tests but one build a
 * sideways list with AddLevelList on a fresh UiBench, change something, lay out or step, and
 * compare edges. The expected numbers share one geometry: the viewport spans x 460 to 1460, twenty
 * entries make the content 4380 wide, and 3380 of that does not fit. The remaining test builds a
 * vertical list in a World of its own.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A sideways level list: a 1000-wide viewport in the middle of the screen holding 20 entries of 200 with 20 between.</summary>
    private static (ScrollView View, UiRect Content, Button[] Entries) AddLevelList(UiBench bench, int entries = 20)
    {
        var viewport = bench.AddRect("Levels", null, Vector2.Zero, new Vector2(1000, 300));
        viewport.Add<Image>();
        var rect = viewport.Get<UiRect>()!;
        rect.ClipsContent = true;
        var content = viewport.CreateChild("Content").Add<UiRect>();
        // Pinned to the viewport's left edge with the pivot on that edge, so added width grows to
        // the right and an unscrolled list begins at x 460.
        content.Anchor(new Vector2(0, 0), new Vector2(0, 1));
        content.Pivot = new Vector2(0, 0.5f);
        // The width can start at 0 because the stack layout sizes the content to its entries.
        content.Size = new Vector2(0, 0);
        var stack = content.Owner.Add<StackLayout>();
        stack.Direction = StackDirection.Horizontal;
        stack.Spacing = 20;
        var buttons = new Button[entries];
        for (var i = 0; i < entries; i++)
        {
            buttons[i] = bench.AddButton($"Level{i}", content.Owner, Vector2.Zero, new Vector2(200, 200));
        }
        var view = viewport.Add<ScrollView>();
        view.Content = content;
        view.Vertical = false;
        // Resolves the rectangles now, so a test can read screen positions or scroll before it
        // steps a frame.
        bench.Ui.Layout();
        return (view, content, buttons);
    }

    /// <summary>
    /// Entry i is centred at 460 + 100 + 220 * i: half an entry in from the viewport's left edge,
    /// then one entry and one gap for each step. Entry 4 is therefore at 1440.
    /// </summary>
    [Fact]
    public void The_list_lines_up_its_entries_and_sizes_its_content_to_them()
    {
        using var bench = UiBench.Create();
        var (_, content, entries) = AddLevelList(bench);

        Assert.Equal((20 * 200) + (19 * 20), content.ResolvedSize.X);
        Assert.Equal(460 + 100, entries[0].Owner.Get<UiRect>()!.ScreenCenter.X, 0.01f);
        Assert.Equal(460 + 100 + (4 * 220), entries[4].Owner.Get<UiRect>()!.ScreenCenter.X, 0.01f);
    }

    /// <summary>
    /// Position 0 puts the content's right edge on the viewport's at 1460, and a position p pushes
    /// p * 3380 of the content out to the right. At 0.25 that edge is at 1460 + 845 = 2305.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f * 3380)]
    [InlineData(1f, 3380f)]
    public void A_right_to_left_list_starts_at_the_right_and_counts_its_position_from_there(float position, float hiddenRight)
    {
        using var bench = UiBench.Create();
        var (view, content, entries) = AddLevelList(bench);
        // The layout orders the entries and the view decides which end counts as 0, so both have
        // to be switched for a list that reads from the right.
        content.Owner.Get<StackLayout>()!.RightToLeft = true;
        view.RightToLeft = true;
        bench.Ui.Layout();
        Assert.Equal(1460 - 100, entries[0].Owner.Get<UiRect>()!.ScreenCenter.X, 0.01f);
        Assert.Equal(1460 - 100 - 220, entries[1].Owner.Get<UiRect>()!.ScreenCenter.X, 0.01f);

        view.HorizontalNormalizedPosition = position;
        bench.Ui.Layout();

        Assert.Equal(position, view.HorizontalNormalizedPosition, 0.0001f);
        Assert.Equal(1460 + hiddenRight, content.ScreenBounds.Right, 0.05f);
    }

    /// <summary>
    /// The position is a share of the way from the reader's start, so 0.3 stays 0.3 when the view
    /// is turned, although the start has changed sides.
    /// </summary>
    [Fact]
    public void Turning_a_list_round_keeps_the_share_read_and_a_short_list_sits_at_its_readers_start()
    {
        using var bench = UiBench.Create();
        var (view, _, _) = AddLevelList(bench);
        view.HorizontalNormalizedPosition = 0.3f;

        view.RightToLeft = true;
        Assert.Equal(0.3f, view.HorizontalNormalizedPosition, 0.0001f);
        view.RightToLeft = false;
        Assert.Equal(0.3f, view.HorizontalNormalizedPosition, 0.0001f);

        using var shortBench = UiBench.Create();
        // Three entries are 3 * 200 + 2 * 20 = 640 wide, less than the viewport's 1000, so there
        // is nothing to scroll. The content rests against the right edge and the position reads 0.
        var (shortView, shortContent, _) = AddLevelList(shortBench, entries: 3);
        shortContent.Owner.Get<StackLayout>()!.RightToLeft = true;
        shortView.RightToLeft = true;
        shortBench.Ui.Layout();
        Assert.Equal(1460, shortContent.ScreenBounds.Right, 0.05f);
        Assert.Equal(0, shortView.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// A share p moves the content's left edge to 460 - p * 3380. For 4 / 19 about 711.6 is hidden,
    /// which puts the edge near -251.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f / 19, 4f / 19 * 3380)]
    [InlineData(1f, 3380f)]
    public void A_normalized_position_puts_that_share_of_the_extra_width_left_of_the_viewport(float position, float hiddenLeft)
    {
        using var bench = UiBench.Create();
        var (view, content, _) = AddLevelList(bench);

        view.HorizontalNormalizedPosition = position;

        Assert.Equal(position, view.HorizontalNormalizedPosition, 0.0001f);
        Assert.Equal(460 - hiddenLeft, content.ScreenBounds.Left, 0.05f);
    }

    /// <summary>
    /// The setter limits what it is given, so 3 reads back as 1 and -2 as 0. Without extra width
    /// there is no share to hold: 0.5 reads back as 0 and the content does not move.
    /// </summary>
    [Fact]
    public void Positions_outside_zero_to_one_are_limited_and_a_list_that_fits_stays_at_zero()
    {
        using var bench = UiBench.Create();
        var (view, _, _) = AddLevelList(bench);
        view.HorizontalNormalizedPosition = 3;
        Assert.Equal(1, view.HorizontalNormalizedPosition);
        view.HorizontalNormalizedPosition = -2;
        Assert.Equal(0, view.HorizontalNormalizedPosition);

        using var small = UiBench.Create();
        var (fitting, content, _) = AddLevelList(small, entries: 3);
        var left = content.ScreenBounds.Left;
        fitting.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(0, fitting.HorizontalNormalizedPosition);
        Assert.Equal(left, content.ScreenBounds.Left);
    }

    [Fact]
    public void Dragging_scrolls_the_content_and_cancels_the_click_of_the_entry_it_began_on()
    {
        using var bench = UiBench.Create();
        var (view, _, entries) = AddLevelList(bench);
        // Without inertia the content stops where the drag leaves it, which makes the result
        // exact: 338 / 3380 = 0.1.
        view.Inertia = false;
        var clicks = 0;
        entries[1].Clicked.Add(() => clicks++);
        var onEntry = entries[1].Owner.Get<UiRect>()!.ScreenCenter;

        bench.Press(onEntry);
        bench.MoveTo(onEntry - new Vector2(338, 0));
        bench.Step();
        bench.Release();

        Assert.Equal(0, clicks);
        Assert.Equal(0.1f, view.HorizontalNormalizedPosition, 0.0001f);

        // A plain click after the drag must neither scroll the list nor reach entry 1's handler.
        // Entry 3 is now centred at 460 - 338 + 100 + 660 = 882, inside the viewport.
        bench.Click(entries[3].Owner.Get<UiRect>()!.ScreenCenter);
        Assert.Equal(0, clicks);
        Assert.Equal(0.1f, view.HorizontalNormalizedPosition, 0.0001f);
    }

    [Fact]
    public void The_wheel_scrolls_a_sideways_list_and_entries_outside_the_viewport_cannot_be_clicked()
    {
        using var bench = UiBench.Create();
        var (view, _, entries) = AddLevelList(bench);
        var lastClicks = 0;
        entries[19].Clicked.Add(() => lastClicks++);

        bench.MoveTo(new Vector2(960, 540));
        // The wheel turns on its vertical axis, yet the list moves sideways, by 80 pixels for each
        // unit: 2 * 80 = 160.
        bench.Input.Scripted.Scroll = new Vector2(0, -2);
        bench.Step();

        Assert.Equal(160f / 3380, view.HorizontalNormalizedPosition, 0.0001f);
        // Entry 19 is now centred at 460 - 160 + 100 + 4180 = 4580, far to the right of 1460. The
        // click returns a message with the entry's path and its handler does not run.
        Assert.Equal("'Canvas/Levels/Content/Level19' is outside the visible part of its scroll view.", bench.Ui.Click(entries[19].Owner));
        Assert.Equal(0, lastClicks);
    }

    /// <summary>
    /// Entry 4 at position 0 spans 1340 to 1540 and sticks out on the right; entry 15 at position 1
    /// spans 380 to 580 and sticks out on the left. The two cases make the view scroll in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(4, 0f)]
    [InlineData(15, 1f)]
    public void An_entry_given_the_focus_is_scrolled_into_view_with_room_for_its_focus_ring(int entry, float position)
    {
        using var bench = UiBench.Create();
        var (view, _, entries) = AddLevelList(bench);
        view.HorizontalNormalizedPosition = position;
        bench.Step();
        var viewport = view.Owner.Get<UiRect>()!.ScreenBounds;

        bench.Ui.Focused = entries[entry];
        bench.Step();

        var shown = entries[entry].Owner.Get<UiRect>()!.ScreenBounds;
        // The viewport clips its content, so an entry that only just fits would lose its focus
        // ring. The ring's width and edge are therefore counted on both sides.
        var ring = Image.FocusRingWidth + Image.FocusRingEdge;
        Assert.True(shown.Right + ring <= viewport.Right + 0.01f, $"the entry ends at {shown.Right}, its ring at {shown.Right + ring}, past the viewport's edge at {viewport.Right}");
        Assert.True(shown.Left - ring >= viewport.Left - 0.01f, $"the entry's ring begins at {shown.Left - ring}, before the viewport's edge at {viewport.Left}");
    }

    /// <summary>
    /// Six entries leave 300 to scroll instead of 3380. Content left at its old offset would lie
    /// wholly outside the viewport, so the view has to pull it back until its right edge meets
    /// 1460.
    /// </summary>
    [Fact]
    public void Deleting_rows_shrinks_the_list_and_keeps_the_position_within_the_edges()
    {
        using var bench = UiBench.Create();
        var (view, content, entries) = AddLevelList(bench);
        view.HorizontalNormalizedPosition = 1;

        foreach (var entry in entries.Skip(6))
        {
            entry.Owner.Destroy();
        }
        bench.Step();

        Assert.Equal((6 * 200) + (5 * 20), content.ResolvedSize.X);
        Assert.Equal(1, view.HorizontalNormalizedPosition, 0.0001f);
        Assert.Equal(460 + 1000, content.ScreenBounds.Right, 0.05f);
    }

    [Fact]
    public void A_position_set_while_the_screen_is_built_holds_once_the_scene_is_live()
    {
        using var world = new World();
        world.Scenes.Registry.Register("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var viewport = canvas.CreateChild("List");
            viewport.Add<UiRect>().Size = new Vector2(400, 500);
            var content = viewport.CreateChild("Content").Add<UiRect>();
            content.Anchor(new Vector2(0, 1), new Vector2(1, 1));
            content.Pivot = new Vector2(0.5f, 1);
            content.Owner.Add<StackLayout>();
            for (var i = 0; i < 10; i++)
            {
                viewport.FindChild("Content")!.CreateChild($"Row{i}").Add<UiRect>().Size = new Vector2(400, 100);
            }
            var view = viewport.Add<ScrollView>();
            view.Content = content;
            // Set inside the scene's builder, before a frame has been stepped, so the view has to
            // hold on to 0.25 until the rows have been laid out.
            view.VerticalNormalizedPosition = 0.25f;
        });
        world.Scenes.Open("Menu");
        world.StepFrames(2);

        var list = world.FindByPath("Canvas/List")!.Get<ScrollView>()!;
        Assert.Equal(0.25f, list.VerticalNormalizedPosition, 0.0001f);
    }

    [Fact]
    public void A_flung_list_glides_on_in_real_time_even_when_the_game_is_paused_and_comes_to_rest()
    {
        using var bench = UiBench.Create();
        var (view, _, _) = AddLevelList(bench);
        // A scale of 0 stops game time, so movement after the release shows that the glide does
        // not depend on it.
        bench.World.Time.Scale = 0;
        var start = new Vector2(1300, 540);

        bench.Press(start);
        // One frame for each move of 30 pixels gives the drag a steady speed, which the release
        // turns into a glide.
        for (var i = 1; i <= 4; i++)
        {
            bench.MoveTo(start - new Vector2(30 * i, 0));
            bench.Step();
        }
        bench.Release();
        var atRelease = view.HorizontalNormalizedPosition;
        bench.World.StepFrames(30);
        var gliding = view.HorizontalNormalizedPosition;
        bench.World.StepFrames(600);

        Assert.True(gliding > atRelease, $"{gliding} after the release at {atRelease}");
        Assert.True(view.HorizontalNormalizedPosition > gliding);
        // The velocity has to be exactly zero, not just small, so the glide must end and not fade
        // for ever.
        Assert.Equal(Vector2.Zero, view.Velocity);
    }
}
