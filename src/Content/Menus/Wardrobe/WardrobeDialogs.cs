/*
 * Builds the outfit purchase confirmation and the not-enough-coins notice on a canvas and hands
 * both to a VehicleSelection. Each is a MenuKit window whose buttons call handlers on that
 * selection, which also receives the window's root and its message text in its fields. Nothing
 * here opens a dialog, so Build has to run before the selection uses those fields.
 */
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Game.Localisation;
using NineMonths.Game.Menus;
using NineMonths.Game.Wardrobe;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>The outfit selection's two dialogs: the purchase confirmation and the not-enough-coins notice with its reason.</summary>
internal static class WardrobeDialogs
{
    public static void Build(SceneObject canvas, VehicleSelection selection)
    {
        var (confirm, card, focus) = MenuKit.Window(canvas, "PurchaseDialog", new Vector2(900, 480), SlideType.FromTop);
        Title(card, Caption.Entry("BUY"));
        var question = Body(card, Caption.Entry("BUY_OUTFIT_QUESTION"), -150, 120);
        selection.purchaseQuestion = question.Owner.Get<LocalizedFlexibleText>();
        var answers = ButtonRow(card, 50, ("NoButton", MenuTexts.No, HudPalette.Lavender), ("YesButton", MenuTexts.Yes, HudPalette.Coral));
        // Handlers are attached by position: reordering the row alone would put Purchased_Yes on
        // No. No and the notice's OK share Ok_ButtonPressed, so that handler has to serve both
        // dialogs.
        answers[0].Clicked.Add(selection.Ok_ButtonPressed);
        answers[1].Clicked.Add(selection.Purchased_Yes);
        // No is the safe answer: a second Enter after Buy must not spend the coins.
        focus.Candidates.AddRange(answers);
        selection.PurchasedObj = confirm;

        var (notice, noticeCard, noticeFocus) = MenuKit.Window(canvas, "NoCoinsDialog", new Vector2(960, 520), SlideType.FromTop);
        Title(noticeCard, Caption.Entry("NOT_ENOUGH_COINS"));
        var reason = Body(noticeCard, Caption.Entry("NOT_ENOUGH_COINS_REASON"), -150, 180);
        selection.noCoinsReason = reason.Owner.Get<LocalizedFlexibleText>();
        var ok = ButtonRow(noticeCard, 50, ("OkButton", Caption.Entry("OK"), HudPalette.Teal))[0];
        ok.Clicked.Add(selection.Ok_ButtonPressed);
        noticeFocus.Candidates.Add(ok);
        selection.noCoinsDialog = notice;
    }

}
