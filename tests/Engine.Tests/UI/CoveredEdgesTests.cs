/*
 * Checks what Canvas.CoveredEdges does to the layout of other canvases. The tests place elements,
 * note their screen bounds, set insets on a banner canvas with a higher sort order and read the
 * bounds again, so the first reading has to come before the insets are set. Insets are given in
 * canvas units, and the expected shift in pixels is the inset times the canvas scale, which is 2/3
 * for a 1280 by 720 window.
 */
using System.Numerics;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;

namespace NineMonths.Engine.Tests.UI;

/// <summary>A canvas that covers a strip of the window (a banner) moves the canvases under it clear of the strip.</summary>
public class CoveredEdgesTests
{
    /// <summary>
    /// The columns run left, top, bottom, right, while EdgeInsets takes left, right, top, bottom.
    /// At 1280 by 720 a top inset of 64 moves the top-left element about 42.7 pixels down, and a
    /// left inset of 600 moves it 400 to the right.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 64, 0, 0)]
    [InlineData(800, 600, 0, 64, 0, 0)]
    [InlineData(1280, 720, 0, 0, 100, 0)]
    [InlineData(1280, 720, 600, 0, 0, 0)]
    public void ElementsUnderACoveringCanvasKeepTheirSizeAndMoveOutOfTheStrip(int width, int height, float left, float top, float bottom, float right)
    {
        using var bench = UiBench.Create(width, height);
        var topLeft = bench.AddRect("TopLeft", null, new Vector2(100, -60), new Vector2(200, 120), anchor: new Vector2(0, 1)).Get<UiRect>()!;
        var bottomRight = bench.AddRect("BottomRight", null, new Vector2(-100, 60), new Vector2(200, 120), anchor: new Vector2(1, 0)).Get<UiRect>()!;
        // Bounds before any strip exists; everything below is measured against them.
        var before = (TopLeft: topLeft.ScreenBounds, BottomRight: bottomRight.ScreenBounds);
        var banner = bench.AddCanvas("Banner", sortOrder: 1000).Get<Canvas>()!;
        banner.CoveredEdges = new EdgeInsets(left, right, top, bottom);
        var scale = banner.ScaleFor(bench.Ui.ScreenSize);

        var afterTopLeft = topLeft.ScreenBounds;
        var afterBottomRight = bottomRight.ScreenBounds;

        Assert.Equal(before.TopLeft.Width, afterTopLeft.Width, 0.01f);
        Assert.Equal(before.TopLeft.Height, afterTopLeft.Height, 0.01f);
        Assert.Equal(before.TopLeft.Top + (top * scale), afterTopLeft.Top, 0.05f);
        Assert.Equal(before.TopLeft.Left + (left * scale), afterTopLeft.Left, 0.05f);
        // The corner elements show the edges apart: with only a top strip the bottom-right one
        // must not move at all.
        Assert.Equal(before.BottomRight.Bottom - (bottom * scale), afterBottomRight.Bottom, 0.05f);
        Assert.Equal(before.BottomRight.Right - (right * scale), afterBottomRight.Right, 0.05f);
        var centre = new Vector2(afterTopLeft.Left + (afterTopLeft.Width / 2), afterTopLeft.Top + (afterTopLeft.Height / 2));
        var image = topLeft.Owner.Add<Image>();
        // The hit test has to find the element at its moved place, so pointer and layout agree.
        // The image is what can be hit here.
        Assert.Same(image, bench.Ui.ElementAt(centre));
    }

    /// <summary>
    /// The sort orders decide who moves: the default canvas lies below the banner at 1000 and
    /// shifts, the canvas at 2000 lies above it and stays. The banner also stays, or its strip
    /// would be pushed out of the very space it covers.
    /// </summary>
    [Fact]
    public void OnlyCanvasesDrawnUnderTheCoveringOneMoveAndItselfStaysWhole()
    {
        using var bench = UiBench.Create(1280, 720);
        var under = bench.AddRect("Under", null, new Vector2(100, -60), new Vector2(200, 120), anchor: new Vector2(0, 1)).Get<UiRect>()!;
        var overCanvas = bench.AddCanvas("Over", sortOrder: 2000);
        var over = bench.AddRect("Over", overCanvas, new Vector2(100, -60), new Vector2(200, 120), anchor: new Vector2(0, 1)).Get<UiRect>()!;
        var bannerCanvas = bench.AddCanvas("Banner", sortOrder: 1000);
        var strip = bench.AddRect("Strip", bannerCanvas, new Vector2(0, -32), new Vector2(400, 64), anchor: new Vector2(0.5f, 1)).Get<UiRect>()!;
        var stripBefore = strip.ScreenBounds;
        var overBefore = over.ScreenBounds;
        var underBefore = under.ScreenBounds;

        bannerCanvas.Get<Canvas>()!.CoveredEdges = new EdgeInsets(0, 0, 64, 0);

        Assert.Equal(stripBefore, strip.ScreenBounds);
        Assert.Equal(overBefore, over.ScreenBounds);
        // The full shift is 64 * 2/3, about 42.7 pixels; 30 is a loose lower bound.
        Assert.True(under.ScreenBounds.Top > underBefore.Top + 30);
    }

    [Fact]
    public void ABackdropStillDimsTheWholeWindowWhileItsCardMovesClear()
    {
        using var bench = UiBench.Create(1280, 720);
        var screen = bench.Canvas.CreateChild("Screen");
        screen.Add<UiRect>().Stretch();
        screen.Add<Image>().Color = new Color(0, 0, 0, 0.5f);
        var card = bench.AddRect("Card", screen, Vector2.Zero, new Vector2(400, 200));
        card.Add<Image>().Color = new Color(0, 0, 1);
        var cardBefore = card.Get<UiRect>()!.ScreenCenter;
        bench.AddCanvas("Banner", sortOrder: 1000).Get<Canvas>()!.CoveredEdges = new EdgeInsets(600, 0, 0, 0);

        var quads = bench.Ui.BuildDrawList().OfType<InterfaceQuad>().ToList();
        // The quads are told apart by colour: only the backdrop is translucent and only the card
        // is blue.
        var dim = quads.Single(quad => quad.Color.A < 1);
        var cardDrawn = quads.Single(quad => quad.Color.B == 1);

        Assert.Equal(new Vector2(640, 360), dim.Center);
        Assert.Equal(new Vector2(1280, 720), dim.Size);
        // The strip takes 600 * 2/3 = 400 pixels on the left, and a centred card moves by half of
        // that, from 640 to 840.
        Assert.Equal(cardBefore.X + (600 * (2f / 3) / 2), cardDrawn.Center.X, 0.5f);
    }

    [Fact]
    public void CoveredEdgesNeverTakeMoreThanHalfTheWindow()
    {
        using var bench = UiBench.Create(1280, 720);
        var panel = bench.Canvas.CreateChild("Panel").Add<UiRect>().Stretch(inset: 0);
        // Top and bottom ask for 600 pixels each, 1200 in a window 720 high. They are held to 360
        // together, 180 at each end, which leaves the panel 360 high.
        bench.AddCanvas("Banner", sortOrder: 1000).Get<Canvas>()!.CoveredEdges = new EdgeInsets(0, 0, 900, 900);

        var bounds = panel.ScreenBounds;

        Assert.Equal(360, bounds.Height, 0.5f);
        Assert.Equal(180, bounds.Top, 0.5f);
    }
}
