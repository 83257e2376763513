/*
 * Checks tweens, which move a fill, scale or rotation to a target over a set time. A tween is
 * started on an object or image, and moves only when the world is stepped, so the tests step by
 * fixed ticks and compare values with ones worked out by hand. TweenSystem holds the running
 * tweens, which leave it on completion, on cancelling or when their target is destroyed. Several
 * tests also check that completion callbacks run only when they should.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Tests.Support;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Seconds per frame. A tween of one second therefore takes ten frames, and frame counts turn
    /// into progress easily.
    /// </summary>
    private const double Tick = 0.1;

    /// <summary>
    /// Builds a canvas with a progress image that starts empty, so the fill amount equals the eased
    /// progress when the target is 1. The caller has to dispose the world.
    /// </summary>
    private static (World World, Image Bar) WorldWithBar()
    {
        var world = TestWorlds.WithScene();
        var canvas = world.CreateObject("Canvas");
        canvas.Add<Canvas>();
        var bar = canvas.CreateChild("Progress");
        bar.Add<UiRect>();
        var image = bar.Add<Image>();
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = 0;
        return (world, image);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void A_fill_tween_is_at_its_start_then_at_the_eased_middle_then_exactly_at_its_target(Ease ease, float middle)
    {
        var (world, bar) = WorldWithBar();
        // A using declaration cannot take apart a tuple, so the world is bound again here to be
        // disposed at the end of the test.
        using var _ = world;
        var tween = bar.FillTo(1, 1.0).WithEase(ease);

        Assert.Equal(0, bar.FillAmount);
        // Five ticks of 0.1 are half of the second. OutQuad gives 1 - 0.5 * 0.5 = 0.75 and InQuad
        // 0.5 * 0.5 = 0.25.
        world.StepFrames(5, Tick);
        Assert.Equal(middle, bar.FillAmount, 0.0001f);
        world.StepFrames(4, Tick);
        Assert.False(tween.IsCompleted);
        // The tenth tick must finish the tween and land exactly on 1. Adding 0.1 ten times in
        // double arithmetic gives slightly less than 1, so the end must not hang on an exact sum.
        world.Step(Tick);
        Assert.Equal(1, bar.FillAmount);
        Assert.True(tween.IsCompleted);
    }

    [Fact]
    public void The_default_tween_eases_out_in_scaled_time()
    {
        var (world, bar) = WorldWithBar();
        using var _ = world;
        var tween = bar.FillTo(1, 2.0);

        // These defaults are why tests that expect proportional values ask for Ease.Linear, and
        // why a tween that must run during a pause needs InRealTime.
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(TweenClock.Scaled, tween.Clock);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_a_scaled_tween_but_not_a_real_time_one()
    {
        var (world, bar) = WorldWithBar();
        using var _ = world;
        var scaled = world.CreateObject("Button");
        scaled.ScaleTo(2, 1.0).WithEase(Ease.Linear);
        bar.FillTo(1, 1.0).WithEase(Ease.Linear).InRealTime();

        world.Time.Scale = 0;
        world.StepFrames(5, Tick);

        Assert.Equal(Vector3.One, scaled.LocalScale);
        Assert.Equal(0.5f, bar.FillAmount, 0.0001f);

        world.Time.Scale = 1;
        world.StepFrames(5, Tick);
        // The paused frames do not count for the scaled tween. Only the five later ticks do,
        // taking it halfway from 1 to 2.
        Assert.Equal(new Vector3(1.5f), scaled.LocalScale);
    }

    [Fact]
    public void A_cancelled_tween_stays_where_it_was_and_does_not_complete()
    {
        var (world, bar) = WorldWithBar();
        using var _ = world;
        var completed = false;
        var tween = bar.FillTo(1, 1.0).WithEase(Ease.Linear).OnCompleted(() => completed = true);

        world.StepFrames(3, Tick);
        tween.Cancel();
        // Twenty more ticks go well past the planned end, so a tween that was only paused, or
        // still due to complete, would show up here.
        world.StepFrames(20, Tick);

        Assert.Equal(0.3f, bar.FillAmount, 0.0001f);
        Assert.False(completed);
        Assert.Empty(world.GetSystem<TweenSystem>().Running);
    }

    [Fact]
    public void Cancelling_the_tweens_of_one_object_leaves_the_others_running()
    {
        using var world = TestWorlds.WithScene();
        var chosen = world.CreateObject("Level4");
        var other = world.CreateObject("Level5");
        chosen.ScaleTo(1.1f, 1.0);
        chosen.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1), 1.0);
        var kept = other.ScaleTo(1.1f, 1.0);

        // The scale and the rotation tween both count, giving 2. They are cancelled before any
        // frame has run, so the chosen object still has its starting scale.
        Assert.Equal(2, chosen.CancelTweens());
        world.StepFrames(3, Tick);

        Assert.Equal(Vector3.One, chosen.LocalScale);
        Assert.True(kept.IsRunning);
        Assert.Same(kept, Assert.Single(world.GetSystem<TweenSystem>().Running));
    }

    [Fact]
    public void A_tween_ends_quietly_when_its_target_is_destroyed()
    {
        using var world = TestWorlds.WithScene();
        var completed = false;
        var button = world.CreateObject("Level3");
        button.ScaleTo(1.1f, 1.1).OnCompleted(() => completed = true);

        world.StepFrames(3, Tick);
        // Destroyed after 0.3 of 1.1 seconds. The remaining ticks pass the planned end, and the
        // tween must leave the system without calling back or raising a component error.
        button.Destroy();
        world.StepFrames(20, Tick);

        Assert.False(completed);
        Assert.Empty(world.GetSystem<TweenSystem>().Running);
        Assert.Empty(world.ComponentErrors);
    }

    /// <summary>
    /// Both tweens have the same length and write the same scale in every frame, so their order
    /// decides: the one started last writes last and its 1.1 stays.
    /// </summary>
    [Fact]
    public void The_later_of_two_scale_tweens_on_one_object_decides_its_scale()
    {
        using var world = TestWorlds.WithScene();
        var chosen = world.CreateObject("Level4");
        chosen.ScaleTo(1, 1.1);
        chosen.ScaleTo(1.1f, 1.1);

        world.StepFor(1.3, Tick);

        Assert.Equal(new Vector3(1.1f), chosen.LocalScale);
    }

    [Fact]
    public void A_rotation_tween_turns_to_the_world_rotation_the_short_way()
    {
        using var world = TestWorlds.WithScene();
        var walker = world.CreateObject("Walker");
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var completions = 0;
        walker.RotateTo(target, 0.9).WithEase(Ease.Linear).OnCompleted(() => completions++);

        // Three steps of 0.15 make 0.45, half of 0.9, so a quarter turn should stand at an eighth.
        world.StepFrames(3, 0.15);
        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared: close to 1 means the same orientation.
        Assert.True(MathF.Abs(Quaternion.Dot(halfway, walker.Rotation)) > 0.9999f);

        world.StepFrames(10, 0.15);
        Assert.True(MathF.Abs(Quaternion.Dot(target, walker.Rotation)) > 0.99999f);
        // The ten extra steps run well past the end, so a count of 1 also shows that the callback
        // is not repeated.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_started_in_a_frame_first_moves_in_the_next_one()
    {
        var (world, bar) = WorldWithBar();
        using var _ = world;
        var starter = bar.Owner.Add<CallRecorder>();
        starter.WhenFrame = _ =>
        {
            // Limits the start to the first frame. Without it, a new tween would begin in every
            // frame and the value checked below would no longer come from a single one.
            if (world.Time.FrameCount == 1)
            {
                bar.FillTo(1, 1.0).WithEase(Ease.Linear);
            }
        };

        world.Step(Tick);
        Assert.Equal(0, bar.FillAmount);
        world.Step(Tick);
        // One tick of movement, not two: the frame that started the tween adds nothing to it.
        Assert.Equal(0.1f, bar.FillAmount, 0.0001f);
    }

    /// <summary>
    /// Even with no duration, the value is not set at the call itself but in the next step, so code
    /// that reads it right after starting still sees the old one.
    /// </summary>
    [Fact]
    public void A_tween_of_zero_duration_reaches_its_target_on_its_first_frame()
    {
        var (world, bar) = WorldWithBar();
        using var _ = world;

        bar.FillTo(0.6f, 0);
        Assert.Equal(0, bar.FillAmount);
        world.Step(Tick);

        Assert.Equal(0.6f, bar.FillAmount);
    }

    /// <summary>
    /// The callback creates objects and components while the world is in the middle of a step, and
    /// the canvas it adds is the first one there. The interface system must pick it up without a
    /// component error.
    /// </summary>
    [Fact]
    public void A_completion_may_open_the_first_screen_of_the_world()
    {
        using var world = TestWorlds.WithScene();
        var wheel = world.CreateObject("Wheel");
        wheel.RotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1), 0.2).OnCompleted(() =>
        {
            var win = world.CreateObject("WinPanel");
            win.Add<Canvas>();
            win.CreateChild("Ok").Add<UiRect>();
            win.FindChild("Ok")!.Add<Button>();
        });

        world.StepFor(0.5, Tick);

        Assert.Single(world.GetSystem<InterfaceSystem>().Canvases);
        Assert.Empty(world.ComponentErrors);
    }

    /// <summary>
    /// Only the two ends are fixed, within 0.0001. Between them a curve may leave the range from 0
    /// to 1, as OutBack does when it overshoots its target.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0, Easing.Evaluate(ease, 0), 0.0001f);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 0.0001f);
    }
}
