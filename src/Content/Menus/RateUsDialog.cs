using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Analytics;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>The main menu's rate-us dialog, "RateUsDialog": a card asking for a rating, with Later and Rate us; hidden until the Rate us button.</summary>
internal static class RateUsDialog
{
    /// <summary>Builds the dialog on <paramref name="canvas"/>, hidden, bound to its controller.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var screen = Screen(canvas, "RateUsDialog");
        var card = Card(screen, "Card", new Vector2(800, 440));
        Title(card, MenuTexts.RateTitle);
        Body(card, MenuTexts.RateUsBody, -150);
        var controller = screen.Add<RateUsController>();
        var row = ButtonRow(card, 60, ("NotNowButton", MenuTexts.Later, HudPalette.Teal), ("YesButton", MenuTexts.RateUs, HudPalette.Coral));
        row[0].Clicked.Add(controller.NotNow);
        row[1].Clicked.Add(controller.YesButtonPressed);
        screen.Add<DefaultFocus>().Candidates.AddRange(row);
        return screen;
    }
}
