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
        var (screen, row) = QuestionDialog(canvas, "RateUsDialog", new Vector2(800, 440), MenuTexts.RateTitle, MenuTexts.RateUsBody, ("NotNowButton", MenuTexts.Later), ("YesButton", MenuTexts.RateUs));
        var controller = screen.Add<RateUsController>();
        row[0].Clicked.Add(controller.NotNow);
        row[1].Clicked.Add(controller.YesButtonPressed);
        screen.Add<DefaultFocus>().Candidates.AddRange(row);
        return screen;
    }
}
