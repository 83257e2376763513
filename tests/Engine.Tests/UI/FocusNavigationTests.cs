/*
 * Checks how arrow keys, the gamepad and Enter move and use the focus of the interface. AddMenu or
 * a named layout puts buttons on the bench, scripted key taps follow, and the tests read
 * Ui.Focused and the list of clicked names. With nothing focused, the first arrow press only
 * chooses a starting control; later presses move from the focused one. Button positions are
 * offsets from the canvas centre with y upwards, so a negative y is lower on the screen.
 */
using System.Numerics;
using NineMonths.Engine.Input;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>Four buttons in a square: Play and Shop on top, Settings and Exit below.</summary>
    private static Dictionary<string, Button> AddMenu(UiBench bench, List<string> clicks)
    {
        var buttons = new Dictionary<string, Button>();
        foreach (var (name, x, y) in new[] { ("Play", -200, 150), ("Shop", 200, 150), ("Settings", -200, -150), ("Exit", 200, -150) })
        {
            // At 300 by 200 each, neighbours are 100 apart both ways, so no button covers another.
            var button = bench.AddButton(name, null, new Vector2(x, y), new Vector2(300, 200));
            // The foreach variables are new in each round, so every handler logs its own name.
            button.Clicked.Add(() => clicks.Add(name));
            buttons[name] = button;
        }
        return buttons;
    }

    [Fact]
    public void Arrows_move_the_focus_to_the_nearest_button_that_way_and_enter_presses_it()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var menu = AddMenu(bench, clicks);

        // Nothing is focused yet, so this picks Play and does not move down to Settings.
        bench.Tap(Key.Down);
        Assert.Same(menu["Play"], bench.Ui.Focused);
        Assert.Equal(SelectableState.Hovered, menu["Play"].State);
        var quads = bench.Ui.BuildDrawList().OfType<InterfaceQuad>().ToList();
        // The ring is found by its glow colour, which exactly one quad may have.
        var ring = Assert.Single(quads, q => q.Color == menu["Play"].Looks.FocusGlow);
        var play = menu["Play"].Owner.Get<UiRect>()!;
        Assert.Equal(play.ScreenCenter, ring.Center);
        // The ring extends past the button by its width on both sides, hence twice.
        Assert.Equal(play.ScreenBounds.Width + (2 * Image.FocusRingWidth), ring.Size.X, 0.01f);
        // An earlier place in the list means drawn first, so the button covers the inner part of
        // the ring.
        Assert.True(quads.IndexOf(ring) < quads.FindIndex(q => q.Size == new Vector2(300, 200) && q.Center == play.ScreenCenter), "the ring is drawn under the button");
        // Four button images plus the two quads that the focus adds, one of which is the ring.
        Assert.Equal(4 + 2, quads.Count);
        bench.Tap(Key.Right);
        bench.Tap(Key.Down);
        Assert.Same(menu["Exit"], bench.Ui.Focused);
        // Nothing lies below Exit, so the focus stays and does not wrap round to the top.
        bench.Tap(Key.Down);
        Assert.Same(menu["Exit"], bench.Ui.Focused);
        bench.Tap(Key.Enter);

        Assert.Equal(["Exit"], clicks);
    }

    [Theory]
    [InlineData(false, "Play")]
    [InlineData(true, "Shop")]
    public void The_first_arrow_press_focuses_the_button_where_reading_starts(bool rightToLeft, string first)
    {
        using var bench = UiBench.Create();
        var menu = AddMenu(bench, []);
        bench.Ui.ReadsRightToLeft = rightToLeft;

        bench.Tap(Key.Down);

        Assert.Same(menu[first], bench.Ui.Focused);
    }

    [Fact]
    public void The_stick_and_the_pads_buttons_do_the_same_and_escape_stays_the_back_key()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var menu = AddMenu(bench, clicks);
        // Gives Play the focus first, so that the stick has a place to move from.
        bench.Tap(Key.Up);

        // Negative y is down, which leads from Play to Settings; the stick then returns to zero
        // before the button is tried.
        bench.Input.Scripted.LeftStick = new Vector2(0, -0.9f);
        bench.Step();
        bench.Step();
        bench.Input.Scripted.LeftStick = Vector2.Zero;
        bench.Step();
        Assert.Same(menu["Settings"], bench.Ui.Focused);

        bench.Input.Scripted.SetGamepadButton(GamepadButton.South, true);
        bench.Step();
        bench.Input.Scripted.SetGamepadButton(GamepadButton.South, false);
        // Escape must neither click the focused button nor take its focus away.
        bench.Input.Scripted.SetKey(Key.Escape, true);
        bench.Step();

        Assert.Equal(["Settings"], clicks);
        Assert.Same(menu["Settings"], bench.Ui.Focused);
    }

    [Fact]
    public void Buttons_covered_by_a_dialog_or_not_interactable_are_skipped()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var menu = AddMenu(bench, clicks);
        menu["Play"].IsInteractable = false;
        // The dialog spans x 0 to 400 and y -300 to 0 and so hides Exit completely, while Shop and
        // Settings stay free of it.
        var dialog = bench.AddImage("ExitDialog", null, new Vector2(200, -150), new Vector2(400, 300));
        var yes = bench.AddButton("Yes", dialog.Owner, Vector2.Zero, new Vector2(200, 100));
        yes.Clicked.Add(() => clicks.Add("Yes"));

        bench.Tap(Key.Down);
        // With Play out, Settings is the start: it is 760 across and 690 down from the top-left
        // corner, Shop 1160 and 390.
        Assert.Same(menu["Settings"], bench.Ui.Focused);
        bench.Tap(Key.Right);
        // Exit lies in the same place but is covered, so the dialog's own button gets the focus.
        Assert.Same(yes, bench.Ui.Focused);
        bench.Tap(Key.Up);
        Assert.Same(menu["Shop"], bench.Ui.Focused);
    }

    [Theory]
    [InlineData("covered by a full-screen overlay")]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    public void Enter_presses_the_focused_button_only_while_the_pointer_could_press_it(string change)
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var menu = AddMenu(bench, clicks);
        bench.Ui.Focused = menu["Shop"];
        // Shows that Enter works before the change; the list must then still hold this one click
        // at the end.
        bench.Tap(Key.Enter);
        Assert.Equal(["Shop"], clicks);

        switch (change)
        {
            case "hidden":
                menu["Shop"].Owner.IsActive = false;
                break;
            case "not interactable":
                menu["Shop"].IsInteractable = false;
                break;
            default:
                // Sort order 100 puts the backdrop over the menu's canvas, and its size covers
                // every button.
                var overlay = bench.AddCanvas("Overlay", sortOrder: 100);
                bench.AddImage("Backdrop", overlay, Vector2.Zero, new Vector2(1920, 1080));
                break;
        }
        // Focus is assigned again, so that the second Enter is aimed at Shop whatever the change
        // did to the focus.
        bench.Ui.Focused = menu["Shop"];
        bench.Tap(Key.Enter);

        Assert.Equal(["Shop"], clicks);
        // A reason must be available for each of the cases, including the covered one, where the
        // button itself is unchanged.
        Assert.NotNull(bench.Ui.WhyNotPressable(menu["Shop"].Owner));
    }

    [Fact]
    public void With_navigation_keys_off_the_arrows_and_enter_leave_the_interface_alone()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var menu = AddMenu(bench, clicks);
        // Focus is given while the keys still work, so the test can see that it stays on Play
        // afterwards.
        bench.Tap(Key.Down);
        bench.Ui.UsesNavigationKeys = false;

        bench.Tap(Key.Right);
        bench.Tap(Key.Enter);

        Assert.Same(menu["Play"], bench.Ui.Focused);
        Assert.Empty(clicks);
    }

    // A settings row of three chips above a switch, and a wide button over a row of five, in canvas units.
    private static readonly Dictionary<string, (string Name, int X, int Y, int Width, int Height)[]> Layouts = new()
    {
        ["chips over a switch"] = [("Arrows", -200, 0, 190, 80), ("Wheel", 12, 0, 190, 80), ("Tilt", 224, 0, 190, 80), ("Switch", -195, -110, 190, 80)],
        ["wide button over a row"] = [("Play", 0, 200, 520, 150), ("Settings", -650, -200, 300, 90), ("Colours", -325, -200, 300, 90), ("RateUs", 0, -200, 300, 90), ("More", 325, -200, 300, 90), ("Privacy", 650, -200, 300, 90)],
    };

    /// <summary>
    /// The layouts hold near misses for a search by distance alone. The centre of Switch is 5 to
    /// the right of Arrows and 110 below, closer than Wheel at 212 to the right, yet Right has to
    /// reach Wheel. From Privacy, Up must reach Play, although that is 650 to the left and only 400
    /// up.
    /// </summary>
    [Theory]
    [InlineData("chips over a switch", "Arrows", Key.Right, "Wheel")]
    [InlineData("chips over a switch", "Wheel", Key.Left, "Arrows")]
    [InlineData("chips over a switch", "Switch", Key.Up, "Arrows")]
    [InlineData("wide button over a row", "Play", Key.Down, "RateUs")]
    [InlineData("wide button over a row", "RateUs", Key.Left, "Colours")]
    [InlineData("wide button over a row", "Privacy", Key.Up, "Play")]
    public void An_arrow_goes_to_the_control_that_lies_that_way_not_to_one_nearly_straight_across(string layout, string from, Key key, string expected)
    {
        using var bench = UiBench.Create();
        var buttons = Layouts[layout].ToDictionary(b => b.Name, b => bench.AddButton(b.Name, null, new Vector2(b.X, b.Y), new Vector2(b.Width, b.Height)));
        bench.Ui.Focused = buttons[from];

        bench.Tap(key);

        Assert.Equal(expected, bench.Ui.Focused?.Owner.Name);
    }

    /// <summary>
    /// Corner is higher up than Play but at the far right: 1860 across and 40 down from the corner,
    /// against 760 and 390 for Play. Height alone must not decide.
    /// </summary>
    [Fact]
    public void The_first_move_focuses_the_control_nearest_the_top_left_corner()
    {
        using var bench = UiBench.Create();
        var menu = AddMenu(bench, []);
        bench.AddButton("Corner", null, new Vector2(900, 500), new Vector2(100, 60));

        bench.Tap(Key.Right);

        Assert.Same(menu["Play"], bench.Ui.Focused);
    }

    [Fact]
    public void Left_and_right_change_a_focused_slider_instead_of_leaving_it()
    {
        using var bench = UiBench.Create();
        var track = bench.AddRect("Volume", null, Vector2.Zero, new Vector2(600, 60));
        track.Add<Image>();
        var slider = track.Add<Slider>();
        slider.Value = 0.5f;

        // The slider is the only control, so the first press gives it the focus and leaves the
        // value at 0.5. Each Right then adds 0.1.
        bench.Tap(Key.Down);
        bench.Tap(Key.Right);
        bench.Tap(Key.Right);

        Assert.Equal(0.7f, slider.Value, 0.0001f);
        Assert.Same(slider, bench.Ui.Focused);
    }

    [Fact]
    public void Pressing_with_the_pointer_takes_the_focus_away()
    {
        using var bench = UiBench.Create();
        var menu = AddMenu(bench, []);
        bench.Tap(Key.Down);

        // ScreenCenter is already in screen pixels, so it goes to Click without bench.Screen. The
        // click clears the focus and does not hand it to Exit.
        bench.Click(menu["Exit"].Owner.Get<UiRect>()!.ScreenCenter);

        Assert.Null(bench.Ui.Focused);
    }
}
