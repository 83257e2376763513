using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The language panel, "LanguageScreen": one toggle per language in the fixed order, each with the language's own
/// name, the chosen name under the title and a Close button; and the button in the settings that opens it.
/// </summary>
internal static class LanguagePanelBuilder
{
    private const int Columns = 3;
    private static readonly Vector2 ChipSize = new(300, 84);
    private static readonly Vector2 Gap = new(30, 24);

    /// <summary>Builds the panel on <paramref name="canvas"/>, hidden, with the opener on the settings card; offered on a first start.</summary>
    public static LanguagePanel Build(SceneObject canvas, SceneObject settingsScreen)
    {
        var (screen, card, focus) = MenuKit.Window(canvas, "LanguageScreen", new Vector2(1100, 860), SlideType.FromTop);
        Title(card, SettingsTexts.ChooseLanguage);
        var controller = screen.Add<LanguageSelectionController>();
        controller.SelectedLang = LabelAt(card, "SelectedLanguage", "", 40, HudPalette.Teal, new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(900, 60));
        var grid = Rect(card, "Languages", new Vector2(0.5f, 1), new Vector2(0, -200), GridSize());
        var group = grid.Add<ToggleGroup>();
        for (var i = 0; i < Languages.All.Count; i++)
        {
            var toggle = Chip(grid, Languages.All[i], i, group);
            var index = i;
            toggle.Changed.Add(on =>
            {
                if (on)
                {
                    controller.SetLanguageByIndex(index);
                }
            });
            controller.Languages.Add(toggle);
        }
        var opener = screen.Add<LanguagePanel>();
        opener.panel = screen;
        var close = Pill(card, "CloseButton", SettingsTexts.Close, HudPalette.Coral, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(300, 96));
        close.Clicked.Add(opener.CloseLanguagePanel);
        // Enter keeps the language shown as chosen; the arrows reach the others.
        focus.First = close;
        AddOpener(settingsScreen, opener);
        var offer = canvas.Add<LanguagePanel>();
        offer.panel = screen;
        offer.offersOnFirstStart = true;
        return opener;
    }

    private static Vector2 GridSize()
    {
        var rows = (Languages.All.Count + Columns - 1) / Columns;
        return new Vector2((Columns * ChipSize.X) + ((Columns - 1) * Gap.X), (rows * ChipSize.Y) + ((rows - 1) * Gap.Y));
    }

    // A chip with the language's own name, outlined while it is the chosen one; the names are the locales' own, in every language.
    private static Toggle Chip(SceneObject grid, Language language, int index, ToggleGroup group)
    {
        var position = new Vector2(index % Columns * (ChipSize.X + Gap.X), -(index / Columns * (ChipSize.Y + Gap.Y)));
        var holder = Rect(grid, language.Code, new Vector2(0, 1), position, ChipSize);
        var ring = Fill(holder, "Ring");
        ring.Get<UiRect>()!.Stretch(-7);
        var mark = Face(ring, HudPalette.Teal, (ChipSize.Y / 2) + 7);
        var face = Face(Fill(holder, "Face"), Color.White, ChipSize.Y / 2, HudPalette.CardBottom, takesPointer: true);
        face.Shadow = ShadowStyle.Soft with { Softness = 10, Offset = new Vector2(0, 4) };
        Label(holder, "Name", Caption.Fixed(language.DisplayName), ChipSize.Y * 0.42f, HudPalette.Ink);
        var toggle = holder.Add<Toggle>();
        toggle.LookElement = face;
        toggle.Checkmark = mark;
        toggle.Group = group;
        return toggle;
    }

    // The settings card's button to the panel, in the corner beside its Close button.
    private static void AddOpener(SceneObject settingsScreen, LanguagePanel panel)
    {
        var card = settingsScreen.FindChild("Card")!;
        var button = Pill(card, "LanguageButton", SettingsTexts.Language, HudPalette.Lavender, new Vector2(0, 0), new Vector2(50, 56), new Vector2(260, 84));
        button.Clicked.Add(panel.LanguageButtonPressed);
    }
}
