using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Game.Menus;
using NineMonths.Game.Wardrobe;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus.Wardrobe;

/// <summary>The outfit selection's two dialogs: the purchase confirmation and the not-enough-coins notice with its reason.</summary>
internal static class WardrobeDialogs
{
    public static void Build(World world, SceneObject canvas, VehicleSelection selection)
    {
        var (confirm, card, focus) = MenuKit.Window(canvas, "PurchaseDialog", new Vector2(900, 480), SlideType.FromTop);
        LocalisedLabels.Follow(world, Title(card, "Buy"), "BUY");
        var question = Body(card, "Buy this outfit?", -150, 120);
        selection.purchaseQuestion = LocalisedLabels.Follow(world, question, "BUY_OUTFIT_QUESTION");
        var answers = ButtonRow(card, 50, ("NoButton", MenuTexts.No, HudPalette.Lavender), ("YesButton", MenuTexts.Yes, HudPalette.Coral));
        LocalisedLabels.Caption(world, answers[0], "NO");
        LocalisedLabels.Caption(world, answers[1], "YES");
        answers[0].Clicked.Add(selection.Ok_ButtonPressed);
        answers[1].Clicked.Add(selection.Purchased_Yes);
        focus.Candidates.AddRange([answers[1], answers[0]]);
        selection.PurchasedObj = confirm;

        var (notice, noticeCard, noticeFocus) = MenuKit.Window(canvas, "NoCoinsDialog", new Vector2(960, 520), SlideType.FromTop);
        LocalisedLabels.Follow(world, Title(noticeCard, "Not enough coins"), "NOT_ENOUGH_COINS");
        var reason = Body(noticeCard, "", -150, 180);
        selection.noCoinsReason = LocalisedLabels.Follow(world, reason, "NOT_ENOUGH_COINS_REASON");
        var ok = ButtonRow(noticeCard, 50, ("OkButton", "OK", HudPalette.Teal))[0];
        LocalisedLabels.Caption(world, ok, "OK");
        ok.Clicked.Add(selection.Ok_ButtonPressed);
        noticeFocus.Candidates.Add(ok);
        selection.noCoinsDialog = notice;
    }

}
