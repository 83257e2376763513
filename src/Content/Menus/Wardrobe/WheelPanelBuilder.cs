/*
 * Assembles the prize wheel's panel and connects it to one WheelManager. BuildWheel creates the
 * manager on the disc, and the later steps attach buttons to it and store their objects in its
 * fields. The wheel must therefore exist before the controls, the win card and the notice.
 * Spinning is left to the manager, while Close goes to the menu's controller.
 */
using System.Globalization;
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using NineMonths.Game.Wardrobe;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>
/// The prize wheel's panel, "WheelScreen": the wheel with its pointer on the left; the panel's coin counter, the free
/// spin, the spin for a video and Close on the right; the win card with the prize and its text over it.
/// </summary>
internal static class WheelPanelBuilder
{
    private const float DiscSize = 600;

    /// <summary>Builds the hidden panel on <paramref name="canvas"/>, opened and closed by the menu's controller.</summary>
    public static SceneObject Build(SceneObject canvas, MainMenuButtonsHandler controller)
    {
        var (screen, card, focus) = MenuKit.Window(canvas, "WheelScreen", new Vector2(1360, 860), SlideType.FromTop);
        Title(card, Caption.Entry("SPIN_WHEEL"));
        var wheel = BuildWheel(card);
        BuildControls(card, wheel, controller);
        BuildWin(card, wheel);
        BuildNotEnough(canvas, wheel);
        // BuildControls has to run first, as it sets all three fields. Two of them hold scene
        // objects, so their Button is fetched here; CloseButton already is one.
        focus.Candidates.AddRange([wheel.SpinButton!.Get<Button>()!, wheel.VideoAdButton!.Get<Button>()!, wheel.CloseButton!]);
        return screen;
    }

    private static WheelManager BuildWheel(SceneObject card)
    {
        var holder = Rect(card, "Wheel", new Vector2(0, 0.5f), new Vector2(90, -40), new Vector2(DiscSize));
        var disc = Fill(holder, "Disc");
        var face = Face(disc, Color.White, DiscSize / 2);
        face.Picture = WheelPictures.Disc();
        face.Shadow = ShadowStyle.Soft with { Softness = 20, Offset = new Vector2(0, 8) };
        for (var segment = 1; segment <= WheelManager.Segments; segment++)
        {
            AddPrizeMark(disc, segment);
        }
        // The pointer hangs on the holder, not the disc, so it stays put while the disc and its
        // prize marks turn.
        var pointer = Rect(holder, "Pointer", new Vector2(0.5f, 1), new Vector2(0, 36), new Vector2(64, 80));
        Face(pointer, Color.White, 0).Picture = WheelPictures.Pointer();
        var wheel = disc.Add<WheelManager>();
        wheel.rewards = WheelPictures.Prizes();
        return wheel;
    }

    // A segment's prize, on the disc so it turns with it: the amount of coins, or her portrait in the outfit.
    private static void AddPrizeMark(SceneObject disc, int segment)
    {
        var angle = WheelPictures.MiddleOf(segment);
        var radians = angle * MathF.PI / 180f;
        var radius = DiscSize * 0.33f;
        // Sine gives x and cosine y because the angle runs clockwise from the top. With eight
        // segments, segment 1 has its middle at 22.5°, so at radius 600 × 0.33 = 198 its mark lies
        // about 76 right of and 183 above the disc's centre.
        var mark = Rect(disc, $"Prize{segment}", new Vector2(0.5f), new Vector2(radius * MathF.Sin(radians), radius * MathF.Cos(radians)), new Vector2(130, 110));
        // A positive turn about Z is anticlockwise, so the negative angle leans the mark clockwise
        // with its top to the rim; a prize stands upright when its segment's middle is under the
        // pointer.
        mark.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -radians);
        // Segments count from 1 and the prize list from 0.
        var prize = WheelPrize.Segments[segment - 1];
        if (prize.OutfitKey is null)
        {
            Label(mark, "Amount", Caption.Fixed(prize.Coins.ToString(CultureInfo.InvariantCulture)), 44, HudPalette.Ink);
        }
        else
        {
            var picture = Rect(mark, "Outfit", new Vector2(0.5f), Vector2.Zero, new Vector2(96, 96));
            Face(picture, Color.White, 48).Picture = WheelPictures.Prizes()[segment - 1];
        }
    }

    private static void BuildControls(SceneObject card, WheelManager wheel, MainMenuButtonsHandler controller)
    {
        var column = Rect(card, "Controls", new Vector2(1, 0.5f), new Vector2(-80, -40), new Vector2(460, 560));
        var (_, amount) = MenuKit.CoinPill(column, "Counter", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(280, 100));
        // Invariant formatting keeps the digits the same in every player's culture.
        amount.Text = WheelManager.StartMoney.ToString(CultureInfo.InvariantCulture);
        wheel.text = amount;
        var spin = Pill(column, "SpinButton", Caption.Entry("FREE_SPIN"), HudPalette.Coral, new Vector2(0.5f), new Vector2(0, 40), new Vector2(400, 120));
        spin.Clicked.Add(wheel.Spin);
        wheel.SpinButton = spin.Owner;
        // Shares its place and size with the free spin button, so the two must not be active
        // together; the panel starts with the free spin.
        var video = Pill(column, "VideoAdButton", Caption.Entry("SPIN_FOR_VIDEO"), HudPalette.Teal, new Vector2(0.5f), new Vector2(0, 40), new Vector2(400, 120));
        video.Clicked.Add(wheel.WatchVideoAdToSpin);
        video.Owner.IsActive = false;
        wheel.VideoAdButton = video.Owner;
        var close = Pill(column, "CloseButton", MenuTexts.Close, HudPalette.Lavender, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(300, 100));
        close.Clicked.Add(controller.CloseSpinWheelButtonPressed);
        wheel.CloseButton = close;
    }

    private static void BuildWin(SceneObject card, WheelManager wheel)
    {
        var win = Fill(card, "Win");
        // The dimmed layer fills the panel and takes the pointer, so clicks don't reach the
        // controls beneath while the card shows.
        Face(win, HudPalette.Dim, 40, takesPointer: true);
        var panel = Card(win, "Card", new Vector2(760, 620));
        var picture = Rect(panel, "Prize", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(200, 200));
        wheel.RewardImage = Face(picture, Color.White, 100);
        wheel.winT = LabelAt(panel, "Text", Caption.Fixed(""), 52, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(680, 130));
        var ok = ButtonRow(panel, 50, ("OkButton", Caption.Entry("OK"), HudPalette.Coral))[0];
        ok.Clicked.Add(wheel.OkWin);
        win.Add<DefaultFocus>().Candidates.Add(ok);
        win.IsActive = false;
        wheel.win = win;
    }

    // The panel's own not-enough-coins notice; its counter starts at 3000 on every visit, so a player rarely sees it.
    private static void BuildNotEnough(SceneObject canvas, WheelManager wheel)
    {
        // Parented to the canvas, unlike the win card, so it is a window of its own and not part
        // of the wheel's panel.
        var (dialog, card, focus) = MenuKit.Window(canvas, "WheelNotEnough", new Vector2(760, 400), SlideType.FromTop);
        Title(card, Caption.Entry("NOT_ENOUGH_COINS"));
        var ok = ButtonRow(card, 50, ("OkButton", Caption.Entry("OK"), HudPalette.Teal))[0];
        ok.Clicked.Add(wheel.ok);
        focus.Candidates.Add(ok);
        wheel.go = dialog;
    }
}
