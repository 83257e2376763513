using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>The menus' own pieces on top of the gameplay interface's: sliding windows, option chips, two-faced switches and the coin pill.</summary>
internal static class MenuKit
{
    /// <summary>A hidden window over a dim backdrop: a card that slides in from <paramref name="from"/> and takes the focus to its first control.</summary>
    public static (SceneObject Screen, SceneObject Card, DefaultFocus Focus) Window(SceneObject canvas, string name, Vector2 size, SlideType from)
    {
        var screen = Screen(canvas, name);
        var card = Card(screen, "Card", size);
        card.Add<UISliding>().slideType = from;
        return (screen, card, screen.Add<DefaultFocus>());
    }

    /// <summary>
    /// A rounded option button with a caption in ink, inside a ring; the ring is the image the settings colour to show
    /// the choice, so a chosen option reads as outlined rather than filled.
    /// </summary>
    public static (Button Button, Image Ring) Chip(SceneObject parent, string name, Caption caption, Vector2 position, Vector2 size)
    {
        var holder = Rect(parent, name, new Vector2(0, 1), position, size);
        var ringHolder = Fill(holder, "Ring");
        ringHolder.Get<UiRect>()!.Stretch(-7);
        var ring = Face(ringHolder, Color.White, (size.Y / 2) + 7);
        var face = Face(Fill(holder, "Face"), Color.White, size.Y / 2, HudPalette.CardBottom, takesPointer: true);
        face.Shadow = ShadowStyle.Soft with { Softness = 10, Offset = new Vector2(0, 4) };
        Label(holder, "Caption", caption, size.Y * 0.4f, HudPalette.Ink);
        var button = holder.Add<Button>();
        button.LookElement = face;
        return (button, ring);
    }

    /// <summary>
    /// A switch of two faces at one place, "On" and "Off", of which the controller shows one; pressing a face asks for
    /// the other state through <paramref name="pressed"/> (0 for off, 1 for on).
    /// </summary>
    public static (SceneObject On, SceneObject Off) Switch(SceneObject parent, string name, Vector2 position, Action<int> pressed)
    {
        var holder = Rect(parent, name, new Vector2(0, 1), position, new Vector2(200, 80));
        var on = Pill(holder, "On", SettingsTexts.On, HudPalette.Teal, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80));
        var off = Pill(holder, "Off", SettingsTexts.Off, HudPalette.Lavender * 0.9f, new Vector2(0.5f), Vector2.Zero, new Vector2(200, 80));
        on.Clicked.Add(() => Flip(on, off, () => pressed(0)));
        off.Clicked.Add(() => Flip(off, on, () => pressed(1)));
        off.Owner.IsActive = false;
        return (on.Owner, off.Owner);
    }

    // The face pressed from the keyboard goes away, so the focus moves to the face that takes its place.
    private static void Flip(Button pressed, Button other, Action press)
    {
        var ui = pressed.World.GetSystem<InterfaceSystem>();
        var hadFocus = ui.Focused == pressed;
        press();
        if (hadFocus && !pressed.Owner.IsActive)
        {
            ui.Focused = other;
        }
    }

    /// <summary>A row label at the left of a card.</summary>
    public static RichText RowLabel(SceneObject card, string name, Caption text, float y)
    {
        var label = LabelAt(card, name, text, 40, HudPalette.Ink, new Vector2(0, 1), new Vector2(70, y), new Vector2(360, 80));
        label.Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>The coin balance in a glass pill at the top right: a coin and the amount.</summary>
    public static RichText Coins(SceneObject parent) =>
        CoinPill(parent, "Coins", new Vector2(1, 1), new Vector2(-50, -50), new Vector2(240, 96)).Amount;

    /// <summary>A glass pill with a coin at its left and an amount at its right.</summary>
    public static (SceneObject Pill, RichText Amount) CoinPill(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = Rect(parent, name, anchor, position, size);
        Face(pill, HudPalette.Glass, size.Y / 2).Shadow = ShadowStyle.Soft;
        var coin = Rect(pill, "Coin", new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(size.Y * 2 / 3));
        Face(coin, Color.White, 0).Picture = HudPictures.Coin();
        var amount = LabelAt(pill, "Amount", "0", size.Y / 2, Color.White, new Vector2(1, 0.5f), new Vector2(-32, 0), new Vector2(size.X - 110, size.Y * 0.73f));
        amount.Alignment = TextAlignment.MiddleRight;
        return (pill, amount);
    }

    /// <summary>A full-screen cover that shows for a moment and fades out, hiding itself.</summary>
    public static SceneObject BlackOut(SceneObject canvas)
    {
        var cover = Fill(canvas, "BlackOut");
        Face(cover, HudPalette.Card, 0);
        var fade = cover.Add<TimedFade>();
        fade.HoldSeconds = 0.05;
        fade.FadeSeconds = 0.35;
        cover.IsActive = false;
        return cover;
    }
}
