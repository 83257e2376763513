/*
 * Pins down who receives a pointer click and what a button's events do with it. Tests stack
 * elements around Middle, let handlers write to a local list or counter, and compare that record
 * with the expected one. Clicks arrive by two routes: bench.Click, Press and Release act at a
 * screen point, while Ui.Click aims at an object and returns null on success or a text saying why
 * it refused. Siblings added later lie on top, so the order of the Add calls is part of the setup.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class ClickTests
{
    /// <summary>
    /// Centre of a 1920x1080 screen, where an element with offset zero on the canvas is centred.
    /// The default size of UiBench.Create() has to match it.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void Of_two_overlapping_buttons_the_one_drawn_later_takes_the_click()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        var under = bench.AddButton("Under", null, Vector2.Zero, new Vector2(300, 300));
        var over = bench.AddButton("Over", null, new Vector2(100, 0), new Vector2(300, 300));
        under.Clicked.Add(() => clicks.Add("under"));
        over.Clicked.Add(() => clicks.Add("over"));

        // Under covers x 810 to 1110 and Over 910 to 1210. The middle, 960, lies in both, so the
        // later sibling wins; 960 - 120 = 840 lies in Under alone.
        bench.Click(Middle);
        bench.Click(Middle - new Vector2(120, 0));

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_takes_the_click_even_when_it_came_alive_first()
    {
        using var bench = UiBench.Create();
        var clicks = new List<string>();
        // Sort order outranks creation order: 100 beats 5 although Overlay was made first. Once
        // Overlay is inactive, the same point reaches Later.
        var overlay = bench.AddCanvas("Overlay", sortOrder: 100);
        bench.AddButton("Top", overlay, Vector2.Zero, new Vector2(300, 300)).Clicked.Add(() => clicks.Add("overlay"));
        var later = bench.AddCanvas("Later", sortOrder: 5);
        bench.AddButton("Below", later, Vector2.Zero, new Vector2(300, 300)).Clicked.Add(() => clicks.Add("later"));

        bench.Click(Middle);
        overlay.IsActive = false;
        bench.Click(Middle);

        Assert.Equal(["overlay", "later"], clicks);
    }

    [Fact]
    public void An_image_over_a_button_swallows_the_click_while_a_text_or_a_pass_through_group_lets_it_through()
    {
        using var bench = UiBench.Create();
        var clicks = 0;
        bench.AddButton("Play", null, Vector2.Zero, new Vector2(300, 300)).Clicked.Add(() => clicks++);
        var label = bench.AddRect("Label", null, Vector2.Zero, new Vector2(400, 400));
        // The text is larger than the button and added after it, yet the button gets the click,
        // since PlainText as created does not take the pointer.
        label.Add<PlainText>().Text = "Play";
        bench.Click(Middle);
        Assert.Equal(1, clicks);

        var cover = bench.AddImage("Cover", null, Vector2.Zero, new Vector2(400, 400));
        bench.Click(Middle);
        Assert.Equal(1, clicks);

        // The cover stays in place; the group takes it out of hit testing, so the count rises to
        // 2.
        cover.Owner.Add<OpacityGroup>().TakesPointerInput = false;
        bench.Click(Middle);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_label_inside_a_button_passes_the_click_to_the_button()
    {
        using var bench = UiBench.Create();
        var clicks = 0;
        var button = bench.AddButton("Next", null, Vector2.Zero, new Vector2(300, 120));
        button.Clicked.Add(() => clicks++);
        var label = bench.AddRect("Text", button.Owner, Vector2.Zero, new Vector2(300, 120));
        var text = label.Add<RichText>();
        text.Text = "Next";
        // Makes the text itself a pointer target, so the click has to pass from the label up to
        // its parent button to be counted.
        text.TakesPointerInput = true;

        bench.Click(Middle);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Each string names one way to block the button, which Switch applies. A new entry needs its
    /// own case there, as unmatched text falls through to the group case.
    /// </summary>
    public static TheoryData<string> Refusals => ["object hidden", "parent hidden", "component off", "not interactable", "group not interactable"];

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_hidden_or_non_interactable_button_ignores_clicks_and_the_click_command_says_why(string how)
    {
        using var bench = UiBench.Create();
        var panel = bench.AddRect("Panel", null, Vector2.Zero, new Vector2(600, 600));
        var button = bench.AddButton("Close", panel, Vector2.Zero, new Vector2(300, 300));
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        Switch(how, button, panel);

        bench.Click(Middle);
        // Tries the second route on the same blocked button: it must raise no click either and
        // return a text holding the object's full path.
        var refusal = bench.Ui.Click(button.Owner);

        Assert.Equal(0, clicks);
        Assert.NotNull(refusal);
        Assert.Contains("Canvas/Panel/Close", refusal);
    }

    private static void Switch(string how, Button button, SceneObject panel)
    {
        switch (how)
        {
            case "object hidden": button.Owner.IsActive = false; break;
            case "parent hidden": panel.IsActive = false; break;
            case "component off": button.IsEnabled = false; break;
            case "not interactable": button.IsInteractable = false; break;
            // The group goes on the parent panel, so the button has to inherit the block.
            default: panel.Add<OpacityGroup>().IsInteractable = false; break;
        }
    }

    [Fact]
    public void The_click_command_presses_and_releases_the_button_and_refuses_one_that_is_covered()
    {
        using var bench = UiBench.Create();
        var events = new List<string>();
        var button = bench.AddButton("Run", null, Vector2.Zero, new Vector2(300, 300));
        button.PointerDown.Add(() => events.Add("down"));
        button.PointerUp.Add(() => events.Add("up"));
        button.Clicked.Add(() => events.Add("click"));

        Assert.Null(bench.Ui.Click(button.Owner));
        Assert.Equal(["down", "up", "click"], events);

        // The 800x800 dialog is a later sibling over the 300x300 button. The refused command
        // raises nothing, which the unchanged count of 3 confirms.
        bench.AddImage("Dialog", null, Vector2.Zero, new Vector2(800, 800));
        Assert.Equal("'Canvas/Run' is covered by 'Canvas/Dialog'.", bench.Ui.Click(button.Owner));
        Assert.Equal(3, events.Count);
    }

    [Fact]
    public void A_subscription_added_during_a_click_runs_from_the_next_click()
    {
        using var bench = UiBench.Create();
        var calls = new List<string>();
        var button = bench.AddButton("Spin", null, Vector2.Zero, new Vector2(300, 300));
        // The handler adds a subscriber on each run, so a click must run just those present when
        // it started. The second click logs one "added"; the subscriber it adds itself would wait
        // for a third.
        button.Clicked.Add(() =>
        {
            calls.Add("first");
            button.Clicked.Add(() => calls.Add("added"));
        });

        bench.Click(Middle);
        Assert.Equal(["first"], calls);

        bench.Click(Middle);
        Assert.Equal(["first", "first", "added"], calls);
    }

    [Fact]
    public void Subscriptions_can_be_removed_one_by_one_or_all_at_once()
    {
        using var bench = UiBench.Create();
        var calls = new List<string>();
        var button = bench.AddButton("Dress", null, Vector2.Zero, new Vector2(300, 300));
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        button.Clicked.Add(a);
        button.Clicked.Add(b);

        // Remove reports whether it found the handler, so the second call gives false. The
        // delegates are held in variables so that Remove receives the very one that was added.
        Assert.True(button.Clicked.Remove(a));
        Assert.False(button.Clicked.Remove(a));
        bench.Click(Middle);
        button.Clicked.RemoveAll();
        button.Clicked.Add(a);
        bench.Click(Middle);

        Assert.Equal(["b", "a"], calls);
    }

    [Fact]
    public void A_failing_subscriber_is_reported_and_the_others_still_run()
    {
        using var bench = UiBench.Create();
        var ran = false;
        var button = bench.AddButton("Rate", null, Vector2.Zero, new Vector2(300, 300));
        // The throwing handler comes first, so the second can run only if the exception is caught
        // per subscriber. Its message then shows up in World.ComponentErrors.
        button.Clicked.Add(() => throw new InvalidOperationException("broken handler"));
        button.Clicked.Add(() => ran = true);

        bench.Click(Middle);

        Assert.True(ran);
        Assert.Contains(bench.World.ComponentErrors, error => error.Contains("broken handler"));
    }

    [Fact]
    public void Releasing_away_from_the_button_raises_pointer_up_but_no_click()
    {
        using var bench = UiBench.Create();
        var events = new List<string>();
        var button = bench.AddButton("Run", null, Vector2.Zero, new Vector2(300, 300));
        button.PointerDown.Add(() => events.Add("down"));
        button.PointerUp.Add(() => events.Add("up"));
        button.Clicked.Add(() => events.Add("click"));

        bench.Press(Middle);
        Assert.True(button.IsPressed);
        Assert.Equal(SelectableState.Pressed, button.State);
        // The point (10, 10) is outside the button, which starts at x 810. The press ends without
        // a click, but PointerUp still goes to the button that was pressed.
        bench.Release(new Vector2(10, 10));

        Assert.Equal(["down", "up"], events);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_duplicated_button_has_its_own_event_with_the_template_subscribers()
    {
        using var bench = UiBench.Create();
        var calls = new List<string>();
        var template = bench.AddButton("Row", null, new Vector2(-400, 0), new Vector2(200, 200));
        template.Clicked.Add(() => calls.Add("shared"));
        // Duplicate carries over the subscribers present at that moment, while one added to the
        // copy later stays with the copy. The click at x 560 thus logs "shared", and the one at
        // 1360 logs "shared", then "copy only".
        var copy = template.Owner.Duplicate(bench.Canvas).Get<Button>()!;
        copy.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(400, 0);
        copy.Clicked.Add(() => calls.Add("copy only"));

        bench.Click(bench.Screen(960 - 400, 540));
        bench.Click(bench.Screen(960 + 400, 540));

        Assert.Equal(["shared", "shared", "copy only"], calls);
    }

    [Fact]
    public void The_pointer_over_query_sees_elements_that_take_the_pointer_only()
    {
        using var bench = UiBench.Create();
        bench.AddImage("Joystick", null, Vector2.Zero, new Vector2(300, 300));
        var hint = bench.AddRect("Hint", null, new Vector2(600, 0), new Vector2(300, 300));
        hint.Add<PlainText>().Text = "drag to look";

        Assert.False(bench.Ui.IsPointerOverElement);
        bench.MoveTo(Middle);
        Assert.True(bench.Ui.IsPointerOverElement);
        // The query answers right after the move, with no Step. At x 1560 the pointer is on Hint,
        // whose PlainText does not count.
        bench.MoveTo(Middle + new Vector2(600, 0));
        Assert.False(bench.Ui.IsPointerOverElement);
    }
}
