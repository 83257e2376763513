using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Content.Localisation;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Story;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>The first level's three help pages (moving, the camera, interacting) on one card over the dimmed view.</summary>
internal static class HelpPages
{
    // Each page's entries in the levels' table: KEY_TITLE and KEY_BODY.
    private static readonly string[] Pages = ["HELP_MOVE", "HELP_CAMERA", "HELP_INTERACT"];

    /// <summary>Builds the pages under the gameplay canvas and a help controller for them under <paramref name="holder"/>.</summary>
    public static HelpController Build(LevelKit kit, SceneObject holder)
    {
        var screen = Screen(kit.Interface.GameplayCanvas, "HelpScreens");
        var card = Card(screen, "Card", new Vector2(960, 600));
        var help = holder.Add<HelpController>();
        help.helpScreenMainGO = screen;
        // Each page's button is the screen's default in turn, so Enter, Space and the pad's confirm turn the pages.
        var focus = screen.Add<DefaultFocus>();
        for (var i = 0; i < Pages.Length; i++)
        {
            var page = Fill(card, $"Page{i + 1}");
            LabelAt(page, "Title", Caption.Entry($"{Pages[i]}_TITLE", LevelKit.TextTable), 62, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(860, 90));
            LabelAt(page, "Body", Caption.Entry($"{Pages[i]}_BODY", LevelKit.TextTable), 40, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(820, 250));
            var last = i == Pages.Length - 1;
            var button = Pill(page, last ? "CloseButton" : "NextButton", last ? GameplayTexts.Ok : GameplayTexts.Next, HudPalette.Teal, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(320, 100));
            button.Owner.Get<UiRect>()!.Pivot = new Vector2(0.5f, 0);
            focus.Candidates.Add(button);
            button.Clicked.Add(last ? help.SkipButtonPressed : help.ShowNextHelpScreen);
            page.IsActive = false;
            help.helpScreens.Add(page);
        }
        kit.Interface.ModalScreens.Screens.Add(screen);
        return help;
    }
}
