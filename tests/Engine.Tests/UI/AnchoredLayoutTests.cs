/*
 * Checks how UiRect turns anchors, offsets and sizes in reference units into screen pixels, and
 * that hit testing follows the result. The expected numbers fit a 1920x1080 reference, with
 * offsets counted upwards and screen points downwards. The tests read positions right after
 * changing a property, with no layout call between, so those reads must reflect the latest values.
 */
using System.Numerics;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

public class AnchoredLayoutTests
{
    /// <summary>
    /// The scale is the geometric mean of the width and height ratios to 1920x1080. For 800x600
    /// that is sqrt(0.4167 * 0.5556) = 0.4811, so from the bottom right anchor the centre is 800 -
    /// 250 * 0.4811 = 679.72 across and 600 - 150 * 0.4811 = 527.83 down.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1113.33f, 620f, 266.67f, 133.33f)]
    [InlineData(1920, 1080, 1670f, 930f, 400f, 200f)]
    [InlineData(800, 600, 679.72f, 527.83f, 192.45f, 96.23f)]
    public void A_corner_anchored_element_keeps_its_reference_offset_at_every_window_size(int width, int height, float centerX, float centerY, float sizeX, float sizeY)
    {
        using var bench = UiBench.Create(width, height);
        var button = bench.AddRect("Ok", null, new Vector2(-250, 150), new Vector2(400, 200), anchor: new Vector2(1, 0)).Get<UiRect>()!;

        var bounds = button.ScreenBounds;

        Assert.Equal(centerX, button.ScreenCenter.X, 0.05f);
        Assert.Equal(centerY, button.ScreenCenter.Y, 0.05f);
        Assert.Equal(sizeX, bounds.Width, 0.05f);
        Assert.Equal(sizeY, bounds.Height, 0.05f);
    }

    /// <summary>
    /// The inset is scaled too: 20 * 0.4811 = 9.62 at 800x600.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 13.33f)]
    [InlineData(1920, 1080, 20f)]
    [InlineData(800, 600, 9.62f)]
    public void A_stretched_panel_fills_the_window_minus_its_inset(int width, int height, float insetPixels)
    {
        using var bench = UiBench.Create(width, height);
        var panel = bench.Canvas.CreateChild("Panel").Add<UiRect>().Stretch(inset: 20);

        var bounds = panel.ScreenBounds;

        Assert.Equal(insetPixels, bounds.Left, 0.05f);
        Assert.Equal(insetPixels, bounds.Top, 0.05f);
        Assert.Equal(width - insetPixels, bounds.Right, 0.05f);
        Assert.Equal(height - insetPixels, bounds.Bottom, 0.05f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void Hit_testing_finds_the_element_just_inside_its_edges_and_not_just_outside(int width, int height)
    {
        using var bench = UiBench.Create(width, height);
        var image = bench.AddRect("Ok", null, new Vector2(-250, 150), new Vector2(400, 200), anchor: new Vector2(1, 0)).Add<Image>();
        var bounds = image.Owner.Get<UiRect>()!.ScreenBounds;

        Assert.Same(image, bench.Ui.ElementAt(new Vector2(bounds.Left + 1, bounds.Top + 1)));
        Assert.Same(image, bench.Ui.ElementAt(new Vector2(bounds.Right - 1, bounds.Bottom - 1)));
        // The 5 pixel offset keeps the other coordinate inside the element, so a single edge
        // decides the result.
        Assert.Null(bench.Ui.ElementAt(new Vector2(bounds.Left - 1, bounds.Top + 5)));
        Assert.Null(bench.Ui.ElementAt(new Vector2(bounds.Right - 5, bounds.Bottom + 1)));
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rectangle_and_follows_its_scale_and_turn()
    {
        using var bench = UiBench.Create();
        var parent = bench.AddRect("Wheel", null, Vector2.Zero, new Vector2(400, 400));
        var child = bench.AddRect("Marker", parent, Vector2.Zero, new Vector2(40, 40), anchor: new Vector2(0.5f, 1)).Get<UiRect>()!;
        // The anchor is the middle of the parent's top edge, 540 - 200 = 340. Halving the parent's
        // scale halves that distance: 540 - 100 = 440.
        Assert.Equal(new Vector2(960, 340), child.ScreenCenter);

        parent.LocalScale = new Vector3(0.5f);
        Assert.Equal(new Vector2(960, 440), child.ScreenCenter);

        parent.LocalScale = Vector3.One;
        // The quarter turn runs counterclockwise on screen, so the marker goes from 200 above the
        // centre to 200 left of it, 960 - 200 = 760.
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        Assert.Equal(760, child.ScreenCenter.X, 0.01f);
        Assert.Equal(540, child.ScreenCenter.Y, 0.01f);
    }

    [Fact]
    public void An_anchored_position_moves_a_window_off_the_screen_without_hiding_it()
    {
        using var bench = UiBench.Create(1280, 720);
        var settings = bench.AddRect("Settings", null, Vector2.Zero, new Vector2(1000, 600));
        var rect = settings.Get<UiRect>()!;
        var image = settings.Add<Image>();

        // At scale 2/3 the centre moves to 640 - 1000 = -360 and the right edge to -360 + 333.3 =
        // -26.7, so x = -100 still lies on the window.
        rect.AnchoredPosition = new Vector2(-1500, 0);

        Assert.True(rect.ScreenBounds.Right < 0);
        Assert.True(settings.IsActiveInTree);
        Assert.Null(bench.Ui.ElementAt(new Vector2(640, 360)));
        Assert.Same(image, bench.Ui.ElementAt(new Vector2(-100, 360)));
    }
}
