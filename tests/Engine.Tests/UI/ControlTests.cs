/*
 * Drives sliders and toggles through a UiBench, which supplies a canvas, scripted input and frame
 * steps. Input is set first, then a Step lets the interface react, and the test reads the
 * control's value, its state and the changes it reported. AddSlider and AddLanguagePanel build the
 * shared layouts, and the pointer positions in the tests are worked out from their sizes.
 * Positions passed to bench.Screen count upwards in y, as canvas positions do.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// Builds a 1000 by 40 track centred on the canvas, so in bench.Screen coordinates it runs from
    /// x 460 to 1460 at y 540, and a value share s lies at 460 + 1000 * s. The fill starts at size
    /// zero because the slider itself sizes it.
    /// </summary>
    private static Slider AddSlider(UiBench bench, float min = 0, float max = 1)
    {
        var track = bench.AddRect("Volume", null, Vector2.Zero, new Vector2(1000, 40));
        track.Add<Image>();
        var fill = bench.AddRect("Fill", track, Vector2.Zero, Vector2.Zero).Get<UiRect>()!;
        var slider = track.Add<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_along_a_slider_sets_its_value_and_reports_each_change()
    {
        using var bench = UiBench.Create();
        var slider = AddSlider(bench);
        var reported = new List<float>();
        slider.Changed.Add(reported.Add);

        // 250 of the track's 1000 units gives 0.25.
        bench.Press(bench.Screen(460 + 250, 540));
        Assert.Equal(0.25f, slider.Value, 0.001f);
        bench.MoveTo(bench.Screen(460 + 900, 540));
        bench.Step();
        Assert.Equal(0.9f, slider.Value, 0.001f);
        // This point is past the track's right end at 1460 and far off it vertically. The drag
        // goes on regardless and the value stops at 1.
        bench.MoveTo(bench.Screen(1800, 800));
        bench.Step();
        bench.Release();

        Assert.Equal(1f, slider.Value);
        // Exactly three reports: neither the release nor a frame without a change adds one.
        Assert.Equal([0.25f, 0.9f, 1f], reported.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new Vector2(1000, 40), slider.FillRect!.ResolvedSize);
    }

    /// <summary>
    /// One press changes the value by 0.1, which is 100 units of the 1000 wide track. For a
    /// right-to-left slider a move to the right lowers the value, so 0.5 becomes 0.4 while the
    /// handle still travels +100.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, "key", 0.6f)]
    [InlineData(SliderDirection.RightToLeft, "key", 0.4f)]
    [InlineData(SliderDirection.LeftToRight, "pad", 0.6f)]
    [InlineData(SliderDirection.RightToLeft, "pad", 0.4f)]
    public void Right_moves_the_handle_to_the_right_whichever_end_the_slider_fills_from(SliderDirection direction, string input, float after)
    {
        using var bench = UiBench.Create();
        var slider = AddSlider(bench);
        var handle = bench.AddRect("Handle", slider.Owner, Vector2.Zero, new Vector2(60, 60)).Get<UiRect>()!;
        slider.HandleRect = handle;
        slider.Direction = direction;
        slider.Value = 0.5f;
        bench.Ui.Focused = slider;
        // The handle's position follows from the value only after a layout, so one runs before
        // each reading of ScreenCenter.
        bench.Ui.Layout();
        var before = handle.ScreenCenter.X;

        if (input == "key")
        {
            bench.Tap(Key.Right);
        }
        else
        {
            // Down for one step and up for the next makes a single press, the pad's counterpart of
            // Tap.
            bench.Input.Scripted.SetGamepadButton(GamepadButton.DPadRight, true);
            bench.Step();
            bench.Input.Scripted.SetGamepadButton(GamepadButton.DPadRight, false);
            bench.Step();
        }
        bench.Ui.Layout();

        Assert.Equal(after, slider.Value, 0.001f);
        Assert.Equal(before + 100, handle.ScreenCenter.X, 0.5f);
        var fill = slider.FillRect!.ScreenBounds;
        // The fill stays fixed to the end it grows from: the right edge at 1460 for right-to-left,
        // the left edge at 460 otherwise.
        Assert.Equal(direction == SliderDirection.RightToLeft ? 1460 : 460, direction == SliderDirection.RightToLeft ? fill.Right : fill.Left, 0.5f);
    }

    [Fact]
    public void Grabbing_the_handle_off_centre_drags_the_value_from_where_it_was()
    {
        using var bench = UiBench.Create();
        var slider = AddSlider(bench);
        var handle = bench.AddRect("Handle", slider.Owner, Vector2.Zero, new Vector2(60, 60)).Get<UiRect>()!;
        slider.HandleRect = handle;
        slider.Value = 0.5f;
        bench.Ui.Layout();

        // The handle's centre is at 960, so this grabs it 20 to the right. The value must stay 0.5
        // and not jump to 0.52, and the drag of 100 below then ends at 0.6, not 0.62.
        bench.Press(bench.Screen(960 + 20, 540));
        Assert.Equal(0.5f, slider.Value, 0.001f);
        bench.MoveTo(bench.Screen(960 + 20 + 100, 540));
        bench.Step();
        bench.Release();

        Assert.Equal(0.6f, slider.Value, 0.001f);
    }

    /// <summary>
    /// The value is min + share * (max - min), then rounded when whole numbers are on: 0.44 of 0 to
    /// 10 is 4.4 and gives 4, 0.46 gives 5, and 0.75 of -1 to 1 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 0.44f, 4f)]
    [InlineData(0f, 10f, true, 0.46f, 5f)]
    [InlineData(-1f, 1f, false, 0.75f, 0.5f)]
    public void A_slider_value_follows_its_range_and_whole_number_setting(float min, float max, bool whole, float share, float expected)
    {
        using var bench = UiBench.Create();
        var slider = AddSlider(bench, min, max);
        slider.WholeNumbers = whole;

        bench.Click(bench.Screen(460 + (1000 * share), 540));

        Assert.Equal(expected, slider.Value, 0.001f);
    }

    [Fact]
    public void A_slider_set_from_code_is_kept_in_range_and_reports_only_real_changes()
    {
        using var bench = UiBench.Create();
        var slider = AddSlider(bench);
        var reported = new List<float>();
        slider.Changed.Add(reported.Add);

        slider.Value = 0.25f;
        // Setting the value it already has reports nothing.
        slider.Value = 0.25f;
        // 7 is cut to the maximum, and the report carries the cut value 1.
        slider.Value = 7;
        slider.SetValueWithoutNotify(0.5f);

        Assert.Equal([0.25f, 1f], reported);
        Assert.Equal(0.5f, slider.Value);
    }

    /// <summary>
    /// Three rows centred at y 200, 0 and -200 from the canvas centre, each 150 high, so a click at
    /// 540 + 200, 540 or 540 - 200 hits one row only. Each toggle gets its own check image, whose
    /// IsEnabled follows IsOn.
    /// </summary>
    private static (ToggleGroup Group, Toggle[] Toggles) AddLanguagePanel(UiBench bench)
    {
        var group = bench.Canvas.CreateChild("Languages").Add<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < toggles.Length; i++)
        {
            var row = bench.AddRect($"Language{i}", group.Owner, new Vector2(0, 200 - (i * 200)), new Vector2(400, 150));
            row.Add<Image>();
            var mark = bench.AddRect("Check", row, Vector2.Zero, new Vector2(40, 40)).Add<Image>();
            toggles[i] = row.Add<Toggle>();
            toggles[i].Checkmark = mark;
            toggles[i].Group = group;
        }
        return (group, toggles);
    }

    [Fact]
    public void In_a_toggle_group_turning_one_on_turns_the_others_off_and_the_chosen_one_stays_on_when_clicked_again()
    {
        using var bench = UiBench.Create();
        var (group, toggles) = AddLanguagePanel(bench);
        var changes = new List<string>();
        for (var i = 0; i < toggles.Length; i++)
        {
            // A for loop has one variable shared by the handlers; without this copy they would all
            // report index 3.
            var index = i;
            toggles[i].Changed.Add(on => changes.Add($"{index}:{on}"));
        }

        toggles[1].IsOn = true;
        bench.Click(bench.Screen(960, 540 - 200));
        // The second click lands on the toggle that is already on; it must stay on and report
        // nothing.
        bench.Click(bench.Screen(960, 540 - 200));

        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false, false, true], toggles.Select(t => t.Checkmark!.IsEnabled));
        // The toggle that gives way reports its False before the chosen one reports True.
        Assert.Equal(["1:True", "1:False", "2:True"], changes);
        Assert.Same(toggles[2], Assert.Single(group.ActiveToggles));
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_the_chosen_toggle_turn_off()
    {
        using var bench = UiBench.Create();
        var (group, toggles) = AddLanguagePanel(bench);
        group.AllowSwitchOff = true;
        // Turned on from code first, so the click that follows is a request to switch off the only
        // active toggle.
        toggles[0].IsOn = true;

        bench.Click(bench.Screen(960, 540 + 200));

        Assert.Empty(group.ActiveToggles);
    }

    [Fact]
    public void A_toggle_restored_without_notifying_still_keeps_the_group_to_one()
    {
        using var bench = UiBench.Create();
        var (_, toggles) = AddLanguagePanel(bench);
        var changes = 0;
        toggles[0].Changed.Add(_ => changes++);
        toggles[0].IsOn = true;

        toggles[2].SetIsOnWithoutNotify(true);

        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // One report for turning on and one for being turned off by the group. Only the toggle
        // that is set quietly stays silent; the one it replaces still reports.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_non_interactable_toggle_keeps_its_state_when_clicked()
    {
        using var bench = UiBench.Create();
        var (_, toggles) = AddLanguagePanel(bench);
        toggles[0].IsInteractable = false;

        bench.Click(bench.Screen(960, 540 + 200));

        Assert.False(toggles[0].IsOn);
        Assert.Equal(SelectableState.Disabled, toggles[0].State);
    }
}
