/*
 * Checks where a sliding window starts, how it moves to its rest position and where closing sends
 * it. Window builds it hidden, and a test then activates it, which puts it off screen, and steps
 * frames, which move it. The resting place is the anchored position the window had before it was
 * first shown.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;

namespace NineMonths.Game.Tests.Menus;

public class UISlidingTests
{
    /// <summary>A window at rest at <paramref name="rest"/> on a canvas of a portrait 1080×1920 screen (1920 high in its own units), shown after one frame.</summary>
    private static (World World, UISliding Slide) Window(SlideType type, float smooth, Vector2 rest)
    {
        var world = new World();
        // Set before the scene is built, since the start and close positions are worked out from
        // the screen size.
        world.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1080, 1920);
        world.Scenes.Registry.Register("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.Add<Canvas>();
            var window = canvas.CreateChild("Window");
            window.Add<UiRect>().AnchoredPosition = rest;
            var slide = window.Add<UISliding>();
            slide.slideType = type;
            slide.smooth = smooth;
            window.IsActive = false;
        });
        world.Scenes.Open("Menu");
        world.Step(1.0 / 60);
        var sliding = world.FindComponent<UISliding>(includeInactive: true)!;
        return (world, sliding);
    }

    private static Vector2 Position(UISliding slide) => slide.Owner.Get<UiRect>()!.AnchoredPosition;

    /// <summary>
    /// The start is the screen's size along the slide plus the resting offset: 1920 + 100 = 2020
    /// vertically and 1080 + 50 = 1130 sideways, negative for bottom and left. With a smooth of 0
    /// the window never leaves it.
    /// </summary>
    [Theory]
    [InlineData(SlideType.FromBottom, 0f, 100f, -2020f)]
    [InlineData(SlideType.FromTop, 0f, 100f, 2020f)]
    [InlineData(SlideType.FromLeft, 50f, 0f, -1130f)]
    [InlineData(SlideType.FromRight, 50f, 0f, 1130f)]
    public void WindowStartsOffScreenAtTheEdgeItComesFrom(SlideType type, float x, float y, float start)
    {
        var (world, slide) = Window(type, 0, new Vector2(x, y));
        using var _ = world;
        slide.Owner.IsActive = true;
        var horizontal = type is SlideType.FromLeft or SlideType.FromRight;
        // Read before any frame is stepped, so activation alone must place the window.
        Assert.Equal(start, horizontal ? Position(slide).X : Position(slide).Y);
        world.StepFrames(30);
        Assert.Equal(start, horizontal ? Position(slide).X : Position(slide).Y);
    }

    /// <summary>
    /// A smooth of 4 must act like 1 and not overshoot the rest position.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void SmoothOfOneOrMoreArrivesInTheFirstFrame(float smooth)
    {
        var (world, slide) = Window(SlideType.FromBottom, smooth, new Vector2(0, 100));
        using var _ = world;
        slide.Owner.IsActive = true;
        world.Step(1.0 / 60);
        Assert.Equal(new Vector2(0, 100), Position(slide));
    }

    [Fact]
    public void FromBottomSlidesUpToItsRestAndSlowsDownOnTheWay()
    {
        var (world, slide) = Window(SlideType.FromBottom, 0.2f, new Vector2(0, 100));
        using var _ = world;
        slide.Owner.IsActive = true;
        world.Step(1.0 / 60);
        var first = Position(slide).Y;
        // 0.104 is the smoothstep of 0.2, 0.2² × (3 − 2 × 0.2). The first frame covers that share
        // of the 2120 units, about 220, and ends near -1799.5.
        Assert.Equal(-2020 + ((100 + 2020) * 0.104f), first, 2);
        world.StepFrames(200);
        Assert.Equal(100, Position(slide).Y, 2);
    }

    [Fact]
    public void ClosedWindowSlidesTowardsTheRaisedTargetWhenShownAgain()
    {
        var (world, slide) = Window(SlideType.FromBottom, 1, new Vector2(0, 100));
        using var _ = world;
        slide.Owner.IsActive = true;
        world.Step(1.0 / 60);
        slide.closeWindow();
        world.Step(1.0 / 60);
        Assert.Equal(1.25f * 1920, Position(slide).Y);
        // Showing the window again must keep the raised target, 1.25 × 1920 = 2400; closing is not
        // undone by hiding.
        slide.Owner.IsActive = false;
        slide.Owner.IsActive = true;
        world.Step(1.0 / 60);
        Assert.Equal(1.25f * 1920, Position(slide).Y);
    }

    [Fact]
    public void CloseHasNoEffectOnASidewaysWindow()
    {
        var (world, slide) = Window(SlideType.FromLeft, 1, new Vector2(30, 40));
        using var _ = world;
        slide.Owner.IsActive = true;
        world.Step(1.0 / 60);
        slide.closeWindow();
        world.StepFrames(3);
        Assert.Equal(new Vector2(30, 40), Position(slide));
    }
}
