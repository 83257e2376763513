using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Phone;

/// <summary>
/// The phone as it shows when she holds it up: a dark body with rounded corners in the middle of the view, its lit
/// display with a status bar and a home bar, and the pieces its apps are made of (header with a back arrow, tiles,
/// buttons, dialogs).
/// </summary>
public static class PhoneLook
{
    /// <summary>The phone body's size on the 1920×1080 canvas.</summary>
    public static readonly Vector2 BodySize = new(560, 1010);

    /// <summary>The display's size inside the body.</summary>
    public static readonly Vector2 DisplaySize = BodySize - new Vector2(36, 36);

    /// <summary>The content's size on the display, between the status bar and the home bar.</summary>
    public static readonly Vector2 ContentSize = DisplaySize - new Vector2(36, 120);

    /// <summary>
    /// A hidden phone screen named <paramref name="name"/> in the interface's place for phones, its display lit from
    /// <paramref name="top"/> to <paramref name="bottom"/>. While it shows it holds play's keys like the other screens
    /// over play, so the arrows and Enter work the phone and she stands still.
    /// </summary>
    public static PhoneScreen Screen(GameplayInterfaceParts parts, string name, Color top, Color bottom)
    {
        var root = Fill(parts.Phones, name);
        parts.ModalScreens.Screens.Add(root);
        Face(root, HudPalette.Dim, 0, takesPointer: true);
        root.IsActive = false;
        var body = Rect(root, "Body", new Vector2(0.5f), Vector2.Zero, BodySize);
        Face(body, PhonePalette.Body, 76, PhonePalette.BodyEdge).Shadow = ShadowStyle.Soft with { Softness = 40, Offset = new Vector2(0, 16) };
        var display = Rect(body, "Display", new Vector2(0.5f), Vector2.Zero, DisplaySize);
        Face(display, top, 58, bottom);
        StatusBar(display);
        var homeBar = Rect(display, "HomeBar", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(150, 8));
        Face(homeBar, HudPalette.Ink.WithAlpha(0.45f), 4);
        var content = Rect(display, "Content", new Vector2(0.5f, 0), new Vector2(0, 40), ContentSize);
        return new PhoneScreen(root, display, content);
    }

    /// <summary>An app's header along the top of <paramref name="content"/>: its title, with a back arrow at the left when <paramref name="withBack"/>.</summary>
    public static (RichText Title, Button? Back) Header(SceneObject content, Caption title, Color colour, bool withBack = true)
    {
        var bar = Rect(content, "Header", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(ContentSize.X, 84));
        Face(bar, colour, 30, colour * 0.9f);
        var label = LabelAt(bar, "Title", title, 36, Color.White, new Vector2(0.5f), Vector2.Zero, new Vector2(ContentSize.X - 180, 70));
        label.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        if (!withBack)
        {
            return (label, null);
        }
        var back = Rect(bar, "BackButton", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
        back.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Face(back, Color.White.WithAlpha(0.22f), 32, takesPointer: true);
        var arrow = Fill(back, "Arrow").Add<Image>();
        arrow.Picture = PhonePictures.BackArrow();
        arrow.TakesPointerInput = false;
        return (label, back.Add<Button>());
    }

    /// <summary>A wide rounded button on the phone, placed from the bottom of <paramref name="content"/>.</summary>
    public static Button WideButton(SceneObject content, string name, Caption caption, Color colour, float bottom, float width = 380)
    {
        var button = Pill(content, name, caption, colour, new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(width, 84));
        button.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        return button;
    }

    /// <summary>A text line across the content at <paramref name="top"/> from its top.</summary>
    public static RichText Line(SceneObject content, string name, Caption text, float top, float size, Color colour, float height = 60)
    {
        var label = LabelAt(content, name, text, size, colour, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(ContentSize.X - 20, height));
        return label;
    }

    /// <summary>
    /// A hidden dialog over the app: a card in the middle of the display with a message and an OK button that closes
    /// it; returns the dialog and its OK button.
    /// </summary>
    public static (SceneObject Dialog, Button Ok) Dialog(SceneObject display, string name, Caption message, Sprite? picture = null)
    {
        var dialog = Fill(display, name);
        Face(dialog, HudPalette.Ink.WithAlpha(0.45f), 58, takesPointer: true);
        dialog.IsActive = false;
        var card = Rect(dialog, "Card", new Vector2(0.5f), Vector2.Zero, new Vector2(ContentSize.X - 30, 420));
        Face(card, HudPalette.Card, 36, HudPalette.CardBottom).Shadow = ShadowStyle.Soft;
        if (picture is not null)
        {
            var badge = Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(96, 96));
            badge.Add<Image>().Picture = picture;
            badge.Get<Image>()!.TakesPointerInput = false;
        }
        LabelAt(card, "Message", message, 32, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, picture is null ? -40 : -130), new Vector2(ContentSize.X - 80, 160));
        var ok = Pill(card, "OkButton", Gameplay.Interface.GameplayTexts.Ok, HudPalette.Teal, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 80));
        ok.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
        ok.Clicked.Add(() => dialog.IsActive = false);
        dialog.Add<DefaultFocus>().First = ok;
        return (dialog, ok);
    }

    // The clock on the left, the signal and the battery on the right, the camera in the middle.
    private static void StatusBar(SceneObject display)
    {
        var bar = Rect(display, "StatusBar", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(DisplaySize.X - 80, 50));
        LabelAt(bar, "Clock", Caption.Fixed("10:24"), 26, HudPalette.Ink, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(120, 40)).Owner.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        var camera = Rect(bar, "Camera", new Vector2(0.5f), Vector2.Zero, new Vector2(22, 22));
        camera.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        Face(camera, PhonePalette.BodyEdge, 11);
        var battery = Rect(bar, "Battery", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(44, 22));
        battery.Get<UiRect>()!.Pivot = new Vector2(1, 0.5f);
        Face(battery, HudPalette.Ink.WithAlpha(0.35f), 6);
        var charge = Rect(battery, "Charge", new Vector2(0, 0.5f), new Vector2(3, 0), new Vector2(30, 16));
        charge.Get<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        Face(charge, HudPalette.Teal, 4);
        for (var i = 0; i < 4; i++)
        {
            var signal = Rect(bar, $"Signal{i + 1}", new Vector2(1, 0.5f), new Vector2(-60 - ((3 - i) * 10), -11), new Vector2(6, 8 + (i * 4)));
            signal.Get<UiRect>()!.Pivot = new Vector2(1, 0);
            Face(signal, HudPalette.Ink.WithAlpha(0.7f), 2);
        }
    }
}
