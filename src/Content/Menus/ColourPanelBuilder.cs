using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The colour panel, "ColourScreen": swatches of the story texts' colours (warm, blue, or a surprise drawn at each
/// level's start), the chosen one marked, and Close.
/// </summary>
internal static class ColourPanelBuilder
{
    private static readonly Vector2 SwatchSize = new(240, 230);

    /// <summary>Builds the panel on <paramref name="canvas"/>, bound to <paramref name="colours"/>.</summary>
    public static SceneObject Build(SceneObject canvas, CustomMainMenuButtons colours)
    {
        var (screen, card, focus) = MenuKit.Window(canvas, "ColourScreen", new Vector2(900, 700), SlideType.FromTop);
        Title(card, MenuTexts.ColoursTitle);
        Body(card, MenuTexts.ColoursBody, -130, 70);
        (string Name, Caption Caption, Color Top, Color Bottom)[] themes =
        [
            ("WarmTheme", MenuTexts.ThemeWarm, HudPalette.Blush, HudPalette.Coral),
            ("BlueTheme", MenuTexts.ThemeBlue, Color.FromHex("#A9D8F0"), Color.FromHex("#2A6FD6")),
            ("DrawnTheme", MenuTexts.ThemeDrawn, HudPalette.Blush, Color.FromHex("#2A6FD6")),
        ];
        var row = Rect(card, "Themes", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(0, SwatchSize.Y));
        for (var i = 0; i < themes.Length; i++)
        {
            var (name, caption, top, bottom) = themes[i];
            var swatch = Rect(row, name, new Vector2(0.5f), Vector2.Zero, SwatchSize);
            Face(Fill(swatch, "Face"), top, 38, bottom, takesPointer: true).Shadow = ShadowStyle.Soft;
            Label(swatch, "Caption", caption, 46, Color.White);
            // A label under the chosen swatch, so the choice never reads as the keyboard's focus ring.
            var mark = Rect(swatch, "Chosen", new Vector2(0.5f, 0), new Vector2(0, -56), new Vector2(170, 44));
            Face(mark, HudPalette.Ink, 22);
            Label(mark, "Caption", MenuTexts.Chosen, 28, Color.White);
            var button = swatch.Add<Button>();
            button.LookElement = swatch.FindChild("Face")!.Get<Image>();
            var theme = i;
            button.Clicked.Add(() => colours.ThemeButtonPressed(theme));
            colours.themeMarks.Add(mark);
            if (i == 0)
            {
                focus.First = button;
            }
        }
        row.Add<CentredRow>().Gap = 40;
        row.Get<CentredRow>()!.Arrange();
        var close = Pill(card, "CloseButton", MenuTexts.Close, HudPalette.Teal, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(300, 96));
        close.Clicked.Add(colours.CloseColours);
        return screen;
    }
}
