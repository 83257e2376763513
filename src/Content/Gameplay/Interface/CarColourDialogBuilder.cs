using System.Numerics;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.Rendering;
using NineMonths.Engine.UI;
using NineMonths.Game.Ads;
using NineMonths.Game.Wardrobe;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Gameplay.Interface;

/// <summary>
/// The car's colour dialog, "CarColourDialog", opened by the paint button of the driving controls: six colours tried
/// on the car at once, Close that puts its colour back, and keeping the tried colour for a rewarded video.
/// </summary>
public static class CarColourDialogBuilder
{
    /// <summary>The colours offered, in the order of their swatches.</summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#E0524A"), Color.FromHex("#F6C945"), Color.FromHex("#5DAFA8"),
        Color.FromHex("#4F8FE0"), Color.FromHex("#A98BD6"), Color.FromHex("#3E3A4A"),
    ];

    /// <summary>Builds the dialog and its opening button; <paramref name="paint"/> is the car body's material.</summary>
    internal static CarColorChangeController Build(GameplayInterfaceParts parts, Material paint)
    {
        var screen = Screen(parts.GameplayCanvas, "CarColourDialog");
        // High on the screen, so the car shows the colours tried below it.
        var card = Card(screen, "Card", new Vector2(1000, 440));
        card.Get<UiRect>()!.AnchoredPosition = new Vector2(0, 250);
        Title(card, Caption.Entry("CAR_COLOUR"));
        var colours = screen.Add<CarColorChangeController>();
        colours.CarColors = [.. Colours];
        colours.CarMat = paint;
        colours.Dialog = screen;
        var row = Rect(card, "Swatches", new Vector2(0.5f), new Vector2(0, 10), new Vector2(0, 120));
        for (var i = 0; i < Colours.Length; i++)
        {
            var swatch = Round(row, $"Colour{i}", Caption.Fixed(""), Colours[i], new Vector2(0.5f), Vector2.Zero, 120);
            var index = i;
            swatch.Clicked.Add(() => colours.SelectColor(index));
        }
        row.Add<CentredRow>().Gap = 26;
        var buttons = ButtonRow(card, 40, ("CloseButton", Caption.Entry("CLOSE"), HudPalette.Lavender), ("KeepButton", Caption.Entry("KEEP_COLOUR_VIDEO"), HudPalette.Teal));
        buttons[0].Clicked.Add(colours.CloseDialog);
        buttons[1].Clicked.Add(colours.SaveColorWatchAd);
        buttons[1].Owner.Get<UiRect>()!.Size = new Vector2(400, 92);
        screen.Add<DefaultFocus>().Candidates.Add(buttons[0]);
        parts.ModalScreens.Screens.Add(screen);
        var open = Round(parts.VehicleControlsCanvas, "PaintButton", Caption.Entry("PAINT"), HudPalette.Mustard, new Vector2(0, 0.5f), new Vector2(40, 60), 120, 0.22f);
        open.Clicked.Add(() => Open(screen, buttons[1].Owner));
        return colours;
    }

    // The video offer shows only where videos can be served.
    private static void Open(SceneObject screen, SceneObject keep)
    {
        keep.IsActive = AdsCoordinatorSlot.Instance is not null;
        screen.IsActive = true;
    }
}
