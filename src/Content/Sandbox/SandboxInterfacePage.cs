/*
 * Fills one canvas with sample interface elements, grouped into cards for controls, levels and
 * texts, plus a water panel. Build stops early when a particular sandbox page is chosen; otherwise
 * it makes the canvas and hands it to one builder per card. The builders place everything through
 * AddRect, directly or by way of AddCard, AddButton and AddText, except for the scrolling list,
 * whose content and rows are laid out by a stack. Three small loops, Pulse, Spin and Cycle, keep
 * elements moving by starting the next tween when the last one completes.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.Tweening;
using NineMonths.Engine.UI;

namespace NineMonths.Content.Sandbox;

/// <summary>
/// The interface page of the sandbox: every kind of element on one canvas over the room — cards with gradients and
/// shadows, buttons in each look, a toggle group, a slider, bars filled three ways, a scrolling level list with
/// padlocks, aligned texts, a half-faded group, a tweened button and the debug panel.
/// </summary>
public sealed class SandboxInterfacePage : ISandboxPart
{
    private static readonly Color Ink = Color.FromHex("#3B3551");
    private static readonly Color Card = Color.FromHex("#FFF8F1");
    private static readonly Color CardBottom = Color.FromHex("#F6E9DD");
    /// <summary>
    /// Serves as the empty part of bars and toggles, and also as the face of locked level rows. The
    /// padlock's hole uses it too, so that it looks cut through to the row; change the three uses
    /// together.
    /// </summary>
    private static readonly Color Track = Color.FromHex("#E7DCD3");

    /// <inheritdoc />
    public int Order => 100;

    /// <inheritdoc />
    public void Build(Scene scene, SceneObject room)
    {
        // Shown over the room only; another chosen page keeps its view clear.
        if (scene.World.Settings.GetString(SandboxStage.PageSetting, "") != "")
        {
            return;
        }
        var canvas = scene.CreateObject("Interface");
        canvas.Add<Canvas>().SortOrder = 10;
        BuildControlsCard(canvas);
        BuildLevelsCard(canvas);
        BuildTextsCard(canvas);
        canvas.CreateChild("Water panel").Add<SandboxWaterPanel>();
    }

    /// <summary>
    /// The three buttons are 175 wide and 195 apart, starting at 40, so the last ends at 605 inside
    /// the card's 640. New elements need the same hand reckoning, because nothing here lays the
    /// card out automatically.
    /// </summary>
    private static void BuildControlsCard(SceneObject canvas)
    {
        var card = AddCard(canvas, "Controls", new Vector2(0, 1), new Vector2(40, -40), new Vector2(640, 640));
        AddText(card, "Title", "Interface", 60, new Vector2(40, -36), new Vector2(560, 70), TextAlignment.MiddleLeft, Ink);
        var play = AddButton(card, "Play", "Play", new Vector2(40, -130), SandboxPalette.Coral);
        Pulse(play.Owner);
        AddButton(card, "Shop", "Shop", new Vector2(235, -130), SandboxPalette.Teal);
        AddButton(card, "Locked", "Locked", new Vector2(430, -130), SandboxPalette.Lavender).IsInteractable = false;
        AddLanguageToggles(card);
        AddSlider(card);
        AddBars(card);
    }

    /// <summary>
    /// Makes one row per language, 190 apart and 175 wide, so 15 remains between neighbours. The
    /// rows share one ToggleGroup, which ties them into a single choice.
    /// </summary>
    private static void AddLanguageToggles(SceneObject card)
    {
        var group = card.CreateChild("Languages").Add<ToggleGroup>();
        var names = new[] { "English", "Español", "Français" };
        for (var i = 0; i < names.Length; i++)
        {
            var row = AddRect(group.Owner, names[i], new Vector2(0, 1), new Vector2(40 + (i * 190), -250), new Vector2(175, 64));
            var back = row.Add<Image>();
            back.Color = Track;
            back.CornerRadius = 32;
            var socket = AddRect(row, "Socket", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(34, 34)).Add<Image>();
            // A corner radius of half the side turns a square into a circle: 17 for the 34 socket,
            // 10 for the 20 dot. The same rule shapes the dial, the ring and the coin further
            // down.
            socket.CornerRadius = 17;
            var dot = AddRect(socket.Owner, "Check", new Vector2(0.5f), Vector2.Zero, new Vector2(20, 20)).Add<Image>();
            dot.Color = SandboxPalette.Coral;
            dot.CornerRadius = 10;
            AddText(row, "Label", names[i], 27, new Vector2(58, 0), new Vector2(110, 64), TextAlignment.MiddleLeft, Ink, anchor: new Vector2(0, 0.5f));
            var toggle = row.Add<Toggle>();
            toggle.Checkmark = dot;
            toggle.Group = group;
            // Only the first row starts on, so the group begins with exactly one choice. The state
            // is set after the checkmark and group that it concerns are attached.
            toggle.IsOn = i == 0;
        }
    }

    private static void AddSlider(SceneObject card)
    {
        AddText(card, "Volume label", "Volume", 30, new Vector2(40, -345), new Vector2(200, 40), TextAlignment.MiddleLeft, Ink);
        var track = AddRect(card, "Volume", new Vector2(0, 1), new Vector2(190, -350), new Vector2(400, 20));
        var back = track.Add<Image>();
        back.Color = Track;
        back.CornerRadius = 10;
        // The fill starts with no size of its own; the slider receives its rectangle below and is
        // what gives it an extent.
        var fill = AddRect(track, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Get<UiRect>()!.Pivot = Vector2.Zero;
        var fillImage = fill.Add<Image>();
        fillImage.Color = SandboxPalette.Teal;
        fillImage.CornerRadius = 10;
        var handle = AddRect(track, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(40, 20));
        var knob = handle.Add<Image>();
        knob.Color = Color.White;
        knob.CornerRadius = 20;
        knob.Shadow = ShadowStyle.Soft with { Softness = 8, Offset = new Vector2(0, 3) };
        // The slider sits on the track and is given the parts it moves before its value, so that
        // 0.65 has a fill and a handle to act on.
        var slider = track.Add<Slider>();
        slider.FillRect = fill.Get<UiRect>();
        slider.HandleRect = handle.Get<UiRect>();
        slider.LookElement = knob;
        slider.Value = 0.65f;
    }

    /// <summary>
    /// Shows the three fill methods: horizontal, vertical and radial. Each filled image is a child
    /// as large as its track, so FillAmount alone decides how much shows and the track stays
    /// visible behind the rest.
    /// </summary>
    private static void AddBars(SceneObject card)
    {
        AddText(card, "Loading label", "Loading 65 %", 30, new Vector2(40, -420), new Vector2(300, 40), TextAlignment.MiddleLeft, Ink);
        var bar = AddRect(card, "Progress", new Vector2(0, 1), new Vector2(40, -470), new Vector2(400, 28));
        // Moves the pivot to the middle of the left edge, so the y of −470 marks the bar's centre
        // line: at a height of 28 it covers 456 to 484 below the card's top.
        bar.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        var back = bar.Add<Image>();
        back.Color = Track;
        back.CornerRadius = 14;
        var filled = AddRect(bar, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(400, 28)).Add<Image>();
        filled.Color = SandboxPalette.Mustard;
        filled.GradientBottom = SandboxPalette.Coral;
        filled.CornerRadius = 14;
        filled.Fill = FillMethod.Horizontal;
        // The caption above is fixed text, so this amount and its "65 %" must be changed together.
        // Of the 400 width, 260 is filled.
        filled.FillAmount = 0.65f;
        var columnTrack = AddRect(card, "Stamina", new Vector2(0, 1), new Vector2(520, -410), new Vector2(40, 190)).Add<Image>();
        columnTrack.Color = Track;
        columnTrack.CornerRadius = 20;
        var column = AddRect(columnTrack.Owner, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(40, 190)).Add<Image>();
        column.Color = SandboxPalette.Teal;
        column.GradientBottom = SandboxPalette.Water;
        column.CornerRadius = 20;
        column.Fill = FillMethod.Vertical;
        column.FillAmount = 0.4f;
        var dial = AddRect(card, "Parking", new Vector2(0, 1), new Vector2(190, -505), new Vector2(110, 110)).Add<Image>();
        dial.Color = Track;
        dial.CornerRadius = 55;
        var ring = AddRect(dial.Owner, "Fill", new Vector2(0.5f), Vector2.Zero, new Vector2(110, 110)).Add<Image>();
        ring.Color = SandboxPalette.Lavender;
        ring.CornerRadius = 55;
        ring.Fill = FillMethod.Radial;
        // Cycle tweens from the current amount, so the first round needs this start at zero to
        // sweep the whole ring.
        ring.FillAmount = 0;
        Cycle(ring);
        var wheel = AddRect(card, "Wheel", new Vector2(0, 1), new Vector2(400, -560), new Vector2(96, 96)).Add<Image>();
        // Rotation goes about the pivot, so it must be in the middle or the wheel would swing
        // around its corner. The position then names the centre: −560 with half of 96 puts the top
        // at −512, level with the coin.
        wheel.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        wheel.Color = SandboxPalette.Blush;
        wheel.GradientBottom = SandboxPalette.Coral;
        wheel.CornerRadius = 24;
        AddText(wheel.Owner, "Label", "Spin", 30, Vector2.Zero, new Vector2(96, 96), TextAlignment.Center, Color.White, anchor: new Vector2(0.5f));
        Spin(wheel.Owner);
        var coin = AddRect(card, "Coin", new Vector2(0, 1), new Vector2(50, -512), new Vector2(96, 96)).Add<Image>();
        coin.Picture = Sprite.Whole(CoinTexture(), "Coin");
        coin.Shadow = ShadowStyle.Soft with { Softness = 10 };
        coin.CornerRadius = 48;
    }

    /// <summary>
    /// The chain is viewport, content, rows: the viewport clips, the content grows with its stack
    /// of rows, and the ScrollView moves the content behind the viewport.
    /// </summary>
    private static void BuildLevelsCard(SceneObject canvas)
    {
        var card = AddCard(canvas, "Levels", new Vector2(1, 1), new Vector2(-40, -40), new Vector2(420, 620));
        AddText(card, "Title", "Levels", 46, new Vector2(30, -26), new Vector2(360, 56), TextAlignment.MiddleLeft, Ink);
        var viewport = AddRect(card, "List", new Vector2(0, 1), new Vector2(20, -100), new Vector2(380, 500));
        viewport.Get<UiRect>()!.Pivot = new Vector2(0, 1);
        // Without clipping, rows scrolled out of the 500 high window would be drawn over the title
        // and beyond the card.
        viewport.Get<UiRect>()!.ClipsContent = true;
        viewport.Add<Image>().Color = Color.Clear;
        var content = viewport.CreateChild("Content").Add<UiRect>();
        // The anchors span the viewport's full width along its top edge. With such anchors a Size
        // of zero means exactly as wide as the viewport, and the pivot at the top makes added
        // height extend downwards.
        content.Anchor(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = Vector2.Zero;
        var stack = content.Owner.Add<StackLayout>();
        stack.Spacing = 14;
        stack.Padding = 10;
        stack.StretchesChildren = true;
        for (var i = 0; i < 20; i++)
        {
            // Levels 1 to 5 are unlocked and 6 to 20 locked. Twenty rows of 76 with gaps of 14
            // come to 1786 before padding, far more than the window's 500, so the list has
            // something to scroll.
            AddLevelRow(content.Owner, i, unlocked: i < 5);
        }
        var view = viewport.Add<ScrollView>();
        view.Content = content;
        view.Horizontal = false;
        // The position is a fraction of the scrollable range, so it is set last, once the rows
        // exist and the content is attached.
        view.VerticalNormalizedPosition = 0.8f;
    }

    /// <summary>
    /// The zero-based index is shown as index + 1. The unlocked flag decides the colours, the coin
    /// or padlock at the right, and whether the row's button reacts.
    /// </summary>
    private static void AddLevelRow(SceneObject list, int index, bool unlocked)
    {
        var row = list.CreateChild($"Level {index + 1}");
        // The width is left at zero because the stack stretches its children; only the height of
        // 76 is the row's own.
        row.Add<UiRect>().Size = new Vector2(0, 76);
        var face = row.Add<Image>();
        face.Color = unlocked ? Color.White : Track;
        face.GradientBottom = unlocked ? Color.FromHex("#FCEFE6") : Color.FromHex("#DDD0C6");
        face.CornerRadius = 18;
        face.Shadow = ShadowStyle.Soft with { Softness = 8, Offset = new Vector2(0, 3), Color = new Color(0.2f, 0.15f, 0.3f, 0.18f) };
        AddText(row, "Number", $"Level {index + 1}", 32, new Vector2(24, 0), new Vector2(240, 76), TextAlignment.MiddleLeft, unlocked ? Ink : Ink.WithAlpha(0.5f), anchor: new Vector2(0, 0.5f));
        if (unlocked)
        {
            var coin = AddRect(row, "Reward", new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(48, 48)).Add<Image>();
            coin.Picture = Sprite.Whole(CoinTexture(), "Coin");
        }
        else
        {
            AddPadlock(row);
        }
        row.Add<Button>().IsInteractable = unlocked;
    }

    /// <summary>
    /// Composes a padlock from three rounded boxes, and the order in which they are created matters
    /// because later ones cover earlier ones: shackle, then the hole in it, then the body.
    /// </summary>
    private static void AddPadlock(SceneObject row)
    {
        var padlock = AddRect(row, "Lock", new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(40, 48));
        var shackle = AddRect(padlock, "Shackle", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(28, 30)).Add<Image>();
        shackle.Color = SandboxPalette.Lavender;
        shackle.CornerRadius = 14;
        // Being 14 wide in a 28 wide shackle and 7 below its top, the hole leaves an even band of
        // 7 at the sides and top.
        var hole = AddRect(shackle.Owner, "Hole", new Vector2(0.5f, 1), new Vector2(0, -7), new Vector2(14, 26)).Add<Image>();
        hole.Color = Track;
        hole.CornerRadius = 7;
        // The body is 28 high and the shackle reaches down to 18 above the padlock's bottom, so 10
        // of overlap hides the shackle's lower end and that of the hole.
        var body = AddRect(padlock, "Body", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(40, 28)).Add<Image>();
        body.Color = SandboxPalette.Lavender;
        body.GradientBottom = SandboxPalette.Lavender * 0.85f;
        body.CornerRadius = 7;
    }

    private static void BuildTextsCard(SceneObject canvas)
    {
        var card = AddCard(canvas, "Texts", new Vector2(0, 0), new Vector2(40, 40), new Vector2(640, 300));
        card.Get<UiRect>()!.Pivot = Vector2.Zero;
        AddText(card, "Left", "Left aligned", 32, new Vector2(30, -30), new Vector2(580, 44), TextAlignment.MiddleLeft, Ink);
        AddText(card, "Center", "Centred", 32, new Vector2(30, -80), new Vector2(580, 44), TextAlignment.Center, SandboxPalette.Teal);
        AddText(card, "Right", "Right on the midline", 32, new Vector2(30, -130), new Vector2(580, 44), TextAlignment.MiddleRight, SandboxPalette.Coral);
        var faded = AddRect(card, "Faded", new Vector2(0, 1), new Vector2(30, -190), new Vector2(580, 80));
        // The opacity belongs to the group, so the band and its label keep their own full colours
        // and are faded together.
        faded.Add<OpacityGroup>().Opacity = 0.5f;
        var band = faded.Add<Image>();
        band.Color = SandboxPalette.Lavender;
        band.CornerRadius = 20;
        AddText(faded, "Label", "A group at half opacity: the band and this text fade together, and the text wraps onto a second line", 26, new Vector2(20, 0), new Vector2(540, 80), TextAlignment.MiddleLeft, Color.White, anchor: new Vector2(0, 0.5f));
    }

    /// <summary>
    /// The anchor doubles as the pivot, so position is the gap to that corner of the canvas: (1, 1)
    /// with (−40, −40) leaves 40 at the right and at the top.
    /// </summary>
    private static SceneObject AddCard(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = AddRect(parent, name, anchor, position, size);
        card.Get<UiRect>()!.Pivot = anchor;
        var image = card.Add<Image>();
        image.Color = Card;
        image.GradientBottom = CardBottom;
        image.CornerRadius = 32;
        image.Shadow = ShadowStyle.Soft;
        return card;
    }

    /// <summary>
    /// Returns the Button component instead of its object, so callers can switch IsInteractable
    /// directly and reach the object through Owner. The lower gradient colour is derived from the
    /// given one, at 0.86 of its strength.
    /// </summary>
    private static Button AddButton(SceneObject parent, string name, string caption, Vector2 position, Color color)
    {
        var sceneObject = AddRect(parent, name, new Vector2(0, 1), position, new Vector2(175, 72));
        var face = sceneObject.Add<Image>();
        face.Color = color;
        face.GradientBottom = color * 0.86f;
        face.CornerRadius = 36;
        face.Shadow = ShadowStyle.Soft with { Softness = 12, Offset = new Vector2(0, 5) };
        AddText(sceneObject, "Caption", caption, 34, Vector2.Zero, new Vector2(175, 72), TextAlignment.Center, Color.White, anchor: new Vector2(0.5f));
        return sceneObject.Add<Button>();
    }

    /// <summary>A rectangle whose pivot sits on its anchor, the way the page places everything from a corner.</summary>
    private static SceneObject AddRect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var sceneObject = parent.CreateChild(name);
        // Both anchors are the same point, so nothing stretches and Size is the real width and
        // height. With the default top-left corner y runs upwards, which is why positions inside a
        // card are negative.
        var rect = sceneObject.Add<UiRect>().Anchor(anchor, anchor);
        rect.Pivot = new Vector2(anchor.X, anchor.Y);
        rect.AnchoredPosition = position;
        rect.Size = size;
        return sceneObject;
    }

    /// <summary>
    /// Position and box work as in AddRect. A missing anchor means the top left corner; callers
    /// pass (0, 0.5) or (0.5, 0.5) to centre the box within its parent.
    /// </summary>
    private static RichText AddText(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, TextAlignment alignment, Color color, Vector2? anchor = null)
    {
        var sceneObject = AddRect(parent, name, anchor ?? new Vector2(0, 1), position, box);
        var label = sceneObject.Add<RichText>();
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = color;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Grow and Shrink start each other on completion, so the button swells to 1.06 and returns
    /// every 1.2 seconds without end.
    /// </summary>
    private static void Pulse(SceneObject button)
    {
        void Grow() => button.ScaleTo(1.06f, 0.6).WithEase(Ease.InOutSine).OnCompleted(Shrink);
        void Shrink() => button.ScaleTo(1f, 0.6).WithEase(Ease.InOutSine).OnCompleted(Grow);
        Grow();
    }

    /// <summary>Turns the object a third of a circle at a time, for ever, so turned quads and texts can be seen.</summary>
    private static void Spin(SceneObject target)
    {
        // Each step adds π/8, or 22.5°, to the rotation reached so far, so 16 steps of half a
        // second make a full turn in 8 seconds. Linear easing keeps the speed even across the
        // joins.
        void Turn() => target.RotateTo(target.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 8), 0.5).WithEase(Ease.Linear).OnCompleted(Turn);
        Turn();
    }

    private static void Cycle(Image ring)
    {
        void Fill() => ring.FillTo(1, 2.5).WithEase(Ease.Linear).OnCompleted(() =>
        {
            // The reset must come before the next round: starting from a full ring, a tween to 1
            // would have no distance to cover.
            ring.FillAmount = 0;
            Fill();
        });
        Fill();
    }

    /// <summary>
    /// Paints by the distance d from the centre, with x and y from 0 to 1. The tests run from
    /// outside in: beyond 0.5 is clear, down to 0.42 is rim, between 0.3 and 0.34 is a thin ring,
    /// and the rest is face. For example (0.5, 0.95) has d 0.45 and is rim, while (0.5, 0.82) has
    /// 0.32 and falls on the ring.
    /// </summary>
    private static Texture CoinTexture() => Texture.Paint(64, 64, (x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f));
        var rim = Color.FromHex("#E0A43A");
        var face = Color.Lerp(Color.FromHex("#FFE08A"), Color.FromHex("#F4B942"), y);
        // The ring's 0.7 is stored as transparency and not mixed with the face colour, so whatever
        // lies behind the coin shows through slightly there.
        return d > 0.5f ? Color.Clear : d > 0.42f ? rim : d > 0.3f && d < 0.34f ? rim.WithAlpha(0.7f) : face;
    }, "Coin");
}
