using System.Numerics;
using NineMonths.Content.Gameplay.Interface;
using NineMonths.Engine.Core;
using NineMonths.Engine.UI;
using NineMonths.Game.Menus;
using static NineMonths.Content.Gameplay.Interface.HudKit;

namespace NineMonths.Content.Menus;

/// <summary>The main menu's exit dialog, "ExitDialog": a card asking to leave, with No and Yes; hidden until the back key.</summary>
internal static class MainMenuExitDialog
{
    /// <summary>Builds the dialog on <paramref name="canvas"/>, hidden, bound to its handler.</summary>
    public static SceneObject Build(SceneObject canvas)
    {
        var (screen, row) = QuestionDialog(canvas, "ExitDialog", new Vector2(800, 440), MenuTexts.ExitTitle, MenuTexts.ExitBody, ("NoButton", MenuTexts.No), ("YesButton", MenuTexts.Yes));
        var handler = screen.Add<ExitButtonMainMenuHandler>();
        row[0].Clicked.Add(handler.ExitGameplayNoPressed);
        row[1].Clicked.Add(handler.ExitGameplayYesPressed);
        handler.FirstFocus = row[0];
        screen.Add<DefaultFocus>().Candidates.AddRange(row);
        return screen;
    }
}
