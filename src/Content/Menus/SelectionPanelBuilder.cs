/*
 * Builds the outfit selection panel and wires it to VehicleSelection, which holds the paging,
 * buying and video handlers the buttons call. Build makes the panel, adds one display per wardrobe
 * figure, then the arrows and the offer row, and stores the created objects in the selection's
 * fields. An outfit is known by its index throughout: the same number picks its figure, its price,
 * its name entry and its place in the selection's list. The helpers fill fields that the end of
 * Build reads back, so their order matters.
 */
using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Content.Menus.Wardrobe;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.Scenes;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using NineMonths.Game.Wardrobe;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>
/// The main menu's selection panel, "SelectionScreen": the outfit selection. Her figure turns on a stand in the
/// shown outfit between two paging arrows; under it the outfit's name and badge, and for a locked outfit its
/// price, Buy and the rewarded-video unlock with its progress; Back and Next along the bottom; the coin balance.
/// </summary>
internal static class SelectionPanelBuilder
{
    /// <summary>The outfits' coin prices, outfit 0 first; outfit 2 is within one level's reward.</summary>
    public static readonly int[] Prices = [0, 500, 300, 800, 1200];

    /// <summary>Builds the panel on <paramref name="canvas"/>, hidden, bound to the menu's controller, over the wardrobe's stage.</summary>
    public static SceneObject Build(WardrobeParts wardrobe, SceneObject canvas, MainMenuButtonsHandler controller)
    {
        // The panel is switched off straight after it is made and returned that way, so the caller
        // has to activate it to show it.
        var panel = Fill(canvas, "SelectionScreen");
        panel.IsActive = false;
        var selection = panel.Add<VehicleSelection>();
        var (stage, camera, backdrop, figures) = wardrobe;
        selection.BGImage = backdrop;
        selection.bgSprites = WardrobeStage.Backdrops();
        var view = panel.Add<WardrobeView>();
        view.Stage = stage;
        view.StageCamera = camera;
        // Both covers must exist before this call: the canvas needs a child named "Backdrop" and
        // the controller its MainMenuBg. The exclamation marks only quiet the compiler, so a
        // missing one would put a null in the list.
        view.Covers = [canvas.FindChild("Backdrop")!, controller.MainMenuBg!];
        LabelAt(panel, "Title", Caption.Entry("SELECT_OUTFIT"), 68, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(900, 80));
        var coins = MenuKit.Coins(panel);
        // One label serves two owners: the controller's list of coin texts and the selection's own
        // total.
        controller.coinsTexts.Add(coins);
        selection.TotalCoinsText = coins;
        var slot = Rect(panel, "OutfitSlot", new Vector2(0.5f), new Vector2(0, 0), new Vector2(1100, 760));
        // The slide sits on the slot, which carries the displays and both arrows. The title,
        // coins, offer and bottom buttons hang on the panel, outside it.
        slot.Add<UISliding>().slideType = SlideType.FromRight;
        // The loop runs over the figures, not the prices. Prices has five entries, so a sixth
        // figure would throw in BuildDisplay until a price is added.
        for (var i = 0; i < figures.Count; i++)
        {
            // Displays are added in outfit order, so the position in Vehicles equals the id given
            // to the display's ItemLockController.
            selection.Vehicles.Add(BuildDisplay(slot, i, figures[i]));
        }
        BuildArrows(slot, selection);
        BuildOffer(panel, selection);
        var back = Pill(panel, "BackButton", MenuTexts.Back, HudPalette.Lavender, new Vector2(0, 0), new Vector2(60, 60), new Vector2(300, 110));
        // Back goes to the menu's controller, while Next goes to the selection.
        back.Clicked.Add(controller.BackToMainMenu);
        var next = Pill(panel, "NextButton", MenuTexts.Next, HudPalette.Coral, new Vector2(1, 0), new Vector2(-60, 60), new Vector2(300, 110));
        next.Clicked.Add(selection.NextButtonPressed);
        selection.NextButton = next.Owner;
        WardrobeDialogs.Build(canvas, selection);
        // This must stay after BuildArrows and BuildOffer, which set NextVehicle_Btn and
        // BuyButton; earlier, both would still be null and Get would throw.
        panel.Add<DefaultFocus>().Candidates.AddRange([next, selection.BuyButton!.Get<Button>()!, selection.NextVehicle_Btn!.Get<Button>()!, back]);
        return panel;
    }

    // One outfit's display: her figure on the stage shows with it, her name and badge under her, a padlock while locked.
    private static SceneObject BuildDisplay(SceneObject slot, int outfit, SceneObject figure)
    {
        var display = Fill(slot, $"Outfit{outfit}");
        var item = display.Add<ItemLockController>();
        item.id = outfit;
        // The price is copied from the table by index: outfit 3 gets 800. Outfit 0 costs 0.
        item.price = Prices[outfit];
        display.Add<Levels.ShowsWithView>().Shown = figure;
        // The key is made from the index, so outfit 3 shows OUTFIT_3; a new outfit needs a
        // matching table entry.
        LabelAt(display, "Name", Caption.Entry($"OUTFIT_{outfit}"), 46, HudPalette.Ink, new Vector2(0.5f, 0), new Vector2(0, 136), new Vector2(460, 64));
        var badge = display.Add<WornBadge>();
        // Selected and Owned are built at the same spot and both start hidden. Showing both at
        // once would draw one over the other.
        badge.Selected = Badge(display, "Selected", "SELECTED", HudPalette.Teal);
        badge.Owned = Badge(display, "Owned", "OWNED", HudPalette.Lavender * 0.8f);
        var padlock = Rect(display, "Padlock", new Vector2(0.5f, 0), new Vector2(280, 140), new Vector2(56, 56));
        Face(padlock, Color.White, 0).Picture = MenuPictures.Padlock();
        item.LockIcon = padlock;
        // Each display fills the same slot, so they all start hidden to keep the outfits from
        // overlapping.
        display.IsActive = false;
        return display;
    }

