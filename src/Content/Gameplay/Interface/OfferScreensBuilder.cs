/*
 * Builds four screens that stand over play, each a card on its own full screen object, and records
 * them in the shared parts so other code can show them by switching the object on. Buttons are
 * wired here to the manager, the screens' handler or a handler placed on the screen itself. Where
 * a screen has buttons, a DefaultFocus lists them in order of preference for the keys and the pad.
 */
using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Core;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>The free-outfit offer, the first-outfit panel, the ad-break panel and the exit dialog, hidden until called.</summary>
internal static class OfferScreensBuilder
{
    public static void Build(SceneObject canvas, GameplayInterfaceParts parts, GameManager manager, GameplayButtonsHandler screens)
    {
        BuildFreeDress(canvas, parts, screens);
        BuildNewOutfit(canvas, parts, manager);
        BuildAdBreak(canvas, parts);
        BuildExitDialog(canvas, parts);
    }

    private static void BuildFreeDress(SceneObject canvas, GameplayInterfaceParts parts, GameplayButtonsHandler screens)
    {
        var screen = Screen(canvas, "FreeDressScreen");
        var card = Card(screen, "Card", new Vector2(860, 660));
        Title(card, GameplayTexts.FreeDressTitle);
        var picture = Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(220, 220));
        // With the pivot at the top, the picture hangs from 130 below the card's top to 130 + 220
        // = 350, just clear of the body text placed at -360.
        picture.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        var image = Face(picture, HudPalette.White, 30);
        image.Picture = HudPictures.Dress();
        parts.FreeDressPicture = image;
        Body(card, GameplayTexts.FreeDressBody, -360, 90);
        var row = ButtonRow(card, 50, ("CloseButton", GameplayTexts.NoThanks, HudPalette.Lavender), ("GetDressButton", GameplayTexts.GetDress, HudPalette.Teal));
        row[0].Clicked.Add(screens.CloseRewardedVideoScreen);
        // The order is the reverse of the row: the accepting button is the first choice for focus
        // and the refusing one the second.
        screen.Add<DefaultFocus>().Candidates.AddRange([row[1], row[0]]);
        // No click handler is added to this button here; it is handed on through the parts, while
        // the closing button is already wired.
        parts.GetDressButton = row[1];
        parts.getFreeDressScreen = screen;
    }

    private static void BuildNewOutfit(SceneObject canvas, GameplayInterfaceParts parts, GameManager manager)
    {
        var screen = Screen(canvas, "NewOutfitPanel");
        var card = Card(screen, "Card", new Vector2(780, 600));
        Title(card, GameplayTexts.NewOutfitTitle);
        var picture = Rect(card, "Picture", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(200, 200));
        // The same hanging layout as the free offer, with a smaller picture: it ends at 130 + 200
        // = 330, above the body at -340.
        picture.Get<UiRect>()!.Pivot = new Vector2(0.5f, 1);
        Face(picture, HudPalette.White, 30).Picture = HudPictures.Dress();
        Body(card, GameplayTexts.NewOutfitBody, -340, 80);
        // The row holds a single button, so index 0 is the whole row, and it is the one focus
        // candidate too.
        var getNow = ButtonRow(card, 50, ("GetNowButton", GameplayTexts.GetNow, HudPalette.Coral))[0];
        getNow.Clicked.Add(manager.GetNowNewOutfitUnlocked);
        screen.Add<DefaultFocus>().Candidates.Add(getNow);
        parts.NewOutfitUnlocked = screen;
    }

    private static void BuildAdBreak(SceneObject canvas, GameplayInterfaceParts parts)
    {
        var screen = Screen(canvas, "AdBreak");
        var card = Card(screen, "Card", new Vector2(560, 320));
        Title(card, GameplayTexts.AdBreakTitle);
        parts.AdBreakText = LabelAt(card, "Count", GameplayTexts.AdBreakCount, 90, HudPalette.Coral, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(480, 120));
        // The component gets the very label stored in the parts, so a text set through either
        // shows in the same place. The card has no buttons, hence no DefaultFocus.
        screen.Add<ShowFreeModeAd>().counter = parts.AdBreakText;
        parts.AdBreak = screen;
    }

    private static void BuildExitDialog(SceneObject canvas, GameplayInterfaceParts parts)
    {
        var (screen, row) = QuestionDialog(canvas, "ExitDialog", new Vector2(800, 460), GameplayTexts.ExitTitle, GameplayTexts.ExitBody, ("NoButton", GameplayTexts.No), ("YesButton", GameplayTexts.Yes));
        // The lookup depends on the child names "Card" and "Body" that the dialog gives its
        // objects. A missing card throws here, while a missing body leaves Warning null and the
        // LossWarning quietly does nothing.
        screen.Add<LossWarning>().Warning = screen.FindChild("Card")!.FindChild("Body");
        var handler = screen.Add<ExitButtonGameplayHandler>();
        // The row keeps the order in which the answers were passed above, so index 0 is No and
        // index 1 is Yes; swapping the arguments would swap the handlers and the default focus.
        row[0].Clicked.Add(handler.ExitGameplayNoPressed);
        row[1].Clicked.Add(handler.ExitGameplayYesPressed);
        // No is the safe answer, so a stray Enter keeps the player in the level.
        screen.Add<DefaultFocus>().Candidates.AddRange(row);
        parts.ExitDialog = screen;
        parts.ExitDialogHandler = handler;
    }
}
