using System.Numerics;
using NineMonths.Content.Characters.Clothes;
using NineMonths.Content.Characters.Looks;
using NineMonths.Content.Characters.Portraits;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Core;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The main menu's selection panel, "SelectionScreen": the coin balance, Back and Next, and between them the slot
/// "OutfitSlot" where the outfit selection goes. Until the wardrobe is built the slot shows her five outfits.
/// </summary>
internal static class SelectionPanelBuilder
{
    private static readonly Vector2 CardSize = new(260, 400);
    private const float Gap = 30;

    /// <summary>Builds the panel on <paramref name="canvas"/>, hidden, bound to the menu's controller.</summary>
    public static SceneObject Build(SceneObject canvas, MainMenuButtonsHandler controller)
    {
        var panel = Fill(canvas, "SelectionScreen");
        panel.IsActive = false;
        LabelAt(panel, "Title", MenuTexts.OutfitTitle, 90, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 120));
        controller.coinsTexts.Add(MenuKit.Coins(panel));
        var slot = Rect(panel, "OutfitSlot", new Vector2(0.5f), new Vector2(0, 10), new Vector2((5 * CardSize.X) + (4 * Gap), CardSize.Y + 140));
        BuildOutfitRow(slot);
        slot.Add<UISliding>().slideType = SlideType.FromRight;
        var back = Pill(panel, "BackButton", MenuTexts.Back, HudPalette.Lavender, new Vector2(0, 0), new Vector2(60, 60), new Vector2(300, 110));
        back.Clicked.Add(controller.BackToMainMenu);
        var next = Pill(panel, "NextButton", MenuTexts.Next, HudPalette.Coral, new Vector2(1, 0), new Vector2(-60, 60), new Vector2(300, 110));
        next.Clicked.Add(OpenLevelSelection);
        panel.Add<DefaultFocus>().First = next;
        return panel;
    }

    // The outfit selection's Next: on to the level selection.
    private static void OpenLevelSelection()
    {
        SoundAndMusicController.Instance?.PlayButtonPressedSound();
        LoadingManager.Instance?.LoadScene(GameConstants.LevelSelection);
    }

    private static void BuildOutfitRow(SceneObject slot)
    {
        for (var i = 0; i < Outfits.Count; i++)
        {
            var card = Rect(slot, $"Outfit{i}", new Vector2(0, 1), new Vector2(i * (CardSize.X + Gap), 0), CardSize);
            var face = Face(card, HudPalette.Card, 36, HudPalette.CardBottom);
            face.Shadow = ShadowStyle.Soft with { Softness = 16, Offset = new Vector2(0, 6) };
            var picture = Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(220, 220));
            var look = Cast.PregnantWoman with { Clothes = Outfits.Designs[i] };
            Face(picture, Color.White, 110).Picture = Sprite.Whole(PortraitPainter.Paint(look, 192), $"Outfit {i}");
            LabelAt(card, "Name", MenuTexts.OutfitNames[i], 34, HudPalette.Ink, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(240, 60));
            if (i == 0)
            {
                var worn = Rect(card, "Worn", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(150, 48));
                Face(worn, HudPalette.Teal, 24);
                Label(worn, "Caption", MenuTexts.Worn, 30, Color.White);
            }
            else
            {
                var padlock = Rect(card, "Padlock", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(48, 48));
                Face(padlock, Color.White, 0).Picture = MenuPictures.Padlock();
            }
        }
        var note = LabelAt(slot, "Note", MenuTexts.OutfitNote, 32, HudPalette.Ink.WithAlpha(0.85f), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1300, 100));
        note.Alignment = TextAlignment.Center;
    }
}
