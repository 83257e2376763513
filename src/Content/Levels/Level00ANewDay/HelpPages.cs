using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.Localisation;
using NineMonths.Engine.UI;
using NineMonths.Game.Story;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Levels;

/// <summary>The first level's three help pages (moving, the camera, interacting) on one card over the dimmed view.</summary>
internal static class HelpPages
{
    private static readonly (string Key, string Title, string Body)[] Pages =
    [
        ("HELP_MOVE", "Moving", "Walk with W A S D or the arrow keys, or the joystick on the left. Hold Shift or the run button to hurry."),
        ("HELP_CAMERA", "Looking around", "Hold the right mouse button and move the mouse, or drag on the right of the screen, to turn the camera."),
        ("HELP_INTERACT", "Doing things", "Walk onto the glowing marks. Press E or the Use button to pick things up, and Space or Continue to go on."),
    ];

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
            var (key, title, body) = Pages[i];
            var page = Fill(card, $"Page{i + 1}");
            var heading = LabelAt(page, "Title", title, 62, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(860, 90));
            var text = LabelAt(page, "Body", body, 40, HudPalette.Ink, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(820, 250));
            Follow(kit, LevelKit.Text($"{key}_TITLE"), heading);
            Follow(kit, LevelKit.Text($"{key}_BODY"), text);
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

    private static void Follow(LevelKit kit, LocalisedTextReference reference, RichText label) =>
        reference.Subscribe(kit.Scene.World, text => label.Text = text);
}