    private static SceneObject Badge(SceneObject display, string name, string key, Color colour)
    {
        var badge = Rect(display, name, new Vector2(0.5f, 0), new Vector2(345, 142), new Vector2(190, 52));
        Face(badge, colour, 26);
        Label(badge, "Caption", Caption.Entry(key), 30, Color.White);
        badge.IsActive = false;
        return badge;
    }

    /// <summary>
    /// Makes the two paging buttons at the slot's left and right edges and stores their objects in
    /// the selection. Build later takes the right one as a focus candidate.
    /// </summary>
    private static void BuildArrows(SceneObject slot, VehicleSelection selection)
    {
        var previous = Round(slot, "PrevVehicle_Btn", Caption.Fixed(""), HudPalette.Teal, new Vector2(0, 0.5f), new Vector2(20, 40), 120);
        ArrowOn(previous, right: false);
        previous.Clicked.Add(selection.PrevVehicle);
        selection.PrevVehicle_Btn = previous.Owner;
        var next = Round(slot, "NextVehicle_Btn", Caption.Fixed(""), HudPalette.Teal, new Vector2(1, 0.5f), new Vector2(-20, 40), 120);
        ArrowOn(next, right: true);
        next.Clicked.Add(selection.NextVehicle);
        selection.NextVehicle_Btn = next.Owner;
    }

    private static void ArrowOn(Button button, bool right)
    {
        // The arrow is a picture on a child object, so the button's own face keeps its colour and
        // shape.
        var arrow = Rect(button.Owner, "Arrow", new Vector2(0.5f), Vector2.Zero, new Vector2(56, 56));
        Face(arrow, Color.White, 0).Picture = WheelPictures.Arrow(right);
        arrow.Add<FlipsWithReading>();
    }

    // The locked outfit's offer along the bottom, between Back and Next: the big padlock, price, Buy and the video unlock.
    private static void BuildOffer(SceneObject panel, VehicleSelection selection)
    {
        // Price, Buy and video are all created at the row's middle, and CentredRow is given a gap
        // of 30 between them. With all three showing they need 230 + 280 + 400 + 2 × 30 = 970,
        // which fits the row's 1080.
        var row = Rect(panel, "Offer", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1080, 110));
        var (price, amount) = MenuKit.CoinPill(row, "PriceObj", new Vector2(0.5f), Vector2.Zero, new Vector2(230, 96));
        selection.PriceObj = price;
        selection.PriceText = amount;
        var buy = Pill(row, "BuyButton", Caption.Entry("BUY"), HudPalette.Coral, new Vector2(0.5f), Vector2.Zero, new Vector2(280, 110));
        buy.Clicked.Add(selection.PurchaseButtonPressed);
        selection.BuyButton = buy.Owner;
        BuildVideoButton(row, selection);
        row.Add<CentredRow>().Gap = 30;
        // The big padlock is a child of the panel, not of the row, so it takes no place among the
        // row's parts.
        var padlock = Rect(panel, "Lock", new Vector2(0.5f), new Vector2(260, 250), new Vector2(110, 110));
        Face(padlock, Color.White, 0).Picture = MenuPictures.Padlock();
        selection.Lock = padlock;
    }

    private static void BuildVideoButton(SceneObject row, VehicleSelection selection)
    {
        var video = Pill(row, "VideoAdButton", Caption.Entry("WATCH_VIDEO"), HudPalette.Teal, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 110));
        // The pill's caption is found by its child name, "Caption"; without that child the next
        // line would throw.
        var caption = video.Owner.FindChild("Caption")!;
        caption.Get<UiRect>()!.Stretch();
        // The caption is raised by 14 and set at size 38 to leave the lower part of the button for
        // the progress track and count.
        caption.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 14);
        caption.Get<RichText>()!.FontSize = 38;
        video.Clicked.Add(selection.WatchVideoAd);
        // The track is centred 40 left of the middle and is 230 wide, so it ends at 75. The count
        // is centred at 120 and 80 wide, so it starts at 80, just clear of it.
        var track = Rect(video.Owner, "Progress", new Vector2(0.5f, 0), new Vector2(-40, 16), new Vector2(230, 14));
        Face(track, Color.White.WithAlpha(0.35f), 7);
        var fill = Fill(track, "Fill");
        var image = Face(fill, Color.White, 7);
        // The fill covers the whole track, and progress is shown by how much of the image is drawn
        // from side to side, not by resizing it.
        image.Fill = FillMethod.Horizontal;
        selection.videosWatchedFilledImage = image;
        // "0/3" is a fixed starting text; the selection receives the label so that it can replace
        // it.
        selection.videosWatchedText = LabelAt(video.Owner, "Count", Caption.Fixed("0/3"), 28, Color.White, new Vector2(0.5f, 0), new Vector2(120, 4), new Vector2(80, 40));
        selection.VideoAdButton = video.Owner;
    }
}
