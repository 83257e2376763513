/*
 * Builds a small screen in a World of its own and checks how it is placed, aligned, filled and
 * steered once a language is selected. xUnit makes a new instance for each case, so the
 * constructor builds the screen afresh and Dispose ends its world. Each test calls Select, which
 * switches the language, runs a frame and lays the interface out, and then reads positions and
 * components back by path. The Add helpers hang the controls under one canvas, and _levels keeps
 * the list's buttons so that tests can compare neighbours.
 */
using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Input;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;

namespace NineMonths.Content.Tests.Localisation;

public sealed class ScreenMirrorTests : IDisposable
{
    /// <summary>
    /// The two ends of the arrow picture. Being different colours, they let one pixel tell which
    /// way the picture points.
    /// </summary>
    private static readonly Color Tip = Color.FromHex("#FF0000");
    private static readonly Color Tail = Color.FromHex("#0000FF");

    private readonly World _world = new();
    private readonly SceneObject _canvas;
    private readonly Button[] _levels = new Button[8];

    /// <summary>
    /// A small screen: Back in the lower left and Next in the lower right, a clock kept on its side, a coin count, a
    /// sideways list of eight levels, a volume slider, a paging arrow, a panel that slides in from the right and a bar.
    /// </summary>
    public ScreenMirrorTests()
    {
        // The canvas fills this size, so the pixel positions the tests expect follow from the
        // offsets given here.
        _world.GetSystem<InterfaceSystem>().ScreenSize = new Vector2(1920, 1080);
        _world.Scenes.Registry.Register("Screen", _ => { });
        _world.Scenes.Open("Screen");
        _canvas = _world.CreateObject("Canvas");
        _canvas.Add<Canvas>();
        _canvas.Add<ScreenMirror>();
        AddButton(_canvas, "Back", new Vector2(0, 0), new Vector2(60, 60), new Vector2(300, 110));
        AddButton(_canvas, "Next", new Vector2(1, 0), new Vector2(-60, 60), new Vector2(300, 110));
        // KeepsItsSide marks the one text that must stay put; Coins has no such mark and so shows
        // the contrast.
        AddText("Clock", new Vector2(0, 1), "1:30").Owner.Add<KeepsItsSide>();
        AddText("Coins", new Vector2(1, 1), "300");
        AddList();
        AddSlider();
        AddArrow();
        Rect(_canvas, "Slot", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400)).Add<UISliding>().slideType = SlideType.FromRight;
        var bar = Rect(_canvas, "Progress", new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(600, 20)).Add<Image>();
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0.7f;
        _world.StepFrames(2);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("ar", true)]
    [InlineData("fa", true)]
    [InlineData("ur", true)]
    [InlineData("he", true)]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("ru", false)]
    public void Right_to_left_languages_mirror_rows_lists_sliders_and_arrows_but_not_the_clock(string code, bool mirrored)
    {
        Select(code);

        Assert.Equal(mirrored, CentreX("Canvas/Back") > CentreX("Canvas/Next"));
        Assert.Equal(mirrored, _world.GetSystem<InterfaceSystem>().ReadsRightToLeft);
        // The clock's left edge is 40 from the canvas edge and it is 200 wide, so its centre is 40
        // + 100 = 140, whichever way the language reads.
        Assert.Equal(40 + 100, CentreX("Canvas/Clock"), 0.5f);
        Assert.Equal(TextAlignment.MiddleLeft, Text("Canvas/Clock").Alignment);
        Assert.Equal(mirrored ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft, Text("Canvas/Coins").Alignment);
        var first = _levels[0].Owner.Get<UiRect>()!.ScreenBounds;
        var viewport = _world.FindByPath("Canvas/Levels")!.Get<UiRect>()!.ScreenBounds;
        Assert.Equal(mirrored, first.X > _levels[1].Owner.Get<UiRect>()!.ScreenBounds.X);
        // The list's padding is 20, so the first level starts 20 inside the viewport's right edge
        // when mirrored and 20 inside its left edge otherwise. This also shows that the list rests
        // at its beginning, not scrolled away from it.
        Assert.Equal(mirrored ? viewport.Right - 20 : viewport.Left + 20, mirrored ? first.Right : first.Left, 0.5f);
        Assert.Equal(mirrored ? SliderDirection.RightToLeft : SliderDirection.LeftToRight, _world.FindByPath("Canvas/Volume")!.Get<Slider>()!.Direction);
        var arrow = _world.FindByPath("Canvas/Arrow")!.Get<Image>()!.Picture!;
        // Reads the picture's last column. Unflipped, that is X 0 + width 2 - 1 = 1, the red tip;
        // flipped, the blue tail stands there.
        Assert.Equal(mirrored ? Tail : Tip, arrow.Texture.GetPixel(arrow.X + arrow.Width - 1, arrow.Y));
        Assert.Equal(mirrored ? SlideType.FromLeft : SlideType.FromRight, _world.FindByPath("Canvas/Slot")!.Get<UISliding>()!.slideType);
        Assert.Equal(mirrored ? FillMethod.HorizontalFromRight : FillMethod.Horizontal, _world.FindByPath("Canvas/Progress")!.Get<Image>()!.Fill);
    }

    [Fact]
    public void Going_back_to_a_left_to_right_language_lays_the_screen_out_as_authored()
    {
        var authoredBack = CentreX("Canvas/Back");
        Select("ar");
        // The button's parent is Content and Content's parent is the viewport that holds the
        // ScrollView. Half way is equally far from both ends, so the same 0.5 is expected after
        // the switch, whichever side the position is counted from.
        _levels[0].Owner.Parent!.Parent!.Get<ScrollView>()!.HorizontalNormalizedPosition = 0.5f;

        Select("en");

        // Compared with the position measured before any switch, so a mirroring that is applied
        // twice, or only partly undone, shows up.
        Assert.Equal(authoredBack, CentreX("Canvas/Back"), 0.01f);
        Assert.Equal(0.5f, _levels[0].Owner.Parent!.Parent!.Get<ScrollView>()!.HorizontalNormalizedPosition, 0.001f);
        Assert.True(_levels[0].Owner.Get<UiRect>()!.ScreenBounds.X < _levels[1].Owner.Get<UiRect>()!.ScreenBounds.X);
        var arrow = _world.FindByPath("Canvas/Arrow")!.Get<Image>()!.Picture!;
        Assert.Equal(Tip, arrow.Texture.GetPixel(arrow.X + arrow.Width - 1, arrow.Y));
    }

    /// <summary>
    /// Keys follow what is seen, not the index. In Arabic the levels run from right to left, so
    /// Left goes from 0 on to 1; in English Left goes from 1 back to 0.
    /// </summary>
    [Theory]
    [InlineData("ar", 0, Key.Left, 1)]
    [InlineData("ar", 1, Key.Right, 0)]
    [InlineData("he", 2, Key.Left, 3)]
    [InlineData("en", 1, Key.Left, 0)]
    [InlineData("en", 0, Key.Right, 1)]
    public void The_arrow_keys_move_the_focus_to_the_level_drawn_on_that_side(string code, int from, Key key, int to)
    {
        Select(code);
        var interfaceSystem = _world.GetSystem<InterfaceSystem>();
        interfaceSystem.Focused = _levels[from];

        // The key is down for one frame and up for the next, which makes a single press. Left
        // down, it could count as held in later frames.
        var input = _world.GetSystem<InputState>().Scripted;
        input.SetKey(key, true);
        _world.StepFrames(1);
        input.SetKey(key, false);
        _world.StepFrames(1);

        Assert.Same(_levels[to], interfaceSystem.Focused);
    }

    /// <summary>
    /// The code must be one that Languages knows. The frame lets components react to the new
    /// language, and the layout after it brings the rectangles up to date before a test reads them.
    /// </summary>
    private void Select(string code)
    {
        _world.GetSystem<LocalisationSystem>().SelectLanguage(Languages.Find(code)!);
        _world.StepFrames(1);
        _world.GetSystem<InterfaceSystem>().Layout();
    }

    private float CentreX(string path) => _world.FindByPath(path)!.Get<UiRect>()!.ScreenCenter.X;

    private RichText Text(string path) => _world.FindByPath(path)!.Get<RichText>()!;

    /// <summary>
    /// One value serves as both anchors and as the pivot, so position is the offset of the
    /// rectangle's own matching point. Next, anchored at X 1 with offset -60 and width 300, spans
    /// 1560 to 1860 on a 1920 canvas; Back spans 60 to 360.
    /// </summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = parent.CreateChild(name);
        var rect = node.Add<UiRect>();
        rect.Anchor(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.Size = size;
        return node;
    }

    private static Button AddButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = Rect(parent, name, anchor, position, size);
        node.Add<Image>();
        return node.Add<Button>();
    }

    /// <summary>
    /// The offset points inwards from whichever side the text is anchored to: 40 from the left, or
    /// -40 from the right. Both texts start aligned to the left, so the change in Coins comes from
    /// mirroring and not from how it was built.
    /// </summary>
    private RichText AddText(string name, Vector2 anchor, string text)
    {
        var label = Rect(_canvas, name, anchor, new Vector2(anchor.X == 0 ? 40 : -40, -40), new Vector2(200, 60)).Add<RichText>();
        label.Alignment = TextAlignment.MiddleLeft;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Eight levels of 200 with gaps of 20 and padding of 20 at both ends need 8 * 200 + 7 * 20 + 2
    /// * 20 = 1780, more than the 1000 of the viewport, so there is a distance to scroll. The
    /// buttons go into _levels in the order they are added, which is the order the tests rely on.
    /// </summary>
    private void AddList()
    {
        var viewport = Rect(_canvas, "Levels", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 300));
        viewport.Get<UiRect>()!.ClipsContent = true;
        viewport.Add<Image>();
        var content = viewport.CreateChild("Content").Add<UiRect>();
        content.Anchor(new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        content.Size = new Vector2(0, 260);
        var stack = content.Owner.Add<StackLayout>();
        stack.Direction = StackDirection.Horizontal;
        stack.Spacing = 20;
        stack.Padding = 20;
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i] = AddButton(content.Owner, $"Level{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
        }
        var view = viewport.Add<ScrollView>();
        view.Content = content;
        view.Vertical = false;
    }

    /// <summary>
    /// The direction is left at its default, which the left-to-right cases expect to be
    /// LeftToRight.
    /// </summary>
    private void AddSlider()
    {
        var track = Rect(_canvas, "Volume", new Vector2(0.5f, 0), new Vector2(0, 300), new Vector2(400, 20));
        var fill = Rect(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Get<UiRect>();
        slider.Value = 0.5f;
    }

    // A two-pixel arrow whose tip, on the right, is red.
    private void AddArrow()
    {
        var picture = new Texture(2, 1, "Arrow");
        picture.SetPixel(0, 0, Tail);
        picture.SetPixel(1, 0, Tip);
        Rect(_canvas, "Arrow", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(64, 32)).Add<Image>().Picture = Sprite.Whole(picture);
        _world.FindByPath("Canvas/Arrow")!.Add<FlipsWithReading>();
    }
}
