using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Phone;

/// <summary>The two screens every phone app starts from: the lock screen with its clock and a message, and the home screen with the app to open.</summary>
public static class PhoneStartScreens
{
    /// <summary>The phone's texts, in the "Phone" table.</summary>
    public const string TextTable = "Phone";

    /// <summary>An entry of the phone's table.</summary>
    public static Caption Text(string key) => Caption.Entry(key, TextTable);

    /// <summary>
    /// The lock screen: the clock, <paramref name="message"/> as a notification, an unlock button and, in the header,
    /// the back arrow that puts the phone down.
    /// </summary>
    public static (PhoneScreen Screen, Button Unlock, Button PutDown) LockScreen(GameplayInterfaceParts parts, string name, Caption message)
    {
        var screen = PhoneLook.Screen(parts, name, Color.FromHex("#A99AD4"), Color.FromHex("#F7C9C2"));
        var (_, back) = PhoneLook.Header(screen.Content, Text("PHONE_LOCKED"), HudPalette.Ink.WithAlpha(0.55f));
        PhoneLook.Line(screen.Content, "Clock", Caption.Fixed("10:24"), -110, 120, Color.White, 150);
        var note = Rect(screen.Content, "Notification", new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(PhoneLook.ContentSize.X - 20, 130));
        Face(note, Color.White.WithAlpha(0.85f), 28).Shadow = ShadowStyle.Soft;
        LabelAt(note, "Message", message, 28, HudPalette.Ink, new Vector2(0.5f), Vector2.Zero, new Vector2(PhoneLook.ContentSize.X - 60, 110)).Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f);
        var unlock = PhoneLook.WideButton(screen.Content, "UnlockButton", Text("PHONE_UNLOCK"), HudPalette.Teal, 30);
        Focus(screen, unlock);
        return (screen, unlock, back!);
    }

    /// <summary>
    /// The home screen: a greeting, the one app that matters as a big tile with <paramref name="appIcon"/> and
    /// <paramref name="appName"/>, a dock of the phone's everyday icons, and a back arrow to the lock screen.
    /// </summary>
    public static (PhoneScreen Screen, Button App, Button Back) HomeScreen(GameplayInterfaceParts parts, string name, Caption appName, Sprite appIcon, Color appColour)
    {
        var screen = PhoneLook.Screen(parts, name, Color.FromHex("#8FD3FE"), Color.FromHex("#FFF8F1"));
        var (_, back) = PhoneLook.Header(screen.Content, Text("PHONE_HOME"), HudPalette.Ink.WithAlpha(0.55f));
        var tile = Rect(screen.Content, "AppButton", new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(230, 270));
        tile.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        Face(tile, Color.White.WithAlpha(0.01f), 30, takesPointer: true);
        var icon = Rect(tile, "Icon", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(190, 190));
        Face(icon, appColour, 48, appColour * 0.85f).Shadow = ShadowStyle.Soft;
        var picture = Fill(icon, "Picture").Add<Image>();
        picture.Picture = appIcon;
        picture.TakesPointerInput = false;
        LabelAt(tile, "Name", appName, 30, HudPalette.Ink, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(230, 60));
        var app = tile.Add<Button>();
        tile.Add<Pulse>();
        Dock(screen);
        Focus(screen, app);
        return (screen, app, back!);
    }

    /// <summary>Puts the focus on <paramref name="first"/> each time <paramref name="screen"/> shows, so Enter works it at once.</summary>
    public static void Focus(PhoneScreen screen, Selectable first) => screen.Root.Add<DefaultFocus>().First = first;

    // Four everyday icons along the bottom, for the look of a phone: calls, messages, camera, music.
    private static void Dock(PhoneScreen screen)
    {
        var dock = Rect(screen.Content, "Dock", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(PhoneLook.ContentSize.X - 20, 120));
        Face(dock, Color.White.WithAlpha(0.55f), 36);
        Color[] colours = [HudPalette.Teal, HudPalette.Coral, HudPalette.Lavender, HudPalette.Mustard];
        for (var i = 0; i < colours.Length; i++)
        {
            var icon = Rect(dock, $"Icon{i + 1}", new Vector2(0.5f), new Vector2(-165 + (i * 110), 0), new Vector2(88, 88));
            icon.Get<UiRect>()!.Pivot = new Vector2(0.5f);
            Face(icon, colours[i], 24, colours[i] * 0.85f);
            var symbol = Fill(icon, "Symbol").Add<Image>();
            symbol.Picture = PhonePictures.DockSymbol(i);
            symbol.TakesPointerInput = false;
        }
    }
}
